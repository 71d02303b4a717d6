using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Content.Data;
using Vantorel.Content.Levels.Effects;
using Vantorel.Content.Levels.Scenery;
using Vantorel.Content.Levels.Shadows;
using Vantorel.Content.Tracks;
using Vantorel.Engine;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

/// <summary>Builds one copy of a level from its data: the track, the character, what stands along the road and the finish, with their events wired.</summary>
/// <remarks>A builder serves one copy: the level template runs a new one for every copy, so the wiring's closures always name the copy's own parts.</remarks>
internal sealed partial class LevelBuilder
{
    private const string PlayerTag = "Player";
    private const string ChargeTag = "Charge";
    private const string ObstacleTag = "Obstacle";

    private readonly SceneObject root;
    private readonly LevelData data;
    private readonly GameAssets assets;
    private readonly TrackLayout layout;
    private Transform road = null!;
    private readonly List<Obstacle> obstacles = [];
    private readonly List<(Obstacle Wall, Transform Aim)> aims = [];
    private LevelCharacter character = null!;

    private LevelBuilder(SceneObject root, LevelData data, GameAssets assets)
    {
        this.root = root;
        this.data = data;
        this.assets = assets;
        layout = TrackLayout.Build(data.Track);
    }

    /// <summary>The level's template: every copy is built afresh from <paramref name="data"/>.</summary>
    public static ObjectTemplate Template(LevelData data, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(assets);
        return new ObjectTemplate(data.Name, root => new LevelBuilder(root, data, assets).Build());
    }

    private void Build()
    {
        // The walk reads the track root as the level's first child.
        BuildTrack();
        road = new SceneObject("road", root.Transform).Transform;
        var levelRoot = root.AddComponent<LevelRoot>();
        levelRoot.levelInstance = assets.levelInstance;
        levelRoot.levelShown = assets.levelShown;
        levelRoot.look = data.Look;
        levelRoot.level = data;
        root.AddComponent<Level>();

        BuildSun();
        character = BuildCharacter();
        foreach (var gate in data.Gates)
        {
            Gate(gate.Amount, gate.Side, gate.At, gate.Width);
        }

        foreach (var line in data.Coins)
        {
            CoinLine(line);
        }

        foreach (var obstacle in data.Obstacles)
        {
            var built = ObstacleAt(obstacle);
            ScriptObstacle(obstacle, built);
            obstacles.Add(built);
        }

        foreach (var prop in data.Props)
        {
            Prop(prop);
        }

        BuildBridges();
        BuildSkies();
        BuildFinish();
        WireCharacter();
        LevelScenery.Build(road, data, SampleWalk(LevelScenery.WalkSpacing));
        GroundShadows.Build(road, character.Root.Transform, data, PoseAt);
        RunEffects.Build(root.Transform, character.Root, assets.collectedCurrency);
    }

    /// <summary>The level's sun: a warm light from high behind the right shoulder, so the faces of walls and gates turned to the player are lit.</summary>
    private void BuildSun()
    {
        var sun = new SceneObject("sun", root.Transform);
        sun.Transform.LocalRotation = MathUtil.Euler(55f, -25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = Color.Lerp(Color.White, data.Look.Horizon, 0.2f);
        light.Intensity = 0.4f;
    }

    /// <summary>An object standing on the road at <paramref name="distance"/> from the start and <paramref name="x"/> right of the centre, turned the way the track runs.</summary>
    private SceneObject Place(string name, float distance, float x = 0f)
    {
        var obj = new SceneObject(name, road);
        var pose = PoseAt(distance);
        obj.Transform.LocalPosition = pose.Across(x);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Heading * MathUtil.Deg2Rad);
        return obj;
    }

    /// <summary>A trigger volume on <paramref name="obj"/> that hears only things tagged <paramref name="tag"/>.</summary>
    private static TriggerObject Volume(SceneObject obj, Vector3 center, Vector3 size, string tag)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        var volume = obj.AddComponent<TriggerObject>();
        volume.filterTag = [tag];
        return volume;
    }
}
