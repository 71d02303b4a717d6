using System.Numerics;
using Vantorel.Engine;

namespace Vantorel.Desktop.Drawing;

/// <summary>The six planes of what the camera sees, in engine space, for skipping what lies wholly outside.</summary>
/// <remarks>Each plane's normal points inwards; a box is outside when it lies wholly behind any one plane.</remarks>
public readonly struct ViewFrustum
{
    // Things at the edge of the view are kept: a box this far outside a plane still counts as seen.
    private const float Margin = 0.05f;

    private readonly Plane near;
    private readonly Plane far;
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;

    private ViewFrustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        this.near = near;
        this.far = far;
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
    }

    /// <summary>The frustum of <paramref name="view"/> on a window of the given aspect (width / height).</summary>
    public static ViewFrustum From(ViewCamera view, float aspect)
    {
        ArgumentNullException.ThrowIfNull(view);
        var eye = view.Eye;
        var forward = view.Forward;
        var up = view.Up;
        var side = view.Right;
        var tanVertical = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var tanHorizontal = tanVertical * (float.IsFinite(aspect) && aspect > 0f ? aspect : 1f);
        return new ViewFrustum(
            Through(forward, eye + (forward * view.NearClip)),
            Through(-forward, eye + (forward * view.FarClip)),
            Through(side + (forward * tanHorizontal), eye),
            Through(-side + (forward * tanHorizontal), eye),
            Through(up + (forward * tanVertical), eye),
            Through(-up + (forward * tanVertical), eye));
    }

    /// <summary>False only when <paramref name="bounds"/> lies wholly outside the view.</summary>
    public bool Intersects(in Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        return Reaches(near, center, extents) && Reaches(far, center, extents) && Reaches(left, center, extents) &&
            Reaches(right, center, extents) && Reaches(bottom, center, extents) && Reaches(top, center, extents);
    }

    private static Plane Through(Vector3 inward, Vector3 point)
    {
        var normal = Vector3.Normalize(inward);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }

    private static bool Reaches(Plane plane, Vector3 center, Vector3 extents)
    {
        var reach = Vector3.Dot(Vector3.Abs(plane.Normal), extents);
        return Vector3.Dot(plane.Normal, center) + plane.D + reach >= -Margin;
    }
}
