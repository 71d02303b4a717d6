namespace Vantorel.Engine.Devices;

/// <summary>Haptics that feel nothing and record their latest calls (at most 1,024 kinds), for headless runs and tests.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticKind> played = [];

    /// <summary>How many times <see cref="Initialise"/> was called.</summary>
    public int InitialiseCount { get; private set; }

    /// <summary>True once <see cref="Initialise"/> was called.</summary>
    public bool IsInitialised => InitialiseCount > 0;

    /// <summary>The latest kinds played, in order, <see cref="HapticKind.None"/> included.</summary>
    public IReadOnlyList<HapticKind> Played => played;

    /// <inheritdoc />
    public void Initialise() => InitialiseCount++;

    /// <inheritdoc />
    public void Play(HapticKind kind) => RecordHistory.Add(played, kind);

    /// <summary>Forgets the kinds played.</summary>
    public void Clear() => played.Clear();
}
