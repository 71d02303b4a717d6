using System.Numerics;
using R3;

namespace Vantorel.Engine.Cameras;

/// <summary>Places the view camera each frame from the live virtual camera.</summary>
/// <remarks>
/// The last step of the late update, after animators, particles and trails have advanced: every enabled virtual camera
/// follows its targets, and the view is taken from the live one, blended over <see cref="BlendTime"/> seconds of game
/// time when the live camera changes. With no live camera the last view stays. A blend starts from the old camera's live
/// pose and keeps following it: the old camera goes on tracking its targets until the blend ends, even when it was
/// switched off, so the view's speed stays smooth through the whole blend. Main thread only.
/// </remarks>
public sealed class CameraBrain
{
    private readonly List<VirtualCamera> cameras = [];
    private readonly Subject<VirtualCamera?> liveChanged = new();
    private long enableCounter;
    private VirtualCamera? lastLive;
    private CameraPose view = CameraPose.Default;
    private CameraPose blendFrom;
    private VirtualCamera? blendSource;
    private float blendElapsed;
    private float blendDuration;

    internal CameraBrain(Engine engine) => Engine = engine;

    /// <summary>The engine this brain belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The seconds a change of live camera takes to blend (0 cuts).</summary>
    public float BlendTime { get; set; } = 0.4f;

    /// <summary>An offset added to the view's position (the desktop's screen shake); it does not disturb the damping.</summary>
    public Vector3 ShakeOffset { get; set; }

    /// <summary>The camera the view comes from now: of the enabled ones, the highest priority, the most recently enabled on a tie.</summary>
    public VirtualCamera? LiveCamera
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in cameras)
            {
                if (best is null || camera.Priority > best.Priority ||
                    (camera.Priority == best.Priority && camera.EnableOrder > best.EnableOrder))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    /// <summary>Emits the new live camera (none when the last one went away) in the frame the change is seen.</summary>
    public Observable<VirtualCamera?> LiveCameraChanged => liveChanged;

    /// <summary>True once a virtual camera has given the view.</summary>
    public bool HasView { get; private set; }

    /// <summary>True while the view moves from one camera to another.</summary>
    public bool IsBlending => blendElapsed < blendDuration;

    /// <summary>The view without the shake offset.</summary>
    public CameraPose View => view;

    /// <summary>The view's position in world space, shake included.</summary>
    public Vector3 ViewPosition => view.Position + ShakeOffset;

    /// <summary>The view's rotation in world space.</summary>
    public Quaternion ViewRotation => view.Rotation;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView => view.FieldOfView;

    /// <summary>The nearest distance drawn.</summary>
    public float NearClip => view.NearClip;

    /// <summary>The farthest distance drawn.</summary>
    public float FarClip => view.FarClip;

    /// <summary>The direction the view looks in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, view.Rotation);

    /// <summary>The view's up in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, view.Rotation);

    /// <summary>The view's right in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, view.Rotation);

    /// <summary>The matrix from world space to view space (row vectors, left-handed: x right, y up, z into the screen).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = ViewPosition;
            return Matrix4x4.CreateLookAtLeftHanded(position, position + Forward, Up);
        }
    }

    /// <summary>The left-handed perspective projection for a screen of <paramref name="aspect"/> (width over height).</summary>
    public Matrix4x4 GetProjectionMatrix(float aspect)
        => Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(view.FieldOfView * MathUtil.Deg2Rad, MathF.Max(aspect, 1e-3f), view.NearClip, view.FarClip);

    /// <summary>Adds or removes an enabled camera; returns its place in the order of enabling.</summary>
    internal long Register(VirtualCamera camera, bool present)
    {
        cameras.Remove(camera);
        if (present)
        {
            cameras.Add(camera);
        }

        return ++enableCounter;
    }

    /// <summary>Runs after the frame's updates and tweens.</summary>
    internal void LateUpdate(float deltaTime)
    {
        foreach (var camera in cameras)
        {
            camera.UpdateState(deltaTime);
        }

        var live = LiveCamera;
        if (live != lastLive)
        {
            if (live is not null)
            {
                // The first camera ever cuts in; later ones blend from the camera that was live, as it moves on. A
                // change in the middle of a blend starts from the view as it stands.
                blendSource = IsBlending || lastLive is null || lastLive.IsDestroyed ? null : lastLive;
                blendFrom = view;
                blendElapsed = 0f;
                blendDuration = HasView ? MathF.Max(BlendTime, 0f) : 0f;
            }

            lastLive = live;
            liveChanged.OnNext(live);
        }

        if (live is null)
        {
            return;
        }

        FollowBlendSource(live, deltaTime);

        var target = live.State;
        if (blendElapsed < blendDuration)
        {
            blendElapsed += deltaTime;
            var t = Math.Clamp(blendElapsed / blendDuration, 0f, 1f);
            view = CameraPose.Lerp(blendFrom, target, t * t * (3f - (2f * t)));
        }
        else
        {
            view = target;
        }

        HasView = true;
    }

    /// <summary>Keeps the camera a blend comes from tracking its targets, and takes its pose as the blend's start.</summary>
    private void FollowBlendSource(VirtualCamera live, float deltaTime)
    {
        var source = blendSource;
        if (source is null)
        {
            return;
        }

        if (!IsBlending || source == live || source.IsDestroyed)
        {
            // A destroyed camera leaves the blend starting from its last pose.
            blendSource = null;
            return;
        }

        if (!cameras.Contains(source))
        {
            // Switched off: the brain moves it on, as the enabled cameras were moved above.
            source.UpdateState(deltaTime);
        }

        blendFrom = source.State;
    }
}
