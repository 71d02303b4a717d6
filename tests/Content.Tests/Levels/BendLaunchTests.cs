/*
 * Runs the bot through a one-level game whose only wall stands on a bend, and checks that a charge
 * released on the straight before it still reaches the wall. The test writes its own content
 * folder, boots the game on it and steps the engine until the hit. It then follows that same level
 * to bricks at rest and a completed run.
 */
using Vantorel.Content.Levels.Walls;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Engine.Physics;
using Vantorel.Entities;

namespace Vantorel.Content.Tests.Levels;

public sealed class BendLaunchTests : GameRun
{
    // A wall three quarters of the way round a right-hand bend: a charge flying straight from the start passes wide of it.
    private const string Bend = """
        name: Bend
        startCharge: 30
        track:
          segments:
            - { kind: straight, length: 60 }
            - { kind: turn, angle: 90, radius: 40 }
            - { kind: straight, length: 200 }
        obstacles:
          - { at: 107, percent: 30 }
        finish:
          at: 280

        """;

    [Fact]
    public void AChargeReleasedBeforeAWallOnABend_HitsIt_AndTheBricksAreAtRestSoonAfter()
    {
        var content = Path.Combine(NewDataFolder(), "content");
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        File.WriteAllText(Path.Combine(content, "game.yaml"), "loopFromLevel: 0\n");
        File.WriteAllText(Path.Combine(content, "levels", "bend.yaml"), Bend);
        var game = Boot(new GameOptions { Bot = true }, content: content);
        // The counters are set up before the engine steps, so the single launch asserted below
        // covers the whole run up to the hit.
        var launches = Count(game.Assets.chargeLaunched);
        var hits = Count(game.Assets.obstacleHit);

        Assert.True(RunUntil(Engine, () => hits() > 0, 30f));
        var level = game.Assets.levelInstance.Value!;
        var wall = level.GetComponentInChildren<Obstacle>(includeInactive: true)!;
        // Progress is a share of the way to the finish at 280, so this gives track units; 0.2
        // would be 56, still on the 60-unit straight.
        var walked = game.Assets.runProgress.Value * 280f;

        Assert.Equal(1, launches());
        Assert.Equal(0f, wall.percent);
        Assert.True(walked < 60f, $"the charge should leave before the bend, not at {walked}");

        var settler = level.GetComponentInChildren<BrickSettler>(includeInactive: true)!;
        Assert.True(RunUntil(Engine, () => settler.Settled, 4f));
        // A brick counts as at rest when it is kinematic or its object is switched off.
        Assert.All(settler.bodies, body => Assert.True(body!.IsKinematic || !body.SceneObject.ActiveInHierarchy));
        Assert.True(RunUntil(Engine, () => game.Bot!.LevelsCompleted == 1, 30f));
    }
}
