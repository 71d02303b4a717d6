/*
 * Checks that level events raised on the analytics manager reach the engine's analytics back end
 * with the right name, level label, outcome and score. One test swaps in a recorder to inspect the
 * events as objects; the other keeps the default back end and parses the lines it writes to disk.
 */
using System.Text.Json;
using Vantorel.Engine.Devices;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

public sealed class AnalyticsManagerSOTests : EngineTest
{
    private readonly AnalyticsManagerSO manager = new()
    {
        Name = "analyticsManager",
        completedLevels = new FloatVariable { Name = "completedLevels", value = 7f },
    };

    [Theory]
    [InlineData(true, 200f)]
    [InlineData(false, 100f)]
    public void AFinishedLevel_ReportsItsOutcomeAndScore_LabelledWithTheCompletedLevels(bool won, float score)
    {
        var analytics = new RecordingAnalytics();
        // Set before Init and before any event is raised, so both events land in the recorder.
        Engine.Analytics = analytics;
        manager.Init();

        manager.HandleStart();
        if (won)
        {
            manager.HandleComplete();
        }
        else
        {
            manager.HandleDead();
        }

        // Assert.Collection demands exactly two events in this order. Passing the started event's
        // own Properties into the expected value leaves those out of the comparison, while the
        // finished event must have none.
        Assert.Collection(
            analytics.Events,
            started => Assert.Equal(new AnalyticsEvent(AnalyticsEvent.GameStartedName, "7", null, null, started.Properties), started),
            finished =>
            {
                Assert.Equal((AnalyticsEvent.GameFinishedName, "7", won, score), (finished.Name, finished.Level, finished.Success!.Value, finished.Score!.Value));
                Assert.Empty(finished.Properties);
            });
    }

    [Fact]
    public void TheDefaultBackEnd_WritesOneJsonLinePerEvent_InTheDataFolder()
    {
        // The level label is the variable's number as text, so 12 becomes the string "12" in both
        // lines and is read with GetString.
        manager.completedLevels!.value = 12f;

        manager.HandleStart();
        manager.HandleComplete();

        var lines = File.ReadAllLines(Path.Combine(Engine.DataFolder, JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using var started = JsonDocument.Parse(lines[0]);
        using var finished = JsonDocument.Parse(lines[1]);
        Assert.Equal("game_started", started.RootElement.GetProperty("event").GetString());
        Assert.Equal("12", started.RootElement.GetProperty("level").GetString());
        var finish = finished.RootElement;
        Assert.Equal("game_finished", finish.GetProperty("event").GetString());
        Assert.True(finish.GetProperty("success").GetBoolean());
        Assert.Equal(200f, finish.GetProperty("score").GetSingle());
        Assert.Equal("12", finish.GetProperty("level").GetString());
        Assert.True(DateTime.TryParse(finish.GetProperty("time").GetString(), out _));
    }
}
