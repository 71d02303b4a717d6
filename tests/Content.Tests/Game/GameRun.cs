using System.Text.Json;
using R3;
using Vantorel.Content.Data;
using Vantorel.Engine;

namespace Vantorel.Content.Tests.Game;

using Engine = Vantorel.Engine.Engine;

/// <summary>A whole game booted into a test engine from the shipped content, stepped frame by frame until something has happened.</summary>
public abstract class GameRun : EngineFixture
{
    /// <summary>Boots the game into <paramref name="engine"/> (the test's engine when none).</summary>
    protected VantorelGame Boot(GameOptions? options = null, Engine? engine = null, string? content = null)
        => VantorelGame.Boot(engine ?? Engine, content ?? ContentLoader.DefaultFolder, options);

    /// <summary>The save file's fields, read as a player's disk holds them.</summary>
    protected static JsonElement ReadSave(string dataFolder)
        => JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "playerData.json"))).RootElement.Clone();

    /// <summary>Counts every publish of <paramref name="message"/> from now on.</summary>
    protected static Func<int> Count(Variables.Variable message)
    {
        var count = 0;
        MessageBroker.Receive<Variables.Variable>().Of(message).Subscribe(_ => count++);
        return () => count;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time have gone by; true when it held.</summary>
    protected static bool RunUntil(Engine engine, Func<bool> done, float seconds = 120f)
    {
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            if (done())
            {
                return true;
            }

            engine.StepFrames(1);
        }

        return done();
    }
}
