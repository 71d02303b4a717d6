using Vantorel.Content.Data;
using Vantorel.Engine.Logging;

namespace Vantorel.Content.Tests.Data;

/// <summary>A content folder whose game file or levels folder is wrong: every problem is kept and logged once, at its own level.</summary>
public sealed class ContentFolderProblemsTests : IDisposable
{
    private const string Level = "track:\n  segments:\n    - { kind: straight, length: 400 }\n";

    private readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "content");

    public ContentFolderProblemsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    // The game file, the level files in the levels folder (no folder at all when null), and every line logged, in order.
    public static TheoryData<string, string[]?, string[]> Folders => new()
    {
        { "loopFromLevel: -1\n", ["01.yaml"], ["Error content/game.yaml:1: loopFromLevel: -1 is out of range (0 to 1000)"] },
        { "levels: [01.yaml]\n", ["01.yaml", "02.yaml"], ["Warning content/game.yaml: levels: content/levels/02.yaml is not in the level order, so it is never played"] },
        { "finishReward: 80\n", null, ["Error content/game.yaml: levels: no level can be played"] },
        { "finishReward: 80\n", [], ["Error content/game.yaml: levels: no level can be played"] },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void ContentFolder_KeepsAndLogsEveryProblemOfTheGameFileAndTheLevelsFolder(string settings, string[]? levels, string[] expected)
    {
        File.WriteAllText(Path.Combine(folder, ContentLoader.SettingsFile), settings);
        if (levels is not null)
        {
            Directory.CreateDirectory(Path.Combine(folder, ContentLoader.LevelsFolder));
            foreach (var level in levels)
            {
                File.WriteAllText(Path.Combine(folder, ContentLoader.LevelsFolder, level), Level);
            }
        }

        using var log = Log.Capture();

        var data = GameData.Load(folder);

        Assert.Equal(expected, data.Problems.Select(p => $"{(p.IsError ? "Error" : "Warning")} {p}"));
        Assert.Equal(expected, log.Entries.Select(e => $"{e.Level} {e.Message.Replace("Content| ", "", StringComparison.Ordinal)}"));
        Assert.Equal(levels?.Length > 0 ? 1 : 0, data.Levels.Count);
    }
}
