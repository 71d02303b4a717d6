namespace Vantorel.Desktop.Drawing;

/// <summary>How big and how clear a world label is drawn: never above a share of the window, fading as it comes nearer still, and never wider than the window.</summary>
/// <param name="Size">The letter height in pixels to draw at.</param>
/// <param name="Alpha">How much of the label's colour shows, 0 to 1.</param>
public readonly record struct LabelFit(float Size, float Alpha)
{
    /// <summary>The tallest a label is drawn, as a share of the window's shorter side.</summary>
    public const float MaxShare = 0.12f;

    /// <summary>The room kept free between a label and the window's left and right edges, as a share of the window's width.</summary>
    public const float EdgeShare = 0.03f;

    /// <summary>The fit of a label that would be <paramref name="size"/> pixels tall and <paramref name="width"/> wide at its depth, on a window of the given size.</summary>
    /// <remarks>
    /// Past the largest size the label stays at it and fades, gone at twice that size, so a label the camera nears
    /// (a wall's percentage, a gate's number) never fills the screen or covers the texts in front of it.
    /// </remarks>
    public static LabelFit Of(float size, float width, int windowWidth, int windowHeight)
    {
        var largest = MathF.Max(1f, Math.Min(windowWidth, windowHeight) * MaxShare);
        var alpha = Math.Clamp(2f - (size / largest), 0f, 1f);
        var drawn = MathF.Min(size, largest);
        var room = windowWidth * (1f - (2f * EdgeShare));
        var drawnWidth = size > 0f ? width * drawn / size : 0f;
        if (drawnWidth > room && drawnWidth > 0f)
        {
            drawn *= room / drawnWidth;
        }

        return new LabelFit(drawn, alpha);
    }

    /// <summary>The middle of a block <paramref name="width"/> wide, moved from <paramref name="x"/> as little as keeps it inside a window <paramref name="windowWidth"/> wide.</summary>
    public static float Inside(float x, float width, int windowWidth)
    {
        var edge = windowWidth * EdgeShare;
        var low = edge + (width / 2f);
        var high = windowWidth - edge - (width / 2f);
        return low > high ? windowWidth / 2f : Math.Clamp(x, low, high);
    }
}
