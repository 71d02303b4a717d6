using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Rendering;

/// <summary>Draws a sprite as a flat rectangle in the object's xy plane, or turned to face the view.</summary>
public sealed class SpriteRenderer : Drawable, IColorTarget
{
    /// <summary>The image drawn; none draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The colour multiplied into the sprite (alpha fades it).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The width and height in the object's units (its scale applies on top).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>True turns the rectangle to face the view; false keeps it in the object's xy plane, seen from both sides.</summary>
    public bool Billboard { get; set; }

    /// <summary>True mirrors the image left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>True mirrors the image top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Writes the four world corners (bottom left, bottom right, top right, top left) into <paramref name="corners"/>.</summary>
    /// <param name="corners">Room for four points.</param>
    /// <param name="viewRight">The view's right, used when <see cref="Billboard"/> is set.</param>
    /// <param name="viewUp">The view's up, used when <see cref="Billboard"/> is set.</param>
    public void GetWorldCorners(Span<Vector3> corners, Vector3 viewRight, Vector3 viewUp)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Length, 4, nameof(corners));
        var half = Size * 0.5f;
        if (Billboard)
        {
            var scale = Transform.LossyScale;
            var center = Transform.Position;
            var right = viewRight * (half.X * scale.X);
            var up = viewUp * (half.Y * scale.Y);
            corners[0] = center - right - up;
            corners[1] = center + right - up;
            corners[2] = center + right + up;
            corners[3] = center - right + up;
            return;
        }

        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(-half.X, -half.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(half.X, -half.Y, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(half.X, half.Y, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(-half.X, half.Y, 0f), m);
    }

    private protected override void Join(RenderWorld world, bool present) => world.SpriteRenderers.Set(this, present);
}
