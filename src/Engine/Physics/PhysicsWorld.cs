using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;

namespace Vantorel.Engine.Physics;

/// <summary>The physics of one engine: fixed steps of game time and the trigger and contact reports after each.</summary>
/// <remarks>
/// Each frame adds its game time to an accumulator and takes every fixed step that is due, single-threaded. A step: static
/// colliders follow their transforms, kinematic bodies head for theirs, forces are applied, the simulation advances,
/// simulated bodies write their poses back, then overlaps and contacts are checked and reported. A frame that takes no step
/// still checks the colliders whose transforms moved (static ones, and those of kinematic bodies at their transforms'
/// poses), so a fast mover is seen in its own frame. Colliders of a body follow their object's scale and moves of the child
/// objects they sit on. Main thread only.
/// </remarks>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>The length of one fixed step in seconds of game time.</summary>
    public const float FixedDeltaTime = 1f / 50f;

    /// <summary>A layer mask that takes in every layer.</summary>
    public const int AllLayers = -1;

    // Moves longer than this in one step are jumps: bodies teleport and nothing is swept along the way.
    internal const float TeleportDistance = 20f;

    private readonly World world;
    private readonly PhysicsReports reports = new();
    private readonly OverlapDetector overlaps;
    private readonly ContactTracker contacts;
    private double accumulator;
    private bool disposed;

    internal PhysicsWorld(Engine engine)
    {
        Engine = engine;
        world = new World { Gravity = new JVector(0f, -9.81f, 0f) };
        world.BroadPhaseFilter = new LayerPairFilter(layers);
        world.DynamicTree.Filter = TreePairFilter;
        overlaps = new OverlapDetector(world.DynamicTree, bodies, layers, reports);
        contacts = new ContactTracker(world, collidersByShape, reports);
        rayFilter = AcceptsRayTarget;
    }

    /// <summary>The engine this world belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The reports of the check under way, until they are delivered.</summary>
    internal PhysicsReports Reports => reports;

    /// <summary>The overlap detector behind trigger reports.</summary>
    internal OverlapDetector Overlaps => overlaps;

    /// <summary>The contacts between solid colliders, as the simulation holds them.</summary>
    internal ContactTracker Contacts => contacts;

    /// <summary>The number of fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>The acceleration of gravity in world units per second squared; down by default.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>True (the default) when bodies that come to rest may sleep until something pushes them.</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>Adds a frame's game time and takes every fixed step that is due; <paramref name="afterStep"/> runs after each.</summary>
    internal void Advance(float scaledDelta, Action afterStep)
    {
        if (disposed)
        {
            return;
        }

        accumulator += scaledDelta;
        var stepped = false;
        // A small tolerance keeps fifty steps in fifty fiftieths of a second despite float frame times.
        while (accumulator >= FixedDeltaTime - 1e-7)
        {
            accumulator -= FixedDeltaTime;
            Step(FixedDeltaTime);
            StepCount++;
            stepped = true;
            afterStep();
        }

        if (!stepped)
        {
            CheckBetweenSteps();
        }

        PlaceBetweenSteps((float)Math.Max(accumulator, 0d));
    }

    /// <summary>One fixed step of the simulation, followed by its reports.</summary>
    private void Step(float dt)
    {
        FollowStaticTransforms();
        FollowBodyColliders();
        PrepareBodies(dt);
        world.Step(dt, false);
        FinishBodies();
        overlaps.Check();
        contacts.Poll();
        reports.Deliver();
    }

    /// <summary>Checks the colliders that moved since the last step (static ones and those of kinematic bodies), in a frame that takes no step.</summary>
    private void CheckBetweenSteps()
    {
        FollowStaticTransforms();
        FollowBodyColliders();
        if (!FollowKinematicBetweenSteps() && !overlaps.HasQueued)
        {
            return;
        }

        overlaps.Check();
        reports.Deliver();
    }

    /// <summary>Takes every body and collider out of the simulation, then frees the simulation's memory.</summary>
    /// <remarks>A body kept after this keeps its last velocity but is no longer simulated.</remarks>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        ForgetComponents();
        world.Dispose();
        staticColliders.Clear();
        collidersByShape.Clear();
        bodies.Clear();
        overlaps.Clear();
        contacts.Clear();
        reports.Clear();
    }

    /// <summary>Lets every collider and rigid body leave the world before its memory goes.</summary>
    /// <remarks>Components outlive their engine; one that still held its simulated body would read freed memory.</remarks>
    private void ForgetComponents()
    {
        foreach (var collider in collidersByShape.Values)
        {
            collider.IsRegistered = false;
            collider.IsQueued = false;
            collider.Body = null;
            collider.StaticBody = null;
            collider.StaticIndex = -1;
            collider.TriggerPairCount = 0;
            collider.ContactPairCount = 0;
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.KeepState(body.Simulated!);
            body.ClearPending();
            body.Colliders.Clear();
            body.Simulated = null;
        }
    }
}
