/*
 * Drives the engine's simulated finger and checks what the static InputManager makes of it:
 * movement, holding, taps and whether the finger is on the UI. Input is given through Press,
 * MoveBy, MoveTo and Release, and StepFrames must run before the result is read. The manager's
 * state is shared by the whole process but belongs to the current engine, so a new engine or the
 * end of one clears it. Movement is scaled to a reference height of 1920 and then halved.
 */
using System.Numerics;
using Vantorel.Engine.Input;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

using Engine = Vantorel.Engine.Engine;

public sealed class InputManagerTests : EngineTest
{
    public InputManagerTests() => InputManager.EnsureInit();

    [Fact]
    public void BeforeAnyFingerMoved_NothingIsHeldOrMoved()
    {
        Engine.StepFrames(2);

        Assert.Equal(0f, InputManager.FingerDeltaX);
        Assert.Equal(0f, InputManager.FingerDeltaY);
        Assert.Equal(0f, InputManager.AbsFingerDelta);
        Assert.False(InputManager.IsHolding);
        Assert.False(InputManager.IsOnUI);
    }

    /// <summary>
    /// The result is movement times 1920 / height, divided by 2. At height 960, -10 becomes -10 * 2
    /// / 2 = -10; at 3840, 20 becomes 20 * 0.5 / 2 = 5. AbsFingerDelta takes the horizontal part
    /// only.
    /// </summary>
    [Theory]
    [InlineData(1920f, -10f, 4f, -5f, 2f)]
    [InlineData(960f, -10f, 4f, -10f, 4f)]
    [InlineData(3840f, 20f, 0f, 5f, 0f)]
    public void ADrag_GivesHalfTheScaledMovement(float screenHeight, float dx, float dy, float expectedX, float expectedY)
    {
        // A portrait window of the reference shape, so the scale is set by either side alike.
        Engine.Input.ScreenWidth = screenHeight * 9f / 16f;
        Engine.Input.ScreenHeight = screenHeight;
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.MoveBy(dx, dy);
        Engine.StepFrames(1);

        Assert.Equal(expectedX, InputManager.FingerDeltaX, 4);
        Assert.Equal(expectedY, InputManager.FingerDeltaY, 4);
        Assert.Equal(MathF.Abs(expectedX), InputManager.AbsFingerDelta, 4);
        Assert.Equal(expectedX != 0f, InputManager.IsHolding);
    }

    /// <summary>
    /// Holding means that the finger is down and moved in the latest frame. One frame without
    /// movement ends it, even though Release was not called.
    /// </summary>
    [Fact]
    public void AHeldFingerThatStops_IsNotHolding()
    {
        Engine.Input.Press();
        Engine.Input.MoveBy(10f, 0f);
        Engine.StepFrames(2);
        Engine.Input.MoveBy(10f, 0f);
        Engine.StepFrames(1);
        Assert.True(InputManager.IsHolding);

        Engine.StepFrames(1);

        Assert.Equal(0f, InputManager.FingerDeltaX);
        Assert.False(InputManager.IsHolding);
    }

    /// <summary>
    /// The movement is not cleared on release: 8 pixels leave a delta of 4 three frames later. A
    /// reader must therefore look at IsHolding before using the delta.
    /// </summary>
    [Fact]
    public void AfterTheFingerGoesUp_TheLastMovementStaysButNothingIsHeld()
    {
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.MoveBy(8f, 0f);
        Engine.StepFrames(1);

        Engine.Input.Release();
        Engine.StepFrames(3);

        Assert.Equal(4f, InputManager.FingerDeltaX);
        Assert.False(InputManager.IsHolding);
    }

    [Fact]
    public void Tap_IsRaisedOnEveryFingerDown_UntilItsListenerIsRemoved()
    {
        var taps = 0;
        void Count() => taps++;
        InputManager.Tap += Count;

        Press();
        Press();
        InputManager.Tap -= Count;
        Press();

        Assert.Equal(2, taps);
    }

    /// <summary>
    /// With the strip ending at 100, x = 50 is on the UI, 300 is not, and lifting at 60 is again.
    /// The later move to 400 happens with no finger down, so the last answer stays.
    /// </summary>
    [Fact]
    public void IsOnUI_FollowsTheFingerWhileItMoves_AndWhereItIsLifted()
    {
        Engine.Input.UIHitTester = new LeftStripIsUI();

        Engine.Input.Press(50f, 500f);
        Engine.StepFrames(1);
        Assert.True(InputManager.IsOnUI);
        Engine.Input.MoveTo(300f, 500f);
        Engine.StepFrames(1);
        Assert.False(InputManager.IsOnUI);
        Engine.Input.Release(60f, 500f);
        Engine.StepFrames(1);
        Assert.True(InputManager.IsOnUI);
        Engine.Input.MoveTo(400f, 500f);
        Engine.StepFrames(2);

        Assert.True(InputManager.IsOnUI);
    }

    /// <summary>
    /// Half of 1921 is 960.5 and gives 960; half of 961 is 480.5 and gives 480.
    /// </summary>
    [Theory]
    [InlineData(1921f, 960f)]
    [InlineData(1920f, 960f)]
    [InlineData(961f, 480f)]
    public void ScreenHalfHeigh_DropsTheRemainder(float height, float expected)
    {
        Engine.Input.ScreenHeight = height;

        Assert.Equal(expected, InputManager.ScreenHalfHeigh);
    }

    [Fact]
    public void ANewEngine_StartsTheHubAfresh()
    {
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.MoveBy(8f, 0f);
        Engine.StepFrames(1);
        Assert.True(InputManager.IsHolding);

        // The first engine is replaced while its finger is still down and moving, so any state
        // carried over would show as a delta of 4 or as holding.
        var next = NewEngine();

        Assert.Equal(0f, InputManager.FingerDeltaX);
        Assert.False(InputManager.IsHolding);
        next.Input.Press();
        next.StepFrames(1);
        next.Input.MoveBy(-6f, 0f);
        next.StepFrames(1);
        Assert.Equal(-3f, InputManager.FingerDeltaX);
    }

    [Fact]
    public void TheHub_GoesWithItsEngine_SoNoFingerIsReadWhenNoneRuns()
    {
        // Built directly and not through NewEngine, because the test itself must end this engine.
        // The random folder name keeps its data apart from other runs.
        var next = new Engine(new Vantorel.Engine.EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString()) });
        var taps = 0;
        InputManager.Tap += () => taps++;
        next.Input.Press();
        next.StepFrames(1);
        next.Input.MoveBy(-6f, 0f);
        next.StepFrames(1);
        // Shows that the hub really follows this engine, so the zeros after Dispose mean that it
        // was cleared and not that it never listened.
        Assert.Equal(-3f, InputManager.FingerDeltaX);
        Assert.Equal(1, taps);

        next.Dispose();

        Assert.False(Engine.HasCurrent);
        Assert.Equal(0f, InputManager.FingerDeltaX);
        Assert.False(InputManager.IsHolding);
    }

    /// <summary>A UI whose buttons fill the left 100 pixels of the window.</summary>
    private sealed class LeftStripIsUI : IUIHitTester
    {
        public bool IsOverUI(Vector3 windowPosition) => windowPosition.X < 100f;
    }

    private void Press()
    {
        // The press gets a frame of its own before the release, and the release is processed
        // before the next press, so each call counts as a separate finger down.
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.Release();
        Engine.StepFrames(2);
    }
}
