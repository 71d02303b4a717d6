using System.Numerics;

namespace Vantorel.Editor.Viewing;

/// <summary>The editor's free camera: it orbits a point it looks at, from a distance, and rays through the window's pixels.</summary>
/// <remarks>Angles are degrees: a yaw of 0 looks along +z (the way the track starts), a positive pitch looks down.</remarks>
public sealed class EditorCamera
{
    /// <summary>The nearest the camera comes to the point it looks at.</summary>
    public const float MinDistance = 4f;

    /// <summary>The farthest the camera goes from the point it looks at.</summary>
    public const float MaxDistance = 600f;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The point the camera looks at and orbits.</summary>
    public Vector3 Target { get; set; }

    /// <summary>Degrees about the upright axis; 0 looks along +z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees below the horizontal, held between 5 and 89.</summary>
    public float Pitch { get; set; } = 35f;

    /// <summary>How far the camera stands from <see cref="Target"/>.</summary>
    public float Distance { get; set; } = 60f;

    /// <summary>The direction the camera looks.</summary>
    public Vector3 Forward
    {
        get
        {
            var (sinYaw, cosYaw) = MathF.SinCos(Yaw * MathUtil.Deg2Rad);
            var (sinPitch, cosPitch) = MathF.SinCos(Pitch * MathUtil.Deg2Rad);
            return new Vector3(sinYaw * cosPitch, -sinPitch, cosYaw * cosPitch);
        }
    }

    /// <summary>The eye.</summary>
    public Vector3 Position => Target - (Forward * Distance);

    /// <summary>The rotation that turns +z onto <see cref="Forward"/> with up kept up.</summary>
    public Quaternion Rotation => MathUtil.LookRotation(Forward, Vector3.UnitY);

    /// <summary>Turns about the target: <paramref name="yaw"/> and <paramref name="pitch"/> in degrees.</summary>
    public void Orbit(float yaw, float pitch)
    {
        Yaw = (Yaw + yaw) % 360f;
        Pitch = Math.Clamp(Pitch + pitch, 5f, 89f);
    }

    /// <summary>Slides the target across the view: <paramref name="right"/> and <paramref name="up"/> in window pixels of a window <paramref name="height"/> high.</summary>
    public void Pan(float right, float up, float height)
    {
        var perPixel = 2f * Distance * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) / Math.Max(height, 1f);
        var rotation = Rotation;
        Target += ((Vector3.Transform(Vector3.UnitX, rotation) * right) + (Vector3.Transform(Vector3.UnitY, rotation) * up)) * perPixel;
    }

    /// <summary>Moves closer (positive <paramref name="notches"/>) or further, a tenth of the distance a notch.</summary>
    public void Zoom(float notches) => Distance = Math.Clamp(Distance * MathF.Pow(0.9f, notches), MinDistance, MaxDistance);

    /// <summary>Moves the target over the ground: <paramref name="forward"/> along the view's heading, <paramref name="right"/> across it, in units.</summary>
    public void Walk(float forward, float right)
    {
        var (sinYaw, cosYaw) = MathF.SinCos(Yaw * MathUtil.Deg2Rad);
        Target += (new Vector3(sinYaw, 0f, cosYaw) * forward) + (new Vector3(cosYaw, 0f, -sinYaw) * right);
    }

    /// <summary>Looks down the track from behind and above the place a player would stand at <paramref name="pose"/>, as the game's camera does.</summary>
    public void Behind(TrackPose pose)
    {
        Target = pose.Position + new Vector3(0f, 2.5f, 0f) + (pose.Forward * 8f);
        Yaw = pose.Heading;
        Pitch = 30f;
        Distance = 24f;
    }

    /// <summary>The ray from the eye through window pixel <paramref name="pixel"/> of a window <paramref name="screen"/> pixels wide and high (y down).</summary>
    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 pixel, Vector2 screen)
    {
        var rotation = Rotation;
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        var x = ((2f * pixel.X / Math.Max(screen.X, 1f)) - 1f) * tanHalf * aspect;
        var y = (1f - (2f * pixel.Y / Math.Max(screen.Y, 1f))) * tanHalf;
        var direction = Vector3.Transform(Vector3.UnitZ, rotation) + (Vector3.Transform(Vector3.UnitX, rotation) * x) + (Vector3.Transform(Vector3.UnitY, rotation) * y);
        return (Position, Vector3.Normalize(direction));
    }

    /// <summary>Where <paramref name="point"/> lands in a window <paramref name="screen"/> pixels wide and high; none when it is behind the eye.</summary>
    public Vector2? ToScreen(Vector3 point, Vector2 screen)
    {
        var rotation = Quaternion.Conjugate(Rotation);
        var local = Vector3.Transform(point - Position, rotation);
        if (local.Z <= 0.1f)
        {
            return null;
        }

        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        var x = local.X / (local.Z * tanHalf * aspect);
        var y = local.Y / (local.Z * tanHalf);
        return new Vector2((x + 1f) * 0.5f * screen.X, (1f - y) * 0.5f * screen.Y);
    }
}
