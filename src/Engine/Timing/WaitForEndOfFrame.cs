namespace Vantorel.Engine.Timing;

/// <summary>A routine wait that resumes at the end of the current frame, before destroyed objects leave.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static WaitForEndOfFrame Instance { get; } = new();
}
