using Vantorel.Content.Assets;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Guide;

/// <summary>The first-run guide of a level: the points on the road where it speaks, and the slow motion of its "let go!".</summary>
internal static class GuideBuild
{
    /// <summary>The guide for <paramref name="data"/>: it marks the first gate, the first gates side by side and the first wall.</summary>
    public static RunGuide Build(TrackParts track, LevelData data, CharacterParts character, WallParts walls, GameAssets assets)
    {
        var holder = new SceneObject("guide", track.Road);
        var slow = holder.AddComponent<TimeScaleChanger>();
        slow.targetScale = 0.25f;
        slow.setTime = 0.15f;
        slow.revertTime = 0.25f;
        slow.setPermanent = true;
        slow.reducedMotion = assets.reducedMotion; // comfort hook: reduced motion guides at full speed

        var guide = holder.AddComponent<RunGuide>();
        guide.cue = assets.guideCue;
        guide.levelIndex = assets.levelIndex;
        guide.character = character.Root.Transform;
        guide.charging = character.Charging;
        guide.slowMotion = slow;
        var gates = data.Gates.Where(g => g.At < data.Finish.At).OrderBy(g => g.At).ToList();
        if (gates.Count > 0)
        {
            guide.firstGate = track.Place("guide: first gate", gates[0].At).Transform;
        }

        if (FirstChoice(gates) is { } choice)
        {
            guide.firstChoice = track.Place("guide: first choice", choice).Transform;
        }

        var first = -1;
        for (var i = 0; i < data.Obstacles.Count && i < walls.Walls.Count; i++)
        {
            if (first < 0 || data.Obstacles[i].At < data.Obstacles[first].At)
            {
                first = i;
            }
        }

        guide.firstWall = first >= 0 ? walls.Walls[first] : null;
        return guide;
    }

    /// <summary>Where the first gates stand that share a stretch of road (so only one of them can be walked through), or none.</summary>
    private static float? FirstChoice(List<GateData> gates)
    {
        for (var i = 1; i < gates.Count; i++)
        {
            if (gates[i].At < gates[i - 1].At + (2f * LevelLayoutCheck.GateDepth))
            {
                return gates[i - 1].At;
            }
        }

        return null;
    }
}
