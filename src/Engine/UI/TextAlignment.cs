namespace Vantorel.Engine.UI;

/// <summary>Where a label's text sits inside its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>In the top-left corner.</summary>
    TopLeft,

    /// <summary>Centred along the top edge.</summary>
    Top,

    /// <summary>In the top-right corner.</summary>
    TopRight,

    /// <summary>Centred down the left edge.</summary>
    Left,

    /// <summary>In the middle.</summary>
    Center,

    /// <summary>Centred down the right edge.</summary>
    Right,

    /// <summary>In the bottom-left corner.</summary>
    BottomLeft,

    /// <summary>Centred along the bottom edge.</summary>
    Bottom,

    /// <summary>In the bottom-right corner.</summary>
    BottomRight,
}
