using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Data;

/// <summary>The game's settings as read from "game.yaml": economy, lead-in, level order, skin catalogue and unlock popups.</summary>
public sealed record GameSettings
{
    /// <summary>The categories the game has when the file names none: the outfit (0) and the device (1).</summary>
    public static IReadOnlyList<SkinCategoryData> DefaultCategories { get; } =
    [
        new(0, "Outfits", SkinPart.Outfit),
        new(1, "Devices", SkinPart.Device),
    ];

    /// <summary>The skins the game has when the file names none: one default for each default category.</summary>
    public static IReadOnlyList<SkinItemData> DefaultSkins { get; } =
    [
        new() { Index = 0, Name = "Runner", Category = 0, Primary = Color.FromBytes(0x3A, 0x7B, 0xD5), Secondary = Color.FromBytes(0xF2, 0xF2, 0xF2), Shape = PrimitiveShape.Capsule },
        new() { Index = 1, Name = "Charger", Category = 1, Primary = Color.FromBytes(0x4A, 0x4A, 0x4A), Secondary = Color.FromBytes(0x38, 0xE0, 0x7B), Shape = PrimitiveShape.Cube },
    ];

    /// <summary>The number of lead-in levels: after the last level the game continues at this position of the level order.</summary>
    public int LoopFromLevel { get; init; } = 3;

    /// <summary>The bonus level's file inside the "levels" folder, played in the cycle instead of every <see cref="BonusEvery"/>th level; empty for none.</summary>
    public string BonusLevel { get; init; } = "";

    /// <summary>Every this many levels played in the cycle, the bonus level is played.</summary>
    public int BonusEvery { get; init; } = 5;

    /// <summary>The coins a finish grants before its multiplier, for levels that name no reward of their own.</summary>
    public int FinishReward { get; init; } = 50;

    /// <summary>The price of the first paid skin.</summary>
    public int SkinCostStart { get; init; } = 100;

    /// <summary>How much the price rises with every owned skin.</summary>
    public int SkinCostIncrease { get; init; } = 50;

    /// <summary>The level files in playing order, as plain names inside the "levels" folder.</summary>
    /// <remarks>When the file names no order, every level file of the folder is played in name order, and the settings that <see cref="GameData.Load"/> returns hold that order.</remarks>
    public IReadOnlyList<string> Levels { get; init; } = [];

    /// <summary>The shop's categories, in tab order.</summary>
    public IReadOnlyList<SkinCategoryData> Categories { get; init; } = DefaultCategories;

    /// <summary>Every skin, in display order.</summary>
    public IReadOnlyList<SkinItemData> Skins { get; init; } = DefaultSkins;

    /// <summary>The unlock popup table.</summary>
    public IReadOnlyList<UnlockData> Unlocks { get; init; } = [];
}
