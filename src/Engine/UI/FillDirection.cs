namespace Vantorel.Engine.UI;

/// <summary>How an image grows as its fill amount rises from 0 to 1.</summary>
public enum FillDirection
{
    /// <summary>From the left edge to the right.</summary>
    LeftToRight,

    /// <summary>From the right edge to the left.</summary>
    RightToLeft,

    /// <summary>From the bottom edge up.</summary>
    BottomToTop,

    /// <summary>From the top edge down.</summary>
    TopToBottom,

    /// <summary>A pie that opens clockwise from twelve o'clock.</summary>
    Radial,
}
