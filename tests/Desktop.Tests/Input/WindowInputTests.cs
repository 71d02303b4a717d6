using System.Numerics;
using Vantorel.Desktop.Hosting;
using Vantorel.Desktop.Input;
using Vantorel.Desktop.Replay;
using Vantorel.Engine;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Tests.Input;

using Engine = Vantorel.Engine.Engine;

public sealed class WindowInputTests : EngineFixture
{
    [Theory]
    [InlineData(false, 1, false, "down,up")] // a tap between two frames
    [InlineData(false, 1, true, "down,held")] // pressed and still held
    [InlineData(true, 1, true, "up,down")] // let go and pressed again between two frames
    [InlineData(true, 0, false, "up,none")]
    [InlineData(false, 2, false, "down,up,down,up")] // two taps between two frames
    public void KeyPresses_ShorterThanAFrame_AreEachSeen(bool heldBefore, int presses, bool heldNow, string expected)
    {
        if (heldBefore)
        {
            Engine.Input.KeyDown(Key.Space);
            Engine.StepFrames(1);
        }

        WindowInput.ReportKey(Engine.Input, Key.Space, heldBefore, presses, heldNow);
        var seen = new List<string>();
        for (var frame = 0; frame < expected.Split(',').Length; frame++)
        {
            Engine.StepFrames(1);
            seen.Add(Engine.Input.GetKeyDown(Key.Space) ? "down" : Engine.Input.GetKeyUp(Key.Space) ? "up" : Engine.Input.GetKey(Key.Space) ? "held" : "none");
        }

        Assert.Equal(expected, string.Join(',', seen));
    }

    [Theory]
    [InlineData(1, false, false, true)] // a tap begun and ended between two frames
    [InlineData(1, false, true, false)] // pressed and still held
    [InlineData(2, false, true, true)] // let go and pressed again between two frames
    [InlineData(0, true, false, true)]
    [InlineData(0, false, false, false)]
    public void KeyReleases_ShorterThanAFrame_AreSeen(int presses, bool seenGoingUp, bool heldNow, bool letGo)
        => Assert.Equal(letGo, WindowInput.LetGo(presses, seenGoingUp, heldNow));

    // Each frame is "x" (the mouse still there), "x+dx" (the mouse there, the pointer moved by dx by someone else
    // after it was read) or "xd" (the button down there); the answer is the pointer's x as each frame sees it.
    [Theory]
    [InlineData("100,100+30,100+30,100", "100,130,160,160")] // the bot steers under a still mouse
    [InlineData("100,100+30,110", "100,130,140")] // a hand on the mouse adds its move
    [InlineData("100,100+30,120d", "100,130,120")] // a press lands where the mouse is
    public void Mouse_ReportsOnlyWhatItDid(string frames, string expected)
    {
        var window = new WindowInput();
        var seen = new List<string>();
        foreach (var frame in frames.Split(','))
        {
            var parts = frame.TrimEnd('d').Split('+');
            window.FeedMouse(Engine.Input, new Vector2(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), 500f), frame.EndsWith('d'));
            if (parts.Length > 1)
            {
                Engine.Input.MoveBy(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 0f);
            }

            Engine.StepFrames(1);
            seen.Add(Engine.Input.PointerPosition.X.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, string.Join(',', seen));
    }

    [Fact]
    public void Bot_PlaysUnderAStillMouseAsItPlaysWithoutAWindow()
    {
        var options = new DesktopOptions { Bot = true, Seed = 3 };
        var headless = Play(options, window: null);
        var windowed = Play(options, new WindowInput());

        Assert.Equal(headless, windowed);
    }

    private string Play(DesktopOptions options, WindowInput? window)
    {
        using var run = NewEngine(new EngineOptions { Seed = options.Seed });
        var game = GameStart.Build(run, options with { DataFolder = run.DataFolder }, bot: true);
        for (var frame = 0; frame < 1200; frame++)
        {
            run.Input.ScreenWidth = 540f;
            run.Input.ScreenHeight = 960f;
            window?.FeedMouse(run.Input, new Vector2(400f, 300f), down: false);
            run.Step(1f / 60f);
        }

        return ReplayDigest.Of(run, game);
    }
}
