using System.Numerics;

namespace Vantorel.Engine.Tweening;

/// <summary>The start and end values of one tween, packed in four floats each whatever the value type.</summary>
/// <remarks>
/// Floats use X; vectors XYZ; colours and rotations XYZW. Rotation tweens keep a rotation or Euler angles depending on
/// their mode; punches keep the punch in <see cref="end"/>.
/// </remarks>
internal struct TweenValues
{
    public Vector4 start;
    public Vector4 end;
}
