using R3;
using Vantorel.Engine;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>Owns the virtual cameras under it: keeps one live, points them all at each new player, and zooms the live one on messages.</summary>
/// <remarks>
/// Every <see cref="Player"/> that announces itself becomes every managed camera's follow and look-at target, and the
/// cameras are moved to its follow point. Its subscriptions are made when it starts and end with its object.
/// </remarks>
public partial class CameraManager : Component
{
    private const string Tag = "CameraManager| ";

    /// <summary>The camera made active at start; one of the cameras under this manager.</summary>
    public VirtualCamera? startCamera;

    /// <summary>The managed cameras: those of the direct children, in sibling order; refilled at start.</summary>
    public List<VirtualCamera> cameras = [];

    /// <summary>The zoom reactions.</summary>
    public List<MessageZoom>? list = [];

    /// <summary>The set reactions.</summary>
    public List<MessageSetFOV>? listSetFOV = [];

    /// <summary>The player's reduced-motion setting; while it is on, zooms narrow the view less and more slowly.</summary>
    public BoolVariable? reducedMotion;

    private VirtualCamera? activeCamera;
    private readonly Dictionary<VirtualCamera, float> cameraFov = [];

    /// <summary>The camera whose object is active.</summary>
    public VirtualCamera? ActiveCamera => activeCamera;

    /// <summary>Makes <paramref name="camera"/> the only managed camera whose object is active.</summary>
    /// <remarks>
    /// A camera that is not one of the managed ones is refused with an error and the active camera stays as it was, so
    /// the view never loses its camera. The chosen camera's own object is never switched off on the way, so choosing the
    /// camera that is already active leaves it where it is instead of snapping it back to its place.
    /// </remarks>
    public void SetActiveCamera(VirtualCamera? camera)
    {
        if (camera is null || !cameras.Contains(camera))
        {
            Log.Error(Tag + $"{camera?.Name ?? "none"} is not one of the cameras under {Name}; the active camera stays {activeCamera?.Name ?? "none"}", this);
            return;
        }

        foreach (var managed in cameras)
        {
            if (managed != camera && EngineObject.IsAlive(managed))
            {
                managed.SceneObject.SetActive(false);
            }
        }

        activeCamera = camera;
        camera.SceneObject.SetActive(true);
    }

    /// <inheritdoc />
    /// <remarks>When the start camera is not one of the managed ones, an error is logged and the first managed camera is made active instead.</remarks>
    protected override void OnStart()
    {
        cameras.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<VirtualCamera>() is { } camera)
            {
                cameras.Add(camera);
            }
        }

        foreach (var camera in cameras)
        {
            cameraFov[camera] = camera.FieldOfView;
        }

        MessageBroker.Receive<Player>()
            .Where(static player => EngineObject.IsAlive(player))
            .Subscribe(this, static (player, manager) => manager.Retarget(player))
            .AddTo(this);

        var messages = MessageBroker.Receive<Variable>();
        React(messages, list, static record => record.message, static (manager, record) => manager.ChangeFOV(record));
        React(messages, listSetFOV, static record => record.message, static (manager, record) => manager.SetFOV(record));
        ActivateStartCamera();
    }

    /// <summary>Subscribes each record, in list order, to the messages it lists; a message runs <paramref name="react"/> with that record.</summary>
    private void React<TRecord>(Observable<Variable> messages, List<TRecord>? records, Func<TRecord, List<Variable>?> listed, Action<CameraManager, TRecord> react)
        where TRecord : class
    {
        foreach (var record in records ?? [])
        {
            if (record is null)
            {
                continue;
            }

            messages.OfAny(listed(record))
                .Subscribe((manager: this, record, react), static (_, s) => s.react(s.manager, s.record))
                .AddTo(this);
        }
    }

    private void ActivateStartCamera()
    {
        if (cameras.Count == 0)
        {
            Log.Error(Tag + $"{Name} has no virtual cameras among its children; the view has no camera", this);
            return;
        }

        if (startCamera is null || !cameras.Contains(startCamera))
        {
            Log.Error(Tag + $"The start camera {startCamera?.Name ?? "none"} is not one of the cameras under {Name}; {cameras[0].Name} starts instead", this);
            SetActiveCamera(cameras[0]);
            return;
        }

        SetActiveCamera(startCamera);
    }

    private void Retarget(Player player)
    {
        var follow = player.Follow;
        var lookAt = player.LookAt;
        foreach (var camera in cameras)
        {
            if (!EngineObject.IsAlive(camera))
            {
                continue;
            }

            camera.Follow = follow;
            camera.LookAt = lookAt;
            if (follow is not null)
            {
                camera.Transform.Position = follow.Position;
            }
        }
    }
}
