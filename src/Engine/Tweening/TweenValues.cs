using System.Numerics;

namespace Vantorel.Engine.Tweening;

/// <summary>The start and end values of a vector, colour or rotation tween, four floats each.</summary>
/// <remarks>
/// Vectors use XYZ; colours and rotations XYZW. Rotation tweens keep a rotation or Euler angles depending on their
/// mode; punches keep the punch in <see cref="end"/>.
/// </remarks>
internal struct TweenValues
{
    public Vector4 start;
    public Vector4 end;
}
