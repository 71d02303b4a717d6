/*
 * Plays two whole mouse runs on a RunLevel, one through the good gate to the end of the fill and
 * one through the bad gate to a stop at the obstacle. Both drag to a side, release behind the
 * gates, let the level run on and then check the events and the final state.
 */
using Vantorel.Engine.Logging;

namespace Vantorel.Tests.Scenarios;

public sealed class RunScenarioTests : EngineTest
{
    [Fact]
    public void SteeringThroughTheGoodGate_ChargesEnoughToClearTheObstacle_AndTheFillEnds()
    {
        using var log = Log.Capture();
        var level = new RunLevel(Engine);
        level.Start();

        Engine.StepSeconds(0.2f);
        level.Drag(240f);
        level.RunUntilCharacterAt(RunLevel.GateZ + 2f);
        level.Release();
        // Releasing does not spend the charge: 10 + 60 is still there until the obstacle and the
        // finish take it.
        Assert.Equal(70f, level.Charging.charge);
        Assert.Equal(RunLevel.GateX, level.Controls.CurX, 0);

        level.RunUntilCharacterAt(RunLevel.FinishZ + 1f);
        Engine.StepSeconds(2f);

        Assert.Equal(0f, level.Obstacle.percent);
        Assert.Equal(["good gate", "launch 70", "obstacle passed", "finish", "fill ended x3"], level.Events);
        Assert.Equal(3, level.Multiplier);
        Assert.Equal(0f, level.Charging.charge);
        Assert.False(level.Controls.Enabled);
        Assert.Empty(log.Of(LogLevel.Error));
    }

    [Fact]
    public void TooLittleCharge_LeavesTheObstacleStanding_AndTheRunFails()
    {
        var level = new RunLevel(Engine);
        level.Start();

        Engine.StepSeconds(0.2f);
        level.Drag(-240f);
        level.RunUntilCharacterAt(RunLevel.GateZ + 2f);
        level.Release();
        // 10 - 30 would be -20, so this also pins that the charge stops at zero.
        Assert.Equal(0f, level.Charging.charge);

        // The character never gets to z 131 here, so the call runs through all of its 600 frames.
        level.RunUntilCharacterAt(RunLevel.FinishZ + 1f, seconds: 10f);

        Assert.Equal(20f, level.Obstacle.percent);
        Assert.Equal(["bad gate", "launch 0", "obstacle failed"], level.Events);
        Assert.False(level.Controls.Enabled);
        Assert.InRange(level.Character.Transform.Position.Z, RunLevel.ObstacleZ - 5f, RunLevel.ObstacleZ + 1f);
        Assert.Equal(0, level.Multiplier);
    }
}
