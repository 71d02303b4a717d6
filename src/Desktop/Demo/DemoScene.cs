/*
 * Builds a self-running demo level in code: a spline track with scenery, a runner that loops along
 * it, a following camera and a screen interface. Build runs the steps in a fixed order, because
 * the path made by BuildTrack places the scenery and carries the runner, and the runner's
 * transform then feeds the camera and the interface. The objects hang under one "Demo" root, while
 * sky, fog and ambient light are written to the engine's rendering settings. Once built, the scene
 * is driven by its components and subscriptions, with no update method here.
 */
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Splines;

namespace Vantorel.Desktop.Demo;

using Engine = Vantorel.Engine.Engine;

/// <summary>The scene the window shows until the game's own levels exist, built in code: a winding track, props, a runner, a camera and a UI panel.</summary>
/// <remarks>It exercises every kind of thing the window draws, so a glance (or a screenshot) shows whether drawing works.</remarks>
public static partial class DemoScene
{
    /// <summary>
    /// Full width in world units. The ribbon, edge lines, prop distances, obstacle and gate all
    /// derive from it, so they stay aligned when it changes.
    /// </summary>
    private const float TrackWidth = 4f;
    /// <summary>
    /// The follower's starting speed, and the unit that the interface's slider multiplies.
    /// </summary>
    private const float RunnerSpeed = 7f;

    // Shared by every build: the window keeps a texture per sprite, so sprites made anew at each restart would pile up there.
    private static readonly Sprite coinSprite = new("Coin", SpriteShape.Star, new Color(1f, 0.85f, 0.2f));
    private static readonly Sprite badgeSprite = new("Badge", SpriteShape.Diamond, new Color(1f, 0.8f, 0.25f)) { Symbol = "%" };

    /// <summary>
    /// Points the path is set from, in running order: z grows by 14 each time from 0 to 112, while
    /// x sways between -6 and 7 and y stays between 0 and 1.5. The ground plane is placed to suit
    /// these ranges.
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
        // Done before the interface exists, since its button plays a haptic on each click.
        engine.Haptics.Initialise();
        var root = scene.Create("Demo").Transform;
        SetTheLook(engine, root);
        var path = BuildTrack(scene, root);
        BuildProps(scene, root, path);
        BuildCrowd(scene, root, path, extraObjects);
        var runner = BuildRunner(scene, root, path);
        var camera = scene.Create("Camera", root).AddComponent<VirtualCamera>();
        // The same transform is followed and looked at. The offsets put the camera 4.5 above and 9
        // behind, aimed one unit above the runner's origin.
        camera.Follow = runner;
        camera.LookAt = runner;
        camera.FollowOffset = new Vector3(0f, 4.5f, -9f);
        camera.LookAtOffset = new Vector3(0f, 1f, 0f);
        camera.FieldOfView = 60f;
        camera.FarClip = 400f;
        // The null-forgiving lookup relies on BuildRunner returning the transform of the very
        // object that carries the PathFollower, not that of a child such as the body.
        BuildInterface(scene, root, runner.SceneObject.GetComponent<PathFollower>()!);
    }

    /// <summary>
    /// Sets the engine-wide look first, then adds the two lights under the root.
    /// </summary>
    private static void SetTheLook(Engine engine, Transform root)
    {
        var settings = engine.Rendering.Settings;
        settings.SkyMaterial = Material.CreateSky("Sky", new Color(0.32f, 0.55f, 0.92f), new Color(0.86f, 0.9f, 0.98f));
        settings.FogEnabled = true;
        settings.FogMode = FogMode.ExponentialSquared;
        // Squared exponential fog leaves exp(-(density × distance)²) of a colour: about 37% at 83
        // units and 24% at 100, so the far end of the track melts away.
        settings.FogDensity = 0.012f;
        // The same colour as the second one given to the sky, so distant things fade into the sky
        // rather than into a visible band. Change the two together.
        settings.FogColor = new Color(0.86f, 0.9f, 0.98f);
        settings.AmbientColor = new Color(0.42f, 0.45f, 0.55f);

        var sun = engine.Scene.Create("Sun", root);
        sun.Transform.Rotation = MathUtil.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.05f;

        var lamp = engine.Scene.Create("Lamp", root);
        // The same point as the orb in BuildProps, so the light seems to come from the orb. Move
        // both together.
        lamp.Transform.Position = new Vector3(-2f, 2.5f, 30f);
        var glow = lamp.AddComponent<Light>();
        glow.Kind = LightKind.Point;
        glow.Color = new Color(1f, 0.55f, 0.2f);
        glow.Intensity = 1.6f;
        glow.Range = 9f;
    }

    /// <summary>
    /// Returns the path once its points are set; every later placement samples it by percent.
    /// </summary>
    private static SplinePath BuildTrack(Scene scene, Transform root)
    {
        var track = scene.Create("Track", root);
        var path = track.AddComponent<SplinePath>();
        path.SetPoints(trackPoints);

        const int samples = 160;
        var points = new Vector3[samples];
        var ups = new Vector3[samples];
        var left = new Vector3[samples];
        var right = new Vector3[samples];
        for (var i = 0; i < samples; i++)
        {
            // Dividing by samples - 1 includes both ends: 0 gives 0 and 159 gives 1. The cast
            // keeps this from being an integer division, which would give 0 for all but the last
            // sample.
            var sample = path.EvaluatePercent(i / (double)(samples - 1));
            points[i] = sample.Position;
            ups[i] = sample.Up;
            // Half the width (2) to each side of the centre, raised 0.03 along the track's up so
            // the lines don't flicker against the ribbon.
            left[i] = sample.Position - (sample.Right * (TrackWidth * 0.5f)) + (sample.Up * 0.03f);
            right[i] = sample.Position + (sample.Right * (TrackWidth * 0.5f)) + (sample.Up * 0.03f);
        }

        var ribbon = track.AddComponent<MeshRenderer>();
        ribbon.Mesh = Mesh.CreateRibbon(points, ups, TrackWidth);
        ribbon.SharedMaterial = new Material("Track") { Color = new Color(0.36f, 0.4f, 0.5f) };
        EdgeLine(scene, track.Transform, "Left edge", left);
        EdgeLine(scene, track.Transform, "Right edge", right);

        var ground = Primitives.Create(scene, PrimitiveShape.Plane, "Ground", root);
        // Centred at z 56, halfway along the points, and 0.6 below the lowest of them so the track
        // stays clear of it.
        ground.Transform.Position = new Vector3(0f, -0.6f, 56f);
        ground.Transform.LocalScale = new Vector3(12f, 1f, 16f);
        ground.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(0.45f, 0.62f, 0.4f);
        return path;
    }

    /// <summary>
    /// The points' order sets the gradient's direction: white at the track's start, gold at its
    /// end.
    /// </summary>
    private static void EdgeLine(Scene scene, Transform parent, string name, Vector3[] points)
    {
        var line = scene.Create(name, parent).AddComponent<LineRenderer>();
        line.SetPositions(points);
        line.Width = 0.12f;
        line.StartColor = new Color(1f, 1f, 1f, 0.95f);
        line.EndColor = Color.Gold.WithAlpha(0.95f);
    }

    /// <summary>
    /// Places decoration only by sampling the path, so the props follow if the track points change;
    /// the orb alone has a fixed position.
    /// </summary>
    private static void BuildProps(Scene scene, Transform root, SplinePath path)
    {
        var colors = new[]
        {
            new Color(0.92f, 0.3f, 0.3f), new Color(0.3f, 0.6f, 0.95f), new Color(0.98f, 0.78f, 0.2f),
            new Color(0.45f, 0.85f, 0.45f), new Color(0.75f, 0.4f, 0.9f),
        };
        var shapes = new[] { PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder };
        for (var i = 0; i < 18; i++)
        {
            // The middle of each of 18 equal stretches, from about 0.03 to 0.97, so no prop stands
            // right at an end.
            var sample = path.EvaluatePercent((i + 0.5) / 18.0);
            // Even props go left and odd ones right, 3.6, 4.2 or 4.8 from the centre line. Prop 4,
            // for example, lands at -4.2.
            var side = (i % 2 == 0 ? -1f : 1f) * (TrackWidth * 0.5f + 1.6f + (i % 3 * 0.6f));
            var shape = shapes[i % shapes.Length];
            var prop = Primitives.Create(scene, shape, $"{shape} {i}", root);
            var size = 0.8f + (i % 4 * 0.25f);
            // The cylinder's mesh is two units tall and the others one, so it is lifted by its
            // full size and they by half, which rests each base at track height.
            prop.Transform.Position = sample.Position + (sample.Right * side) + new Vector3(0f, shape == PrimitiveShape.Cylinder ? size : size * 0.5f, 0f);
            prop.Transform.Rotation = MathUtil.Euler(0f, i * 23f, 0f);
            prop.Transform.LocalScale = new Vector3(size);
            prop.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = colors[i % colors.Length];
        }

        // An obstacle across the track with its percentage, a see-through gate and a glowing orb.
        var gateAt = path.EvaluatePercent(0.32);
        var obstacle = Primitives.Create(scene, PrimitiveShape.Cube, "Obstacle", root);
        // Lifted by half its 1.5 height so it stands on the track, and turned with the path so it
        // lies square across it.
        obstacle.Transform.SetPositionAndRotation(gateAt.Position + new Vector3(0f, 0.75f, 0f), gateAt.Rotation);
        obstacle.Transform.LocalScale = new Vector3(TrackWidth * 0.8f, 1.5f, 0.6f);
        obstacle.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(0.95f, 0.45f, 0.2f);
        // Measured from the obstacle's centre, which puts the label 0.75 above its top.
        Label(scene, obstacle.Transform.Position + new Vector3(0f, 1.5f, 0f), root, "20%", 0.9f, Color.White);

        var glassAt = path.EvaluatePercent(0.18);
        var glass = Primitives.Create(scene, PrimitiveShape.Cube, "Gate", root);
        glass.Transform.SetPositionAndRotation(glassAt.Position + new Vector3(0f, 1.25f, 0f), glassAt.Rotation);
        glass.Transform.LocalScale = new Vector3(TrackWidth, 2.5f, 0.3f);
        var glassMaterial = glass.GetComponent<MeshRenderer>()!.SharedMaterial!;
        // Needed for the 0.4 alpha in the colour below to let the track show through.
        glassMaterial.BlendMode = BlendMode.Transparent;
        glassMaterial.Color = new Color(0.3f, 0.85f, 1f, 0.4f);
        Label(scene, glass.Transform.Position + new Vector3(0f, 1.9f, 0f), root, "+25", 0.8f, new Color(0.5f, 1f, 0.6f));

        var orb = Primitives.Create(scene, PrimitiveShape.Sphere, "Orb", root);
        orb.Transform.Position = new Vector3(-2f, 2.5f, 30f);
        orb.Transform.LocalScale = new Vector3(0.6f);
        var orbMaterial = orb.GetComponent<MeshRenderer>()!.SharedMaterial!;
        orbMaterial.Color = new Color(1f, 0.6f, 0.25f);
        orbMaterial.EmissionColor = new Color(0.8f, 0.4f, 0.1f);

        for (var i = 0; i < 6; i++)
        {
            // Runs from 0.05 to 0.175, so the last coin sits just before the gate at 0.18.
            var coinAt = path.EvaluatePercent(0.05 + (i * 0.025));
            var coin = scene.Create($"Coin {i}", root);
            coin.Transform.Position = coinAt.Position + new Vector3(0f, 1f, 0f);
            var sprite = coin.AddComponent<SpriteRenderer>();
            sprite.Sprite = coinSprite;
            sprite.Size = new Vector2(0.8f);
            sprite.Billboard = true;
        }
    }

    /// <summary>
    /// The follower moves only this parent object; body, device, sparks and label are children with
    /// local offsets and ride along.
    /// </summary>
    private static Transform BuildRunner(Scene scene, Transform root, SplinePath path)
    {
        var runner = scene.Create("Runner", root);
        var follower = runner.AddComponent<PathFollower>();
        follower.Path = path;
        follower.FollowSpeed = RunnerSpeed;
        follower.Follow = true;
        // Returning to the start at the end makes the run endless. The follower is passed as
        // state, so the handler captures nothing.
        follower.EndReached.Subscribe(follower, static (_, f) => f.Percent = 0).AddTo(follower);

        var start = runner.AddComponent<AudioSource>();
        start.Clip = SoundPresets.PowerUp();
        start.Volume = 0.6f;
        start.PlayOnEnable = true;

        var body = Primitives.Create(scene, PrimitiveShape.Capsule, "Body", runner.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.Transform.LocalScale = new Vector3(0.8f, 0.5f, 0.8f);
        body.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(1f, 0.55f, 0.15f);

        var device = Primitives.Create(scene, PrimitiveShape.Cylinder, "Device", runner.Transform);
        device.Transform.LocalPosition = new Vector3(0.45f, 1.1f, 0.35f);
        // Tips the upright cylinder forward, so it points along the run.
        device.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        device.Transform.LocalScale = new Vector3(0.22f, 0.3f, 0.22f);
        device.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(0.25f, 0.3f, 0.4f);

        // On the body rather than the runner, so the trail is drawn at body height and not along
        // the track's surface.
        var trail = body.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.5f;
        trail.Color = new Color(0.4f, 0.9f, 1f, 0.8f);

        var sparks = scene.Create("Sparks", runner.Transform);
        // Just past the device's front end, at about 0.35 + 0.3 = 0.65, so the sparks seem to
        // leave its tip.
        sparks.Transform.LocalPosition = new Vector3(0.45f, 1.1f, 0.7f);
        var particles = sparks.AddComponent<ParticleSystem>();
        // With a lifetime of 0.6 seconds this keeps about 24 sparks alive at once.
        particles.EmissionRate = 40f;
        particles.Lifetime = 0.6f;
        particles.StartSpeed = 2.5f;
        particles.StartSize = 0.14f;
        particles.EndSizeScale = 0.2f;
        particles.StartColor = new Color(0.5f, 0.95f, 1f);
        // Ends at zero alpha, so sparks fade out instead of vanishing abruptly.
        particles.EndColor = new Color(0.2f, 0.4f, 1f, 0f);
        particles.Gravity = 2f;

        var charge = scene.Create("Charge label", runner.Transform);
        charge.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        var text = charge.AddComponent<Text3D>();
        text.Text = "60%";
        text.FontSize = 0.45f;
        text.Color = new Color(0.6f, 1f, 0.65f);
        text.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        return runner.Transform;
    }

    /// <summary>
    /// The position is in world space, so callers add their height to the labelled object's own
    /// position. The label hangs under the root and would not follow that object if it moved.
    /// </summary>
    private static void Label(Scene scene, Vector3 position, Transform root, string text, float size, Color color)
    {
        var obj = scene.Create($"Label {text}", root);
        obj.Transform.Position = position;
        var label = obj.AddComponent<Text3D>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
    }

    /// <summary>Adds the title panel, the counting button and the speed slider (DemoScene.Interface.cs).</summary>
    static partial void BuildInterface(Scene scene, Transform root, PathFollower runner);
}
