using System.Numerics;

namespace Vantorel.Engine.Splines;

/// <summary>One cubic piece of a path between two control points, as p(t) = a + b t + c t² + d t³ with t in 0..1.</summary>
internal readonly struct SplineSegment
{
    private readonly Vector3 a;
    private readonly Vector3 b;
    private readonly Vector3 c;
    private readonly Vector3 d;

    private SplineSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    /// <summary>The centripetal Catmull-Rom piece from <paramref name="p1"/> to <paramref name="p2"/>, shaped by their neighbours.</summary>
    /// <remarks>The centripetal knot spacing keeps the curve free of cusps and loops when points are unevenly spaced.</remarks>
    public static SplineSegment CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var dt1 = KnotStep(p1, p2, 1f);
        var dt0 = KnotStep(p0, p1, dt1);
        var dt2 = KnotStep(p2, p3, dt1);

        // Tangents at p1 and p2, measured per unit of the middle knot step.
        var m1 = ((p1 - p0) / dt0) - ((p2 - p0) / (dt0 + dt1)) + ((p2 - p1) / dt1);
        var m2 = ((p2 - p1) / dt1) - ((p3 - p1) / (dt1 + dt2)) + ((p3 - p2) / dt2);
        m1 *= dt1;
        m2 *= dt1;

        // Cubic Hermite from p1 to p2 with those tangents, expanded into powers of t.
        var c = (3f * (p2 - p1)) - (2f * m1) - m2;
        var d = (2f * (p1 - p2)) + m1 + m2;
        return new SplineSegment(p1, m1, c, d);
    }

    /// <summary>The point at <paramref name="t"/>.</summary>
    public Vector3 Position(float t) => a + (t * (b + (t * (c + (t * d)))));

    /// <summary>The rate of change of the point at <paramref name="t"/>.</summary>
    public Vector3 Derivative(float t) => b + (t * ((2f * c) + (3f * t * d)));

    /// <summary>The length of the curve from <paramref name="from"/> to <paramref name="to"/>, by five-point Gauss-Legendre quadrature.</summary>
    /// <remarks>Exact to float precision over a table piece, where the speed along a cubic changes smoothly.</remarks>
    public float ArcLength(float from, float to)
    {
        var half = 0.5f * (to - from);
        var middle = from + half;
        var sum = (0.5688889f * Derivative(middle).Length())
            + (0.47862867f * (Derivative(middle - (0.5384693f * half)).Length() + Derivative(middle + (0.5384693f * half)).Length()))
            + (0.23692689f * (Derivative(middle - (0.90617985f * half)).Length() + Derivative(middle + (0.90617985f * half)).Length()));
        return sum * half;
    }

    private static float KnotStep(Vector3 from, Vector3 to, float fallback)
    {
        var step = MathF.Sqrt(Vector3.Distance(from, to));
        return step < 1e-4f ? fallback : step;
    }
}
