namespace Vantorel.Engine.Tweening;

/// <summary>What a tween drives and how it reads and writes it.</summary>
/// <remarks>The order matters: the plain float kinds come first and the one-number kinds before the vector kinds.</remarks>
internal enum TweenKind : byte
{
    FloatElement,
    Float,
    FloatWithState,
    Int,
    Alpha,
    TargetAlpha,
    LocalY,
    Vector3,
    Quaternion,
    Color,
    TargetColor,
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    PunchPosition,
    PunchRotation,
    PunchScale,
    Jump,
    LocalJump,
}
