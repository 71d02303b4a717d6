/*
 * Records a game's input and frame times, plays them into a fresh engine and compares digests of
 * the two end states. For each frame the order is BeginFeed, the window's input, EndFrame and then
 * Engine.Step, so pointer moves made after EndFrame, such as the bot's, stay out of the recording.
 * ToFile and Save write the recording out, and ReplayFile.Parse and Read bring it back, or return
 * null with an error. Other tests give those two bad text, paths that are not regular files and a
 * file over the size limit.
 */
using Vantorel.Content;
using Vantorel.Desktop.Hosting;
using Vantorel.Desktop.Replay;
using Vantorel.Engine;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Tests.Replay;

using Engine = Vantorel.Engine.Engine;

public sealed class ReplayTests : EngineFixture
{
    [Fact]
    public void ABotRunWithAPlayersDrags_ReplaysToTheSameDigest_ThroughTheFile()
    {
        var options = new DesktopOptions { Bot = true, Seed = 5, DataFolder = DataFolder };
        var recorder = new ReplayRecorder(ReplayRecorder.HeaderFor(options, 5));
        var recordedGame = GameStart.Build(Engine, options, bot: true);
        for (var frame = 0; frame < 1800; frame++)
        {
            recorder.BeginFeed(Engine.Input);
            // A player's hand on the mouse now and then, over the bot's.
            if (frame % 97 == 50)
            {
                // This happens on frames 50, 147, 244 and so on. As 97 is odd, even and odd frames
                // take turns, so the pointer goes +30, then -30, and does not drift away.
                Engine.Input.MoveBy(frame % 2 == 0 ? 30f : -30f, 0f);
            }

            // The window size is set before EndFrame because it is stored with the frame; a replay
            // frame without one is refused.
            Engine.Input.ScreenWidth = 540f;
            Engine.Input.ScreenHeight = 960f;
            recorder.EndFrame(Engine.Input, 1f / 60f);
            Engine.Step(1f / 60f);
        }

        var digest = ReplayDigest.Of(Engine, recordedGame);
        var text = recorder.ToFile(digest).ToText();

        var file = ReplayFile.Parse(text.Split('\n'), "the replay", out var error);
        Assert.Null(error);
        Assert.Equal(1800, file!.Frames.Count);
        // The first engine still holds the recorded run's state, so the replay needs a new one.
        var again = NewEngine();
        // Seed and bot setting are taken from the parsed header, which shows that they survived
        // the trip through text.
        var replayOptions = options with { Seed = file.Header.Seed, Bot = file.Header.Bot };
        var replayed = GameStart.Build(again, replayOptions, bot: file.Header.Bot);
        foreach (var frame in file.Frames)
        {
            // Input goes in before the step and each frame uses its own recorded time, matching
            // the order in which the run was recorded.
            frame.ApplyTo(again.Input);
            again.Step(frame.Delta);
        }

        Assert.Equal(file.Digest, ReplayDigest.Of(again, replayed));
        Assert.Contains("level index 1", digest);
    }

    [Fact]
    public void TheRecorder_KeepsTheWindowsReports_AndNotTheBots()
    {
        var recorder = new ReplayRecorder(new ReplayHeader { Seed = 1 });
        recorder.BeginFeed(Engine.Input);
        Engine.Input.Press(10f, 20f);
        Engine.Input.KeyDown(Key.R);
        recorder.EndFrame(Engine.Input, 0.02f);
        // Comes after EndFrame, as a bot's move would, and so must not appear among the reports.
        Engine.Input.MoveBy(5f, 0f);

        var frame = Assert.Single(recorder.ToFile(null).Frames);
        // Press makes two reports, a move to the point and the press itself, and the key makes the
        // third.
        Assert.Equal(3, frame.Reports!.Length);
        Assert.Equal([(float)InputReportKind.MoveTo, 10f, 20f], frame.Reports[0]);
        // A report is an array of numbers with its kind first. A move adds x and y, and a key
        // report has the key in fourth place.
        Assert.Equal((float)InputReportKind.Press, frame.Reports[1][0]);
        Assert.Equal((float)(int)Key.R, frame.Reports[2][3]);
    }

    [Theory]
    [InlineData("", "the replay: the replay is empty")]
    [InlineData("{\"replay\":9}", "the replay line 1: not a replay of version 1")]
    [InlineData("{\"replay\":1}\n{\"d\":0.016}", "the replay line 2: a frame needs a frame time and a window size")]
    [InlineData("{\"replay\":1}\n{\"d\":", "the replay line 2:")]
    [InlineData("[]", "the replay line 1:")]
    [InlineData("{\"replay\":1}\n\n1", "the replay line 3: a frame is a JSON object, not a number")]
    [InlineData("{\"replay\":1}\nnull", "the replay line 2: a frame is a JSON object, not null")]
    [InlineData("{\"replay\":1}\n[]", "the replay line 2: a frame is a JSON object, not an array")]
    [InlineData("{\"replay\":1}\n\"d\"", "the replay line 2: a frame is a JSON object, not a string")]
    [InlineData("{\"replay\":1}\n{\"digest\":5}", "the replay line 2: the digest is a string")]
    [InlineData("{\"replay\":1}\n{\"d\":0.1,\"w\":540,\"h\":960}\n{\"d\":86400,\"w\":540,\"h\":960}", "the replay line 3: the frame time 86400 s is longer than the longest step, 0.1 s")]
    [InlineData("{\"replay\":1}\n{\"d\":1e30,\"w\":540,\"h\":960}", "the replay line 2: the frame time 1E+30 s is longer")]
    public void ABadReplay_IsRefusedWithItsLine(string text, string message)
    {
        Assert.Null(ReplayFile.Parse(text.Split('\n'), "the replay", out var error));
        Assert.StartsWith(message, error);
    }

    /// <summary>
    /// Opening a pipe that has no writer would block and /dev/zero never ends, so the kind of file
    /// has to be found out before any reading.
    /// </summary>
    [Theory]
    [InlineData("pipe", "is a named pipe, not a regular file")]
    [InlineData("/dev/zero", "is a character device, not a regular file")]
    [InlineData("missing", "does not exist")]
    public void AReplayThatIsNoRegularFile_IsRefusedWithoutReadingIt(string what, string message)
    {
        var path = what.StartsWith('/') ? what : Path.Combine(DataFolder, what);
        Directory.CreateDirectory(DataFolder);
        if (what == "pipe")
        {
            Assert.Equal(0, MakeFifo(path, 0x180));
        }

        Assert.Null(ReplayFile.Read(path, out var error));
        Assert.Equal($"the replay '{path}' {message}", error);
    }

    [Fact]
    public void AReplay_IsReadNoFurtherThanItsLimit()
    {
        var path = Path.Combine(DataFolder, "long.jsonl");
        Directory.CreateDirectory(DataFolder);
        // The header line takes 13 bytes with its line break, so the file is 13 bytes over the
        // limit of 1,048,576.
        File.WriteAllText(path, "{\"replay\":1}\n" + new string(' ', 1024 * 1024));

        Assert.Null(ReplayFile.Read(path, out var error, maxBytes: 1024 * 1024));
        Assert.Equal($"the replay '{path}' is larger than 1 MB", error);
    }

    /// <summary>
    /// A restart at frame -1 never comes, so the player's row runs without one.
    /// </summary>
    [Theory]
    [InlineData(false, -1)] // a player's own run in the window
    [InlineData(true, 300)] // the bot's run, its level restarted with R
    public void AWindowRecording_ReplaysHeadlessToItsDigest(bool bot, int restartAt)
    {
        var options = new DesktopOptions { Bot = bot, Seed = 7, DataFolder = DataFolder };
        var recorder = new ReplayRecorder(ReplayRecorder.HeaderFor(options, 7));
        var game = GameStart.Build(Engine, options, bot);
        for (var frame = 0; frame < 600; frame++)
        {
            var restart = frame == restartAt;
            if (restart)
            {
                // The level is reloaded before the frame's input is fed, and EndFrame gets the
                // restart as a flag of its own, since it is not an input report.
                game!.Assets.LoadLevel();
            }

            recorder.BeginFeed(Engine.Input);
            Engine.Input.ScreenWidth = 540f;
            Engine.Input.ScreenHeight = 960f;
            // The player taps to start, then holds and drags from side to side.
            if (frame is 30 or 60)
            {
                Engine.Input.Press(270f, 600f);
            }
            else if (frame == 32)
            {
                Engine.Input.Release(270f, 600f);
            }
            else if (frame > 60 && frame % 40 == 0)
            {
                // Moves come every 40 frames from 80 on: +25 at 80, -25 at 120, and so on. The
                // press at frame 60 is not released, so the drag lasts to the end.
                Engine.Input.MoveBy(frame % 80 == 0 ? 25f : -25f, 0f);
            }

            recorder.EndFrame(Engine.Input, 1f / 60f, restart);
            Engine.Step(1f / 60f);
        }

        var path = Path.Combine(DataFolder, "window.jsonl");
        Assert.True(recorder.Save(path, ReplayDigest.Of(Engine, game)));

        // The program itself replays the file through its entry point, with a new data folder, so
        // nothing the recorded run saved can influence the result.
        var (status, output) = ProgramConsole.Run(["--headless", "--replay", path, "--data-dir", NewDataFolder()]);

        Assert.True(status == 0, output);
        Assert.Contains("the same as the recording's", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// .NET has no call of its own that creates a named pipe as a file on Unix, so the C library's
    /// is used.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
