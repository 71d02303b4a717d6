using Vantorel.Content;
using Vantorel.Engine;

namespace Vantorel.Bench.Game;

using Engine = Vantorel.Engine.Engine;

/// <summary>The whole game booted headless into an engine of its own, with the bot playing one level from its start.</summary>
public sealed class PlayedLevel : IDisposable
{
    private const float FrameTime = 1f / 60f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-bench-" + Guid.NewGuid());

    /// <summary>Boots the game with the bot at <paramref name="level"/> (counted from 1) and runs the frame that loads it; its files are written in the background when <paramref name="backgroundWrites"/>.</summary>
    public PlayedLevel(int level, bool backgroundWrites = false)
    {
        Engine = new Engine(new EngineOptions { DataFolder = folder, Seed = 1, BackgroundWrites = backgroundWrites });
        Game = VantorelGame.Boot(Engine, options: new GameOptions { Bot = true, StartLevel = level });
        Engine.StepFrames(2);
    }

    /// <summary>The engine the game runs in.</summary>
    public Engine Engine { get; }

    /// <summary>The running game.</summary>
    public VantorelGame Game { get; }

    /// <summary>Scene objects and components in the scene: a frame that leaves it unchanged created and destroyed nothing.</summary>
    public int Census()
    {
        var count = 0;
        foreach (var root in Engine.Scene.Roots)
        {
            count += Census(root.Transform);
        }

        return count;
    }

    /// <summary>Lifts the bot's finger, loads the running level again from its template and runs the frame that replaces the old copy.</summary>
    /// <remarks>The finger is lifted a frame before the load, so every fresh copy starts from the same input, whatever the last run was doing.</remarks>
    public void Restart()
    {
        Engine.Input.Release();
        Step();
        Load();
    }

    /// <summary>Loads the running level again from its template (the old copy is destroyed at the end of the frame) and runs that frame.</summary>
    public void Load()
    {
        Game.Assets.LoadLevel();
        Step();
    }

    /// <summary>Starts the level afresh from the same lead-in every time: a restart, half a second of play, and the restart that counts.</summary>
    /// <remarks>Whatever the last run left behind (a charge in flight, a finger down) is then the same before every fresh start.</remarks>
    public void StartAfresh()
    {
        Restart();
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
        }

        Restart();
    }

    /// <summary>One frame at the fixed frame time.</summary>
    public void Step() => Engine.Step(FrameTime);

    /// <summary>The first run of <paramref name="length"/> frames after <paramref name="settle"/> frames of a fresh start of the level (<see cref="StartAfresh"/>) in which nothing is created or destroyed; its first frame counted from the restart, or -1.</summary>
    public int FindQuietStretch(int settle, int length)
    {
        StartAfresh();
        var before = Census();
        var quiet = 0;
        for (var frame = 1; frame < 60 * 90 && !Game.Windows.Finish.IsShown && !Game.Windows.GameOver.IsShown; frame++)
        {
            Step();
            var now = Census();
            quiet = now == before && frame > settle ? quiet + 1 : 0;
            before = now;
            if (quiet == length)
            {
                return frame - length + 1;
            }
        }

        return -1;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Census(Transform transform)
    {
        var count = 1 + transform.SceneObject.Components.Count;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            count += Census(transform.GetChild(i));
        }

        return count;
    }
}
