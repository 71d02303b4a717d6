/*
 * Assembles the demo under one root object: sky, fog and lights, a spline track, props, an
 * optional crowd, a runner, a camera and the UI. Build is the way in, and its order matters: the
 * path from BuildTrack places the props, crowd and runner, and the runner must exist before the
 * camera and the slider can be bound to it. Most positions come from sampling the path at a
 * fraction from 0 to 1 and stepping sideways along the sample's Right vector. After Build returns,
 * movement comes from the components and their subscriptions.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Splines;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Demo;

using Color = Vantorel.Engine.Color;
using Engine = Vantorel.Engine.Engine;

/// <summary>A demonstration of everything the window draws, built in code: a winding track, props, a runner, a camera and a UI panel.</summary>
/// <remarks>A glance (or a screenshot) shows whether drawing works, and its crowd of extra objects measures the drawing.</remarks>
public static partial class DemoScene
{
    /// <summary>
    /// The ribbon, edge lines, gate, obstacle and the sideways distance of props and crowd all
    /// derive from this, so they widen together.
    /// </summary>
    private const float TrackWidth = 4f;
    /// <summary>
    /// The speed at slider value 1; the slider scales it from 0 to 14.
    /// </summary>
    private const float RunnerSpeed = 7f;

    // Shared by every build: the window keeps a texture per sprite, so sprites made anew at each restart would pile up there.
    private static readonly Sprite coinSprite = new("Coin", SpriteShape.Star, Color.Gold);
    private static readonly Sprite badgeSprite = new("Badge", SpriteShape.Diamond, Color.Gold) { Symbol = "%" };

    /// <summary>
    /// The points advance 14 units along Z each, from 0 to 112. The ground, lamp and orb have fixed
    /// coordinates chosen to suit them, so moving the track means moving those by hand.
    /// </summary>
    private static readonly Vector3[] trackPoints =
    [
        new(0f, 0f, 0f), new(3f, 0f, 14f), new(-4f, 0.5f, 28f), new(2f, 1.5f, 42f), new(7f, 1f, 56f),
        new(1f, 0f, 70f), new(-6f, 0f, 84f), new(-2f, 0.5f, 98f), new(4f, 0f, 112f),
    ];

    /// <summary>Builds the scene into <paramref name="engine"/>'s scene, with <paramref name="extraObjects"/> more things along the track.</summary>
    public static void Build(Engine engine, int extraObjects = 0)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var scene = engine.Scene;
        engine.Haptics.Initialise();
        var root = scene.Create("Demo").Transform;
        SetTheLook(engine, root);
        var path = BuildTrack(root);
        BuildProps(root, path);
        // With no extra objects this still adds an empty Crowd object.
        BuildCrowd(root, path, extraObjects);
        var runner = BuildRunner(root, path);
        var camera = new SceneObject("Camera", root).AddComponent<VirtualCamera>();
        camera.Follow = runner;
        camera.LookAt = runner;
        camera.FollowOffset = new Vector3(0f, 4.5f, -9f);
        // Aims one unit above the runner's origin, which is the height of the body's centre.
        camera.LookAtOffset = new Vector3(0f, 1f, 0f);
        camera.FieldOfView = 60f;
        camera.FarClip = 400f;
        // Relies on BuildRunner returning the transform of the very object that holds the
        // PathFollower.
        BuildInterface(root, runner.SceneObject.GetComponent<PathFollower>()!);
    }

    private static void SetTheLook(Engine engine, Transform root)
    {
        var settings = engine.Rendering.Settings;
        settings.SkyMaterial = Material.CreateSky("Sky", new Color(0.32f, 0.55f, 0.92f), new Color(0.86f, 0.9f, 0.98f));
        settings.FogEnabled = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogDensity = 0.012f;
        // The same colour as the second sky colour, so distant things fade towards the sky instead
        // of a visible band.
        settings.FogColor = new Color(0.86f, 0.9f, 0.98f);
        settings.AmbientColor = new Color(0.42f, 0.45f, 0.55f);

        var sun = new SceneObject("Sun", root);
        sun.Transform.Rotation = MathUtil.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.05f;

        // Stands at the same point as the orb in BuildProps, so the light seems to come from that
        // sphere; move both together.
        var lamp = new SceneObject("Lamp", root);
        lamp.Transform.Position = new Vector3(-2f, 2.5f, 30f);
        var glow = lamp.AddComponent<Light>();
        glow.Kind = LightKind.Point;
        glow.Color = new Color(1f, 0.55f, 0.2f);
        glow.Intensity = 1.6f;
        glow.Range = 9f;
    }

    private static SplinePath BuildTrack(Transform root)
    {
        var track = new SceneObject("Track", root);
        var path = track.AddComponent<SplinePath>();
        // The points must be set before the path is sampled below.
        path.SetPoints(trackPoints);

        const int samples = 160;
        var points = new Vector3[samples];
        var ups = new Vector3[samples];
        var left = new Vector3[samples];
        var right = new Vector3[samples];
        for (var i = 0; i < samples; i++)
        {
            // Dividing by samples - 1 makes the last sample 159/159 = 1, so the ribbon reaches the
            // end of the path. Without the cast to double, integer division would give 0 for all
            // but the last.
            var sample = path.EvaluatePercent(i / (double)(samples - 1));
            points[i] = sample.Position;
            ups[i] = sample.Up;
            // The edges lie 2 units either side of the centre and 0.03 above the surface, which
            // keeps the lines from flickering against the ribbon.
            left[i] = sample.Position - (sample.Right * (TrackWidth * 0.5f)) + (sample.Up * 0.03f);
            right[i] = sample.Position + (sample.Right * (TrackWidth * 0.5f)) + (sample.Up * 0.03f);
        }

        var ribbon = track.AddComponent<MeshRenderer>();
        ribbon.Mesh = Mesh.CreateRibbon(points, ups, TrackWidth);
        ribbon.SharedMaterial = new Material("Track") { Color = new Color(0.36f, 0.4f, 0.5f) };
        EdgeLine(track.Transform, "Left edge", left);
        EdgeLine(track.Transform, "Right edge", right);
        Shape(root, PrimitiveShape.Plane, "Ground", new Vector3(0f, -0.6f, 56f), new Vector3(12f, 1f, 16f), new Color(0.45f, 0.62f, 0.4f));
        return path;
    }

    private static void EdgeLine(Transform parent, string name, Vector3[] points)
    {
        var line = new SceneObject(name, parent).AddComponent<LineRenderer>();
        line.SetPositions(points);
        line.Width = 0.12f;
        line.StartColor = new Color(1f, 1f, 1f, 0.95f);
        line.EndColor = Color.Gold.WithAlpha(0.95f);
    }

    private static void BuildProps(Transform root, SplinePath path)
    {
        var colors = new[]
        {
            new Color(0.92f, 0.3f, 0.3f), new Color(0.3f, 0.6f, 0.95f), new Color(0.98f, 0.78f, 0.2f),
            new Color(0.45f, 0.85f, 0.45f), new Color(0.75f, 0.4f, 0.9f),
        };
        var shapes = new[] { PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder };
        for (var i = 0; i < 18; i++)
        {
            // The half step keeps props off both ends: the fractions run from about 0.03 to 0.97.
            var sample = path.EvaluatePercent((i + 0.5) / 18.0);
            // Even props go left and odd ones right, at 3.6, 4.2 or 4.8 units from the centre,
            // always beyond the track's edge at 2. Prop 4 stands on the left at 4.2.
            var side = (i % 2 == 0 ? -1f : 1f) * (TrackWidth * 0.5f + 1.6f + (i % 3 * 0.6f));
            var shape = shapes[i % shapes.Length];
            var size = 0.8f + (i % 4 * 0.25f);
            // Cubes and spheres are raised by half their size and cylinders by all of it, which
            // rests them at track height as long as the cylinder mesh is two units tall and the
            // others one.
            var at = sample.Position + (sample.Right * side) + new Vector3(0f, shape == PrimitiveShape.Cylinder ? size : size * 0.5f, 0f);
            var prop = Shape(root, shape, $"{shape} {i}", at, new Vector3(size), colors[i % colors.Length]);
            prop.Transform.Rotation = MathUtil.Euler(0f, i * 23f, 0f);
        }

        // An obstacle across the track with its percentage, a see-through gate and a glowing orb.
        var gateAt = path.EvaluatePercent(0.32);
        var obstacle = Shape(root, PrimitiveShape.Cube, "Obstacle", gateAt.Position + new Vector3(0f, 0.75f, 0f), new Vector3(TrackWidth * 0.8f, 1.5f, 0.6f), new Color(0.95f, 0.45f, 0.2f));
        obstacle.Transform.Rotation = gateAt.Rotation;
        // The label hangs on the root, not on the obstacle, so it needs a full position but
        // doesn't take on the obstacle's stretched scale.
        Label(root, "Label 20%", obstacle.Transform.Position + new Vector3(0f, 1.5f, 0f), "20%", 0.9f, Color.White);

        var glassAt = path.EvaluatePercent(0.18);
        var glass = Shape(root, PrimitiveShape.Cube, "Gate", glassAt.Position + new Vector3(0f, 1.25f, 0f), new Vector3(TrackWidth, 2.5f, 0.3f), new Color(0.3f, 0.85f, 1f, 0.4f));
        glass.Transform.Rotation = glassAt.Rotation;
        // The colour's alpha of 0.4 needs transparent blending to let the track show through.
        glass.GetComponent<MeshRenderer>()!.SharedMaterial!.BlendMode = BlendMode.Transparent;
        Label(root, "Label +25", glass.Transform.Position + new Vector3(0f, 1.9f, 0f), "+25", 0.8f, new Color(0.5f, 1f, 0.6f));

        var orb = Shape(root, PrimitiveShape.Sphere, "Orb", new Vector3(-2f, 2.5f, 30f), new Vector3(0.6f), new Color(1f, 0.6f, 0.25f));
        orb.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = new Color(0.8f, 0.4f, 0.1f);

        // Six coins from 0.05 to 0.175 of the path, ending just before the gate at 0.18.
        for (var i = 0; i < 6; i++)
        {
            var coinAt = path.EvaluatePercent(0.05 + (i * 0.025));
            var coin = new SceneObject($"Coin {i}", root);
            coin.Transform.Position = coinAt.Position + new Vector3(0f, 1f, 0f);
            var sprite = coin.AddComponent<SpriteRenderer>();
            sprite.Sprite = coinSprite;
            sprite.Size = new Vector2(0.8f);
            sprite.Billboard = true;
        }
    }

    /// <summary>
    /// Returns the moving object's transform. The body, device, sparks and label are its children,
    /// so only this object follows the path and their positions are offsets from it.
    /// </summary>
    private static Transform BuildRunner(Transform root, SplinePath path)
    {
        var runner = new SceneObject("Runner", root);
        var follower = runner.AddComponent<PathFollower>();
        follower.Path = path;
        follower.FollowSpeed = RunnerSpeed;
        follower.Follow = true;
        // Sends the runner back to the start whenever it reaches the end, so it laps the track for
        // as long as the follower lives.
        follower.EndReached.Subscribe(follower, static (_, f) => f.Percent = 0).AddTo(follower);

        var start = runner.AddComponent<AudioSource>();
        start.Clip = SoundPresets.PowerUp();
        start.Volume = 0.6f;
        start.PlayOnEnable = true;

        var body = Shape(runner.Transform, PrimitiveShape.Capsule, "Body", new Vector3(0f, 1f, 0f), new Vector3(0.8f, 0.5f, 0.8f), new Color(1f, 0.55f, 0.15f));
        var device = Shape(runner.Transform, PrimitiveShape.Cylinder, "Device", new Vector3(0.45f, 1.1f, 0.35f), new Vector3(0.22f, 0.3f, 0.22f), new Color(0.25f, 0.3f, 0.4f));
        // Tips the upright cylinder over so that it points along the runner's forward axis.
        device.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);

        // The trail sits on the body, not the runner's origin, so it is drawn at body height
        // instead of along the ground.
        var trail = body.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.5f;
        trail.Color = new Color(0.4f, 0.9f, 1f, 0.8f);

        var sparks = new SceneObject("Sparks", runner.Transform);
        // Same side and height as the device but 0.35 further forward, so the sparks seem to leave
        // its tip.
        sparks.Transform.LocalPosition = new Vector3(0.45f, 1.1f, 0.7f);
        var particles = sparks.AddComponent<ParticleSystem>();
        // At 40 a second, each living 0.6 seconds, about 24 particles exist at once.
        particles.EmissionRate = 40f;
        particles.Lifetime = 0.6f;
        particles.StartSpeed = 2.5f;
        particles.StartSize = 0.14f;
        particles.EndSizeScale = 0.2f;
        particles.StartColor = new Color(0.5f, 0.95f, 1f);
        particles.EndColor = new Color(0.2f, 0.4f, 1f, 0f);
        particles.Gravity = 2f;

        Label(runner.Transform, "Charge label", new Vector3(0f, 2.4f, 0f), "60%", 0.45f, new Color(0.6f, 1f, 0.65f));
        return runner.Transform;
    }
}
