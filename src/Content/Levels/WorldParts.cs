using System.Numerics;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

/// <summary>Small builders for things in the world: a coloured primitive and a floating label, placed under a parent, and a trigger volume.</summary>
internal static class WorldParts
{
    /// <summary>A primitive of its own material under <paramref name="parent"/>, at a local position and scale, in one colour.</summary>
    public static SceneObject Shape(Transform parent, PrimitiveShape shape, string name, Vector3 position, Vector3 scale, Color color)
    {
        var obj = Primitives.Create(shape, name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = color;
        return obj;
    }

    /// <summary>A world-space text with a dark outline under <paramref name="parent"/>, at a local position.</summary>
    public static Text3D Label(Transform parent, string name, Vector3 position, string text, float size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<Text3D>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.75f);
        return label;
    }

    /// <summary>A trigger volume on <paramref name="obj"/> that hears only things tagged <paramref name="tag"/>.</summary>
    public static TriggerObject Volume(SceneObject obj, Vector3 center, Vector3 size, string tag)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        var volume = obj.AddComponent<TriggerObject>();
        volume.filterTag = [tag];
        return volume;
    }
}
