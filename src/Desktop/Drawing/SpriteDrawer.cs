using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws sprite renderers as textured quads in the blended pass, flat in their object's plane or facing the view.</summary>
public sealed class SpriteDrawer
{
    private readonly List<SpriteRenderer> sprites = [];
    private readonly SpriteTextures textures;

    /// <summary>Creates the drawer over the frame's sprite textures.</summary>
    public SpriteDrawer(SpriteTextures textures) => this.textures = textures;

    /// <summary>Queues the frame's visible sprites for the blended pass.</summary>
    public void Collect(RenderWorld world, Vector3 viewPosition, List<TransparentItem> queue)
    {
        sprites.Clear();
        foreach (var sprite in world.SpriteRenderers)
        {
            if (!sprite.Visible || !sprite.IsActiveAndEnabled || sprite.Color.A <= 0f)
            {
                continue;
            }

            queue.Add(new TransparentItem(Vector3.Distance(sprite.Transform.Position, viewPosition), sprite.SortingOrder, TransparentKind.Sprite, sprites.Count));
            sprites.Add(sprite);
        }
    }

    /// <summary>Draws a queued sprite.</summary>
    public void Draw(int index, ViewCamera view)
    {
        var sprite = sprites[index];
        Span<Vector3> corners = stackalloc Vector3[4];
        sprite.GetWorldCorners(corners, view.Right, view.Up);
        var texture = sprite.Sprite is { } image ? textures.Get(image) : (Texture2D?)null;
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        TexturedQuad.Emit(corners, WorldSpace.ToRaylib(sprite.Color), sprite.FlipX, sprite.FlipY);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
