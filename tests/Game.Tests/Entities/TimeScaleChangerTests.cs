/*
 * Checks that a changer eases the engine's time scale to a target, holds it, and eases it back to
 * 1, or holds it until Revert when set permanent. Each test makes a changer on an object called
 * Gate, starts it with ChangeTimeScale, steps the engine by seconds and reads the shared
 * Engine.TimeScale. The step lengths are chosen to land inside or beyond a given phase, so they
 * depend on the default durations.
 */
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Entities;

public sealed class TimeScaleChangerTests : EngineTest
{
    [Fact]
    public void WithTheDefaults_ItEasesToAHalf_HoldsOnRealTime_AndEasesBackToOne()
    {
        var changer = Changer();

        changer.ChangeTimeScale();
        Engine.StepSeconds(0.25f);
        Assert.Equal(0.5f, Engine.TimeScale);

        // The revert starts 0.701 s of real time after the call.
        Engine.StepSeconds(0.433f);
        Assert.Equal(0.5f, Engine.TimeScale);
        Engine.StepSeconds(0.05f);
        Assert.InRange(Engine.TimeScale, 0.5001f, 0.999f);
        Engine.StepSeconds(0.2f);
        Assert.Equal(1f, Engine.TimeScale);
    }

    [Fact]
    public void WithDebug_ItLogsTheChangeTheRevertAndTheEnd()
    {
        using var log = Log.Capture();
        var changer = Changer();
        changer.debug = true;

        changer.ChangeTimeScale();
        Engine.StepSeconds(1.2f);

        Assert.Equal(["TimeScale = 0.5 --- Gate", "Reverting timeScale --- Gate", "Timescale = 1 --- Gate"], log.Of(LogLevel.Info).Select(e => e.Message));
    }

    [Fact]
    public void Permanent_HoldsUntilRevert()
    {
        var changer = Changer();
        changer.setPermanent = true;
        changer.targetScale = 0f;

        changer.ChangeTimeScale();
        Engine.StepSeconds(3f);
        Assert.Equal(0f, Engine.TimeScale);

        changer.Revert();
        // At a scale of 0 game time stands still, so the return to 1 has to run on real time.
        Engine.StepSeconds(0.25f);
        Assert.Equal(1f, Engine.TimeScale);
    }

    [Fact]
    public void WithoutDebug_ItLogsNothing()
    {
        using var log = Log.Capture();
        var changer = Changer();

        changer.ChangeTimeScale();
        Engine.StepSeconds(1.2f);

        Assert.Empty(log.Of(LogLevel.Info));
    }

    [Fact]
    public void RevertDuringASlowChange_StopsTheChange_SoTheScaleEndsAtOne()
    {
        var changer = Changer();
        changer.setPermanent = true;
        // The change would last 1 s and is reverted after 0.1 s. The check comes 1.5 s later, when
        // a change left running would have pulled the scale back to its target.
        changer.setTime = 1f;
        changer.ChangeTimeScale();
        Engine.StepSeconds(0.1f);

        changer.Revert();
        Engine.StepSeconds(1.5f);

        Assert.Equal(1f, Engine.TimeScale);
    }

    /// <summary>
    /// Either condition is enough to block the change.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhileDisabledOrInactive_AChangeDoesNothing(bool enabled, bool active)
    {
        var changer = Changer();
        changer.Enabled = enabled;
        changer.SceneObject.SetActive(active);

        changer.ChangeTimeScale();
        Engine.StepSeconds(0.3f);

        Assert.Equal(1f, Engine.TimeScale);
    }

    [Fact]
    public void WithReducedMotion_AChangeLeavesTheGameAtFullSpeed()
    {
        var changer = Changer();
        changer.reducedMotion = new BoolVariable { value = true };

        changer.ChangeTimeScale();
        Engine.StepSeconds(0.3f);

        Assert.Equal(1f, Engine.TimeScale);
    }

    [Fact]
    public void RevertDuringTheHold_ReturnsAtOnce_AndTheScheduledRevertChangesNothingVisible()
    {
        var changer = Changer();
        changer.ChangeTimeScale();
        Engine.StepSeconds(0.3f);

        changer.Revert();
        Engine.StepSeconds(0.25f);
        Assert.Equal(1f, Engine.TimeScale);
        // The early return is over by 0.55 s. This step runs to 1.05 s, past the revert scheduled
        // for 0.701 s.
        Engine.StepSeconds(0.5f);

        Assert.Equal(1f, Engine.TimeScale);
    }

    [Fact]
    public void DestroyedDuringTheHold_TheScaleStaysWhereItIs()
    {
        var changer = Changer();
        changer.ChangeTimeScale();
        Engine.StepSeconds(0.3f);

        Engine.Scene.Destroy(changer.SceneObject);
        Engine.StepSeconds(1f);

        // Destruction drops the pending revert and does not restore the scale, so it stays at the
        // target of 0.5.
        Assert.Equal(0.5f, Engine.TimeScale);
    }

    private TimeScaleChanger Changer() => Engine.Scene.Create("Gate").AddComponent<TimeScaleChanger>();
}
