using System.Numerics;

namespace Vantorel.Content.Levels.Track;

/// <summary>A place on a track's centre line: how far along it is, where it is, and which way the track runs there.</summary>
/// <param name="Distance">Distance from the start of the track, in units.</param>
/// <param name="Position">The point on the centre line, in the track's space (it starts at the origin).</param>
/// <param name="Heading">Degrees about the upright axis: 0 runs along +z, positive is turned right (towards +x).</param>
/// <param name="Pitch">Degrees above the horizontal: positive climbs.</param>
public readonly record struct TrackPose(float Distance, Vector3 Position, float Heading, float Pitch)
{
    /// <summary>The direction the track runs here.</summary>
    public Vector3 Forward
    {
        get
        {
            var (sinHeading, cosHeading) = MathF.SinCos(Heading * MathUtil.Deg2Rad);
            var (sinPitch, cosPitch) = MathF.SinCos(Pitch * MathUtil.Deg2Rad);
            return new Vector3(sinHeading * cosPitch, sinPitch, cosHeading * cosPitch);
        }
    }

    /// <summary>The level direction across the track towards its right side.</summary>
    public Vector3 Right
    {
        get
        {
            var (sinHeading, cosHeading) = MathF.SinCos(Heading * MathUtil.Deg2Rad);
            return new Vector3(cosHeading, 0f, -sinHeading);
        }
    }

    /// <summary>The rotation that turns +z onto <see cref="Forward"/> with the track's up as up.</summary>
    public Quaternion Rotation => MathUtil.LookRotation(Forward, Vector3.UnitY);

    /// <summary>The point <paramref name="x"/> units to the right of the centre line (negative is left).</summary>
    public Vector3 Across(float x) => Position + (Right * x);
}
