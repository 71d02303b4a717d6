/*
 * Builds the charge gates and wires what passing them does. For each entry Build calls Gate for
 * the visible parts and the trigger volume, Wire for the listener, then Slide or Time when the
 * data asks for motion. GateParts carries the result between these steps: its volume raises the
 * event that changes the charge, while Home and Right give Slide its path. The drawn parts hang
 * under a look object apart from the volume, so effects can scale them alone.
 */
using System.Globalization;
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Gates;

using Color = Vantorel.Engine.Color;

/// <summary>The charge gates: a good one is a green arch with round posts and a plus; a bad one is a red frame with square posts, spikes and a minus.</summary>
internal static partial class GateBuild
{
    private static readonly Color goodColor = new(0.2f, 0.85f, 0.45f);
    private static readonly Color badColor = new(0.92f, 0.22f, 0.22f);

    /// <summary>Every gate of <paramref name="gates"/> on the road, each changing the character's charge as it is passed.</summary>
    public static IReadOnlyList<GateParts> Build(TrackParts track, IReadOnlyList<GateData> gates, CharacterParts character, GameAssets assets)
    {
        var built = new List<GateParts>(gates.Count);
        foreach (var data in gates)
        {
            var gate = Gate(track, data);
            Wire(gate, character, assets);
            // The notes in GateFields rule out a slide and a timer on one gate; with neither, the
            // gate stands still and open.
            if (data.Slide is { } slide)
            {
                Slide(gate, slide);
            }

            if (data.Timer is { } timer)
            {
                Time(gate, timer);
            }

            built.Add(gate);
        }

        return built;
    }

    private static GateParts Gate(TrackParts track, GateData data)
    {
        var (amount, width, at) = (data.Amount, data.Width, data.At);
        var good = amount > 0;
        var color = good ? goodColor : badColor;
        var x = track.Data.LaneX(data.Side);
        var gate = track.Place((good ? "good" : "bad") + " gate " + at.ToString(CultureInfo.InvariantCulture), at, x);
        var look = new SceneObject("look", gate.Transform);
        var panel = Shape(look.Transform, PrimitiveShape.Cube, "panel", new Vector3(0f, 1.6f, 0f), new Vector3(width, 3.2f, 0.15f), color.WithAlpha(0.35f));
        // The panel's alpha of 0.35 needs blending to let the road show through.
        panel.GetComponent<MeshRenderer>()!.SharedMaterial!.BlendMode = BlendMode.Transparent;
        var post = good ? PrimitiveShape.Cylinder : PrimitiveShape.Cube;
        for (var end = -1; end <= 1; end += 2)
        {
            var postX = end * width / 2f;
            Shape(look.Transform, post, "post", new Vector3(postX, 1.7f, 0f), new Vector3(0.35f, good ? 1.7f : 3.4f, 0.35f), color);
            if (good)
            {
                Shape(look.Transform, PrimitiveShape.Sphere, "knob", new Vector3(postX, 3.6f, 0f), new Vector3(0.6f), Color.White);
            }
        }

        if (good)
        {
            Shape(look.Transform, PrimitiveShape.Cube, "arch", new Vector3(0f, 3.4f, 0f), new Vector3(width, 0.3f, 0.3f), color);
        }
        else
        {
            for (var i = 0; i < 4; i++)
            {
                // The spikes sit in the middles of four equal parts: at width 6 they stand at
                // -2.25, -0.75, 0.75 and 2.25.
                var spike = Shape(look.Transform, PrimitiveShape.Cube, "spike", new Vector3(((i + 0.5f) / 4f * width) - (width / 2f), 3.5f, 0f), new Vector3(0.5f, 0.5f, 0.2f), color);
                spike.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 45f);
            }
        }

        // The sign is written in front, so Abs drops the number's own: -10 shows one minus, not
        // two.
        var sign = Label(look.Transform, "amount", new Vector3(0f, 1.8f, 0f), (good ? "+" : "\u2212") + Math.Abs(amount).ToString(CultureInfo.InvariantCulture), 1.8f, good ? new Color(0.8f, 1f, 0.85f) : new Color(1f, 0.8f, 0.8f));
        var volume = Volume(gate, new Vector3(0f, 1.5f, 0f), new Vector3(width, 3f, 2f), LevelTags.Player);
        var pose = track.Walk.PoseAt(at);
        // The difference of two points one unit apart across the track gives the gate's right
        // direction there, so a slide by 4 ends at Home plus four times it.
        return new GateParts(data, gate, look.Transform, panel, sign, volume, gate.Transform.LocalPosition, pose.Across(x + 1f) - pose.Across(x));
    }

    private static void Wire(GateParts gate, CharacterParts character, GameAssets assets)
    {
        var (data, _, look, panel, sign, volume, _, _) = gate;
        var amount = data.Amount;
        var message = amount > 0 ? assets.goodGatePassed : assets.badGatePassed;
        volume.actionOnTriggerEnter!.AddListener(() =>
        {
            // The charge is changed before the message goes out, so the message tells of a gate
            // already applied.
            character.Charging.ChangeCharge(amount);
            message.Publish();
            look.PunchScale(new Vector3(0.25f), 0.35f).SetTarget(look);
            // The alpha falls from 0.35 to 0.05 and is not raised again here, so a passed gate
            // stays faint.
            panel.GetComponent<MeshRenderer>()!.Material.TweenAlpha(0.05f, 0.4f).SetTarget(look);
            sign.Transform.PunchScale(new Vector3(0.6f), 0.4f).SetTarget(look);
        });
    }
}
