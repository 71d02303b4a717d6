namespace Vantorel.Content.Data;

/// <summary>The line of every item of a level, kept beside the records so layout problems can say where they are.</summary>
internal sealed class LevelLines
{
    public List<int> Gates { get; } = [];

    public List<int> Coins { get; } = [];

    public List<int> Obstacles { get; } = [];

    public List<int> Props { get; } = [];

    public List<int> Skies { get; } = [];

    public List<int> Points { get; } = [];

    public int Finish { get; set; }

    public int FinishAt { get; set; }

    public int Track { get; set; }
}
