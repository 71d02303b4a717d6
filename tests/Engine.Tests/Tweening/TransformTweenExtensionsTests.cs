/*
 * Checks the tweens that move, turn, scale, punch and jump a transform, and the colour tweens of a
 * plain colour target. Most tests start a tween, step the engine for its length and look at the
 * resting value; tests of a path also look at a halfway point or sample through OnUpdate. The rest
 * end tweens early, by a kill or by destroying the object, and check which callbacks run and that
 * none stay registered. One second is 60 frames, so the usual lengths end on a whole frame.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Tweening;

public sealed class TransformTweenExtensionsTests : EngineFixture
{
    /// <summary>
    /// Picks the punch method from inline data, which can hold constants but no delegates. It has
    /// to be public because a public test method takes it as a parameter.
    /// </summary>
    public enum PunchKind
    {
        Position,
        Rotation,
        Scale,
    }

    [Theory]
    [InlineData(PunchKind.Position, 3, 0.5f)]
    [InlineData(PunchKind.Rotation, 3, 0.5f)]
    [InlineData(PunchKind.Scale, 1, 0.1f)]
    [InlineData(PunchKind.Scale, 10, 1f)]
    public void Punch_SwingsAwayAndReturnsToTheStart(PunchKind kind, int vibrato, float elasticity)
    {
        var transform = Engine.Scene.Create("prop").Transform;
        // The start values differ from the defaults, so a punch that returned to zero, identity or
        // scale one would be caught.
        transform.LocalPosition = new Vector3(1f, 2f, 3f);
        transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        transform.LocalScale = new Vector3(2f);
        var (position, rotation, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        var punch = kind == PunchKind.Rotation ? new Vector3(0f, 35f, 0f) : new Vector3(0.25f, 1f, 0.25f);
        var tween = kind switch
        {
            PunchKind.Position => transform.PunchPosition(punch, 1f, vibrato, elasticity),
            PunchKind.Rotation => transform.PunchRotation(punch, 1f, vibrato, elasticity),
            _ => transform.PunchScale(punch, 1f, vibrato, elasticity),
        };
        // Set once and kept, because a punch ends where it began: looking only at the end would
        // also pass a tween that did nothing.
        var moved = false;
        tween.SetEase(Ease.Linear).OnUpdate(() => moved |= Vector3.Distance(transform.LocalPosition, position) > 0.1f ||
            MathUtil.Angle(transform.LocalRotation, rotation) > 3f || Vector3.Distance(transform.LocalScale, scale) > 0.1f);

        Engine.StepSeconds(1.1f);

        Assert.True(moved);
        Assert.True(Vector3.Distance(transform.LocalPosition, position) < 1e-4f);
        Assert.True(MathUtil.Angle(transform.LocalRotation, rotation) < 0.01f);
        Assert.True(Vector3.Distance(transform.LocalScale, scale) < 1e-4f);
    }

    [Fact]
    public void EndlessIncrementalPunch_KilledWithCompletion_RestsAtTheStart()
    {
        var transform = Engine.Scene.Create("marker").Transform;
        // An incremental loop carries on from where the last one ended, and a punch ends at its
        // start, so the loops add up to nothing. The kill comes half a second into the third loop.
        // With no last loop to jump to, completion still has to leave the scale at exactly one.
        transform.PunchScale(new Vector3(0.1f), 2f, 1, 0.5f).SetLoops(-1, LoopType.Incremental);
        Engine.StepSeconds(4.5f);

        Assert.Equal(1, transform.KillTweens(complete: true));
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Jump_ArcsAboveTheLineAndEndsAtTheTarget(int jumps)
    {
        var parent = Engine.Scene.Create("parent").Transform;
        parent.LocalPosition = new Vector3(0f, 5f, 0f);
        var transform = Engine.Scene.Create("jumper", parent).Transform;
        // The target is a world position: under a parent at height 5 it means a local height of 0.
        // Start and target share that height, so a jump of 2 peaks at 7.
        var target = new Vector3(6f, 5f, 0f);
        var highest = float.MinValue;
        // The peaks fall on whole frames, frame 30 for one jump and frames 10, 30 and 50 for
        // three, so sampling once a frame can see the full height.
        transform.JumpTo(target, 2f, jumps, 1f).SetEase(Ease.Linear).OnUpdate(() => highest = MathF.Max(highest, transform.Position.Y));

        Engine.StepSeconds(1f);

        Assert.True(Vector3.Distance(transform.Position, target) < 1e-4f);
        Assert.Equal(7f, highest, 1);
    }

    [Fact]
    public void LocalJump_EndsAtTheLocalTarget()
    {
        var transform = Engine.Scene.Create("jumper").Transform;
        transform.LocalJumpTo(new Vector3(0f, 0f, 4f), 3f, 2, 0.5f);

        Engine.StepSeconds(0.5f);

        Assert.Equal(new Vector3(0f, 0f, 4f), transform.LocalPosition);
    }

    /// <summary>
    /// Fast takes the short way to 270 degrees, 90 backwards, and is at -45, or 315, halfway.
    /// FastBeyond360 turns the full 270 and is at 135. Both rest at the same rotation, so only the
    /// halfway yaw tells them apart.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 315f)]
    [InlineData(RotateMode.FastBeyond360, 135f)]
    public void RotateModes_ChooseTheirPath(RotateMode mode, float halfwayYaw)
    {
        var transform = Engine.Scene.Create("turner").Transform;
        transform.TweenLocalRotation(new Vector3(0f, 270f, 0f), 1f, mode).SetEase(Ease.Linear);

        Engine.StepSeconds(0.5f);
        Assert.Equal(halfwayYaw, transform.LocalEulerAngles.Y, 1);

        Engine.StepSeconds(0.5f);
        Assert.True(MathUtil.Angle(transform.LocalRotation, MathUtil.Euler(0f, 270f, 0f)) < 0.01f);
    }

    [Theory]
    [InlineData(RotateMode.WorldAxisAdd)]
    [InlineData(RotateMode.LocalAxisAdd)]
    public void AddModes_TurnAboutTheirAxes(RotateMode mode)
    {
        var transform = Engine.Scene.Create("turner").Transform;
        var start = MathUtil.Euler(90f, 0f, 0f);
        var by = MathUtil.Euler(0f, 90f, 0f);
        transform.LocalRotation = start;
        transform.TweenLocalRotation(new Vector3(0f, 90f, 0f), 0.5f, mode);

        Engine.StepSeconds(0.5f);

        // In a quaternion product the right factor turns first, so by * start adds the turn about
        // the outer axis and start * by about the object's own. The 90 degree pitch at the start
        // moves those axes apart; from identity both orders would agree.
        var expected = mode == RotateMode.WorldAxisAdd ? by * start : start * by;
        Assert.True(MathUtil.Angle(transform.LocalRotation, expected) < 0.01f);
    }

    [Theory]
    [InlineData("position", Ease.OutQuad)]
    [InlineData("position", Ease.Linear)]
    [InlineData("local position", Ease.InOutSine)]
    [InlineData("local scale", Ease.OutBack)]
    [InlineData("jump", Ease.OutQuad)]
    [InlineData("local jump", Ease.OutElastic)]
    public void ACompletedMove_WritesItsEndValueExactly(string kind, Ease ease)
    {
        var transform = Engine.Scene.Create("mover").Transform;
        transform.LocalPosition = new Vector3(0.7f, 0.3f, -0.9f);
        transform.LocalScale = new Vector3(0.7f, 0.3f, 0.9f);
        // These numbers have no exact float form, so start plus difference can miss the end by a
        // last bit. The exact comparison holds only if completion writes the end value itself,
        // whatever the ease returns.
        var end = new Vector3(0.1f, 0.2f, 0.35f);
        var tween = kind switch
        {
            "position" => transform.TweenPosition(end, 0.5f),
            "local position" => transform.TweenLocalPosition(end, 0.5f),
            "local scale" => transform.TweenLocalScale(end, 0.5f),
            "jump" => transform.JumpTo(end, 1f, 2, 0.5f),
            _ => transform.LocalJumpTo(end, 1f, 2, 0.5f),
        };
        tween.SetEase(ease);

        Engine.StepSeconds(0.5f);

        // The mover has no parent, so its local position can be compared with the world target of
        // TweenPosition and JumpTo.
        Assert.Equal(end, kind == "local scale" ? transform.LocalScale : transform.LocalPosition);
    }

    [Fact]
    public void PositionScaleAndLocalY_ReachTheirGoals()
    {
        var parent = Engine.Scene.Create("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var mover = Engine.Scene.Create("mover", parent).Transform;
        var riser = Engine.Scene.Create("riser").Transform;
        riser.LocalPosition = new Vector3(1f, 0f, 2f);
        mover.TweenPosition(new Vector3(0f, 1f, 0f), 0.3f);
        mover.TweenLocalScale(3f, 0.3f);
        riser.TweenLocalY(636f, 0.3f);
        // Its one second delay outlasts the test, so it must not touch the position yet. Meanwhile
        // TweenLocalY changes only Y and leaves X and Z at 1 and 2.
        riser.TweenLocalPosition(new Vector3(5f, -100f, 5f), 0.3f).SetDelay(1f);

        Engine.StepSeconds(0.3f);

        // A world goal under a parent at x = 10 needs a local x of -10, worked out from the
        // parent. That is why this check has a tolerance while the local ones are exact.
        Assert.True(Vector3.Distance(mover.Position, new Vector3(0f, 1f, 0f)) < 1e-4f);
        Assert.Equal(new Vector3(3f), mover.LocalScale);
        Assert.Equal(new Vector3(1f, 636f, 2f), riser.LocalPosition);
    }

    [Fact]
    public void DestroyedTarget_StopsTheTweenQuietly()
    {
        using var log = Log.Capture();
        var prop = Engine.Scene.Create("prop");
        var completions = 0;
        var kills = 0;
        prop.Transform.TweenLocalPosition(Vector3.UnitX, 1f).OnComplete(() => completions++).OnKill(() => kills++);
        // A tween that is not playing must be dropped with its target as well, or it would stay in
        // the count for good.
        prop.Transform.PunchScale(Vector3.One, 1f).SetAutoPlay(false);
        Engine.StepFrames(5);

        Engine.Scene.Destroy(prop);
        Engine.StepSeconds(2f);

        Assert.Equal(0, Engine.Tweens.Count);
        // Losing the target is neither a completion nor a kill, so neither callback runs.
        Assert.Equal((0, 0), (completions, kills));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void KillWithCompletion_AfterTheTargetWasDestroyed_StaysQuiet()
    {
        var prop = Engine.Scene.Create("prop");
        var calls = 0;
        prop.Transform.TweenLocalPosition(Vector3.UnitX, 1f).OnComplete(() => calls++).OnKill(() => calls++);
        prop.Transform.TweenLocalScale(2f, 1f).OnComplete(() => calls++).OnKill(() => calls++);
        Engine.Scene.Destroy(prop);
        // Destroyed at the end of this frame, before the tweens had a frame to notice.
        Engine.StepFrames(1);

        // The dead tweens are still registered and count as killed, but completing them writes no
        // value and runs no callback.
        Assert.Equal(2, prop.Transform.KillTweens(complete: true));
        Assert.Equal(0, calls);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void ZeroLengthMoveThenKillWithCompletion_SnapsAndFinishesEarlierAnimation()
    {
        var text = Engine.Scene.Create("text").Transform;
        var reset = 0;
        // The completion callback starts another tween on the same transform, so killing with
        // completion adds work to the very set being killed.
        text.TweenLocalY(636f, 1f).OnComplete(() => text.TweenLocalY(0f, 0f).OnComplete(() => reset++));
        Engine.StepSeconds(0.5f);

        text.TweenLocalY(0f, 0f);
        // Completing the long tween jumps to 636 and its callback sends the text back to 0. Height
        // 0 and a single reset show that the chain ran once and that the 636 did not stick.
        text.KillTweens(complete: true);
        Engine.StepFrames(2);

        Assert.Equal(0f, text.LocalPosition.Y);
        Assert.Equal(1, reset);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void ColorTarget_TweensColourAndAlpha()
    {
        var image = new Swatch { Color = Color.Red };
        var fader = new Swatch { Color = Color.Blue };
        image.TweenColor(Color.Green, 0.5f);
        fader.TweenAlpha(0.25f, 0.5f);

        Engine.StepSeconds(0.5f);

        Assert.Equal(Color.Green, image.Color);
        Assert.Equal(Color.Blue.WithAlpha(0.25f), fader.Color);
        // The swatch was made the tween's target without a SetTarget call, and it no longer counts
        // as tweening once the tween has ended.
        Assert.False(Engine.Tweens.IsTweening(image));
    }

    /// <summary>
    /// Implements only the interface, which shows that the colour tweens need no scene object or
    /// component.
    /// </summary>
    private sealed class Swatch : IColorTarget
    {
        public Color Color { get; set; }
    }
}
