using System.Globalization;
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Content.Data;
using Vantorel.Content.Levels.Character;
using Vantorel.Content.Levels.Track;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Finish;

using Color = Vantorel.Engine.Color;

/// <summary>The finish line, the fill zone after it with its marked multiplier points, and its colours.</summary>
internal static class FinishBuild
{
    private static readonly Color[] pointColors =
    [
        new(0.35f, 0.7f, 1f), new(0.3f, 0.9f, 0.6f), new(1f, 0.85f, 0.25f), new(1f, 0.55f, 0.2f), new(0.95f, 0.3f, 0.55f),
    ];

    /// <summary>The finish of <paramref name="finish"/> on the road: the character that reaches its line starts the fill, and the fill's end pays the reward.</summary>
    public static FinishParts Build(TrackParts track, FinishData finish, CharacterParts character, GameAssets assets)
    {
        var width = track.Data.Width;
        var multipliers = new List<float>(finish.Points.Count);
        var line = track.Place("finish", finish.At);
        for (var i = 0; i < 9; i++)
        {
            Shape(line.Transform, PrimitiveShape.Cube, "square", new Vector3(((i + 0.5f) / 9f * width) - (width / 2f), 0.03f, 0f), new Vector3(width / 9f, 0.06f, 1.5f), i % 2 == 0 ? Color.White : new Color(0.1f, 0.1f, 0.1f));
        }

        Shape(line.Transform, PrimitiveShape.Cube, "banner", new Vector3(0f, 5.2f, 0f), new Vector3(width + 1f, 1.2f, 0.3f), new Color(0.15f, 0.2f, 0.35f));
        for (var end = -1; end <= 1; end += 2)
        {
            Shape(line.Transform, PrimitiveShape.Cylinder, "pole", new Vector3(end * ((width / 2f) + 0.5f), 2.9f, 0f), new Vector3(0.4f, 2.9f, 0.4f), Color.White);
        }

        Label(line.Transform, "finish label", new Vector3(0f, 5.2f, -0.3f), "FINISH", 1.1f, Color.White);

        var fill = line.AddComponent<FinishFillLine>();
        fill.fillTime = 1.5f;
        fill.charge = assets.currentCharge;
        var drawn = new SceneObject("fill line", line.Transform).AddComponent<LineRenderer>();
        drawn.Width = 0.9f;
        drawn.StartColor = new Color(0.4f, 1f, 0.6f);
        drawn.EndColor = new Color(1f, 0.9f, 0.3f);
        fill.line = drawn;
        fill.startPoint = new SceneObject("fill start", line.Transform).Transform;
        fill.startPoint.LocalPosition = new Vector3(0f, 0.2f, 1f);
        fill.endPoint = new SceneObject("fill end", line.Transform).Transform;
        fill.endPoint.LocalPosition = fill.startPoint.LocalPosition;

        for (var i = 0; i < finish.Points.Count; i++)
        {
            var point = finish.Points[i];
            var along = finish.Length * point.Percent / 100f;
            var marker = track.Place("x" + point.Multiplier.ToString(CultureInfo.InvariantCulture), finish.At + along);
            var color = pointColors[Math.Min(i, pointColors.Length - 1)];
            Shape(marker.Transform, PrimitiveShape.Cube, "stripe", new Vector3(0f, 0.04f, 0f), new Vector3(width, 0.08f, 0.8f), color);
            Label(marker.Transform, "multiplier", new Vector3(0f, 1.6f, 0f), "x" + point.Multiplier.ToString(CultureInfo.InvariantCulture), 1.3f, color);
            var target = new SceneObject("fill point", marker.Transform);
            target.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            fill.points.Add(new FinishFillLine.PointPercent { point = target.Transform, percent = point.Percent });
            multipliers.Add(point.Multiplier);
        }

        var volume = Volume(line, new Vector3(0f, 1.5f, 0f), new Vector3(width + 2f, 4f, 1f), LevelTags.Player);
        var parts = new FinishParts(fill, multipliers, volume);
        Wire(parts, finish.Reward, character, assets);
        return parts;
    }

    private static void Wire(FinishParts finish, int reward, CharacterParts character, GameAssets assets)
    {
        var (fill, multipliers, line) = finish;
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
}
