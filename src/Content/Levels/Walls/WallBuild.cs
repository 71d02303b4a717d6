using System.Globalization;
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Walls;

using Color = Vantorel.Engine.Color;

/// <summary>The walls: bricks across the road with their big percentage, which burst out of the way when cleared.</summary>
internal static class WallBuild
{
    private const int BrickColumns = 6;
    private const int BrickRows = 3;
    private const float WallHeight = 3.6f;

    private static readonly Color brickColor = new(0.95f, 0.45f, 0.16f);
    private static readonly Color brickShade = new(0.78f, 0.3f, 0.1f);
    private static readonly Color hardBrickColor = new(0.62f, 0.2f, 0.55f);
    private static readonly Color hardBrickShade = new(0.45f, 0.12f, 0.42f);

    /// <summary>Every wall of the level's obstacles on the road, wired to the character and scripted as its data asks.</summary>
    public static WallParts Build(TrackParts track, LevelData data, CharacterParts character, LevelRun run, GameAssets assets)
    {
        var walls = new List<Obstacle>(data.Obstacles.Count);
        var aims = new List<(Obstacle Wall, Transform Aim)>(data.Obstacles.Count);
        foreach (var placed in data.Obstacles)
        {
            var (wall, burst, hits, arrival, aim) = Wall(track, placed, assets);
            aims.Add((wall, aim));
            WallWiring.Wire(wall, hits, arrival, burst, character, run, assets);
            WallScript.Script(placed, wall, data.Finish.At, assets);
            walls.Add(wall);
        }

        return new WallParts(walls, aims);
    }

    /// <summary>An obstacle: a wall of bricks with its percentage; charges are caught in the stretch before it, the character at the wall.</summary>
    /// <remarks>Walls of more than 40 % are purple so a hard one is told from afar.</remarks>
    private static (Obstacle Wall, WallBurst Burst, TriggerObject Hits, TriggerObject Arrival, Transform Aim) Wall(TrackParts track, ObstacleData placed, GameAssets assets)
    {
        var at = placed.At;
        var wall = track.Place("obstacle " + at.ToString(CultureInfo.InvariantCulture), at);
        wall.Tag = LevelTags.Obstacle;
        var obstacle = wall.AddComponent<Obstacle>();
        obstacle.percent = placed.Percent;
        obstacle.usedCharge = assets.usedCharge;
        var width = track.Data.Width;
        var hard = placed.Percent > 40;
        var bricks = new SceneObject("bricks", wall.Transform);
        var bodies = new List<Rigidbody?>(BrickColumns * BrickRows);
        var brickSize = new Vector3(width / BrickColumns, WallHeight / BrickRows, 1f);
        for (var row = 0; row < BrickRows; row++)
        {
            for (var column = 0; column < BrickColumns; column++)
            {
                var x = ((column + 0.5f) * brickSize.X) - (width / 2f);
                var y = (row + 0.5f) * brickSize.Y;
                var shade = (row + column) % 2 == 0;
                var color = hard ? (shade ? hardBrickColor : hardBrickShade) : (shade ? brickColor : brickShade);
                Shape(bricks.Transform, PrimitiveShape.Cube, "brick", new Vector3(x, y, 0f), brickSize * 0.96f, color);
            }
        }

        Shape(bricks.Transform, PrimitiveShape.Cube, "band", new Vector3(0f, WallHeight + 0.15f, 0f), new Vector3(width, 0.3f, 1.1f), Color.White);
        obstacle.percentText = PercentSign(wall.Transform, hard);

        // The blast sits just before the wall's middle, so the bricks fly ahead and out to both sides.
        var blast = new SceneObject("blast", wall.Transform);
        blast.Transform.LocalPosition = new Vector3(0f, 0.5f, -1.5f);
        var explosion = blast.AddComponent<ExplosionForce>();
        explosion.force = 14f;
        explosion.radius = width;
        explosion.upwardModifier = 1.5f;
        explosion.mode = ForceMode.VelocityChange;
        explosion.targets = bodies;
        var dust = blast.AddComponent<ParticleSystem>();
        dust.PlayOnEnable = false;
        dust.Looping = false;
        dust.Duration = 0.2f;
        dust.EmissionRate = 0f;
        dust.BurstCount = 60;
        dust.Lifetime = 0.8f;
        dust.StartSpeed = 9f;
        dust.StartSize = 0.6f;
        dust.EndSizeScale = 0.1f;
        dust.Gravity = 0.6f;
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = width / 4f;
        dust.StartColor = hard ? hardBrickColor : new Color(1f, 0.8f, 0.3f);
        dust.EndColor = new Color(1f, 1f, 1f, 0f);

        // A charge moves 4 units a frame, so the catching stretch is deep enough that no charge jumps it.
        var hits = new SceneObject("hits", wall.Transform);
        hits.Tag = LevelTags.Obstacle;
        var hitVolume = Volume(hits, new Vector3(0f, 1.5f, -6f), new Vector3(width + 2f, 6f, 12f), LevelTags.Charge);
        var arrival = new SceneObject("arrival", wall.Transform);
        var arrivalVolume = Volume(arrival, new Vector3(0f, 1f, -1f), new Vector3(width + 2f, 4f, 1f), LevelTags.Player);
        var aim = new SceneObject("aim", wall.Transform);
        aim.Transform.LocalPosition = new Vector3(0f, 1.5f, -3f);
        var settler = bricks.AddComponent<BrickSettler>();
        settler.bodies = bodies;
        return (obstacle, new WallBurst(bricks, bodies, explosion, dust, settler), hitVolume, arrivalVolume, aim.Transform);
    }

    /// <summary>The wall's percentage: large white figures on a dark plate, drawn facing the view, so it reads from the far end of a straight.</summary>
    private static Text3D PercentSign(Transform wall, bool hard)
    {
        var label = Label(wall, "percent", new Vector3(0f, WallHeight + 2.6f, 0f), "", 4.2f, Color.White);
        label.OutlineColor = Color.Black;
        label.PlateColor = hard ? new Color(0.25f, 0.06f, 0.24f, 0.85f) : new Color(0.12f, 0.1f, 0.14f, 0.8f);
        return label;
    }
}
