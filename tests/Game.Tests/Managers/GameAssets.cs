using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Entities;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

/// <summary>The game's managers and their shared variables, made as the boot content makes them, with level templates and shop items to feed them.</summary>
public sealed class GameAssets : ManagerSet
{
    public GameAssets()
    {
        // Values apart from the game's defaults, so that what a restore brings back is seen.
        soundVolume.value = 0f;
        tapticActive.value = false;
        skinCostStart.value = 100f;
        skinCostIncrease.value = 50f;
    }

    /// <summary>Fills the level list with level templates named "level 0", "level 1", ...; the positions in <paramref name="empty"/> stay empty.</summary>
    public List<SceneObject?> SetLevels(int count, params int[] empty)
    {
        // This is the live list the managers hold, not a copy, and it is also what the caller gets
        // back, so later edits to it reach them too.
        var list = listLevels.list!;
        // Clearing first makes a repeated call replace the earlier levels; a count of 0 leaves the
        // list empty.
        list.Clear();
        for (var i = 0; i < count; i++)
        {
            // SetLevels(3, 1) gives level 0, null, level 2: an empty position still takes up an
            // index, so later levels keep their numbers. Positions at or beyond count have no
            // effect.
            list.Add(empty.Contains(i) ? null : Template($"level {i}").Root);
        }

        return list;
    }

    /// <summary>A level template whose copies name themselves the level instance and carry a player.</summary>
    public ObjectTemplate Template(string name) => new(name, root =>
    {
        root.AddComponent<LevelRoot>().instance = levelInstance;
        root.AddComponent<Level>();
        var player = new SceneObject("player", root.Transform);
        player.AddComponent<Player>();
    });

    /// <summary>A shop item numbered <paramref name="index"/> in the category numbered <paramref name="category"/>.</summary>
    public static ItemSO Item(int index, int category) => new()
    {
        Name = $"skin {index}",
        index = index,
        category = new CategorySO { Name = $"category {category}", index = category },
    };
}
