using System.Numerics;
using Vantorel.Engine;

namespace Vantorel.Utility;

public static partial class Ext
{
    /// <summary>The distance between two points.</summary>
    public static float GetDistanceTo(this Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    /// <summary>The distance between two transforms' world positions.</summary>
    public static float GetDistanceTo(this Transform from, Transform to) => Vector3.Distance(from.Position, to.Position);

    /// <summary>The distance between two objects' world positions.</summary>
    public static float GetDistanceTo(this SceneObject from, SceneObject to) => Vector3.Distance(from.Transform.Position, to.Transform.Position);

    /// <summary>The distance from a transform's world position to a point.</summary>
    public static float GetDistanceTo(this Transform from, Vector3 to) => Vector3.Distance(from.Position, to);

    /// <summary>The distance from an object's world position to a point.</summary>
    public static float GetDistanceTo(this SceneObject from, Vector3 to) => Vector3.Distance(from.Transform.Position, to);

    /// <summary>The distance from an object's world position to a transform's.</summary>
    public static float GetDistanceTo(this SceneObject from, Transform to) => Vector3.Distance(from.Transform.Position, to.Position);

    /// <summary><paramref name="desiredPercent"/> per cent of <paramref name="value"/>.</summary>
    public static float GetPercent(float value, float desiredPercent) => value / 100f * desiredPercent;

    /// <summary>How many per cent <paramref name="value"/> is of <paramref name="desiredPercent"/>.</summary>
    public static float GetPercent2(float value, float desiredPercent) => value * 100f / desiredPercent;

    /// <summary><paramref name="desiredPercent"/> per cent of <paramref name="value"/>, computed in float.</summary>
    public static float GetPercent(int value, int desiredPercent) => value / 100f * desiredPercent;

    /// <summary>The point at <paramref name="t"/> (clamped to 0..1) on the quadratic curve from <paramref name="startP"/> over <paramref name="midP"/> to <paramref name="endP"/>.</summary>
    public static Vector3 GetBezierPoint(Vector3 startP, Vector3 midP, Vector3 endP, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(startP, midP, t), Vector3.Lerp(midP, endP, t), t);
    }

    /// <summary>True when the object's tag equals one of <paramref name="tags"/>.</summary>
    public static bool CompareWithTags(this SceneObject sceneObject, params string[]? tags)
    {
        if (tags is null)
        {
            return false;
        }

        foreach (var tag in tags)
        {
            if (sceneObject.CompareTag(tag))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the tag of the transform's object equals one of <paramref name="tags"/>.</summary>
    public static bool CompareWithTags(this Transform transform, params string[]? tags) => transform.SceneObject.CompareWithTags(tags);

    /// <summary>The objects of the direct children, in child order.</summary>
    public static List<SceneObject> GetAllChilds(this SceneObject sceneObject)
    {
        var children = sceneObject.Transform.Children;
        var result = new List<SceneObject>(children.Count);
        foreach (var child in children)
        {
            result.Add(child.SceneObject);
        }

        return result;
    }
}
