/*
 * Checks that mouse button, space key and gamepad A act as one finger, and that keys, d-pad and
 * stick steer it sideways. Tests report input to Engine.Input, step frames so that it takes
 * effect, and then read the pointer state or the events list, which the constructor fills from the
 * touch streams. Expected distances are built from FullStepPerFrame, so they follow the configured
 * steer speed. The last theory covers dead zone values that are refused.
 */
using R3;
using Vantorel.Engine.Input;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests.Input;

public sealed class FingerBindingsTests : EngineFixture
{
    private readonly List<string> events = [];

    /// <summary>
    /// The test framework makes a new instance for each case, so the list starts empty and the
    /// subscriptions are in place before any input.
    /// </summary>
    public FingerBindingsTests()
    {
        Engine.Touch.FingerDown.Subscribe(_ => events.Add("down"));
        Engine.Touch.FingerUp.Subscribe(_ => events.Add("up"));
    }

    /// <summary>Reference pixels a full steer moves the finger in one frame at the fixed step (the window is the reference screen here).</summary>
    private float FullStepPerFrame => Engine.Input.Bindings.SteerSpeed * Engine.Options.FixedDelta;

    /// <summary>
    /// The inputs that can hold the finger down; Hold turns each into the matching report.
    /// </summary>
    public enum Holder
    {
        Mouse,
        Space,
        PadA,
    }

    /// <summary>
    /// PointerWentDown is true only in the frame of the press, so it is read after one step, and
    /// the held state after three more.
    /// </summary>
    [Theory]
    [InlineData(Holder.Space)]
    [InlineData(Holder.PadA)]
    public void AKeyOrButtonHeld_IsTheFingerHeld_LikeTheMouseButton(Holder holder)
    {
        Hold(holder, true);
        Engine.StepFrames(1);
        Assert.True(Engine.Input.PointerWentDown);
        Engine.StepFrames(3);
        Assert.True(Engine.Input.PointerHeld);
        Assert.Single(Engine.Touch.Fingers);

        Hold(holder, false);
        Engine.StepFrames(1);

        Assert.True(Engine.Input.PointerWentUp);
        Assert.Equal(["down", "up"], events);
    }

    /// <summary>
    /// Letting go of the first holder while the second is down must give no event. Only the last
    /// release lifts the finger, so one down and one up remain.
    /// </summary>
    [Theory]
    [InlineData(Holder.Mouse, Holder.Space)]
    [InlineData(Holder.Space, Holder.Mouse)]
    [InlineData(Holder.PadA, Holder.Space)]
    public void TwoHoldersAtOnce_AreOneFinger_UpWhenTheLastLetsGo(Holder first, Holder second)
    {
        Hold(first, true);
        Engine.StepFrames(1);
        Hold(second, true);
        Engine.StepFrames(2);
        Hold(first, false);
        Engine.StepFrames(2);
        Assert.Equal(["down"], events);

        Hold(second, false);
        Engine.StepFrames(1);

        Assert.Equal(["down", "up"], events);
    }

    /// <summary>
    /// Five frames give five moves: the press without steering, three with the key held, and one
    /// after it is let go. Each held frame moves the same distance, with no run-up and no drift
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    public void SteeringKeys_MoveAHeldFingerSideways_AtASteadyRate(Key key, float way)
    {
        var moves = new List<float>();
        Engine.Touch.FingerUpdate.Subscribe(f => moves.Add(f.ScaledDelta.X));
        Engine.Input.KeyDown(Key.Space);
        Engine.StepFrames(1);
        Engine.Input.KeyDown(key);
        Engine.StepFrames(3);
        Engine.Input.KeyUp(key);
        Engine.StepFrames(1);

        var step = way * FullStepPerFrame;
        Assert.Equal([0f, step, step, step, 0f], moves);
    }

    /// <summary>
    /// The steering key is held for ten frames with no finger down; the pointer has to stay at 300
    /// and no event may come.
    /// </summary>
    [Fact]
    public void SteeringWithoutAFingerDown_MovesNothing_AndPressesNothing()
    {
        Engine.Input.MoveTo(300f, 400f);
        Engine.Input.KeyDown(Key.Right);
        Engine.StepFrames(10);

        Assert.Empty(events);
        Assert.False(Engine.Input.PointerHeld);
        Assert.Equal(300f, Engine.Input.PointerPosition.X);
    }

    /// <summary>
    /// Steering moves the pointer away from where the mouse was reported. Once the finger is up,
    /// the pointer returns to 300 without a new mouse report, and the jump back must not show up as
    /// a delta.
    /// </summary>
    [Fact]
    public void AfterASteeredPress_TheFingerIsBackWithTheMouse_WithoutAMove()
    {
        Engine.Input.MoveTo(300f, 400f);
        Engine.Input.KeyDown(Key.Space);
        Engine.Input.KeyDown(Key.Right);
        Engine.StepFrames(11);
        Engine.Input.KeyUp(Key.Space);
        Engine.StepFrames(1);
        // Eleven frames held give ten steps, as the first only puts the finger down; the release
        // frame adds none but still shows the steered position.
        Assert.Equal(300f + (10 * FullStepPerFrame), Engine.Input.PointerPosition.X, 3);

        Engine.StepFrames(1);

        Assert.Equal(300f, Engine.Input.PointerPosition.X);
        Assert.Equal(0f, Engine.Input.PointerDelta.X);
    }

    // The gamepad's mapping: what each button and stick lean makes of the finger.
    [Theory]
    [InlineData(null, 0f, false, 0f)]
    [InlineData(PadButton.A, 0f, true, 0f)]
    [InlineData(PadButton.B, 0f, false, 0f)]
    [InlineData(PadButton.Start, 0f, false, 0f)]
    [InlineData(PadButton.DPadRight, 0f, false, 1f)]
    [InlineData(PadButton.DPadLeft, 0f, false, -1f)]
    [InlineData(PadButton.DPadUp, 0f, false, 0f)]
    [InlineData(null, 1f, false, 1f)]
    [InlineData(null, -1f, false, -1f)]
    [InlineData(null, 0.2f, false, 0f)] // inside the dead zone
    [InlineData(null, -0.625f, false, -0.5f)] // half way past the dead zone
    [InlineData(PadButton.DPadRight, 1f, false, 1f)] // the d-pad and the stick together steer no faster
    [InlineData(PadButton.DPadLeft, 1f, false, 0f)]
    public void Gamepad_HoldsAndSteersTheFinger(PadButton? button, float stickX, bool holds, float steer)
    {
        if (button is { } pressed)
        {
            Engine.Input.PadDown(pressed);
        }

        // The upward lean of 0.9 is there in each case, so the results also show that it neither
        // holds nor steers the finger.
        Engine.Input.MoveStick(stickX, 0.9f);
        Engine.StepFrames(1);

        Assert.Equal(holds, Engine.Input.Bindings.HoldsFinger(Engine.Input));
        // The lean past the dead zone of 0.25 is stretched back to the full range: -0.625 gives
        // -(0.625 - 0.25) / 0.75 = -0.5. D-pad and stick are added and limited to 1, so right with
        // right gives 1 and left with right gives 0.
        Assert.Equal(steer, Engine.Input.Bindings.SteerAxis(Engine.Input), 4);
    }

    [Fact]
    public void TheStickSteersAHeldFinger_AsFarAsItLeans()
    {
        Engine.Input.PadDown(PadButton.A);
        Engine.Input.MoveStick(-0.625f, 0f);
        Engine.StepFrames(1);
        // Taken after the press frame, so the difference covers exactly one frame of steering.
        var before = Engine.Input.PointerPosition.X;

        Engine.StepFrames(1);

        Assert.Equal(-0.5f * FullStepPerFrame, Engine.Input.PointerPosition.X - before, 3);
    }

    [Fact]
    public void AGamepadLetGoWhileHeld_ReleasesTheFinger()
    {
        Engine.Input.PadDown(PadButton.A);
        Engine.StepFrames(2);

        Engine.Input.PadUp(PadButton.A);
        Engine.StepFrames(1);

        Assert.Equal(["down", "up"], events);
    }

    /// <summary>
    /// A zone of 1 is refused as well, since it would leave no lean to steer with. A refused value
    /// keeps the 0.25 from before and logs one warning; 0.5 is taken without a word.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.25f)]
    [InlineData(-0.1f, 0.25f)]
    [InlineData(1f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    public void ABadDeadZone_IsLoggedAndKept(float deadZone, float expected)
    {
        using var log = Log.Capture();

        Engine.Input.Bindings.StickDeadZone = deadZone;

        Assert.Equal(expected, Engine.Input.Bindings.StickDeadZone);
        // NaN equals nothing, itself included, so its case rightly falls on the side that expects
        // a warning.
        Assert.Equal(deadZone == expected ? 0 : 1, log.Of(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Only reports the change; the finger follows when the next frame is stepped. The cases cover
    /// each holder both ways, so a new holder needs two more.
    /// </summary>
    private void Hold(Holder holder, bool down)
    {
        var input = Engine.Input;
        switch (holder, down)
        {
            case (Holder.Mouse, true):
                input.Press();
                break;
            case (Holder.Mouse, false):
                input.Release();
                break;
            case (Holder.Space, true):
                input.KeyDown(Key.Space);
                break;
            case (Holder.Space, false):
                input.KeyUp(Key.Space);
                break;
            case (Holder.PadA, true):
                input.PadDown(PadButton.A);
                break;
            case (Holder.PadA, false):
                input.PadUp(PadButton.A);
                break;
        }
    }
}
