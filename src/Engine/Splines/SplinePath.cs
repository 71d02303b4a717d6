using System.Numerics;
using R3;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Splines;

/// <summary>A smooth curve through control points, with a distance table so places on it can be asked for by percent.</summary>
/// <remarks>
/// The curve passes through every control point, in order. Percent runs by distance: 0.5 is halfway along the curve's
/// length, whatever the spacing of the points. The curve is built in world space when first asked for after a change:
/// a change of the points, of the point space, or (for local points) of the transform; <see cref="Rebuild"/> builds it
/// at once. Each build raises <see cref="Version"/> and <see cref="Rebuilt"/>, so followers and generated shapes can
/// tell the curve moved. The curve is a centripetal Catmull-Rom spline (no cusps or loops where points are unevenly
/// spaced; mirrored end neighbours make it leave the first point towards the second), and a distance is turned into a
/// place by inverting each piece's true arc length, so a follower covers exactly the distance its speed gives every
/// frame. Points are held relative to the transform by default (<see cref="SplineSpace.Local"/>). Main thread only.
/// </remarks>
public sealed partial class SplinePath : Component
{
    private readonly List<SplinePoint> points = [];
    private SplineSpace space = SplineSpace.Local;
    private int samplesPerSegment = 16;
    private Subject<SplinePath>? rebuilt;

    /// <summary>Where the control points are held; switching keeps every point's world position.</summary>
    public SplineSpace Space
    {
        get => space;
        set
        {
            if (value == space)
            {
                return;
            }

            var transform = Transform;
            for (var i = 0; i < points.Count; i++)
            {
                var p = points[i];
                points[i] = value == SplineSpace.World
                    ? p with { Position = transform.TransformPoint(p.Position), Normal = transform.TransformDirection(p.Normal) }
                    : p with { Position = transform.InverseTransformPoint(p.Position), Normal = transform.InverseTransformDirection(p.Normal) };
            }

            space = value;
            dirty = true;
        }
    }

    /// <summary>The number of control points.</summary>
    public int PointCount => points.Count;

    /// <summary>The control points in the current point space.</summary>
    public IReadOnlyList<SplinePoint> Points => points;

    /// <summary>How many straight pieces each curve segment is measured with for the distance table (1 to 256).</summary>
    public int SamplesPerSegment
    {
        get => samplesPerSegment;
        set
        {
            var clamped = Math.Clamp(value, 1, 256);
            if (clamped != samplesPerSegment)
            {
                samplesPerSegment = clamped;
                dirty = true;
            }
        }
    }

    /// <summary>The length of the curve in world units.</summary>
    public float Length
    {
        get
        {
            EnsureBuilt();
            return length;
        }
    }

    /// <summary>Counts the builds of the curve; it changes whenever the curve may have moved.</summary>
    /// <remarks>Reading it first brings the curve up to date, so a per-frame watch of it sees a moved transform.</remarks>
    public int Version
    {
        get
        {
            EnsureBuilt();
            return version;
        }
    }

    /// <summary>Emits the path each time its curve is built anew.</summary>
    public Observable<SplinePath> Rebuilt => rebuilt ??= new Subject<SplinePath>();

    /// <summary>The control point at <paramref name="index"/>, in the current point space.</summary>
    public SplinePoint GetPoint(int index)
    {
        if (!CheckIndex(index, nameof(GetPoint)))
        {
            return default;
        }

        return points[index];
    }

    /// <summary>Replaces the control point at <paramref name="index"/> (in the current point space).</summary>
    public void SetPoint(int index, SplinePoint point)
    {
        if (!CheckIndex(index, nameof(SetPoint)))
        {
            return;
        }

        points[index] = point;
        dirty = true;
    }

    /// <summary>Moves the control point at <paramref name="index"/> to <paramref name="position"/> (in the current point space).</summary>
    public void SetPointPosition(int index, Vector3 position)
    {
        if (!CheckIndex(index, nameof(SetPointPosition)))
        {
            return;
        }

        points[index] = points[index] with { Position = position };
        dirty = true;
    }

    /// <summary>Adds a control point at the end (in the current point space).</summary>
    public void AddPoint(SplinePoint point)
    {
        points.Add(point);
        dirty = true;
    }

    /// <summary>Adds a control point at <paramref name="position"/> at the end, with up as normal and size 1.</summary>
    public void AddPoint(Vector3 position) => AddPoint(new SplinePoint(position));

    /// <summary>Removes the control point at <paramref name="index"/>.</summary>
    public void RemovePoint(int index)
    {
        if (!CheckIndex(index, nameof(RemovePoint)))
        {
            return;
        }

        points.RemoveAt(index);
        dirty = true;
    }

    /// <summary>Replaces every control point with points at <paramref name="positions"/> (in the current point space).</summary>
    public void SetPoints(params ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        foreach (var position in positions)
        {
            points.Add(new SplinePoint(position));
        }

        dirty = true;
    }

    /// <summary>Replaces every control point (in the current point space).</summary>
    public void SetPoints(IEnumerable<SplinePoint> newPoints)
    {
        ArgumentNullException.ThrowIfNull(newPoints);

        // The new points may be read from this very path (its Points, or a query over them), so read them all first.
        var incoming = newPoints.ToArray();
        points.Clear();
        points.AddRange(incoming);
        dirty = true;
    }

    /// <summary>The place on the curve at control point <paramref name="pointIndex"/>.</summary>
    /// <remarks>An index out of range is logged and clamped; a path without points gives its transform's place.</remarks>
    public SplineSample Evaluate(int pointIndex)
    {
        EnsureBuilt();
        if (points.Count == 0)
        {
            Log.Warning($"Path {Name} has no points to evaluate", this);
            return TransformSample();
        }

        if ((uint)pointIndex >= (uint)points.Count)
        {
            Log.Error($"Path {Name} has no point {pointIndex} (it has {points.Count})", this);
            pointIndex = Math.Clamp(pointIndex, 0, points.Count - 1);
        }

        return SampleAtPoint(pointIndex);
    }

    /// <summary>The place on the curve <paramref name="percent"/> of its length from the first point (clamped to 0..1).</summary>
    public SplineSample EvaluatePercent(double percent)
    {
        EnsureBuilt();
        if (double.IsNaN(percent))
        {
            percent = 0;
        }

        return EvaluateDistanceCore((float)(Math.Clamp(percent, 0, 1) * length));
    }

    /// <summary>The place on the curve <paramref name="distance"/> world units from the first point (clamped to the length).</summary>
    public SplineSample EvaluateDistance(float distance)
    {
        EnsureBuilt();
        return EvaluateDistanceCore(float.IsNaN(distance) ? 0f : distance);
    }

    /// <summary>The percent of the curve's length that <paramref name="distance"/> world units from the first point make.</summary>
    public double DistanceToPercent(float distance)
    {
        EnsureBuilt();
        return length <= 0f || float.IsNaN(distance) ? 0 : Math.Clamp(distance / (double)length, 0, 1);
    }

    /// <summary>The distance in world units from the first point to <paramref name="percent"/> of the curve.</summary>
    public float PercentToDistance(double percent)
    {
        EnsureBuilt();
        return double.IsNaN(percent) ? 0f : (float)(Math.Clamp(percent, 0, 1) * length);
    }

    /// <summary>The percent at which the curve passes control point <paramref name="pointIndex"/>.</summary>
    public double GetPointPercent(int pointIndex)
    {
        EnsureBuilt();
        return points.Count == 0 ? 0 : PointPercent(Math.Clamp(pointIndex, 0, points.Count - 1));
    }

    /// <summary>The percent of the place on the curve nearest to <paramref name="worldPoint"/>.</summary>
    public double Project(Vector3 worldPoint)
    {
        EnsureBuilt();
        return ProjectCore(worldPoint);
    }

    /// <summary>Builds the curve and its distance table now, from the current points and transform.</summary>
    public void Rebuild() => Build();

    /// <inheritdoc />
    public override void DrawGizmos(IGizmos gizmos)
    {
        ArgumentNullException.ThrowIfNull(gizmos);
        EnsureBuilt();
        gizmos.Matrix = Matrix4x4.Identity;
        gizmos.Color = new Vector4(1f, 0.8f, 0.2f, 1f);
        for (var i = 1; i < sampleCount; i++)
        {
            gizmos.DrawLine(samples[i - 1], samples[i]);
        }

        for (var i = 0; i < points.Count; i++)
        {
            gizmos.DrawWireSphere(worldPoints[i], 0.25f);
        }
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        rebuilt?.OnCompleted();
        rebuilt?.Dispose();
        rebuilt = null;
    }

    private bool CheckIndex(int index, string operation)
    {
        if ((uint)index < (uint)points.Count)
        {
            return true;
        }

        Log.Error($"{operation}: path {Name} has no point {index} (it has {points.Count})", this);
        return false;
    }
}
