namespace Vantorel.Engine.Physics;

/// <summary>How a simulated body's transform is placed in frames that fall between two fixed steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The pose of the latest step.</summary>
    None = 0,

    /// <summary>Between the poses of the last two steps, so motion looks smooth one step late.</summary>
    Interpolate = 1,

    /// <summary>The latest pose carried forward by the body's velocity.</summary>
    Extrapolate = 2,
}
