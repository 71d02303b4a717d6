using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Splines;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests;

/// <summary>A level laid out as the walk expects: a root, a track root as its first child, and straight chunks along +z.</summary>
internal sealed class TestTrack
{
    public TestTrack(Scene scene, string name = "level")
    {
        Scene = scene;
        Level = scene.Create(name);
        Track = scene.Create("track", Level.Transform);
        CurrentLevel = new SceneObjectVariable { Name = "currentLevel" };
        CurrentLevel.Value = Level;
    }

    public Scene Scene { get; }

    public SceneObject Level { get; }

    public SceneObject Track { get; }

    public SceneObjectVariable CurrentLevel { get; }

    public List<SplinePath> Chunks { get; } = [];

    /// <summary>Adds a straight chunk from <paramref name="startZ"/> to <paramref name="endZ"/>, with a middle point.</summary>
    public SplinePath AddChunk(float startZ, float endZ)
    {
        var chunk = Scene.Create("chunk " + Chunks.Count, Track.Transform);
        var path = chunk.AddComponent<SplinePath>();
        path.SetPoints(new Vector3(0f, 0f, startZ), new Vector3(0f, 0f, (startZ + endZ) / 2f), new Vector3(0f, 0f, endZ));
        Chunks.Add(path);
        return path;
    }

    /// <summary>Adds a character with a model child and a disabled walk, as a level template holds it until its start.</summary>
    public Controls AddCharacter(Vector3 position)
    {
        var character = new SceneObject("character") { Tag = "Player" };
        character.Transform.Position = position;
        var controls = character.AddComponent<Controls>();
        controls.currentLevel = CurrentLevel;
        controls.Enabled = false;
        var model = new SceneObject("model", character.Transform);
        controls.model = model.Transform;
        Scene.Add(character, Level.Transform);
        return controls;
    }

    /// <summary>The follower the walk made, once it has started.</summary>
    public PathFollower? Follower => Level.Transform.Find("walkFollowerObj")?.SceneObject.GetComponent<PathFollower>();
}
