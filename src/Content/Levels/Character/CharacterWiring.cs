using Vantorel.Content.Assets;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Levels.Character;

/// <summary>The character's own events, wired once the walls and the finish stand: the run's start, the launches, the charge the walls hand back and the finish.</summary>
internal static class CharacterWiring
{
    /// <summary>Aims the device at <paramref name="walls"/> and wires the run from its start to <paramref name="finish"/>.</summary>
    public static void Wire(CharacterParts character, WallParts walls, FinishParts finish, GameAssets assets)
    {
        var (_, player, controls, charging, finishing, _, _) = character;
        var aim = character.Root.AddComponent<ChargeAim>();
        aim.start = charging.chargeStartPoint;
        aim.walls = walls.Aims;
        LaunchReady.Add(character, walls.Walls);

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

        var fill = finish.Fill;
        finishing.onStartFinishing!.AddListener(controls.HandleFinish);
        finishing.onStartFinishing.AddListener(fill.HandleFill);
        finishing.onStartFinishing.AddListener(charging.HandleFinish);
        finishing.onStartFinishing.AddListener(() =>
        {
            charging.Enabled = false;
            // The character walks on down the line; the finish view follows from behind and above it.
            finish.Show.Begin();
            if (assets.FinishCamera is { } finishView)
            {
                finishView.Follow = finish.Show.follow;
                finishView.LookAt = finish.Show.look;
                assets.Cameras?.SetActiveCamera(finishView);
            }

            assets.finishReached.Publish();
        });
    }
}
