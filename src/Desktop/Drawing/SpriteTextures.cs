using Raylib_cs;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>One texture per sprite (and one soft dot for particles), made on first use and released after going unused for a while.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>How many frames a texture may go unused before it is released.</summary>
    public const int IdleFramesBeforeRelease = 300;

    private readonly Dictionary<Sprite, (Texture2D Texture, long LastUsed)> textures = [];
    private readonly List<Sprite> released = [];
    private readonly Texture2D particleDot;
    private long frame;

    /// <summary>Creates the cache; call with a window open.</summary>
    public SpriteTextures()
    {
        particleDot = Create(new Sprite("Particle", SpriteShape.Circle));
    }

    /// <summary>A round dot with a soft edge for particles.</summary>
    public Texture2D ParticleDot => particleDot;

    /// <summary>The number of sprite textures made.</summary>
    public int Count => textures.Count;

    /// <summary>The texture of <paramref name="sprite"/>.</summary>
    public Texture2D Get(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var texture = textures.TryGetValue(sprite, out var entry) ? entry.Texture : Create(sprite);
        textures[sprite] = (texture, frame);
        return texture;
    }

    /// <summary>Ends a frame: releases the textures of sprites nothing has drawn for a while (sprites made and dropped at run time).</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        foreach (var (sprite, entry) in textures)
        {
            if (frame - entry.LastUsed > IdleFramesBeforeRelease)
            {
                Raylib.UnloadTexture(entry.Texture);
                released.Add(sprite);
            }
        }

        foreach (var sprite in released)
        {
            textures.Remove(sprite);
        }

        released.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        textures.Clear();
        Raylib.UnloadTexture(particleDot);
    }

    private static Texture2D Create(Sprite sprite)
    {
        var pixels = SpriteRaster.Paint(sprite, out var width, out var height);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            // Meshes may lay a texture along world units, so it repeats.
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }
}
