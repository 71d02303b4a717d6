/*
 * Pins how InputState turns reports that arrive between frames into down, held and up answers for
 * each frame. Tests report presses and releases before stepping, then read the state after each
 * step. The rule behind them is that one key or button changes at most once per frame and later
 * changes wait their turn, with a limit on how many may wait.
 */
using Vantorel.Engine.Input;

namespace Vantorel.Engine.Tests.Input;

public sealed class InputStateTests : EngineFixture
{
    /// <summary>
    /// Both reports arrive before the first frame. Applied together they would cancel out and the
    /// tap would be lost, so the release is held over to the second frame.
    /// </summary>
    [Theory]
    [InlineData("key")]
    [InlineData("pointer")]
    [InlineData("button")]
    [InlineData("pad")]
    public void APressAndReleaseInsideOneFrame_IsDownInThatFrame_AndUpInTheNext(string what)
    {
        var input = Engine.Input;
        switch (what)
        {
            case "key":
                input.KeyDown(Key.Space);
                input.KeyUp(Key.Space);
                break;
            case "pointer":
                input.Press();
                input.Release();
                break;
            case "button":
                input.PressButton(PointerButton.Secondary);
                input.ReleaseButton(PointerButton.Secondary);
                break;
            default:
                input.PadDown(PadButton.B);
                input.PadUp(PadButton.B);
                break;
        }

        var frames = new List<(bool Down, bool Held, bool Up)>();
        for (var i = 0; i < 3; i++)
        {
            Engine.StepFrames(1);
            frames.Add(what switch
            {
                "key" => (input.GetKeyDown(Key.Space), input.GetKey(Key.Space), input.GetKeyUp(Key.Space)),
                "pointer" => (input.PointerWentDown, input.PointerHeld, input.PointerWentUp),
                "button" => (input.GetButtonDown(PointerButton.Secondary), input.GetButton(PointerButton.Secondary), input.GetButtonUp(PointerButton.Secondary)),
                _ => (input.GetPadDown(PadButton.B), input.GetPad(PadButton.B), input.GetPadUp(PadButton.B)),
            });
        }

        // Down and held show together in the first frame, up shows alone in the second, and the
        // third is quiet: each edge lasts a single frame.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], frames);
    }

    /// <summary>
    /// The 500 taps make 1000 changes, which at one per frame would play on for 1000 frames. The
    /// limit on waiting changes cuts that short, but whatever is dropped, the state must end as
    /// last reported; the cases with endHeld add a final press to check it from the other side.
    /// </summary>
    [Theory]
    [InlineData("key", true)]
    [InlineData("key", false)]
    [InlineData("pointer", true)]
    [InlineData("pointer", false)]
    [InlineData("button", true)]
    [InlineData("button", false)]
    public void AFloodOfTapsInOneFrame_SettlesWithinAFewFrames_OnTheLastReportedState(string what, bool endHeld)
    {
        var input = Engine.Input;
        for (var i = 0; i < 500; i++)
        {
            Report(what, down: true);
            Report(what, down: false);
        }

        if (endHeld)
        {
            Report(what, down: true);
        }

        // Steps one frame more than the queue can hold, so that every waiting change has been
        // applied before counting starts.
        Engine.StepFrames(InputState.MaxQueuedChanges + 1);
        // Ten further frames must show no edge at all. A correct final state alone would not
        // reveal changes still trickling in.
        var changes = 0;
        for (var i = 0; i < 10; i++)
        {
            Engine.StepFrames(1);
            changes += what switch
            {
                "key" => input.GetKeyDown(Key.Space) || input.GetKeyUp(Key.Space) ? 1 : 0,
                "button" => input.GetButtonDown(PointerButton.Secondary) || input.GetButtonUp(PointerButton.Secondary) ? 1 : 0,
                _ => input.PointerWentDown || input.PointerWentUp ? 1 : 0,
            };
        }

        Assert.Equal(0, changes);
        Assert.Equal(endHeld, what switch
        {
            "key" => input.GetKey(Key.Space),
            "button" => input.GetButton(PointerButton.Secondary),
            _ => input.PointerHeld,
        });

        // Sends one report to the named device. Names other than key and button go to the pointer,
        // which matches the default arms of the switches above.
        void Report(string kind, bool down)
        {
            if (kind == "key")
            {
                if (down)
                {
                    input.KeyDown(Key.Space);
                }
                else
                {
                    input.KeyUp(Key.Space);
                }
            }
            else if (kind == "button")
            {
                if (down)
                {
                    input.PressButton(PointerButton.Secondary);
                }
                else
                {
                    input.ReleaseButton(PointerButton.Secondary);
                }
            }
            else if (down)
            {
                input.Press();
            }
            else
            {
                input.Release();
            }
        }
    }

    /// <summary>
    /// The limit of one change per frame holds for each key by itself. Four reports therefore
    /// settle in two frames, with A and D down together and then up together; a single shared queue
    /// taking one change at a time would need four.
    /// </summary>
    [Fact]
    public void TapsOfTwoKeysInOneFrame_AreEachSeenDownThenUp()
    {
        var input = Engine.Input;
        input.KeyDown(Key.A);
        input.KeyUp(Key.A);
        input.KeyDown(Key.D);
        input.KeyUp(Key.D);

        Engine.StepFrames(1);
        var first = (input.GetKeyDown(Key.A), input.GetKeyDown(Key.D));
        Engine.StepFrames(1);
        var second = (input.GetKeyUp(Key.A), input.GetKeyUp(Key.D));

        Assert.Equal((true, true), first);
        Assert.Equal((true, true), second);
    }
}
