using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel.Tests;

/// <summary>A fresh engine with trigger volumes and tagged objects that walk in and out of them.</summary>
public abstract class TriggerScene : EngineTest
{
    /// <summary>Where objects wait until a test moves them.</summary>
    protected static readonly Vector3 away = new(100f, 0f, 0f);

    /// <summary>A live volume of the given size at <paramref name="position"/>, with a box trigger collider.</summary>
    protected TriggerObject Volume(string name, Vector3 position, Vector3? size = null, params string[] tags)
    {
        var obj = Engine.Scene.Create(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size ?? new Vector3(2f);
        var volume = obj.AddComponent<TriggerObject>();
        if (tags.Length > 0)
        {
            volume.filterTag = [.. tags];
        }

        return volume;
    }

    /// <summary>A body-less object with a unit box collider, waiting away from every volume.</summary>
    protected SceneObject Walker(string name, string tag = "Player")
    {
        var obj = Engine.Scene.Create(name);
        obj.Tag = tag;
        obj.Transform.Position = away;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>Puts <paramref name="obj"/> at <paramref name="position"/> and runs one frame.</summary>
    protected void MoveTo(SceneObject obj, Vector3 position)
    {
        obj.Transform.Position = position;
        Engine.StepFrames(1);
    }
}
