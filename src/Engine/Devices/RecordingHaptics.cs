namespace Vantorel.Engine.Devices;

/// <summary>Haptics that feel nothing and record every call, for headless runs and tests.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticKind> played = [];

    /// <summary>How many times <see cref="Initialise"/> was called.</summary>
    public int InitialiseCount { get; private set; }

    /// <summary>True once <see cref="Initialise"/> was called.</summary>
    public bool IsInitialised => InitialiseCount > 0;

    /// <summary>Every kind played, in order, <see cref="HapticKind.None"/> included.</summary>
    public IReadOnlyList<HapticKind> Played => played;

    /// <inheritdoc />
    public void Initialise() => InitialiseCount++;

    /// <inheritdoc />
    public void Play(HapticKind kind) => played.Add(kind);

    /// <summary>Forgets the kinds played.</summary>
    public void Clear() => played.Clear();
}
