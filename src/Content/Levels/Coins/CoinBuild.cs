using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Coins;

using Color = Vantorel.Engine.Color;

/// <summary>The coins: lines and arcs of spinning gold discs above the road, one unit each, that the character collects by running through them.</summary>
internal static class CoinBuild
{
    private static readonly Color coinColor = new(1f, 0.82f, 0.18f);
    private static readonly Sprite coinSprite = new("coin", SpriteShape.Circle, new Color(1f, 0.85f, 0.2f)) { Symbol = "$" };

    /// <summary>Every coin of every line of <paramref name="lines"/> on the road.</summary>
    public static IReadOnlyList<TriggerObject> Build(TrackParts track, IReadOnlyList<CoinLineData> lines, GameAssets assets)
    {
        var coins = new List<TriggerObject>();
        foreach (var line in lines)
        {
            var x = track.Data.LaneX(line.Side);
            for (var i = 0; i < line.Count; i++)
            {
                coins.Add(Coin(track.Place("coin", line.CoinAt(i), line.CoinX(x, i)), assets));
            }
        }

        return coins;
    }

    /// <summary>Makes <paramref name="coin"/> a coin: a spinning gold disc with the volume that collects it.</summary>
    public static TriggerObject Coin(SceneObject coin, GameAssets assets)
    {
        var look = new SceneObject("look", coin.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = coinSprite;
        sprite.Color = coinColor;
        sprite.Size = new Vector2(0.75f);
        sprite.Billboard = true;
        var volume = Volume(coin, new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2.5f, 1.6f), LevelTags.Player);
        volume.actionOnTriggerEnter!.AddListener(() =>
        {
            assets.collectedCurrency.SetValueAndPublish(1f);
            var spun = look.Transform;
            spun.TweenLocalY(spun.LocalPosition.Y + 2f, 0.25f).SetTarget(spun);
            spun.TweenLocalScale(0f, 0.25f).SetEase(Ease.InBack).SetTarget(spun);
        });
        return volume;
    }
}
