using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Rendering;

/// <summary>Draws a line through a list of points, with a width and a colour that run from its start to its end.</summary>
public sealed class LineRenderer : Drawable, IColorTarget
{
    private readonly List<Vector3> positions = [];

    /// <summary>True keeps the points in world space; false in the object's space (they move with it).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>True joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>The width at the first point, in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>The width at the last point, in world units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>A factor on both widths.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>The colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both widths at once (reads the start width).</summary>
    public float Width
    {
        get => StartWidth;
        set => (StartWidth, EndWidth) = (value, value);
    }

    /// <summary>Sets both colours at once (reads the start colour).</summary>
    public Color Color
    {
        get => StartColor;
        set => (StartColor, EndColor) = (value, value);
    }

    /// <summary>The number of points; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < positions.Count)
            {
                positions.RemoveRange(value, positions.Count - value);
            }

            while (positions.Count < value)
            {
                positions.Add(Vector3.Zero);
            }
        }
    }

    /// <summary>The points, in the line's space (see <see cref="UseWorldSpace"/>).</summary>
    public ReadOnlySpan<Vector3> Positions => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions);

    /// <summary>Sets point <paramref name="index"/>; an index outside the points is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)positions.Count)
        {
            positions[index] = position;
        }
    }

    /// <summary>Point <paramref name="index"/> in the line's space; the origin outside the points.</summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)positions.Count ? positions[index] : Vector3.Zero;

    /// <summary>Replaces all points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>The width at <paramref name="t"/> along the line (0 start, 1 end), multiplier included.</summary>
    public float WidthAt(float t) => MathUtil.Lerp(StartWidth, EndWidth, t) * WidthMultiplier;

    /// <summary>The colour at <paramref name="t"/> along the line (0 start, 1 end).</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    private protected override void Join(RenderWorld world, bool present) => world.LineRenderers.Set(this, present);
}
