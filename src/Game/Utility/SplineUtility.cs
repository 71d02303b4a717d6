using Vantorel.Engine.Logging;
using Vantorel.Engine.Splines;

namespace Vantorel.Utility;

/// <summary>Joins track paths end to end.</summary>
public static class SplineUtility
{
    /// <summary>Moves and turns <paramref name="sp1"/> rigidly so that its first point continues from the last point of <paramref name="sp2"/>.</summary>
    /// <remarks>
    /// <paramref name="sp2"/> is left as it is. Afterwards <paramref name="sp1"/>'s transform sits on <paramref name="sp2"/>'s
    /// last point, turned like the end of <paramref name="sp2"/>; its points are held in world space and its curve is
    /// rebuilt at once. Its shape is unchanged, so aligning it a second time changes nothing.
    /// </remarks>
    public static void AlignWith(SplinePath sp1, SplinePath sp2)
    {
        if (sp1 is null || sp2 is null)
        {
            Log.Error("SplineUtility| AlignWith needs two paths");
            return;
        }

        // Park the transform on the path's own start while the points stay put in the world...
        var start = sp1.Evaluate(0);
        sp1.Space = SplineSpace.World;
        sp1.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        sp1.Space = SplineSpace.Local;

        // ...then carry the points with the transform onto the other path's end.
        var end = sp2.Evaluate(sp2.PointCount - 1);
        sp1.Transform.SetPositionAndRotation(end.Position, end.Rotation);
        sp1.Space = SplineSpace.World;
        sp1.Rebuild();
    }
}
