/*
 * Checks that WindowInput.ReportKey loses no key press that begins and ends between two frames.
 * The test reports one key's change to a real engine, then steps it frame by frame and notes what
 * the game would see.
 */
using Vantorel.Desktop.Input;
using Vantorel.Engine;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Tests.Input;

using Engine = Vantorel.Engine.Engine;

public sealed class WindowInputTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N")) });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false, 1, false, "down,up")] // a tap between two frames
    [InlineData(false, 1, true, "down,held")] // pressed and still held
    [InlineData(true, 1, true, "up,down")] // let go and pressed again between two frames
    [InlineData(true, 0, false, "up,none")]
    [InlineData(false, 2, false, "down,up,down,up")] // two taps between two frames
    public void Key_presses_shorter_than_a_frame_are_each_seen(bool heldBefore, int presses, bool heldNow, string expected)
    {
        // The step makes the press old news, so only what ReportKey adds can show up as a new
        // edge.
        if (heldBefore)
        {
            engine.Input.KeyDown(Key.Space);
            engine.StepFrames(1);
        }

        WindowInput.ReportKey(engine.Input, Key.Space, heldBefore, presses, heldNow);
        var seen = new List<string>();
        for (var frame = 0; frame < expected.Split(',').Length; frame++)
        {
            engine.StepFrames(1);
            // The edges are asked for before the held state, so "held" means down with no change
            // in this frame. Two taps need four frames, since each frame shows one edge.
            seen.Add(engine.Input.GetKeyDown(Key.Space) ? "down" : engine.Input.GetKeyUp(Key.Space) ? "up" : engine.Input.GetKey(Key.Space) ? "held" : "none");
        }

        Assert.Equal(expected, string.Join(',', seen));
    }
}
