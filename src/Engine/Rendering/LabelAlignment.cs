namespace Vantorel.Engine.Rendering;

/// <summary>Where a world-space label's lines sit against its position.</summary>
public enum LabelAlignment
{
    /// <summary>Lines start at the position.</summary>
    Left,

    /// <summary>Lines are centred on the position.</summary>
    Center,

    /// <summary>Lines end at the position.</summary>
    Right,
}
