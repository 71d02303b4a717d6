namespace Vantorel.Content.Data;

/// <summary>The fields of "game.yaml".</summary>
public static class SettingsFields
{
    private static readonly GameSettings blank = new();

    /// <summary>Where the game goes on after the last level.</summary>
    public static WholeField<GameSettings> LoopFromLevel { get; } = new("loopFromLevel", blank.LoopFromLevel, 0, 1000, s => s.LoopFromLevel, (s, v) => s with { LoopFromLevel = v }, "after the last level the game continues at this position of the level order");

    /// <summary>The bonus level's file.</summary>
    public static StringField<GameSettings> BonusLevel { get; } = new("bonusLevel", blank.BonusLevel, s => s.BonusLevel, (s, v) => s with { BonusLevel = v }, "a level file inside `levels/`, not in `levels`, with coins and no walls: every `bonusEvery`th level played in the cycle (from `loopFromLevel` on) is this one, and the cycle then goes on where it was")
    {
        DefaultNote = "none",
    };

    /// <summary>How often the bonus level comes in the cycle.</summary>
    public static WholeField<GameSettings> BonusEvery { get; } = new("bonusEvery", blank.BonusEvery, 2, 100, s => s.BonusEvery, (s, v) => s with { BonusEvery = v }, "every this many levels played in the cycle, one is the bonus level");

    /// <summary>The finish coins of a level that names none.</summary>
    public static WholeField<GameSettings> FinishReward { get; } = new("finishReward", blank.FinishReward, 0, 100000, s => s.FinishReward, (s, v) => s with { FinishReward = v }, "the finish coins of a level that names no `finish.reward`");

    /// <summary>The first paid skin's price.</summary>
    public static WholeField<GameSettings> SkinCostStart { get; } = new("skinCostStart", blank.SkinCostStart, 0, 1000000, s => s.SkinCostStart, (s, v) => s with { SkinCostStart = v }, "the first paid skin's price");

    /// <summary>How much the price rises with every owned skin.</summary>
    public static WholeField<GameSettings> SkinCostIncrease { get; } = new("skinCostIncrease", blank.SkinCostIncrease, 0, 1000000, s => s.SkinCostIncrease, (s, v) => s with { SkinCostIncrease = v }, "added to the price for every owned skin");

    /// <summary>The fields of the settings file.</summary>
    public static ElementTable Table { get; } = new("", "The game's settings: economy, lead-in, level order, skin catalogue and unlock popups.",
    [
        LoopFromLevel,
        BonusLevel,
        BonusEvery,
        FinishReward,
        SkinCostStart,
        SkinCostIncrease,
        new NestedField("levels", null, "the level files in playing order: plain file names inside `levels/` ending `.yaml` or `.yml` (no folders, no `..`); each must exist", list: true)
        {
            DefaultNote = "every `*.yaml` of `levels/`, by name",
        },
        new NestedField("categories", CatalogueFields.CategoryTable, "the shop's categories, in tab order", list: true) { DefaultNote = "0 Outfits outfit, 1 Devices device" },
        new NestedField("skins", CatalogueFields.SkinTable, "every skin, in display order", list: true) { DefaultNote = "0 Runner (outfit), 1 Charger (device)" },
        new NestedField("unlocks", CatalogueFields.UnlockTable, "the unlock popups", list: true),
    ],
    "A level file left out of a given order is a warning (but for the bonus level). A bonus level that is missing, broken, in the order or has walls is an error, and the game is played without it. A broken value keeps its default, a broken skin or unlock entry is dropped, and a catalogue left without a skin in some category falls back to the built-in one.");

    /// <summary>Every table of the settings file, in the order the content format document lists them.</summary>
    public static IReadOnlyList<ElementTable> All { get; } = [Table, CatalogueFields.CategoryTable, CatalogueFields.SkinTable, CatalogueFields.UnlockTable];
}
