/*
 * Builds the charge gates and coins that stand along the road. Each is an object with a child
 * called look, which holds what is seen, and a trigger volume made on the object itself. WireGate
 * and WireCoin then add what happens on a pass; they animate the look and its children, so the
 * volume keeps its size and place. CoinAt dresses a single coin for both CoinLine and the spill of
 * a cleared wall.
 */
using System.Globalization;
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

// What stands along the road: charge gates and coin lines.
internal sealed partial class LevelBuilder
{
    private static readonly Color goodColor = new(0.2f, 0.85f, 0.45f);
    private static readonly Color badColor = new(0.92f, 0.22f, 0.22f);
    private static readonly Color coinColor = new(1f, 0.82f, 0.18f);
    private static readonly Sprite coinSprite = new("coin", SpriteShape.Circle, new Color(1f, 0.85f, 0.2f)) { Symbol = "$" };

    /// <summary>A charge gate: a good one is a green arch with round posts and a plus; a bad one is a red frame with square posts, spikes and a minus.</summary>
    private void Gate(int amount, Side side, float at, float width)
    {
        // Zero would count as bad; WireGate splits on the same test, so look and message agree.
        var good = amount > 0;
        var color = good ? goodColor : badColor;
        var gate = Place((good ? "good" : "bad") + " gate " + at.ToString(CultureInfo.InvariantCulture), at, data.Track.LaneX(side));
        var look = new SceneObject("look", gate.Transform);
        var panel = Shape(look.Transform, PrimitiveShape.Cube, "panel", new Vector3(0f, 1.6f, 0f), new Vector3(width, 3.2f, 0.15f), color.WithAlpha(0.35f));
        // The panel's alpha of 0.35 needs transparent blending to show; WireGate later fades it to
        // 0.05.
        panel.GetComponent<MeshRenderer>()!.SharedMaterial!.BlendMode = BlendMode.Transparent;
        var post = good ? PrimitiveShape.Cylinder : PrimitiveShape.Cube;
        for (var end = -1; end <= 1; end += 2)
        {
            // The posts stand centred on the panel's two ends: a width of 4 puts them at -2 and 2.
            var x = end * width / 2f;
            // The cylinder gets half the cube's height scale, which matches a cylinder mesh two
            // units tall; both posts are centred at 1.7.
            Shape(look.Transform, post, "post", new Vector3(x, 1.7f, 0f), new Vector3(0.35f, good ? 1.7f : 3.4f, 0.35f), color);
            if (good)
            {
                Shape(look.Transform, PrimitiveShape.Sphere, "knob", new Vector3(x, 3.6f, 0f), new Vector3(0.6f), Color.White);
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
                // Each spike sits in the middle of its quarter of the width: for a width of 4 they
                // stand at -1.5, -0.5, 0.5 and 1.5. The turn of 45 degrees below sets a corner
                // upwards.
                var spike = Shape(look.Transform, PrimitiveShape.Cube, "spike", new Vector3(((i + 0.5f) / 4f * width) - (width / 2f), 3.5f, 0f), new Vector3(0.5f, 0.5f, 0.2f), color);
                spike.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 45f);
            }
        }

        var sign = Label(look.Transform, "amount", new Vector3(0f, 1.8f, 0f), (good ? "+" : "\u2212") + Math.Abs(amount).ToString(CultureInfo.InvariantCulture), 1.8f, good ? new Color(0.8f, 1f, 0.85f) : new Color(1f, 0.8f, 0.8f));
        var volume = Volume(gate, new Vector3(0f, 1.5f, 0f), new Vector3(width, 3f, 2f), PlayerTag);
        WireGate(volume, amount, look.Transform, panel, sign);
    }

    /// <summary>A line of coins, one unit each, spinning above the road.</summary>
    private void CoinLine(CoinLineData line)
    {
        var x = data.Track.LaneX(line.Side);
        for (var i = 0; i < line.Count; i++)
        {
            // The line's own CoinAt gives the distance along the road; the outer CoinAt turns the
            // placed object into a coin.
            CoinAt(Place("coin", line.CoinAt(i), x));
        }
    }

    /// <summary>Makes <paramref name="coin"/> a coin: a spinning gold disc with the volume that collects it.</summary>
    private void CoinAt(SceneObject coin)
    {
        var look = new SceneObject("look", coin.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = coinSprite;
        sprite.Color = coinColor;
        sprite.Size = new Vector2(0.75f);
        sprite.Billboard = true;
        // The volume is wider than the 0.75 sprite, so a character passing slightly to one side
        // still collects the coin.
        var volume = Volume(coin, new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2.5f, 1.6f), PlayerTag);
        WireCoin(volume, look);
    }
}
