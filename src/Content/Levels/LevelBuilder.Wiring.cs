using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Levels;

// Every event of a level copy, wired in one place: the road of one level from the start to the finish screen.
internal sealed partial class LevelBuilder
{
    private bool runFailed;
    private static readonly int cheerId = Engine.Animation.Animator.StringToHash("Cheer");
    private static readonly int fallId = Engine.Animation.Animator.StringToHash("Fall");

    /// <summary>The run's start, launches, the charge obstacles hand back, the finish and what it pays.</summary>
    private void WireCharacter()
    {
        var (_, player, controls, charging, finishing, animator, _) = character;
        var aim = character.Root.AddComponent<ChargeAim>();
        aim.start = charging.chargeStartPoint;
        aim.walls = aims;

        // The tap that starts the run switches the player on; the walk and the device wake with it.
        player.onStart!.AddListener(() =>
        {
            assets.CurrencyManager.ResetScore();
            controls.Enabled = true;
            charging.Enabled = true;
            assets.levelStarted.Publish();
        });

        charging.onUp!.AddListener(() =>
        {
            var loaded = charging.charge > 0f;
            charging.ShootCharge();
            if (loaded)
            {
                assets.chargeLaunched.Publish();
            }
        });

        // The device's answers (what an obstacle used comes back to it) stop while the character is switched off.
        character.Root.AddComponent<VariableReceiver>().list.AddRange(assets.CharacterRows.ReceiverRows(charging));

        finishing.onStartFinishing!.AddListener(controls.HandleFinish);
        finishing.onStartFinishing.AddListener(fill.HandleFill);
        finishing.onStartFinishing.AddListener(charging.HandleFinish);
        finishing.onStartFinishing.AddListener(() =>
        {
            charging.Enabled = false;
            if (assets.FinishCamera is { } finishView)
            {
                assets.Cameras?.SetActiveCamera(finishView);
            }
            animator.SetFloat(cheerId, 1f);
            assets.finishReached.Publish();
        });
    }

    private void WireFinish(TriggerObject line, int reward)
    {
        line.actionOnTriggerEnter!.AddListener(character.Finishing.HandleFinish);
        Sounds.FillTicker.Add(fill, assets.fillPointReached);
        fill.onEnded!.AddListener(() =>
        {
            var reached = Math.Clamp(fill.ReachedPoint, 0, multipliers.Count - 1);
            assets.CurrencyManager.SetFinishCoins(reward);
            assets.finishCoinsReceived.SetValueAndPublish(multipliers.Count > 0 ? multipliers[reached] : 1f);
            assets.levelCompleted.Publish();
        });
    }

    private void WireGate(TriggerObject volume, int amount, Transform look, SceneObject panel, Text3D sign)
    {
        var message = amount > 0 ? assets.goodGatePassed : assets.badGatePassed;
        volume.actionOnTriggerEnter!.AddListener(() =>
        {
            character.Charging.ChangeCharge(amount);
            message.Publish();
            look.PunchScale(new Vector3(0.25f), 0.35f).SetTarget(look);
            panel.GetComponent<MeshRenderer>()!.Material.TweenAlpha(0.05f, 0.4f).SetTarget(look);
            sign.Transform.PunchScale(new Vector3(0.6f), 0.4f).SetTarget(look);
        });
    }

    private void WireCoin(TriggerObject volume, SceneObject look)
    {
        volume.actionOnTriggerEnter!.AddListener(() =>
        {
            assets.collectedCurrency.SetValueAndPublish(1f);
            var coin = look.Transform;
            coin.TweenLocalY(coin.LocalPosition.Y + 2f, 0.25f).SetTarget(coin);
            coin.TweenLocalScale(0f, 0.25f).SetEase(Ease.InBack).SetTarget(coin);
        });
    }

    private void WireObstacle(Obstacle obstacle, TriggerObject hits, TriggerObject arrival, WallBurst burst)
    {
        var (_, _, controls, charging, _, animator, shout) = character;
        hits.actionOnTriggerEnter!.AddListener(() =>
        {
            obstacle.DecreasePercent(assets.launchedCharge);
            assets.obstacleHit.Publish();
            if (obstacle.percent > 0f)
            {
                burst.Bricks.Transform.PunchScale(new Vector3(0.08f, 0.15f, 0.08f), 0.3f).SetTarget(burst.Bricks.Transform);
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
            Shout(shout, "Great!", new Engine.Color(0.55f, 1f, 0.6f));
            assets.obstaclePassed.Publish();
        });
        obstacle.onPlayerFail!.AddListener(controls.HandleDeath);
        obstacle.onPlayerFail.AddListener(() =>
        {
            // The stopped character can brush the wall's volume again; a run fails once.
            if (runFailed)
            {
                return;
            }

            runFailed = true;
            charging.Enabled = false;
            animator.SetFloat(fallId, 1f);
            Shout(shout, "Not enough charge!", new Engine.Color(1f, 0.45f, 0.4f));
            assets.levelFailed.Publish();
        });
    }

    /// <summary>Pops a short text up above the character and lets it shrink away a moment later.</summary>
    private static void Shout(Text3D label, string text, Engine.Color color)
    {
        label.Text = text;
        label.Color = color;
        var holder = label.Transform;
        holder.LocalScale = Vector3.Zero;
        holder.TweenLocalScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(label)
            .OnComplete(() => holder.TweenLocalScale(0f, 0.3f).SetDelay(1.2f).SetTarget(label));
    }
}
