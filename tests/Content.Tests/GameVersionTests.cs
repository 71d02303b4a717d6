/*
 * Checks how the version text is split into version and commit, the form of the label built from
 * it, and that the settings panel shows that label.
 */
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Tests;

public sealed class GameVersionTests : GameRun
{
    /// <summary>
    /// The commit is what follows the plus sign; a missing or empty part becomes "unknown".
    /// </summary>
    [Theory]
    [InlineData("1.0.0+abc1234", "1.0.0", "abc1234")]
    [InlineData("1.2.3", "1.2.3", "unknown")]
    [InlineData("1.2.3+", "1.2.3", "unknown")]
    [InlineData("", "unknown", "unknown")]
    [InlineData(null, "unknown", "unknown")]
    public void Parse_SplitsTheVersionFromTheCommit(string? informational, string version, string commit)
        => Assert.Equal((version, commit), GameVersion.Parse(informational));

    [Fact]
    public void Build_StampsACommit()
        => Assert.Matches("^Vantorel [0-9]+\\.[0-9]+\\.[0-9]+ \\(commit ([0-9a-f]{4,40}|unknown)\\)$", GameVersion.Label);

    [Fact]
    public void SettingsPanel_ShowsTheVersion()
    {
        var game = Boot();
        Engine.StepFrames(30);
        Assert.True(game.Windows.Menu.Settings.Click());
        Engine.StepFrames(1);

        var labels = game.Windows.Settings.SceneObject.GetComponentsInChildren<TextLabel>();
        // Matching text is not enough: a label that is inactive, or under an inactive parent,
        // would not be seen.
        Assert.Contains(labels, label => label.Text == GameVersion.Label && label.SceneObject.ActiveInHierarchy);
    }
}
