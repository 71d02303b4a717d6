namespace Vantorel.Content.Levels;

/// <summary>One level as read from its file: the track, its look, and everything that stands along it by distance.</summary>
public sealed record LevelData
{
    /// <summary>The file the level was read from, as named in the level order (for example "01.yaml").</summary>
    public string File { get; init; } = "";

    /// <summary>The level's name; the file name without its extension when the file names none.</summary>
    public string Name { get; init; } = "";

    /// <summary>The charge the character starts the level with, 0 to 100.</summary>
    public int StartCharge { get; init; }

    /// <summary>The track.</summary>
    public TrackData Track { get; init; } = new();

    /// <summary>The colours.</summary>
    public LevelLook Look { get; init; } = new();

    /// <summary>The charge gates, in file order.</summary>
    public IReadOnlyList<GateData> Gates { get; init; } = [];

    /// <summary>The coin lines, in file order.</summary>
    public IReadOnlyList<CoinLineData> Coins { get; init; } = [];

    /// <summary>The obstacles, in file order.</summary>
    public IReadOnlyList<ObstacleData> Obstacles { get; init; } = [];

    /// <summary>The scenery, in file order.</summary>
    public IReadOnlyList<PropData> Props { get; init; } = [];

    /// <summary>Where the sky and the fog change colour on the way, in file order.</summary>
    public IReadOnlyList<SkyChangeData> Skies { get; init; } = [];

    /// <summary>The finish.</summary>
    public FinishData Finish { get; init; } = new();
}
