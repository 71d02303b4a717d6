using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Entities;
using Vantorel.Utility;

namespace Vantorel.Content.Levels.Walls;

/// <summary>What a cleared wall adds when its data asks: slow motion on a close call and coins that spill out of it.</summary>
internal static class WallScript
{
    private const float CloseCall = 45f;

    /// <summary>What a cleared wall adds when its data asks: slow motion when the character is close, and a spill of coins.</summary>
    /// <remarks>A close call is a wall cleared with the character less than 45 units (a little over two seconds) away.</remarks>
    public static void Script(ObstacleData placed, Obstacle obstacle, float finishAt, GameAssets assets)
    {
        if (placed.SlowMotion)
        {
            var slow = obstacle.SceneObject.AddComponent<TimeScaleChanger>();
            slow.targetScale = 0.3f;
            slow.setTime = 0.1f;
            slow.setFor = 0.6f;
            slow.revertTime = 0.3f;
            slow.reducedMotion = assets.reducedMotion; // comfort hook: reduced motion skips the slow motion
            obstacle.onZeroPercent!.AddListener(() =>
            {
                var walked = assets.runProgress.Value * finishAt;
                if (placed.At - walked < CloseCall)
                {
                    slow.ChangeTimeScale();
                }
            });
        }

        if (placed.Coins > 0)
        {
            var spawner = new SceneObject("coin spill", obstacle.Transform).AddComponent<Spawner>();
            spawner.parent = spawner.Transform;
            spawner.objects = [SpilledCoins(placed.Coins, assets)];
            obstacle.onZeroPercent!.AddListener(spawner.Spawn);
        }
    }

    /// <summary>A short line of coins beyond the wall, each rising out of the road as it appears.</summary>
    private static ObjectTemplate SpilledCoins(int count, GameAssets assets) => new("spilled coins", spill =>
    {
        for (var i = 0; i < count; i++)
        {
            var coin = new SceneObject("coin", spill.Transform);
            coin.Transform.LocalPosition = new Vector3(0f, 0f, 4f + (i * 3.5f));
            CoinBuild.Coin(coin, assets);
        }
    });
}
