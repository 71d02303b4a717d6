using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Utility;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

// The level's scripted moments: bridges that narrow the steering, skies that change on the way, slow motion on a close
// call and coins that spill out of a cleared wall.
internal sealed partial class LevelBuilder
{
    private const float CloseCall = 45f;
    private static readonly Color deckColor = new(0.55f, 0.38f, 0.24f);
    private static readonly Color railColor = new(0.95f, 0.85f, 0.3f);

    /// <summary>Each bridge piece: a narrow deck on each side of a rail down the middle, and volumes at both ends that narrow and free the steering.</summary>
    private void BuildBridges()
    {
        foreach (var segment in layout.Segments)
        {
            if (!segment.Segment.Bridge)
            {
                continue;
            }

            DrawDeck(segment.Start, segment.End);
            var enter = Place("bridge start", segment.Start);
            Volume(enter, new Vector3(0f, 1f, 0f), new Vector3(data.Track.Width + 2f, 4f, 1f), PlayerTag)
                .actionOnTriggerEnter!.AddListener(() => character.Controls.EnterBridge());
            var exit = Place("bridge end", segment.End);
            Volume(exit, new Vector3(0f, 1f, 0f), new Vector3(data.Track.Width + 2f, 4f, 1f), PlayerTag)
                .actionOnTriggerEnter!.AddListener(() => character.Controls.ExitBridge());
        }
    }

    private void DrawDeck(float start, float end)
    {
        var count = Math.Max(2, (int)MathF.Ceiling((end - start) / RibbonSpacing) + 1);
        var ups = new Vector3[count];
        var rail = new Vector3[count];
        var planks = new Vector3[2][];
        planks[0] = new Vector3[count];
        planks[1] = new Vector3[count];
        var lane = data.Track.Lane * 1.1f;
        for (var i = 0; i < count; i++)
        {
            var pose = PoseAt(start + ((end - start) * i / (count - 1)));
            ups[i] = Vector3.UnitY;
            rail[i] = pose.Across(0f) + new Vector3(0f, 0.6f, 0f);
            planks[0][i] = pose.Across(-lane) + new Vector3(0f, 0.05f, 0f);
            planks[1][i] = pose.Across(lane) + new Vector3(0f, 0.05f, 0f);
        }

        var deck = new SceneObject("bridge", road);
        for (var side = 0; side < 2; side++)
        {
            var plank = new SceneObject("deck", deck.Transform).AddComponent<MeshRenderer>();
            plank.Mesh = Mesh.CreateRibbon(planks[side], ups, data.Track.Lane * 1.6f);
            plank.SharedMaterial = new Material("bridge deck") { Color = deckColor };
        }

        var middle = new SceneObject("rail", deck.Transform).AddComponent<MeshRenderer>();
        middle.Mesh = Mesh.CreateRibbon(rail, ups, 0.6f);
        middle.SharedMaterial = new Material("bridge rail") { Color = railColor };
    }

    /// <summary>Each sky change: a volume across the road that hands the sky and the fog their new colours.</summary>
    private void BuildSkies()
    {
        foreach (var change in data.Skies)
        {
            var place = Place("sky change", change.At);
            var sky = place.AddComponent<SkyboxChanger>();
            sky.changeAtStart = false;
            sky.skybox = Material.CreateSky("sky", change.Sky, change.Horizon);
            var fog = place.AddComponent<FogColorChanger>();
            fog.changeAtStart = false;
            fog.fogColor = change.Fog;
            var volume = Volume(place, new Vector3(0f, 1f, 0f), new Vector3(data.Track.Width + 2f, 4f, 1f), PlayerTag);
            volume.actionOnTriggerEnter!.AddListener(sky.Change);
            volume.actionOnTriggerEnter.AddListener(fog.ChangeColor);
        }
    }

    /// <summary>What a cleared wall adds when its data asks: slow motion when the character is close, and a spill of coins.</summary>
    /// <remarks>A close call is a wall cleared with the character less than 45 units (a little over two seconds) away.</remarks>
    private void ScriptObstacle(ObstacleData placed, Obstacle obstacle)
    {
        if (placed.SlowMotion)
        {
            var slow = obstacle.SceneObject.AddComponent<TimeScaleChanger>();
            slow.targetScale = 0.3f;
            slow.setTime = 0.1f;
            slow.setFor = 0.6f;
            slow.revertTime = 0.3f;
            slow.reducedMotion = assets.reducedMotion; // comfort hook: reduced motion skips the slow motion
            obstacle.onZeroPercent!.AddListener(() =>
            {
                var walked = assets.runProgress.Value * data.Finish.At;
                if (placed.At - walked < CloseCall)
                {
                    slow.ChangeTimeScale();
                }
            });
        }

        if (placed.Coins > 0)
        {
            var spawner = new SceneObject("coin spill", obstacle.Transform).AddComponent<Spawner>();
            spawner.parent = spawner.Transform;
            spawner.objects = [SpilledCoins(placed.Coins)];
            obstacle.onZeroPercent!.AddListener(spawner.Spawn);
        }
    }

    /// <summary>A short line of coins beyond the wall, each rising out of the road as it appears.</summary>
    private ObjectTemplate SpilledCoins(int count) => new("spilled coins", spill =>
    {
        for (var i = 0; i < count; i++)
        {
            var coin = new SceneObject("coin", spill.Transform);
            coin.Transform.LocalPosition = new Vector3(0f, 0f, 4f + (i * 3.5f));
            CoinAt(coin);
        }
    });
}
