namespace Vantorel.Engine.Physics;

/// <summary>How a force given to a rigid body changes its motion.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the next step, divided by the mass.</summary>
    Force = 0,

    /// <summary>An instant change of momentum, divided by the mass.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>A continuous acceleration over the next step, whatever the mass.</summary>
    Acceleration = 5,
}
