namespace Vantorel.Content.Levels.Gates;

/// <summary>A gate that opens and shuts on a timer: open for a while, then shut behind its shutter, for ever, from the moment the level appears.</summary>
/// <remarks>A shut gate changes nothing: the character walks through its shutter without its charge.</remarks>
public sealed record GateTimer
{
    /// <summary>Seconds the gate stays open each time.</summary>
    public float Open { get; init; } = 2f;

    /// <summary>Seconds the gate stays shut each time.</summary>
    public float Shut { get; init; } = 2f;

    /// <summary>Where in its cycle the gate is when the level appears, in seconds: 0 has it just opened, <see cref="Open"/> just shut.</summary>
    public float Offset { get; init; }

    /// <summary>Seconds of one whole cycle.</summary>
    public float Period => Open + Shut;

    /// <summary>True when the gate is open <paramref name="seconds"/> after the level appeared.</summary>
    public bool IsOpenAt(float seconds) => IsOpenInCycle(seconds + Offset);

    /// <summary>True when the gate is open <paramref name="seconds"/> into a cycle, counted from an opening.</summary>
    public bool IsOpenInCycle(float seconds)
    {
        var phase = seconds % Period;
        return (phase < 0f ? phase + Period : phase) < Open;
    }
}
