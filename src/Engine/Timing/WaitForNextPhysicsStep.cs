namespace Vantorel.Engine.Timing;

/// <summary>A routine wait that resumes right after the next fixed physics step.</summary>
public sealed class WaitForNextPhysicsStep
{
    /// <summary>The shared instance.</summary>
    public static WaitForNextPhysicsStep Instance { get; } = new();
}
