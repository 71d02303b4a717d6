namespace Vantorel.Engine;

/// <summary>How an engine is set up: its data folder, random seed and the fixed frame delta of headless stepping.</summary>
public sealed record EngineOptions
{
    /// <summary>The persistent data folder; none uses the environment variable or the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The seed of the engine's random ranges; none seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The frame time in seconds used by <see cref="Engine.StepFrames"/> and <see cref="Engine.StepSeconds"/>.</summary>
    public float FixedDelta { get; init; } = 1f / 60f;

    /// <summary>True writes the log to "log.txt" in the data folder as well.</summary>
    public bool LogToFile { get; init; }

    /// <summary>True writes the game's files (the save, preferences, analytics) on a background thread, so no frame waits for the disk.</summary>
    /// <remarks>Off, each write is on disk when its call returns, which is what a test that reads the file back wants.</remarks>
    public bool BackgroundWrites { get; init; }
}
