/*
 * Adds to each bridge piece of the laid-out track what sets it apart from plain road. Build walks
 * the layout's segments, has DrawDeck lay two planks and a rail along the piece, and places a
 * trigger volume at its start and its end that calls the character's controls. The deck is drawn
 * over the road surface and does not replace it. The track must be built first, since its layout,
 * walk and road object are all used here.
 */
using System.Numerics;
using Vantorel.Engine.Rendering;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Track;

using Color = Vantorel.Engine.Color;

/// <summary>The bridges: each bridge piece gets a narrow deck on each side of a rail down the middle, and volumes at both ends that narrow and free the character's steering.</summary>
internal static class BridgeBuild
{
    private static readonly Color deckColor = new(0.55f, 0.38f, 0.24f);
    private static readonly Color railColor = new(0.95f, 0.85f, 0.3f);

    /// <summary>Every bridge piece of the track, with its deck and its two volumes.</summary>
    public static void Build(TrackParts track, CharacterParts character)
    {
        var width = track.Data.Width;
        foreach (var segment in track.Layout.Segments)
        {
            if (!segment.Segment.Bridge)
            {
                continue;
            }

            DrawDeck(track, segment.Start, segment.End);
            var enter = track.Place("bridge start", segment.Start);
            Volume(enter, new Vector3(0f, 1f, 0f), new Vector3(width + 2f, 4f, 1f), LevelTags.Player)
                .actionOnTriggerEnter!.AddListener(() => character.Controls.EnterBridge());
            var exit = track.Place("bridge end", segment.End);
            Volume(exit, new Vector3(0f, 1f, 0f), new Vector3(width + 2f, 4f, 1f), LevelTags.Player)
                .actionOnTriggerEnter!.AddListener(() => character.Controls.ExitBridge());
        }
    }

    private static void DrawDeck(TrackParts track, float start, float end)
    {
        // Rounds up so samples lie at most RibbonSpacing apart: a piece 11 long gets 6 + 1 = 7
        // samples, about 1.83 apart. The minimum of 2 gives a ribbon both ends and keeps the
        // division by count - 1 from dividing by zero.
        var count = Math.Max(2, (int)MathF.Ceiling((end - start) / TrackBuild.RibbonSpacing) + 1);
        var ups = new Vector3[count];
        var rail = new Vector3[count];
        var planks = new Vector3[2][];
        planks[0] = new Vector3[count];
        planks[1] = new Vector3[count];
        // With planks 1.6 lanes wide, centres at 1.1 make each reach from 0.3 to 1.9 lanes out,
        // leaving a gap under the rail.
        var lane = track.Data.Lane * 1.1f;
        for (var i = 0; i < count; i++)
        {
            var pose = track.Walk.PoseAt(start + ((end - start) * i / (count - 1)));
            ups[i] = Vector3.UnitY;
            rail[i] = pose.Across(0f) + new Vector3(0f, 0.6f, 0f);
            // The lift of 0.05 keeps the planks above the road and its lane stripes, which lie at
            // 0.02.
            planks[0][i] = pose.Across(-lane) + new Vector3(0f, 0.05f, 0f);
            planks[1][i] = pose.Across(lane) + new Vector3(0f, 0.05f, 0f);
        }

        var deck = new SceneObject("bridge", track.Road);
        for (var side = 0; side < 2; side++)
        {
            var plank = new SceneObject("deck", deck.Transform).AddComponent<MeshRenderer>();
            plank.Mesh = Mesh.CreateRibbon(planks[side], ups, track.Data.Lane * 1.6f);
            plank.SharedMaterial = new Material("bridge deck") { Color = deckColor };
        }

        var middle = new SceneObject("rail", deck.Transform).AddComponent<MeshRenderer>();
        middle.Mesh = Mesh.CreateRibbon(rail, ups, 0.6f);
        middle.SharedMaterial = new Material("bridge rail") { Color = railColor };
    }
}
