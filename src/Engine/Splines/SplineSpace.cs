namespace Vantorel.Engine.Splines;

/// <summary>Where a path's control points are held: relative to the path's transform or in the world.</summary>
public enum SplineSpace
{
    /// <summary>Points are relative to the path's transform and move and turn with it.</summary>
    Local,

    /// <summary>Points are world positions; moving the path's transform leaves them where they are.</summary>
    World,
}
