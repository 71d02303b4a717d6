using System.Numerics;

namespace Vantorel.Content.Levels.Track;

/// <summary>What the track build made: the walk the character follows and the road that everything along the way stands on.</summary>
/// <param name="Data">The track as the level file describes it.</param>
/// <param name="Layout">The pieces laid out end to end.</param>
/// <param name="Walk">Places along the snapped chunks.</param>
/// <param name="Road">The parent of everything that stands on the road.</param>
internal sealed record TrackParts(TrackData Data, TrackLayout Layout, TrackWalk Walk, Transform Road)
{
    /// <summary>An object standing on the road at <paramref name="distance"/> from the start and <paramref name="x"/> right of the centre, turned the way the track runs.</summary>
    public SceneObject Place(string name, float distance, float x = 0f)
    {
        var obj = new SceneObject(name, Road);
        var pose = Walk.PoseAt(distance);
        obj.Transform.LocalPosition = pose.Across(x);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Heading * MathUtil.Deg2Rad);
        return obj;
    }
}
