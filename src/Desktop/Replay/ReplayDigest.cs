using System.Globalization;
using Vantorel.Content;
using Vantorel.Engine;
using Vantorel.Entities;

namespace Vantorel.Desktop.Replay;

using Engine = Vantorel.Engine.Engine;

/// <summary>A short fingerprint of the game's state at the end of a run, printed by recorded and replayed runs alike.</summary>
public static class ReplayDigest
{
    /// <summary>The digest: a hash, then the level index, the balance, the charge, the character's position (to a tenth) and the live objects it was made from.</summary>
    public static string Of(Engine engine, VantorelGame? game)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var culture = CultureInfo.InvariantCulture;
        var position = engine.Scene.FindFirst<Player>()?.Transform.Position ?? default;
        var state = game is null
            ? string.Create(culture, $"live objects {LiveObjects(engine.Scene)}")
            : string.Create(
                culture,
                $"level index {game.Assets.levelIndex.Value:0}, balance {game.Assets.gameCurrency.Value:0.##}, charge {game.Assets.currentCharge.Value:0.##}, position {position.X:0.0} {position.Y:0.0} {position.Z:0.0}, live objects {LiveObjects(engine.Scene)}");
        return string.Create(culture, $"{Hash(state):x8} ({state})");
    }

    /// <summary>The number of scene objects in the scene, children included.</summary>
    public static int LiveObjects(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var count = 0;
        foreach (var root in scene.Roots)
        {
            count += Count(root.Transform);
        }

        return count;
    }

    private static int Count(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            count += Count(transform.GetChild(i));
        }

        return count;
    }

    private static uint Hash(string text)
    {
        // FNV-1a: the same on every machine, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
