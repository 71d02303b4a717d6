using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>One element as its canvas draws it this frame: where it lies on the window and how it looks after groups and tints.</summary>
/// <remarks>Made by <see cref="Canvas.CollectDrawItems"/>; valid until the element, its layout or the window changes.</remarks>
public readonly struct UIDrawItem
{
    private readonly Matrix3x2 toCanvas;
    private readonly Vector2 canvasSize;
    private readonly Vector2 rectMin;
    private readonly Vector2 rectMax;

    internal UIDrawItem(UIDrawable drawable, Canvas canvas, in Matrix3x2 toCanvas, Vector2 canvasSize, float scaleFactor, float alpha, bool takesPointer, Color tint)
    {
        Drawable = drawable;
        Canvas = canvas;
        this.toCanvas = toCanvas;
        this.canvasSize = canvasSize;
        ScaleFactor = scaleFactor;
        Alpha = alpha;
        TakesPointer = takesPointer;
        Tint = tint;
        UISpace.LocalRectOf(drawable.Transform, out rectMin, out rectMax);
    }

    /// <summary>The element drawn.</summary>
    public UIDrawable Drawable { get; }

    /// <summary>The canvas it is drawn on.</summary>
    public Canvas Canvas { get; }

    /// <summary>Window pixels per reference unit of the canvas.</summary>
    public float ScaleFactor { get; }

    /// <summary>The product of the alphas of the enabled groups above it.</summary>
    public float Alpha { get; }

    /// <summary>True when the pointer lands on it: a raycast target under no group that lets the pointer through (an interactable group or not).</summary>
    public bool TakesPointer { get; }

    /// <summary>The tint of a button on the same object (white when none).</summary>
    public Color Tint { get; }

    /// <summary>The colour to draw in: the element's colour times the tint, with the groups' alpha.</summary>
    public Color Color
    {
        get
        {
            var c = Drawable.BaseColor;
            return new Color(c.R * Tint.R, c.G * Tint.G, c.B * Tint.B, c.A * Tint.A * Alpha);
        }
    }

    /// <summary>The element's rectangle size in reference units, before the transform's scale.</summary>
    public Vector2 Size => rectMax - rectMin;

    /// <summary>How many window pixels one reference unit of the element's height covers (the canvas scale times the transform's vertical scale); a label's font size times it is its size on the window.</summary>
    public float WindowScale => ScaleFactor * new Vector2(toCanvas.M21, toCanvas.M22).Length();

    /// <summary>The corners on the window (bottom-left, top-left, top-right, bottom-right), turned and scaled as the transform is.</summary>
    public void GetWindowCorners(Span<Vector2> corners)
        => UISpace.WindowCorners(toCanvas, canvasSize, ScaleFactor, rectMin, rectMax, corners);

    /// <summary>The corners of the part an image's linear fill shows (the whole rectangle for other elements and for radial fills).</summary>
    public void GetFilledWindowCorners(Span<Vector2> corners)
    {
        var min = rectMin;
        var max = rectMax;
        if (Drawable is UIImage image)
        {
            var size = max - min;
            var amount = image.FillAmount;
            switch (image.FillDirection)
            {
                case FillDirection.LeftToRight:
                    max.X = min.X + (size.X * amount);
                    break;
                case FillDirection.RightToLeft:
                    min.X = max.X - (size.X * amount);
                    break;
                case FillDirection.BottomToTop:
                    max.Y = min.Y + (size.Y * amount);
                    break;
                case FillDirection.TopToBottom:
                    min.Y = max.Y - (size.Y * amount);
                    break;
            }
        }

        UISpace.WindowCorners(toCanvas, canvasSize, ScaleFactor, min, max, corners);
    }

    /// <summary>The axis-aligned bounds on the window.</summary>
    public UIRect WindowBounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWindowCorners(corners);
            return UIRect.Bounds(corners);
        }
    }

    /// <summary>The turn of the element on the window in degrees, clockwise.</summary>
    public float WindowRotation => MathF.Atan2(-toCanvas.M12, toCanvas.M11) * (180f / MathF.PI);

    /// <summary>True when the window pixel lies on the element's rectangle (false when it is edge-on or scaled to nothing).</summary>
    public bool Contains(Vector2 windowPoint)
    {
        if (!UISpace.WindowToLocal(toCanvas, canvasSize, ScaleFactor, windowPoint, out var local))
        {
            return false;
        }

        return local.X >= rectMin.X && local.X <= rectMax.X && local.Y >= rectMin.Y && local.Y <= rectMax.Y;
    }
}
