namespace Vantorel.Engine.Tweening;

/// <summary>What a tween drives and how it reads and writes it.</summary>
internal enum TweenKind : byte
{
    Float,
    FloatWithState,
    Int,
    Vector3,
    Quaternion,
    Color,
    Alpha,
    TargetColor,
    TargetAlpha,
    Position,
    LocalPosition,
    LocalY,
    LocalScale,
    Rotation,
    LocalRotation,
    PunchPosition,
    PunchRotation,
    PunchScale,
    Jump,
    LocalJump,
}
