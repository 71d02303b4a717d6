using System.Numerics;
using Raylib_cs;

namespace Vantorel.Desktop.Drawing;

/// <summary>The camera the window draws from: the engine's view placement plus a short shake, turned into raylib's camera.</summary>
public sealed class ViewCamera
{
    /// <summary>The view position in engine space.</summary>
    public Vector3 Position { get; private set; } = new(0f, 4f, -8f);

    /// <summary>The view rotation in engine space.</summary>
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>The nearest distance drawn.</summary>
    public float NearClip { get; private set; } = 0.1f;

    /// <summary>The farthest distance drawn.</summary>
    public float FarClip { get; private set; } = 1000f;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; private set; } = 60f;

    /// <summary>An offset added to the position this frame (the desktop's haptic shake), in engine space.</summary>
    public Vector3 ShakeOffset { get; set; }

    /// <summary>The unit forward direction in engine space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The unit right direction in engine space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The unit up direction in engine space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The eye in engine space, shake included.</summary>
    public Vector3 Eye => Position + ShakeOffset;

    /// <summary>The camera of this frame in drawing space.</summary>
    public Camera3D Camera { get; private set; }

    /// <summary>The viewer's position in drawing space.</summary>
    public Vector3 DrawingPosition => Camera.Position;

    /// <summary>Places the camera for this frame.</summary>
    public void Place(Vector3 position, Quaternion rotation, float fieldOfView, float nearClip = 0.1f, float farClip = 1000f)
    {
        NearClip = float.IsFinite(nearClip) && nearClip > 0f ? nearClip : 0.1f;
        FarClip = float.IsFinite(farClip) && farClip > NearClip ? farClip : NearClip + 1000f;
        Position = position;
        Rotation = float.IsFinite(rotation.LengthSquared()) && rotation.LengthSquared() > 1e-8f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        FieldOfView = float.IsFinite(fieldOfView) ? Math.Clamp(fieldOfView, 1f, 179f) : 60f;
        var eye = Position + ShakeOffset;
        var forward = Vector3.Transform(Vector3.UnitZ, Rotation);
        var up = Vector3.Transform(Vector3.UnitY, Rotation);
        Camera = new Camera3D(
            WorldSpace.ToDrawing(eye),
            WorldSpace.ToDrawing(eye + forward),
            WorldSpace.ToDrawing(up),
            FieldOfView,
            CameraProjection.Perspective);
    }

    /// <summary>Where an engine-space point lands on a window of the given size, or none when it is behind the camera.</summary>
    public Vector2? ToScreen(Vector3 point, int width, int height)
    {
        var eye = Position + ShakeOffset;
        if (Vector3.Dot(point - eye, Forward) <= NearClip)
        {
            return null;
        }

        return Raylib.GetWorldToScreenEx(WorldSpace.ToDrawing(point), Camera, width, height);
    }
}
