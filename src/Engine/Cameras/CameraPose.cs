using System.Numerics;

namespace Vantorel.Engine.Cameras;

/// <summary>Where a camera is, which way it looks and its lens: vertical field of view in degrees, near and far clip distances.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip)
{
    /// <summary>The pose at the origin looking along +z with a 60 degree lens.</summary>
    public static CameraPose Default => new(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 1000f);

    /// <summary>The pose <paramref name="t"/> (0..1) of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static CameraPose Lerp(CameraPose a, CameraPose b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new CameraPose(
            Vector3.Lerp(a.Position, b.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t)),
            MathUtil.Lerp(a.FieldOfView, b.FieldOfView, t),
            MathUtil.Lerp(a.NearClip, b.NearClip, t),
            MathUtil.Lerp(a.FarClip, b.FarClip, t));
    }
}
