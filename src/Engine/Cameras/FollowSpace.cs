namespace Vantorel.Engine.Cameras;

/// <summary>The space a virtual camera's follow offset is given in.</summary>
public enum FollowSpace
{
    /// <summary>World axes: the camera keeps its side of the target whichever way the target turns.</summary>
    World,

    /// <summary>The target's own axes: the camera turns with the target fully (pitch and roll too).</summary>
    Target,

    /// <summary>The target's heading only: the camera swings round as the target turns but stays level.</summary>
    TargetYaw,
}
