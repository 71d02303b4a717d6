namespace Vantorel.Engine.UI;

/// <summary>How a canvas scales its reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area stays visible: the side that fits the window more tightly sets the scale, and the other side gains room.</summary>
    FitInside,

    /// <summary>Blends between fitting the reference width and fitting the reference height by <see cref="Canvas.MatchHeight"/>.</summary>
    MatchWidthOrHeight,
}
