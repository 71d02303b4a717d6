/*
 * Checks the analytics log, which adds one JSON object per line to a file in the engine's data
 * folder. Tests send events through the engine, or through an instance given its own folder, and
 * read the file straight afterwards, so an event must be on disk by the time its call returns.
 * Trouble with the file must never reach the game as an exception.
 */
using System.Text.Json;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests.Devices;

public sealed class JsonLinesAnalyticsTests : EngineFixture
{
    [Fact]
    public void TwoEvents_AppendTwoLinesOfJson_ToTheDataFolder()
    {
        Engine.Analytics.GameStarted("7");
        Engine.Analytics.GameFinished(success: true, score: 200f, level: "7");

        var lines = File.ReadAllLines(Path.Combine(DataFolder, JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using var started = JsonDocument.Parse(lines[0]);
        using var finished = JsonDocument.Parse(lines[1]);
        Assert.Equal("game_started", started.RootElement.GetProperty("event").GetString());
        Assert.Equal("7", started.RootElement.GetProperty("level").GetString());
        // A zero offset means the time is written in UTC.
        Assert.Equal(TimeSpan.Zero, started.RootElement.GetProperty("time").GetDateTimeOffset().Offset);
        Assert.Equal("game_finished", finished.RootElement.GetProperty("event").GetString());
        Assert.True(finished.RootElement.GetProperty("success").GetBoolean());
        Assert.Equal(200f, finished.RootElement.GetProperty("score").GetSingle());
        // The event was sent without extra properties, yet the field must be an object rather than
        // null or missing.
        Assert.Equal(JsonValueKind.Object, finished.RootElement.GetProperty("properties").ValueKind);
    }

    [Fact]
    public void Events_StayInTheEnginesOwnFolder_WhenAnotherEngineIsMade()
    {
        var other = NewEngine();

        Engine.Analytics.GameStarted("1");
        other.Analytics.GameStarted("2");

        Assert.Single(File.ReadAllLines(Path.Combine(DataFolder, JsonLinesAnalytics.FileName)));
        Assert.Single(File.ReadAllLines(Path.Combine(other.DataFolder, JsonLinesAnalytics.FileName)));
    }

    [Fact]
    public void ALineCutShort_DoesNotSwallowTheNextEvent()
    {
        var path = Path.Combine(DataFolder, JsonLinesAnalytics.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Leaves a half-written line with no line break, as a program stopped in mid-write would.
        // The next event has to begin on a new line: the broken text stays as line one and the
        // event parses as line two.
        File.WriteAllText(path, "{\"event\":\"game_sta");

        Engine.Analytics.GameStarted("4");

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var started = JsonDocument.Parse(lines[1]);
        Assert.Equal("4", started.RootElement.GetProperty("level").GetString());
    }

    [Fact]
    public void WriteFailure_LogsAWarning_AndTheGameGoesOn()
    {
        Directory.CreateDirectory(DataFolder);
        // A file stands where the folder should be, so the log can be neither created nor opened.
        // The call must return normally and leave a warning that names the lost event.
        var blocked = Path.Combine(DataFolder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var log = Log.Capture();

        new JsonLinesAnalytics(blocked).GameFinished(success: false, score: 100f, level: "3");

        Assert.True(log.Contains(LogLevel.Warning, "Analytics could not write game_finished"));
    }
}
