namespace Vantorel.Engine.Tweening;

/// <summary>How a rotation tween turns towards its goal.</summary>
public enum RotateMode : byte
{
    /// <summary>The shortest turn to the goal orientation (never more than 180 degrees).</summary>
    Fast,

    /// <summary>Each Euler angle runs from its start to the goal angle as written, so 720 spins twice.</summary>
    FastBeyond360,

    /// <summary>The Euler angles are added about the axes of the space the rotation lives in (world or parent).</summary>
    WorldAxisAdd,

    /// <summary>The Euler angles are added about the object's own axes.</summary>
    LocalAxisAdd,
}
