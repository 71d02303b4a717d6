using System.Numerics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Utility;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Skies;

/// <summary>The sky changes: each is a volume across the road that hands the sky and the fog their new colours.</summary>
internal static class SkyChangeBuild
{
    /// <summary>Every sky change of <paramref name="changes"/> on the road.</summary>
    public static void Build(TrackParts track, IReadOnlyList<SkyChangeData> changes)
    {
        foreach (var change in changes)
        {
            var place = track.Place("sky change", change.At);
            var sky = place.AddComponent<SkyboxChanger>();
            sky.changeAtStart = false;
            sky.skybox = Material.CreateSky("sky", change.Sky, change.Horizon);
            var fog = place.AddComponent<FogColorChanger>();
            fog.changeAtStart = false;
            fog.fogColor = change.Fog;
            var volume = Volume(place, new Vector3(0f, 1f, 0f), new Vector3(track.Data.Width + 2f, 4f, 1f), LevelTags.Player);
            volume.actionOnTriggerEnter!.AddListener(sky.Change);
            volume.actionOnTriggerEnter.AddListener(fog.ChangeColor);
        }
    }
}
