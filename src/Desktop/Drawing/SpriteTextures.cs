using Raylib_cs;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>One texture per sprite (and one soft dot for particles), made on first use and kept.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = [];
    private readonly Texture2D particleDot;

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
        if (!textures.TryGetValue(sprite, out var texture))
        {
            texture = Create(sprite);
            textures.Add(sprite, texture);
        }

        return texture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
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
