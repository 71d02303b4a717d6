using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Rendering;

/// <summary>Leaves a fading ribbon behind its object: the positions of the last <see cref="Time"/> seconds of game time.</summary>
/// <remarks>
/// Positions are recorded once a frame in the late phase into a ring of points. The trail is limited by its lifetime
/// only: the newest point follows the object, a new one is kept each time the object has moved
/// <see cref="MinVertexDistance"/> from the one before (closer points are merged), and points older than
/// <see cref="Time"/> are dropped, so a trail is as long at 144 fps as at 30. The ring doubles when a trail needs more
/// points than ever before, so recording allocates nothing once it has reached its length. Enabling the trail again
/// starts it afresh.
/// </remarks>
public sealed class TrailRenderer : Drawable, IColorTarget
{
    /// <summary>The most points a trail ever keeps, whatever its lifetime, so a trail set to last for minutes cannot eat memory.</summary>
    public const int MaxPoints = 1 << 16;

    private TrailPoint[] points = new TrailPoint[64];
    private int first;
    private int count;
    private bool warnedFull;

    /// <summary>How long a point stays, in seconds of game time.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>The least distance between kept points, in world units.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>False stops recording; the points there are still fade out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The width at the object, in world units.</summary>
    public float StartWidth { get; set; } = 0.2f;

    /// <summary>The width at the oldest point, in world units.</summary>
    public float EndWidth { get; set; }

    /// <summary>A factor on both widths (fading a trail away tweens it to 0).</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>The colour at the object.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the oldest point.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Sets the width at the object and keeps the taper (reads the width at the object).</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = value;
    }

    /// <summary>Sets both colours, the oldest end fully faded (reads the colour at the object).</summary>
    public Color Color
    {
        get => StartColor;
        set => (StartColor, EndColor) = (value, value.WithAlpha(0f));
    }

    /// <summary>The points the ring holds before it next grows; setting it reserves room (up to <see cref="MaxPoints"/>) and clears the trail.</summary>
    public int Capacity
    {
        get => points.Length;
        set
        {
            points = new TrailPoint[Math.Clamp(value, 2, MaxPoints)];
            Clear();
        }
    }

    /// <summary>The number of points kept.</summary>
    public int PointCount => count;

    /// <summary>Point <paramref name="index"/>, from 0 the oldest to <see cref="PointCount"/> - 1 the newest.</summary>
    public TrailPoint GetPoint(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
        return points[(first + index) % points.Length];
    }

    /// <summary>The width of a point <paramref name="age"/> seconds old, multiplier included.</summary>
    public float WidthAt(float age) => MathUtil.Lerp(StartWidth, EndWidth, AgeShare(age)) * WidthMultiplier;

    /// <summary>The colour of a point <paramref name="age"/> seconds old.</summary>
    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, AgeShare(age));

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Clear();
        base.OnEnable();
    }

    internal void Record(float now)
    {
        while (count > 0 && now - points[first].Time > Time)
        {
            first = (first + 1) % points.Length;
            count--;
        }

        if (!Emitting)
        {
            return;
        }

        var position = Transform.Position;
        if (count >= 2 && Vector3.Distance(Newest(1).Position, position) < MinVertexDistance)
        {
            points[(first + count - 1) % points.Length] = new TrailPoint(position, now);
            return;
        }

        if (count == points.Length && !Grow())
        {
            first = (first + 1) % points.Length;
            count--;
        }

        points[(first + count) % points.Length] = new TrailPoint(position, now);
        count++;
    }

    /// <summary>Doubles the ring, keeping the points in order; false when it already holds <see cref="MaxPoints"/>.</summary>
    private bool Grow()
    {
        if (points.Length >= MaxPoints)
        {
            if (!warnedFull)
            {
                warnedFull = true;
                Log.Warning($"Trail on {Name} holds {MaxPoints} points; its oldest points go early (shorten its Time or raise MinVertexDistance)", this);
            }

            return false;
        }

        var grown = new TrailPoint[Math.Min(points.Length * 2, MaxPoints)];
        for (var i = 0; i < count; i++)
        {
            grown[i] = points[(first + i) % points.Length];
        }

        points = grown;
        first = 0;
        return true;
    }

    private protected override void Join(RenderWorld world, bool present) => world.TrailRenderers.Set(this, present);

    private TrailPoint Newest(int back) => points[(first + count - 1 - back) % points.Length];

    private float AgeShare(float age) => Time > 0f ? Math.Clamp(age / Time, 0f, 1f) : 1f;
}
