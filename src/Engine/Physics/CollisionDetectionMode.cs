namespace Vantorel.Engine.Physics;

/// <summary>How a rigid body finds what it hits between two fixed steps.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are found where the body stands after each step; a body moving farther than its own size in one step can pass a thin wall.</summary>
    Discrete = 0,

    /// <summary>Contacts are also found along the way the body moves in each step, so a fast body cannot pass through a thin wall; it costs more, so keep it for the few fast bodies.</summary>
    Continuous = 1,
}
