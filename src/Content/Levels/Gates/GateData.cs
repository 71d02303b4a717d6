namespace Vantorel.Content.Levels.Gates;

/// <summary>A charge gate: walking through it changes the charge by its amount.</summary>
public sealed record GateData
{
    /// <summary>Distance from the start of the track, in units.</summary>
    public float At { get; init; }

    /// <summary>The change of charge, -100 to 100 and never 0; positive gates are good, negative bad.</summary>
    public int Amount { get; init; }

    /// <summary>The lane the gate stands on.</summary>
    public Side Side { get; init; } = Side.Center;

    /// <summary>The gate's opening across the track, in units.</summary>
    public float Width { get; init; } = 6f;

    /// <summary>The gate's slide across the track, or null when it stands still.</summary>
    public GateSlide? Slide { get; init; }

    /// <summary>The timer that opens and shuts the gate, or null when it is always open.</summary>
    public GateTimer? Timer { get; init; }

    /// <summary>True when the gate raises the charge.</summary>
    public bool IsGood => Amount > 0;
}
