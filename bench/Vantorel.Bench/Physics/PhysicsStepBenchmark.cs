/*
 * Times one fixed physics step of the same level-like scene in two ways: through the engine, and
 * directly in a Jitter2 world. Setup builds both scenes from LevelLayout and then runs 300 steps
 * of each, so measuring starts from a settled state. Each benchmark method advances its own step
 * counter, moves its own character to the place LevelLayout gives for that step, and steps its own
 * scene. The two sides share only the layout, the fixed step length and the Sleeping switch, so a
 * change to one builder needs its match in the other to keep the comparison fair.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vantorel.Engine;
using Vantorel.Engine.Physics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantorel.Bench.Physics;

using Engine = Vantorel.Engine.Engine;

/// <summary>One physics step of a level-like scene: the engine's whole step against the simulation's own step on the same bodies.</summary>
/// <remarks>
/// The engine's step adds following static transforms, driving the kinematic character from its transform, writing poses
/// back, the trigger and contact checks and the reports. Crates are either kept awake by a nudge every step (the dearest
/// case for the simulation: every crate resting on its tiles is solved each step) or left to fall asleep, as most of a
/// level does.
/// </remarks>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    /// <summary>
    /// Kept in a field so that the measured step passes a ready delegate and adds no allocation of
    /// its own.
    /// </summary>
    private static readonly Action noRoutines = static () => { };

    /// <summary>
    /// The Guid gives every instance its own folder, so the recursive delete in Cleanup cannot
    /// reach another run's data.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-bench-" + Guid.NewGuid());
    private Engine engine = null!;
    private Transform character = null!;
    private World world = null!;
    private JBody simulatedCharacter = null!;
    /// <summary>
    /// Counted apart from worldSteps because a measured run advances only one side; each
    /// character's path depends only on its own counter.
    /// </summary>
    private long engineSteps;
    private long worldSteps;

    /// <summary>True lets resting crates fall asleep.</summary>
    [Params(false, true)]
    public bool Sleeping { get; set; }

    private readonly List<Vantorel.Engine.Physics.Rigidbody> crates = [];
    private readonly List<JBody> simulatedCrates = [];

    [GlobalSetup]
    public void Setup()
    {
        // The order matters: each builder uses the engine or world field assigned just before it.
        engine = new Engine(new EngineOptions { DataFolder = folder, Seed = 1 });
        BuildInEngine();
        world = new World { Gravity = new JVector(0f, -9.81f, 0f) };
        BuildInWorld();

        // Let the crates settle and the character get going before anything is measured.
        for (var i = 0; i < 300; i++)
        {
            // Both sides take the same number of steps, so both counters stand at 300 when setup
            // ends.
            EngineStep();
            WorldStep();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        world.Dispose();
        // Checked because Directory.Delete throws if the folder does not exist.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Benchmark(Baseline = true, Description = "simulation step alone")]
    public void WorldStep()
    {
        var dt = PhysicsWorld.FixedDeltaTime;
        // Woken before the step, so a crate that went to sleep in the last step is solved again in
        // this one.
        if (!Sleeping)
        {
            foreach (var crate in simulatedCrates)
            {
                crate.SetActivationState(true);
            }
        }

        // Incremented before use: step 0 is the pose the builder set, so the first call aims for
        // step 1.
        var next = LevelLayout.CharacterAt(++worldSteps, dt);
        // A kinematic body moves by its velocity, so the speed is the distance still to go divided
        // by the step time: 10 along z on the way out, -10 on the way back. Starting from the
        // body's actual position keeps rounding errors from adding up.
        simulatedCharacter.Velocity = (next - (Vector3)simulatedCharacter.Position) / dt;
        // The false turns off Jitter's multithreading, so the step runs on the calling thread.
        world.Step(dt, false);
    }

    [Benchmark(Description = "engine physics step")]
    public void EngineStep()
    {
        if (!Sleeping)
        {
            foreach (var crate in crates)
            {
                crate.WakeUp();
            }
        }

        // Only the transform is set here; working out the character's motion from it is part of
        // the engine's measured cost.
        character.Position = LevelLayout.CharacterAt(++engineSteps, PhysicsWorld.FixedDeltaTime);
        engine.Physics.Advance(PhysicsWorld.FixedDeltaTime, noRoutines);
    }

    private void BuildInEngine()
    {
        var scene = engine.Scene;
        var root = scene.Create("Level");
        // Both builders walk the 300 statics and then the 60 triggers, so bodies are created in
        // the same order on each side.
        foreach (var piece in LevelLayout.Statics().Concat(LevelLayout.Triggers()))
        {
            var obj = scene.Create("Piece", root.Transform);
            obj.Transform.Position = piece.Position;
            obj.Transform.Rotation = piece.Rotation;
            Collider collider = piece.Kind switch
            {
                LevelLayout.Kind.Box => obj.AddComponent<BoxCollider>(),
                LevelLayout.Kind.Sphere => obj.AddComponent<SphereCollider>(),
                _ => obj.AddComponent<CapsuleCollider>(),
            };
            // Size is read by kind: full edge lengths for a box, X as the radius of a sphere, X as
            // the radius and Y as the whole height of a capsule.
            switch (collider)
            {
                case BoxCollider box:
                    box.Size = piece.Size;
                    break;
                case SphereCollider sphere:
                    sphere.Radius = piece.Size.X;
                    break;
                case CapsuleCollider capsule:
                    capsule.Radius = piece.Size.X;
                    capsule.Height = piece.Size.Y;
                    break;
            }

            collider.IsTrigger = piece.Trigger;
        }

        foreach (var position in LevelLayout.Crates())
        {
            var crate = scene.Create("Crate", root.Transform);
            crate.Transform.Position = position;
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            crates.Add(crate.AddComponent<Vantorel.Engine.Physics.Rigidbody>());
        }

        var walker = scene.Create("Character");
        walker.Transform.Position = LevelLayout.CharacterAt(0, PhysicsWorld.FixedDeltaTime);
        walker.AddComponent<Vantorel.Engine.Physics.Rigidbody>().IsKinematic = true;
        var body = walker.AddComponent<CapsuleCollider>();
        body.Radius = LevelLayout.CharacterRadius;
        body.Height = LevelLayout.CharacterHeight;
        character = walker.Transform;
    }

    private void BuildInWorld()
    {
        // Jitter's default filter still applies; on top of it, a pair with a trigger on either
        // side is dropped before it can make contacts, so crates and character pass through
        // triggers.
        world.DynamicTree.Filter = static (a, b) => World.DefaultDynamicTreeFilter(a, b) && !IsTrigger(a) && !IsTrigger(b);
        foreach (var piece in LevelLayout.Statics().Concat(LevelLayout.Triggers()))
        {
            var body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            // The tag sits on the body and is what IsTrigger looks for; solid pieces keep null.
            body.Tag = piece.Trigger ? "trigger" : null;
            body.Orientation = piece.Rotation;
            body.Position = piece.Position;
            // Preserve skips working out mass and inertia from the shape, which a static body does
            // not need. The crates below leave the mode out, so theirs come from the box.
            body.AddShape(CreateShape(piece.Kind, piece.Size), MassInertiaUpdateMode.Preserve);
        }

        foreach (var position in LevelLayout.Crates())
        {
            var crate = world.CreateRigidBody();
            crate.Position = position;
            // A cube with 0.5 edges centred at y 0.25 has its underside at 0, exactly the top of
            // the floor tiles.
            crate.AddShape(new BoxShape(0.5f));
            crate.Damping = (0f, 0.001f);
            simulatedCrates.Add(crate);
        }

        simulatedCharacter = world.CreateRigidBody();
        simulatedCharacter.MotionType = MotionType.Kinematic;
        simulatedCharacter.Position = LevelLayout.CharacterAt(0, PhysicsWorld.FixedDeltaTime);
        // Jitter's capsule length leaves out the two round caps: 1.8 - 2 * 0.4 gives a straight
        // part of 1.0.
        simulatedCharacter.AddShape(new CapsuleShape(LevelLayout.CharacterRadius, LevelLayout.CharacterHeight - (2f * LevelLayout.CharacterRadius)), MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// Turns a piece's size into Jitter's terms. A post of radius 0.3 and height 2 becomes a
    /// capsule with a straight part of 2 - 0.6 = 1.4.
    /// </summary>
    private static RigidBodyShape CreateShape(LevelLayout.Kind kind, Vector3 size) => kind switch
    {
        LevelLayout.Kind.Box => new BoxShape(size),
        LevelLayout.Kind.Sphere => new SphereShape(size.X),
        _ => new CapsuleShape(size.X, size.Y - (2f * size.X)),
    };

    /// <summary>
    /// False for a proxy that is not a rigid body shape and for a body whose tag is null.
    /// </summary>
    private static bool IsTrigger(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.Tag: "trigger" };
}
