using System.Numerics;
using R3;
using Vantorel.Engine;

namespace Vantorel.Entities;

/// <summary>Makes a copy of each of its templates on request and announces the batch on <see cref="Spawned"/>.</summary>
/// <remarks>The spawner keeps no copies and destroys none; every <see cref="Spawn"/> makes a new batch and a new list.</remarks>
public class Spawner : Component
{
    /// <summary>Emits each batch of new objects, in template order (the list itself, not a copy).</summary>
    public Subject<List<SceneObject>> Spawned { get; set; } = new();

    /// <summary>What is copied, in order; empty entries are skipped.</summary>
    public List<ObjectTemplate?>? objects = [];

    /// <summary>The parent of the copies; none puts them at the top of the scene.</summary>
    public Transform? parent;

    /// <summary>Place every copy at the spawner's world position and rotation; when cleared, where the template itself stands.</summary>
    public bool useSpawnerTransform = true;

    /// <summary>Makes one copy of every template and emits the batch; with no entries at all nothing is made or emitted.</summary>
    public void Spawn()
    {
        var templates = objects;
        if (templates is null || templates.Count == 0)
        {
            return;
        }

        var spawned = new List<SceneObject>(templates.Count);
        for (var i = 0; i < templates.Count; i++)
        {
            var template = templates[i];
            if (template is null)
            {
                continue;
            }

            var place = useSpawnerTransform ? Transform : template.Root.Transform;
            spawned.Add(Engine.Scene.Instantiate(template, place.Position, place.Rotation, parent));
        }

        Spawned.OnNext(spawned);
    }

    /// <summary>A spawner authored without a parent spawns under itself.</summary>
    protected override void OnAuthored() => parent ??= Transform;

    /// <summary>Draws where the copies appear: a wire box at the spawner when it places them, else one at each template's place.</summary>
    public override void DrawGizmos(IGizmos gizmos)
    {
        var color = gizmos.Color;
        gizmos.Color = new Vector4(1f, 0.5f, 0f, 1f);
        if (useSpawnerTransform)
        {
            gizmos.DrawWireCube(Transform.Position, Vector3.One);
        }
        else
        {
            for (var i = 0; i < (objects?.Count ?? 0); i++)
            {
                if (objects![i] is { } template)
                {
                    gizmos.DrawWireCube(template.Root.Transform.Position, Vector3.One);
                }
            }
        }

        gizmos.Color = color;
    }
}
