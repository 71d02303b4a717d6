/*
 * Loads small content folders from disk to check how a bonus level joins the play order and what
 * is reported when it can't. Each test writes its settings and level files with Write, calls
 * GameData.Load once and inspects the problems and PlayOrder. The constructor makes a folder for
 * each test and Dispose removes it.
 */
using Vantorel.Content.Data;

namespace Vantorel.Content.Tests.Data;

public sealed class BonusLevelTests : IDisposable
{
    private const string Level = "track:\n  segments:\n    - { kind: straight, length: 400 }\n";

    /// <summary>
    /// The unique name is the parent, so the last folder is called content; Dispose therefore
    /// deletes the parent, not this path.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "content");

    public BonusLevelTests() => Directory.CreateDirectory(Path.Combine(folder, ContentLoader.LevelsFolder));

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Fact]
    public void ABonusLevel_IsReadBesideTheOrder_WithoutAWarningThatItIsLeftOut()
    {
        Write("loopFromLevel: 1\nbonusLevel: bonus.yaml\nbonusEvery: 3\nlevels: [01.yaml, 02.yaml, 03.yaml]", ("bonus.yaml", Level));

        var data = GameData.Load(folder);

        Assert.Empty(data.Problems);
        Assert.Equal("bonus.yaml", data.Bonus!.File);
        Assert.Equal(["01.yaml", "02.yaml", "03.yaml", "bonus.yaml"], data.PlayOrder.Select(l => l.File));
    }

    /// <summary>
    /// Only the bonusEvery row keeps its bonus, giving 01, 02, 03, 02, 03, bonus: six entries. The
    /// other rows lose the bonus and leave the three ordered levels.
    /// </summary>
    [Theory]
    [InlineData("bonusLevel: ../bonus.yaml", "", "bonusLevel", "is not a plain file name inside levels/")]
    [InlineData("bonusLevel: none.yaml", "", "bonusLevel", "there is no level file content/levels/none.yaml")]
    [InlineData("bonusLevel: 02.yaml", "", "bonusLevel", "is in the level order already")]
    [InlineData("bonusLevel: bonus.yaml", "startCharge: 30\nobstacles:\n  - { at: 100, percent: 20 }\n", "bonusLevel", "has walls; a bonus level is coins only")]
    [InlineData("bonusLevel: bonus.yaml", "gates:\n  - { at: 100, amount: 0, side: left }\n", "gates[0].amount", "a gate must change the charge")]
    [InlineData("bonusLevel: bonus.yaml\nbonusEvery: 1", "", "bonusEvery", "1 is out of range (2 to 100)")]
    public void ABonusLevelThatCannotBePlayed_IsAnError_AndTheGameGoesOnWithoutIt(string setting, string more, string field, string message)
    {
        Write($"loopFromLevel: 1\n{setting}\nlevels: [01.yaml, 02.yaml, 03.yaml]", ("bonus.yaml", Level + more));

        var data = GameData.Load(folder);

        // The filter lets warnings pass, but a second error fails the test.
        var problem = Assert.Single(data.Problems, p => p.IsError);
        Assert.Equal(field, problem.Field);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        // A broken beat keeps its default of 5: the cycle of two levels is played twice before its bonus.
        Assert.Equal(field == "bonusEvery" ? 6 : 3, data.PlayOrder.Count);
    }

    /// <summary>
    /// Writes the three ordinary levels every time, since each settings text names them; the extra
    /// files come last and would replace one of the same name.
    /// </summary>
    private void Write(string settings, params (string File, string Text)[] more)
    {
        File.WriteAllText(Path.Combine(folder, ContentLoader.SettingsFile), settings + "\n");
        foreach (var file in (ReadOnlySpan<string>)["01.yaml", "02.yaml", "03.yaml"])
        {
            File.WriteAllText(Path.Combine(folder, ContentLoader.LevelsFolder, file), Level);
        }

        foreach (var (file, text) in more)
        {
            File.WriteAllText(Path.Combine(folder, ContentLoader.LevelsFolder, file), text);
        }
    }
}
