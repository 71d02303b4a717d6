/*
 * Builds the finish on the track and joins its events to the character, the sounds and the coins.
 * Build sets up the checkered line and the fill, then one marker per multiplier point, and passes
 * the results to Show for the view and confetti and to Wire for the listeners. From then on events
 * drive it: entering the line's volume calls the character's finish handler, and the end of the
 * fill celebrates the reached point and publishes the reward. fill.points, multipliers, marks and
 * colors share one index, so they must be filled in the same order.
 */
using System.Globalization;
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Finish;

using Color = Vantorel.Engine.Color;

/// <summary>The finish line, the fill zone after it with its marked multiplier points, and its colours.</summary>
internal static class FinishBuild
{
    private static readonly int cheerId = Engine.Animation.Animator.StringToHash("Cheer");

    private static readonly Color[] pointColors =
    [
        new(0.35f, 0.7f, 1f), new(0.3f, 0.9f, 0.6f), new(1f, 0.85f, 0.25f), new(1f, 0.55f, 0.2f), new(0.95f, 0.3f, 0.55f),
    ];

    private static readonly Color[] confettiColors =
    [
        new(1f, 0.3f, 0.35f), new(1f, 0.85f, 0.2f), new(0.3f, 0.85f, 1f), new(0.45f, 1f, 0.45f), new(0.9f, 0.45f, 1f),
    ];

    /// <summary>The finish of <paramref name="finish"/> on the road: the character that reaches its line starts the fill, and the fill's end pays the reward.</summary>
    public static FinishParts Build(TrackParts track, FinishData finish, CharacterParts character, GameAssets assets)
    {
        var width = track.Data.Width;
        var multipliers = new List<float>(finish.Points.Count);
        var marks = new List<Transform>(finish.Points.Count);
        var colors = new List<Color>(finish.Points.Count);
        var line = track.Place("finish", finish.At);
        for (var i = 0; i < 9; i++)
        {
            // Nine tiles span the track, centred on it: at width 9 their middles run from -4 to 4.
            // Even tiles are white, so both outer ones are.
            Shape(line.Transform, PrimitiveShape.Cube, "square", new Vector3(((i + 0.5f) / 9f * width) - (width / 2f), 0.03f, 0f), new Vector3(width / 9f, 0.06f, 1.5f), i % 2 == 0 ? Color.White : new Color(0.1f, 0.1f, 0.1f));
        }

        Shape(line.Transform, PrimitiveShape.Cube, "banner", new Vector3(0f, 5.2f, 0f), new Vector3(width + 1f, 1.2f, 0.3f), new Color(0.15f, 0.2f, 0.35f));
        // Takes the values -1 and 1, one pole a side; half a unit beyond the track's edge puts
        // them at the ends of the banner, which is one unit wider than the track.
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
        // Putting both points in one place gives the line no length until the end point moves; the
        // character's walk in FinishShow follows this end point.
        fill.endPoint.LocalPosition = fill.startPoint.LocalPosition;

        for (var i = 0; i < finish.Points.Count; i++)
        {
            var point = finish.Points[i];
            // The percentage is a share of the fill zone: 40 in a zone of 30 units stands 12 units
            // past the line.
            var along = finish.Length * point.Percent / 100f;
            var marker = track.Place("x" + point.Multiplier.ToString(CultureInfo.InvariantCulture), finish.At + along);
            // The sixth and later points keep the last colour, so a long list does not run past
            // the array.
            var color = pointColors[Math.Min(i, pointColors.Length - 1)];
            Shape(marker.Transform, PrimitiveShape.Cube, "stripe", new Vector3(0f, 0.04f, 0f), new Vector3(width, 0.08f, 0.8f), color);
            Label(marker.Transform, "multiplier", new Vector3(0f, 1.6f, 0f), "x" + point.Multiplier.ToString(CultureInfo.InvariantCulture), 1.3f, color);
            var target = new SceneObject("fill point", marker.Transform);
            target.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            fill.points.Add(new FinishFillLine.PointPercent { point = target.Transform, percent = point.Percent });
            multipliers.Add(point.Multiplier);
            marks.Add(marker.Transform);
            colors.Add(color);
        }

        // Reaches one unit past each edge of the track, so a character crossing at the very edge
        // still meets it.
        var volume = Volume(line, new Vector3(0f, 1.5f, 0f), new Vector3(width + 2f, 4f, 1f), LevelTags.Player);
        // Must follow the loop, since the show takes the last mark as the ladder's end.
        var show = Show(line, fill, character, marks);
        var parts = new FinishParts(fill, multipliers, volume, show);
        Wire(parts, finish.Reward, character, marks, colors, assets);
        return parts;
    }

    /// <summary>The walk down the line, the view's two points, the big multiplier and the confetti.</summary>
    private static FinishShow Show(SceneObject line, FinishFillLine fill, CharacterParts character, List<Transform> marks)
    {
        var show = line.AddComponent<FinishShow>();
        show.fill = fill;
        show.character = character.Root.Transform;
        show.ladderEnd = marks.Count > 0 ? marks[^1] : fill.startPoint;
        show.follow = new SceneObject("finish view follow", line.Transform).Transform;
        show.look = new SceneObject("finish view look", line.Transform).Transform;
        show.reachedLabel = Label(line.Transform, "reached multiplier", Vector3.Zero, "", 3.4f, Color.White);
        show.reachedLabel.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        // Stays hidden with empty text until Celebrate fills it in and activates it.
        show.reachedLabel.SceneObject.SetActive(false);
        foreach (var color in confettiColors)
        {
            var burst = new SceneObject("confetti", line.Transform).AddComponent<ParticleSystem>();
            burst.PlayOnEnable = false;
            burst.Looping = false;
            burst.Duration = 0.2f;
            // With no steady stream and no start on enable, the 36 pieces wait for Celebrate to
            // call Play.
            burst.EmissionRate = 0f;
            burst.BurstCount = 36;
            burst.Lifetime = 1.8f;
            burst.StartSpeed = 11f;
            burst.StartSize = 0.4f;
            burst.EndSizeScale = 0.6f;
            burst.Gravity = 1.2f;
            burst.Shape = ParticleShape.Cone;
            burst.ConeAngle = 40f;
            burst.ShapeRadius = 1.5f;
            burst.StartColor = color;
            burst.EndColor = color with { A = 0f };
            // A quarter turn back about X carries local +Z to +Y, so a cone that opens along Z
            // sprays upwards.
            burst.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
            show.confetti.Add(burst);
        }

        return show;
    }

    private static void Wire(FinishParts finish, int reward, CharacterParts character, List<Transform> marks, List<Color> colors, GameAssets assets)
    {
        var (fill, multipliers, line, show) = finish;
        line.actionOnTriggerEnter!.AddListener(character.Finishing.HandleFinish);
        Sounds.FillTicker.Add(fill, assets.fillPointReached);
        fill.onEnded!.AddListener(() =>
        {
            var reached = Math.Clamp(fill.ReachedPoint, 0, multipliers.Count - 1);
            if (multipliers.Count > 0)
            {
                // One index picks the mark, the text and the colour; the invariant culture keeps
                // the decimal point, so 2.5 shows as "x2.5!" in every locale.
                show.Celebrate(marks[reached], "x" + multipliers[reached].ToString(CultureInfo.InvariantCulture) + "!", colors[reached]);
            }

            character.Animator.SetFloat(cheerId, 1f);
            // The base reward goes to the manager unmultiplied, before the multiplier is published
            // as a value of its own; completion is announced last, after both.
            assets.CurrencyManager.SetFinishCoins(reward);
            assets.finishCoinsReceived.SetValueAndPublish(multipliers.Count > 0 ? multipliers[reached] : 1f);
            assets.levelCompleted.Publish();
        });
    }
}
