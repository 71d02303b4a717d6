using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Walls;

/// <summary>A wall's events: a charge that hits it, the character that reaches it, and what a cleared or a standing wall does then.</summary>
internal static class WallWiring
{
    private static readonly int fallId = Engine.Animation.Animator.StringToHash("Fall");

    /// <summary>Wires <paramref name="obstacle"/>: charges caught by <paramref name="hits"/> wear it down, and the character at <paramref name="arrival"/> passes it or fails the run.</summary>
    public static void Wire(Obstacle obstacle, TriggerObject hits, TriggerObject arrival, WallBurst burst, CharacterParts character, LevelRun run, GameAssets assets)
    {
        var (_, _, controls, charging, _, animator, _) = character;
        var startPercent = obstacle.percent;
        hits.actionOnTriggerEnter!.AddListener(() =>
        {
            obstacle.DecreasePercent(assets.launchedCharge);
            assets.obstacleHit.Publish();
            if (obstacle.percent > 0f)
            {
                burst.Bricks.Transform.PunchScale(new Vector3(0.08f, 0.15f, 0.08f), 0.3f).SetTarget(burst.Bricks.Transform);
            }
            else
            {
                LaunchLesson.Learn(obstacle.Engine.Preferences);
            }

            obstacle.percentText?.Transform.PunchScale(new Vector3(0.5f), 0.35f).SetTarget(obstacle);
        });
        arrival.actionOnTriggerEnter!.AddListener(obstacle.HandlePlayerEnter);

        // A cleared wall bursts at once, so the road ahead opens while the character is still on its way.
        obstacle.onZeroPercent!.AddListener(() =>
        {
            Tween.KillTweensOf(burst.Bricks.Transform);
            burst.Bricks.Transform.LocalScale = Vector3.One;
            burst.Burst();
            obstacle.percentText?.TweenColor(new Engine.Color(0.5f, 1f, 0.6f), 0.2f).SetTarget(obstacle);
            obstacle.percentText?.Transform.TweenLocalScale(0f, 0.5f).SetDelay(0.4f).SetEase(Ease.InBack).SetTarget(obstacle);
        });
        obstacle.onPlayerSuccess!.AddListener(() =>
        {
            character.Shout("Great!", new Engine.Color(0.55f, 1f, 0.6f));
            assets.obstaclePassed.Publish();
        });
        obstacle.onPlayerFail!.AddListener(controls.HandleDeath);
        obstacle.onPlayerFail.AddListener(() =>
        {
            // The stopped character can brush the wall's volume again; a run fails once.
            if (!run.Fail())
            {
                return;
            }

            // Read before the device is switched off: the finger and the charge as the character reached the wall.
            var miss = WallMiss.Of(obstacle.Engine.Input.PointerHeld, charging.charge, startPercent, obstacle.percent);
            charging.Enabled = false;
            animator.SetFloat(fallId, 1f);
            character.Shout(miss.Shout, new Engine.Color(1f, 0.45f, 0.4f));
            assets.wallMissed.Value = miss;
            assets.levelFailed.Publish();
        });
    }
}
