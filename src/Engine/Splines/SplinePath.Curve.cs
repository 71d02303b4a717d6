/*
 * Turns the control points into world-space curve segments and a table of running distances, then
 * answers questions by distance, percent, point or nearest position from them. Build fills the
 * arrays, and EnsureBuilt calls it only when they are out of date. The evaluating methods here
 * read the arrays without checking, so callers run EnsureBuilt first. A distance is looked up in
 * the table to find a piece, refined to a curve parameter inside that piece, and then sampled for
 * position, rotation and size.
 */
using System.Numerics;

namespace Vantorel.Engine.Splines;

/// <summary>Building the world-space curve and its distance table, and reading places off it.</summary>
public sealed partial class SplinePath
{
    /// <summary>
    /// The arrays here only grow, so entries beyond the current point, segment or sample count are
    /// stale; loop by those counts, not by array length.
    /// </summary>
    private Vector3[] worldPoints = [];
    private Vector3[] worldNormals = [];
    private float[] sizes = [];
    private SplineSegment[] segments = [];
    private Vector3[] samples = [];
    private float[] distances = [];
    private int segmentCount;
    private int sampleCount;
    private float length;
    private Matrix4x4 builtMatrix;
    private int version;
    private bool dirty = true;

    /// <summary>
    /// World-space points ignore the transform, so only local ones compare it with the matrix of
    /// the last build.
    /// </summary>
    private void EnsureBuilt()
    {
        if (dirty || (space == SplineSpace.Local && Transform.LocalToWorld != builtMatrix))
        {
            Build();
        }
    }

    private void Build()
    {
        var count = points.Count;
        var transform = Transform;
        builtMatrix = transform.LocalToWorld;
        EnsureCapacity(ref worldPoints, count);
        EnsureCapacity(ref worldNormals, count);
        EnsureCapacity(ref sizes, count);
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            // A zero normal cannot be normalized, so up stands in for it before any transform is
            // applied.
            var normal = p.Normal.LengthSquared() < 1e-12f ? Vector3.UnitY : p.Normal;
            worldPoints[i] = space == SplineSpace.Local ? Vector3.Transform(p.Position, builtMatrix) : p.Position;
            worldNormals[i] = Vector3.Normalize(space == SplineSpace.Local ? transform.TransformDirection(normal) : normal);
            sizes[i] = p.Size;
        }

        segmentCount = Math.Max(count - 1, 0);
        EnsureCapacity(ref segments, segmentCount);
        for (var i = 0; i < segmentCount; i++)
        {
            // The ends get mirrored neighbours, so the curve leaves the first point towards the second.
            var p0 = i > 0 ? worldPoints[i - 1] : (2f * worldPoints[0]) - worldPoints[1];
            // With two points at x = 0 and x = 10, the mirrored neighbours lie at -10 and 20.
            var p3 = i + 2 < count ? worldPoints[i + 2] : (2f * worldPoints[count - 1]) - worldPoints[count - 2];
            segments[i] = SplineSegment.CatmullRom(p0, worldPoints[i], worldPoints[i + 1], p3);
        }

        // Neighbouring segments share their boundary sample: 4 points at 16 samples per segment
        // give 3 * 16 + 1 = 49 entries. One point gives one entry, no points give none.
        sampleCount = segmentCount > 0 ? (segmentCount * samplesPerSegment) + 1 : Math.Min(count, 1);
        EnsureCapacity(ref samples, sampleCount);
        EnsureCapacity(ref distances, sampleCount);
        // Summed in double so that many short pieces do not pile up float rounding.
        var total = 0.0;
        for (var k = 0; k < sampleCount; k++)
        {
            samples[k] = segmentCount > 0 ? PositionAt((float)k / samplesPerSegment) : worldPoints[0];
            if (k > 0)
            {
                // The curve's own length over the piece, not its chord, so that inverting it below is exact.
                PieceOf(k - 1, out var segment, out var from, out var to);
                total += segments[segment].ArcLength(from, to);
            }

            distances[k] = (float)total;
        }

        // The same cast as the last table entry, so a distance clamped to the length matches that
        // entry exactly.
        length = (float)total;
        // State is settled before subscribers run, so one that reads the path in its handler does
        // not start another build while the transform stays put.
        dirty = false;
        version++;
        rebuilt?.OnNext(this);
    }

    private Vector3 PositionAt(float parameter)
    {
        // The last sample's parameter equals segmentCount; capping the index reads it as the end
        // (t = 1) of the last segment.
        var segment = Math.Min((int)parameter, segmentCount - 1);
        return segments[segment].Position(parameter - segment);
    }

    private SplineSample EvaluateDistanceCore(float distance)
    {
        if (sampleCount == 0)
        {
            return TransformSample();
        }

        if (segmentCount == 0 || length <= 0f)
        {
            return SampleAtPoint(0);
        }

        distance = Math.Clamp(distance, 0f, length);

        // The last table entry not beyond the distance.
        int low = 0, high = sampleCount - 1;
        // The midpoint rounds up because low = mid must make progress; rounding down would loop
        // forever once high is low + 1. For entries 0, 2, 5, 9 and distance 6, low goes to 2, then
        // high drops to 2.
        while (low < high)
        {
            var mid = (low + high + 1) >> 1;
            if (distances[mid] <= distance)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        // At the full length the search ends on the last entry, which starts no piece, so the
        // piece before it is used with a fraction of 1.
        var k = Math.Min(low, sampleCount - 2);
        var step = distances[k + 1] - distances[k];
        var fraction = step > 0f ? Math.Clamp((distance - distances[k]) / step, 0f, 1f) : 0f;
        PieceOf(k, out var segment, out var from, out var to);
        var t = InvertArcLength(segments[segment], from, to, from + (fraction * (to - from)), distance - distances[k]);
        return SampleAtParameter(segment + t, distance / (double)length);
    }

    /// <summary>The segment and its parameter range that table piece <paramref name="piece"/> covers.</summary>
    private void PieceOf(int piece, out int segment, out float from, out float to)
    {
        // At 16 samples per segment, piece 37 lies in segment 2 and runs from 5/16 to 6/16.
        segment = piece / samplesPerSegment;
        from = (piece - (segment * samplesPerSegment)) / (float)samplesPerSegment;
        to = from + (1f / samplesPerSegment);
    }

    /// <summary>The parameter at which the curve has run <paramref name="along"/> past <paramref name="from"/>, within one table piece.</summary>
    /// <remarks>
    /// The speed along a piece is not even, so a linear guess in the parameter would make a follower surge and lag; a few
    /// Newton steps on the piece's true length make distance and percent agree.
    /// </remarks>
    private static float InvertArcLength(in SplineSegment segment, float from, float to, float guess, float along)
    {
        var t = guess;
        for (var i = 0; i < 4; i++)
        {
            var speed = segment.Derivative(t).Length();
            // Dividing by a speed near zero would throw the step far off, so the current parameter
            // is kept.
            if (speed < 1e-6f)
            {
                break;
            }

            // Arc length grows at the curve's speed, so the length error divided by the speed is
            // the Newton correction. The clamp keeps an overshoot inside the piece.
            var next = Math.Clamp(t - ((segment.ArcLength(from, t) - along) / speed), from, to);
            var settled = MathF.Abs(next - t) < 1e-7f;
            t = next;
            if (settled)
            {
                break;
            }
        }

        return t;
    }

    private SplineSample SampleAtPoint(int pointIndex) => SampleAtParameter(pointIndex, PointPercent(pointIndex));

    /// <summary>
    /// Point i sits at table entry i * samplesPerSegment, so point 2 at 16 samples reads entry 32.
    /// Without length there is no ratio to form, and the result is 0.
    /// </summary>
    private double PointPercent(int pointIndex)
        => length > 0f ? distances[Math.Min(pointIndex * samplesPerSegment, sampleCount - 1)] / (double)length : 0;

    private SplineSample SampleAtParameter(float parameter, double percent)
    {
        // A lone point has no direction, so the rotation comes from the transform. At least one
        // point must exist here.
        if (segmentCount == 0)
        {
            return new SplineSample(worldPoints[0], Transform.Rotation, sizes[0], 0);
        }

        var segment = Math.Min((int)parameter, segmentCount - 1);
        var t = Math.Clamp(parameter - segment, 0f, 1f);
        var position = segments[segment].Position(t);
        var forward = segments[segment].Derivative(t);
        if (forward.LengthSquared() < 1e-10f)
        {
            // Coincident points leave no tangent; the chord still says which way the path goes.
            forward = worldPoints[segment + 1] - worldPoints[segment];
            if (forward.LengthSquared() < 1e-10f)
            {
                forward = Transform.Forward;
            }
        }

        var up = Vector3.Lerp(worldNormals[segment], worldNormals[segment + 1], t);
        // Opposite normals cancel out halfway between two points, which would leave no up
        // direction.
        if (up.LengthSquared() < 1e-10f)
        {
            up = Vector3.UnitY;
        }

        var size = sizes[segment] + ((sizes[segment + 1] - sizes[segment]) * t);
        return new SplineSample(position, MathUtil.LookRotation(forward, up), size, percent);
    }

    /// <summary>
    /// Measures against the straight chords between samples, not the curve itself, so more samples
    /// per segment give a closer answer. The hit's share of its chord is applied to that piece's
    /// table distances.
    /// </summary>
    private double ProjectCore(Vector3 worldPoint)
    {
        if (sampleCount < 2 || length <= 0f)
        {
            return 0;
        }

        var bestDistanceSquared = float.MaxValue;
        var bestAlong = 0f;
        for (var k = 1; k < sampleCount; k++)
        {
            var from = samples[k - 1];
            var piece = samples[k] - from;
            var pieceLengthSquared = piece.LengthSquared();
            var t = pieceLengthSquared > 0f ? Math.Clamp(Vector3.Dot(worldPoint - from, piece) / pieceLengthSquared, 0f, 1f) : 0f;
            var d = Vector3.DistanceSquared(worldPoint, from + (t * piece));
            // The strict comparison keeps the earliest piece when several are equally near.
            if (d < bestDistanceSquared)
            {
                bestDistanceSquared = d;
                bestAlong = distances[k - 1] + (t * (distances[k] - distances[k - 1]));
            }
        }

        return Math.Clamp(bestAlong / (double)length, 0, 1);
    }

    private SplineSample TransformSample() => new(Transform.Position, Transform.Rotation, 1f, 0);

    private static void EnsureCapacity<T>(ref T[] array, int count)
    {
        // At least doubling spares a path that gains points one by one from reallocating on each
        // build.
        if (array.Length < count)
        {
            Array.Resize(ref array, Math.Max(count, array.Length * 2));
        }
    }
}
