/*
 * Tests the cross-fading of animator parameters: each blend fades the current parameter to 0 and
 * the next one to 1, and the handler remembers the latter as current. The constructor gives each
 * test a fresh animator and handler, and the tests read the parameters back from the animator
 * after stepping time. Waits are a little longer than the fades, so that end values can be
 * compared exactly. Several tests interrupt a fade halfway, where it matters which value the next
 * fade starts from.
 */
using Vantorel.Engine.Animation;
using Vantorel.Engine.Logging;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class BlendTreeHandlerTests : EngineTest
{
    /// <summary>
    /// The parameters are addressed by the hash of their name, the form in which BlendTo, SetFloat
    /// and CurID take and give them.
    /// </summary>
    private static readonly int a = Animator.StringToHash("Run");
    private static readonly int b = Animator.StringToHash("Cheer");
    private static readonly int d = Animator.StringToHash("Fall");

    private readonly Animator animator;
    private readonly BlendTreeHandler handler;

    public BlendTreeHandlerTests()
    {
        animator = Engine.Scene.Create("character").AddComponent<Animator>();
        handler = new BlendTreeHandler(animator, "Moves");
    }

    [Fact]
    public void TheFirstBlend_PlaysTheTreeAndOnlyFadesTheTargetIn()
    {
        // No parameter is current yet, so nothing may be faded out; the 0.4 is there to show up a
        // handler that clears the others.
        animator.SetFloat(b, 0.4f);

        handler.BlendTo(a, 0.5f, false);
        Engine.StepSeconds(0.6f);

        Assert.Equal("Moves", animator.CurrentStateName);
        Assert.Equal(a, handler.CurID);
        Assert.Equal(1f, animator.GetFloat(a));
        Assert.Equal(0.4f, animator.GetFloat(b));
    }

    [Fact]
    public void EachBlend_FadesThePreviousOutAndTheNextIn_AndLeavesOlderOnesAlone()
    {
        handler.BlendTo(a, 0.5f, false);
        Engine.StepSeconds(0.6f);
        handler.BlendTo(b, 0.5f, false);
        Engine.StepSeconds(0.6f);
        Assert.Equal((0f, 1f), (animator.GetFloat(a), animator.GetFloat(b)));

        // This parameter was faded out one blend ago and is no longer the previous one. A value
        // other than 0 shows whether the next blend still writes to it.
        animator.SetFloat(a, 0.3f);
        handler.BlendTo(d, 0.5f, false);
        Engine.StepSeconds(0.6f);

        Assert.Equal((0.3f, 0f, 1f), (animator.GetFloat(a), animator.GetFloat(b), animator.GetFloat(d)));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.75f)]
    public void CompletingThePreviousBlend_SetsItsEndValueFirst_ButTheFadeOutStartsFromTheValueRead(bool completePrev, float atCall)
    {
        handler.BlendTo(a, 1f, false);
        Engine.StepSeconds(0.5f);
        // Read before the switch, because completing the previous blend moves the parameter to 1
        // at the call.
        var read = animator.GetFloat(a);
        Assert.Equal(0.75f, read, 2f);

        handler.BlendTo(b, 1f, completePrev);
        Assert.Equal(atCall, animator.GetFloat(a), 2f);
        Engine.StepFrames(1);

        // After one frame the value must lie just under the one read. A fade-out starting from the
        // completed value 1 would still be above it.
        Assert.InRange(animator.GetFloat(a), read - 0.1f, read);
        Engine.StepSeconds(1.1f);
        Assert.Equal((0f, 1f), (animator.GetFloat(a), animator.GetFloat(b)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CompletingARunningFadeOut_DropsItsParameterToZero_AndTheNextFadeOutStartsFromTheValueRead(bool completePrev)
    {
        handler.BlendTo(a, 0.5f, false);
        Engine.StepSeconds(0.6f);
        handler.BlendTo(b, 1f, false);
        Engine.StepSeconds(0.5f);
        // Half a second into a fade of one second, both parameters are between their ends: one on
        // its way to 0, the other to 1.
        var (outgoing, incoming) = (animator.GetFloat(a), animator.GetFloat(b));
        Assert.InRange(outgoing, 0.1f, 0.9f);

        handler.BlendTo(d, 1f, completePrev);
        // Completing ends both running fades at their targets, 0 and 1. Without it the call leaves
        // both values as they were, and the outgoing one then stays where it stopped.
        Assert.Equal(completePrev ? (0f, 1f) : (outgoing, incoming), (animator.GetFloat(a), animator.GetFloat(b)));
        Engine.StepFrames(1);
        Assert.InRange(animator.GetFloat(b), incoming - 0.1f, incoming);
        Engine.StepSeconds(1.1f);

        // The parameter faded out before the last blend is no longer touched.
        Assert.Equal((completePrev ? 0f : outgoing, 0f, 1f), (animator.GetFloat(a), animator.GetFloat(b), animator.GetFloat(d)));
    }

    [Fact]
    public void ASwitchStopsTheRunningFadeIn_SoALongOneDoesNotCreepBackAfterTheFadeOut()
    {
        // The fade-in lasts 10 seconds, far longer than the test. If the switch left it running,
        // it would lift the parameter again once the 0.2 second fade-out had ended.
        handler.BlendTo(a, 10f, false);
        Engine.StepSeconds(0.5f);

        handler.BlendTo(b, 0.2f, false);
        Engine.StepSeconds(1f);
        Assert.Equal(0f, animator.GetFloat(a));
        Engine.StepSeconds(2f);

        Assert.Equal((0f, 1f), (animator.GetFloat(a), animator.GetFloat(b)));
    }

    [Fact]
    public void AResetDuringACrossFade_LeavesBothParametersWhereTheyStand()
    {
        handler.BlendTo(a, 0.2f, false);
        Engine.StepSeconds(0.3f);
        handler.BlendTo(b, 1f, false);
        Engine.StepSeconds(0.5f);

        handler.Reset();
        // Taken right after the reset, in the middle of both fades; any fade still running would
        // change the values during the next second.
        var kept = (animator.GetFloat(a), animator.GetFloat(b));
        Engine.StepSeconds(1f);

        Assert.InRange(kept.Item1, 0.01f, 0.99f);
        Assert.Equal(kept, (animator.GetFloat(a), animator.GetFloat(b)));
    }

    [Fact]
    public void BlendingToTheCurrentParameter_EndsAtOne()
    {
        handler.BlendTo(a, 0.5f, false);
        Engine.StepSeconds(0.6f);

        // The parameter is now both the one to leave and the one to enter, and it must settle at 1
        // instead of being faded to 0.
        handler.BlendTo(a, 0.5f, false);
        Engine.StepSeconds(0.6f);

        Assert.Equal(1f, animator.GetFloat(a));
    }

    [Fact]
    public void SetFloat_SetsAtOnceWithoutTime_AndItsTweenOutlivesAReset()
    {
        handler.SetFloat(a, 0.5f, 0f);
        Assert.Equal(0.5f, animator.GetFloat(a));

        // The reset comes before the first frame of the tween, yet the value still arrives at 1: a
        // reset stops the fades of BlendTo, not those started through SetFloat.
        handler.SetFloat(b, 1f, 0.5f).Reset();
        Engine.StepSeconds(0.6f);

        Assert.Equal(1f, animator.GetFloat(b));
    }

    [Fact]
    public void AfterAReset_ABlendOnlyFadesItsTargetIn_AndTheOldParameterKeepsItsValue()
    {
        handler.BlendTo(a, 1f, false);
        Engine.StepSeconds(0.5f);

        // Besides stopping the fade, the reset makes the handler forget its current parameter. The
        // next blend therefore has nothing to fade out, and the old one keeps its halfway value.
        handler.Reset();
        var kept = animator.GetFloat(a);
        Engine.StepSeconds(0.5f);
        Assert.Equal(kept, animator.GetFloat(a));
        handler.BlendTo(b, 0.5f, false);
        Engine.StepSeconds(0.6f);

        Assert.Equal((kept, 1f), (animator.GetFloat(a), animator.GetFloat(b)));
    }

    [Fact]
    public void TheThreeArgumentConstructor_StartsFromTheGivenParameter()
    {
        animator.SetFloat(a, 1f);
        // Naming the parameter makes it current from the start, so even the first blend fades it
        // out, unlike with the two-argument constructor.
        var started = new BlendTreeHandler(animator, "Moves", a);

        started.BlendTo(b, 0.5f, false);
        Engine.StepSeconds(0.6f);

        Assert.Equal((0f, 1f), (animator.GetFloat(a), animator.GetFloat(b)));
    }

    [Fact]
    public void WithoutAnAnimator_ItWarnsAndDoesNothing()
    {
        // Opened before the handler is built, so the warning counts whether the constructor or the
        // blend gives it. CurID stays at -1, the value for no current parameter.
        using var log = Log.Capture();

        Assert.Equal(-1, new BlendTreeHandler(null, "Moves").BlendTo(a, 1f, true).CurID);

        Assert.True(log.Contains(LogLevel.Warning, "no animator"));
    }
}
