/*
 * Steers a Controls character with simulated finger drags and checks its sideways position, lean,
 * limits and pause. The constructor gives each test its own track and enabled character and runs
 * half a second before the test begins. Most tests then call Drag and read CurX, or the model's
 * local rotation through YawOf. Tests that must look at the character while the finger is moving,
 * or lift it at once, press and move by hand, because Drag holds the finger still for a second
 * before releasing.
 */
using System.Numerics;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class ControlsSteeringTests : EngineTest
{
    private readonly TestTrack track;
    private readonly Controls controls;

    public ControlsSteeringTests()
    {
        track = new TestTrack(Engine.Scene);
        track.AddChunk(0f, 1000f);
        controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepSeconds(0.5f);
    }

    /// <summary>
    /// The drag is the same share of the screen height in each case: 30 x 10 = 300 of 1920 pixels,
    /// 150 of 960 and 75 of 480 are all 15.625%, hence 5 metres each time.
    /// </summary>
    [Theory]
    [InlineData(1920f, 30f, 5f)]
    [InlineData(960f, 15f, 5f)]
    [InlineData(480f, 7.5f, 5f)]
    [InlineData(1920f, -30f, -5f)]
    public void ADrag_MovesTheCharacterTheSameDistanceAtAnyWindowSize(float screenHeight, float pixelsPerFrame, float expectedX)
    {
        Engine.Input.ScreenWidth = screenHeight * 9f / 16f;
        Engine.Input.ScreenHeight = screenHeight;

        Drag(pixelsPerFrame, frames: 10);
        Engine.StepSeconds(2f);

        Assert.Equal(expectedX, controls.CurX, 2);
        // Projects the offset from the follower onto the follower's right, so the check covers the
        // real world position and not just the CurX number.
        var sideways = Vector3.Dot(controls.Transform.Position - track.Follower!.Transform.Position, track.Follower.Transform.Right);
        Assert.Equal(expectedX, sideways, 1);
    }

    [Fact]
    public void Steering_StopsAtTheRangeOfTheTrack()
    {
        Drag(200f, frames: 30);
        Engine.StepSeconds(1f);
        Assert.Equal(8f, controls.CurX);

        // Twice as many frames as the first drag, since this one has to cross the whole 16 metres
        // from one limit to the other.
        Drag(-200f, frames: 60);
        Engine.StepSeconds(1f);
        Assert.Equal(-8f, controls.CurX);
    }

    [Fact]
    public void LiftingTheFingerMidDrag_LetsTheCharacterSettle_NotDrift()
    {
        Engine.Input.Press();
        Engine.StepFrames(1);
        for (var i = 0; i < 5; i++)
        {
            Engine.Input.MoveBy(30f, 0f);
            Engine.StepFrames(1);
        }

        // The release follows the last move directly, so the character may still be catching up;
        // it gets a second to settle, and two more must not change CurX.
        Engine.Input.Release();
        Engine.StepSeconds(1f);
        var settled = controls.CurX;
        Engine.StepSeconds(2f);

        Assert.InRange(settled, 2f, 3f);
        Assert.Equal(settled, controls.CurX, 3);
    }

    [Fact]
    public void TheModelLeansIntoTheMove_AndStandsStraightAfter()
    {
        var model = controls.model!;
        Engine.Input.Press();
        Engine.StepFrames(1);
        for (var i = 0; i < 10; i++)
        {
            Engine.Input.MoveBy(10f, 0f);
            Engine.StepFrames(1);
        }

        // Read while the finger is still moving, because the lean fades once the sideways motion
        // ends. The finger stays down afterwards, so straightening doesn't depend on a release.
        var lean = YawOf(model.LocalRotation);
        Assert.InRange(lean, 1f, controls.maxLeanAngle);

        Engine.StepSeconds(1.5f);
        Assert.Equal(0f, YawOf(model.LocalRotation), 1);
    }

    [Fact]
    public void WithoutCanRotate_TheModelNeverTurns()
    {
        controls.canRotate = false;

        Drag(20f, frames: 10);

        Assert.Equal(Quaternion.Identity, controls.model!.LocalRotation);
    }

    /// <summary>
    /// The side is chosen by where the character stands: at 2 metres the range becomes 2 to 8, at
    /// -2 it becomes -8 to -2, and in the middle it becomes 0 to 8.
    /// </summary>
    [Theory]
    [InlineData(60f, 2f, 8f)]
    [InlineData(0f, 0f, 8f)]
    [InlineData(-60f, -8f, -2f)]
    public void EnterBridge_KeepsTheCharacterOnItsSide_UntilExitBridge(float pixelsPerFrame, float expectedMin, float expectedMax)
    {
        Drag(pixelsPerFrame, frames: 2);
        Engine.StepSeconds(1f);

        controls.EnterBridge();

        Assert.Equal(expectedMin, controls.MinX, 2);
        Assert.Equal(expectedMax, controls.MaxX, 2);
        // Drags back towards the closed side. Sign of 0 is 0 and would give no drag at all, so the
        // middle case borrows 1 and drags left, against its limit of 0.
        Drag(-MathF.Sign(pixelsPerFrame == 0f ? 1f : pixelsPerFrame) * 100f, frames: 20);
        Assert.InRange(controls.CurX, controls.MinX, controls.MaxX);

        controls.ExitBridge();
        Assert.Equal(-8f, controls.MinX);
        Assert.Equal(8f, controls.MaxX);
    }

    [Fact]
    public void WhilePaused_TheDragIsIgnored()
    {
        controls.HandleObstacle();

        Drag(30f, frames: 10);

        Assert.Equal(0f, controls.CurX);
    }

    [Theory]
    // the hub's units a metre takes (0 or less: not set), metres moved by a drag of 75 units
    [InlineData(30f, 2.5f)]
    [InlineData(15f, 5f)]
    [InlineData(60f, 1.25f)]
    [InlineData(0f, 2.5f)]
    [InlineData(-10f, 2.5f)]
    public void TheFingerToMetreSetting_SetsHowFarADragMovesTheCharacter(float perMetre, float expectedX)
    {
        controls.fingerDeltaPerMetre = perMetre;
        Engine.Input.ScreenWidth = 1080f;
        Engine.Input.ScreenHeight = 1920f;

        // 150 pixels at this height are 75 units, and 75 / 30 = 2.5 metres. Settings of 0 and -10
        // give the same 2.5, so a value that isn't positive acts as 30.
        Drag(15f, frames: 10);
        Engine.StepSeconds(2f);

        Assert.Equal(expectedX, controls.CurX, 2);
    }

    /// <summary>
    /// The expected lean is the angle between walking and crossing: atan(3 / 20) = 8.53 and atan(3
    /// / 10) = 16.70 degrees. Standing still would give 90, which the cap holds at 20.
    /// </summary>
    [Theory]
    // walking speed, lean in degrees while the character crosses at 3 metres a second
    [InlineData(20f, 8.53f)]
    [InlineData(10f, 16.70f)]
    [InlineData(0f, 20f)] // standing still: the lean is capped, not thrown sideways
    public void TheLean_FollowsTheWalkingSpeed_FasterWalkingLeaningLess(float walkSpeed, float expectedLean)
    {
        Engine.Input.ScreenWidth = 1080f;
        Engine.Input.ScreenHeight = 1920f;
        track.Follower!.FollowSpeed = walkSpeed;
        Engine.Input.Press();
        Engine.StepFrames(1);
        // At 60 pixels a metre, 3 pixels a frame are 0.05 metres, or 3 metres a second at 60
        // frames a second. The 90 frames cover 4.5 metres, which stays short of the limit at 8,
        // where crossing would stop.
        for (var i = 0; i < 90; i++)
        {
            Engine.Input.MoveBy(3f, 0f);
            Engine.StepFrames(1);
        }

        Assert.Equal(expectedLean, YawOf(controls.model!.LocalRotation), 1);
        Engine.Input.Release();
    }

    /// <summary>
    /// Turns the forward axis and measures its angle in the ground plane: 0 is straight ahead and
    /// positive leans towards +X.
    /// </summary>
    private static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z));
    }

    /// <summary>
    /// The press gets a frame of its own before the first move, and the still second before the
    /// release lets the character catch up with the finger.
    /// </summary>
    private void Drag(float pixelsPerFrame, int frames)
    {
        Engine.Input.Press();
        Engine.StepFrames(1);
        for (var i = 0; i < frames; i++)
        {
            Engine.Input.MoveBy(pixelsPerFrame, 0f);
            Engine.StepFrames(1);
        }

        Engine.StepSeconds(1f);
        Engine.Input.Release();
        Engine.StepFrames(2);
    }
}
