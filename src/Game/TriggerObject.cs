using System.Collections.ObjectModel;
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel;

/// <summary>A trigger volume: reports tagged objects entering and leaving it, each scene object counted once while inside.</summary>
/// <remarks>
/// An entity is the scene object of the reporting collider, not the owner of its rigid body, so two colliders of one object
/// are one entity. The streams exist from construction; the pipelines behind them are built when the component starts and
/// end with its scene object. The volume hears its object's physics reports itself, as the object's trigger receiver, and
/// passes each through three filters in turn: a present collider, an accepted tag, then whether its object is (for an
/// entry) not yet or (for an exit) already counted inside. The component's own enabled flag is never consulted: reports stop only when the volume's
/// collider is switched off or its object is deactivated. The subjects never complete.
/// </remarks>
public class TriggerObject : Triggerable, ITriggerReceiver
{
    /// <summary>Emits the entering collider for every accepted entry.</summary>
    public Subject<Collider> Entered { get; private set; } = new();

    /// <summary>Emits the leaving collider for every accepted exit.</summary>
    public Subject<Collider> Exit { get; private set; } = new();

    /// <summary>Tags that are accepted; a collider passes when its own scene object carries one. An empty list accepts nothing.</summary>
    public List<string> filterTag = ["Player"];

    /// <summary>Invoked on every accepted entry.</summary>
    public GameEvent? actionOnTriggerEnter = new();

    /// <summary>Invoked on every accepted exit.</summary>
    public GameEvent? actionOnTriggerExit = new();

    /// <summary>An editor flag; nothing at run time reads it.</summary>
    public bool debug;

    /// <summary>Fill colour of the volume's gizmo.</summary>
    public Color debugColor = new(0.3f, 1f, 0.3f, 0.15f);

    /// <summary>Outline colour of the volume's gizmo.</summary>
    public Color debugOutlineColor = new(0.1f, 0.1f, 0.1f, 0.05f);

    private readonly List<SceneObject> enteredEntities = [];

    /// <summary>The volume's own collider; found or made at start when left empty.</summary>
    public Collider? col;

    private readonly Subject<Collider> enterReports = new();
    private readonly Subject<Collider> exitReports = new();

    /// <summary>Creates the volume with its streams.</summary>
    public TriggerObject()
    {
        EnteredEntities = new ReadOnlyCollection<SceneObject>(enteredEntities);
    }

    /// <summary>The scene objects counted as inside, in order of entry (a live view, not a copy).</summary>
    /// <remarks>An object destroyed or deactivated while inside gets no exit and stays here until <see cref="ClearEntities"/>.</remarks>
    public IReadOnlyList<SceneObject> EnteredEntities { get; }

    /// <summary>The volume's collider.</summary>
    public Collider? Collider => col;

    /// <summary>Forgets every object counted as inside, emitting and invoking nothing.</summary>
    /// <remarks>An object that was inside and then leaves produces no exit; entering again, it counts as new.</remarks>
    public void ClearEntities() => enteredEntities.Clear();

    void ITriggerReceiver.OnTriggerEnter(Collider other) => enterReports.OnNext(other);

    void ITriggerReceiver.OnTriggerExit(Collider other) => exitReports.OnNext(other);

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!EngineObject.IsAlive(col))
        {
            col = FindOrAddCollider();
            col.IsTrigger = true;
        }

        enterReports
            .Where(this, static (c, volume) => IsPresent(c) && volume.Accepts(c) && !volume.enteredEntities.Contains(c.SceneObject))
            .Subscribe(this, static (c, volume) => volume.HandleEnter(c))
            .AddTo(this);
        exitReports
            .Where(this, static (c, volume) => IsPresent(c) && volume.Accepts(c) && volume.enteredEntities.Contains(c.SceneObject))
            .Subscribe(this, static (c, volume) => volume.HandleExit(c))
            .AddTo(this);
    }

    /// <summary>Takes the first collider of the object as the volume, adding a box when there is none, and makes it a trigger.</summary>
    /// <remarks>So every authored volume is a trigger, whatever collider was assigned to it before.</remarks>
    protected override void OnAuthored()
    {
        col = FindOrAddCollider();
        col.IsTrigger = true;
    }

    /// <summary>Draws a box volume as a solid and a wire unit cube in the debug colours; other shapes draw nothing.</summary>
    public override void DrawGizmos(IGizmos gizmos)
    {
        if (col is not BoxCollider box)
        {
            return;
        }

        var color = gizmos.Color;
        var matrix = gizmos.Matrix;
        var transform = Transform;
        gizmos.Matrix = Matrix4x4.CreateScale(transform.LossyScale * box.Size)
            * Matrix4x4.CreateFromQuaternion(transform.Rotation)
            * Matrix4x4.CreateTranslation(transform.TransformPoint(box.Center));
        gizmos.Color = debugColor.ToVector4();
        gizmos.DrawCube(Vector3.Zero, Vector3.One);
        gizmos.Color = debugOutlineColor.ToVector4();
        gizmos.DrawWireCube(Vector3.Zero, Vector3.One);
        gizmos.Color = color;
        gizmos.Matrix = matrix;
    }

    private static bool IsPresent(Collider? c) => EngineObject.IsAlive(c);

    private Collider FindOrAddCollider() => SceneObject.GetComponent<Collider>() ?? SceneObject.AddComponent<BoxCollider>();

    private bool Accepts(Collider c)
    {
        var tags = filterTag;
        if (tags is null)
        {
            return false;
        }

        var owner = c.SceneObject;
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is not null && owner.CompareTag(tags[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void HandleEnter(Collider c)
    {
        Entered.OnNext(c);
        enteredEntities.Add(c.SceneObject);
        PerformEnterAction();
        Triggered.OnNext(1);
    }

    private void HandleExit(Collider c)
    {
        Exit.OnNext(c);
        enteredEntities.Remove(c.SceneObject);
        PerformExitAction();
    }

    private void PerformEnterAction() => actionOnTriggerEnter?.Invoke();

    private void PerformExitAction() => actionOnTriggerExit?.Invoke();
}
