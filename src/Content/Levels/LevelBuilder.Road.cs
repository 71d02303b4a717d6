/*
 * Places the things the character meets or passes on the road: charge gates, coins and scenery.
 * Each gets a holder at a distance along the road and a sideways offset, with its shapes hung
 * below. Gates and coins keep their looks in a child apart from the trigger volume, and the wiring
 * methods receive both. Scenery that is blown away listens to an obstacle, so the obstacles must
 * be built before the props.
 */
using System.Globalization;
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

// What stands along the road: charge gates, coin lines, obstacles and scenery.
internal sealed partial class LevelBuilder
{
    private static readonly Color goodColor = new(0.2f, 0.85f, 0.45f);
    private static readonly Color badColor = new(0.92f, 0.22f, 0.22f);
    private static readonly Color coinColor = new(1f, 0.82f, 0.18f);
    /// <summary>
    /// One sprite shared by all coins; size and tint are set on each renderer.
    /// </summary>
    private static readonly Sprite coinSprite = new("coin", SpriteShape.Circle, new Color(1f, 0.85f, 0.2f)) { Symbol = "$" };

    /// <summary>A charge gate: a good one is a green arch with round posts and a plus; a bad one is a red frame with square posts, spikes and a minus.</summary>
    private void Gate(int amount, Side side, float at, float width)
    {
        // Zero counts as bad, so a gate of 0 is red and shows a minus.
        var good = amount > 0;
        var color = good ? goodColor : badColor;
        var gate = Place((good ? "good" : "bad") + " gate " + at.ToString(CultureInfo.InvariantCulture), at, data.Track.LaneX(side));
        var look = Child(gate.Transform, "look");
        var panel = Shape(look.Transform, PrimitiveShape.Cube, "panel", new Vector3(0f, 1.6f, 0f), new Vector3(width, 3.2f, 0.15f), color.WithAlpha(0.35f));
        // The panel's alpha of 0.35 only lets the road show through once the material blends.
        panel.GetComponent<MeshRenderer>()!.SharedMaterial!.BlendMode = BlendMode.Transparent;
        var post = good ? PrimitiveShape.Cylinder : PrimitiveShape.Cube;
        for (var end = -1; end <= 1; end += 2)
        {
            var x = end * width / 2f;
            // Both kinds of post end up 3.4 tall and stand on the road: a cylinder is 2 units tall
            // at scale 1, so it takes 1.7, while a cube takes the full height.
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
                // Spreads the spikes evenly about the middle: a gate 4 wide has them at -1.5,
                // -0.5, 0.5 and 1.5.
                var spike = Shape(look.Transform, PrimitiveShape.Cube, "spike", new Vector3(((i + 0.5f) / 4f * width) - (width / 2f), 3.5f, 0f), new Vector3(0.5f, 0.5f, 0.2f), color);
                // An eighth of a turn stands the square on its corner, which makes it look like a
                // point.
                spike.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 45f);
            }
        }

        // The sign comes from the gate's kind and the figure from the absolute value; otherwise
        // -15 would show two minus signs.
        var sign = Label(look.Transform, "amount", new Vector3(0f, 1.8f, 0f), (good ? "+" : "\u2212") + Math.Abs(amount).ToString(CultureInfo.InvariantCulture), 1.2f, good ? new Color(0.8f, 1f, 0.85f) : new Color(1f, 0.8f, 0.8f));
        // As wide as the panel, so the gate's effect matches what is seen, but 2 deep where the
        // panel is only 0.15.
        var volume = Volume(gate, new Vector3(0f, 1.5f, 0f), new Vector3(width, 3f, 2f), PlayerTag);
        WireGate(volume, amount, look.Transform, panel, sign);
    }

    /// <summary>A line of coins, one unit each, spinning above the road.</summary>
    private void CoinLine(CoinLineData line)
    {
        // The whole line keeps to one lane; only the distance changes from coin to coin.
        var x = data.Track.LaneX(line.Side);
        for (var i = 0; i < line.Count; i++)
        {
            CoinAt(Place("coin", line.CoinAt(i), x));
        }
    }

    /// <summary>Makes <paramref name="coin"/> a coin: a spinning gold disc with the volume that collects it.</summary>
    private void CoinAt(SceneObject coin)
    {
        var look = Child(coin.Transform, "look");
        look.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = coinSprite;
        sprite.Color = coinColor;
        sprite.Size = new Vector2(0.75f);
        sprite.Billboard = true;
        // Larger than the disc of 0.75, so a near pass still collects it.
        var volume = Volume(coin, new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2.5f, 1.6f), PlayerTag);
        WireCoin(volume, look);
    }

    /// <summary>Scenery beside or on the road, spinning, bobbing, or blown away when the obstacle before it is cleared.</summary>
    private void Prop(PropData prop)
    {
        var holder = Place("prop", prop.At, prop.X);
        // Lifts a round solid so that it stands on its base. Cubes and spheres get the same lift
        // below; other shapes keep the prop's height as their centre.
        var y = prop.Y + (prop.Shape == PrimitiveShape.Cylinder || prop.Shape == PrimitiveShape.Capsule ? prop.Size.Y / 2f : 0f);
        // Cylinders and capsules are 2 units tall at scale 1, so a height of 4 needs a scale of 2;
        // other shapes take their size as it is.
        var size = prop.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? new Vector3(prop.Size.X, prop.Size.Y / 2f, prop.Size.Z) : prop.Size;
        if (prop.Shape is PrimitiveShape.Cube or PrimitiveShape.Sphere)
        {
            y += prop.Size.Y / 2f;
        }

        var shape = Shape(holder.Transform, prop.Shape, "shape", new Vector3(0f, y, 0f), size, prop.Color);
        if (prop.Motion == PropMotion.BlowAway)
        {
            BlowAwayAfter(prop.At, shape.Transform);
        }
        else if (prop.Motion != PropMotion.None)
        {
            shape.AddComponent<PropMover>().motion = prop.Motion;
        }
    }

    /// <summary>
    /// Ties a shape to the last obstacle at or before its distance. With obstacles at 40, 90 and
    /// 130, a prop at 100 goes when the one at 90 is cleared. A prop at 20 has none before it, gets
    /// no listener and stays standing.
    /// </summary>
    private void BlowAwayAfter(float at, Transform shape)
    {
        Obstacle? before = null;
        var best = float.MinValue;
        for (var i = 0; i < data.Obstacles.Count; i++)
        {
            var candidate = data.Obstacles[i].At;
            // The scan needs no sorted data, and of two obstacles at the same distance the first
            // wins. The index serves both lists, so obstacles must be filled in the order of the
            // data; the last check skips entries not built yet.
            if (candidate <= at && candidate > best && i < obstacles.Count)
            {
                best = candidate;
                before = obstacles[i];
            }
        }

        before?.onZeroPercent!.AddListener(() =>
        {
            // Worked out when the obstacle is cleared, from where the shape is then. Taking off
            // 0.001 gives a shape at exactly 0 the sign -1; without it the sign would be 0 and the
            // shape would not move sideways.
            var away = shape.LocalPosition + new Vector3(Math.Sign(shape.Position.X - 0.001f) * 8f, 4f, 10f);
            shape.TweenLocalPosition(away, 0.8f).SetEase(Ease.OutQuad).SetTarget(shape);
            // Lasts as long as the flight, so the shape is gone as it arrives; the easing swells
            // it slightly before it shrinks.
            shape.TweenLocalScale(0f, 0.8f).SetEase(Ease.InBack).SetTarget(shape);
        });
    }
}
