/*
 * Declares each field of a skin category, a skin and an unlock popup once: its name, default,
 * limits, meaning and the pair of lambdas that get and set it on the record. The three tables at
 * the end gather these fields, and the format document prints a table's rows in its list order.
 * Setters build a changed copy with `with`, so a caller must keep the record that comes back.
 * Everything is static and initialised from top to bottom, so a declaration may use only those
 * above it.
 */
using Vantorel.Engine.Rendering;
using Color = Vantorel.Engine.Color;

namespace Vantorel.Content.Data;

/// <summary>The fields of the skin catalogue and the unlock popups of "game.yaml".</summary>
public static class CatalogueFields
{
    /// <summary>
    /// Supplies the skin fields' defaults from the record itself, so the two can't drift apart. It
    /// must stay above them: moved below, it would still be null when `SkinIndex` reads it, and the
    /// class would fail to initialise.
    /// </summary>
    private static readonly SkinItemData blankSkin = new();
    private static readonly UnlockData blankUnlock = new();

    /// <summary>A category's number.</summary>
    public static WholeField<SkinCategoryData> CategoryIndex { get; } = new("index", 0, 0, 1000, c => c.Index, (c, v) => c with { Index = v }, "the category's number, unique in the catalogue")
    {
        // A field's check sees one value at a time, so 1001 can be refused here but a repeated
        // index can't.
        Required = true,
    };

    /// <summary>A category's tab name.</summary>
    public static StringField<SkinCategoryData> CategoryName { get; } = new("name", "", c => c.Name, (c, v) => c with { Name = v }, "the tab's name")
    {
        Required = true,
    };

    /// <summary>What a category's skins dress.</summary>
    public static ChoiceField<SkinCategoryData, SkinPart> Part { get; } = new("part", SkinPart.Outfit, c => c.Part, (c, v) => c with { Part = v }, "what the category's skins dress; each part once, and both must be there")
    {
        // No choices are passed, so `ChoiceField` allows every name of `SkinPart`, and a new
        // member is accepted without a change here.
        Required = true,
    };

    /// <summary>A skin's number.</summary>
    public static WholeField<SkinItemData> SkinIndex { get; } = new("index", blankSkin.Index, 0, 100000, s => s.Index, (s, v) => s with { Index = v }, "the skin's number, unique over the whole catalogue; saves match skins by it alone")
    {
        // The upper limit matches that of `Skin` below; raised here alone, it would allow skins
        // that no popup could name.
        Required = true,
    };

    /// <summary>A skin's name.</summary>
    public static StringField<SkinItemData> SkinName { get; } = new("name", blankSkin.Name, s => s.Name, (s, v) => s with { Name = v }, "the skin's name, shown in the shop")
    {
        Required = true,
    };

    /// <summary>A skin's category.</summary>
    public static WholeField<SkinItemData> SkinCategory { get; } = new("category", blankSkin.Category, 0, 1000, s => s.Category, (s, v) => s with { Category = v }, "the index of an existing category")
    {
        // Shares the 0 to 1000 range of `CategoryIndex`, so any category number in range can be
        // referred to.
        Required = true,
    };

    /// <summary>A skin's main colour.</summary>
    public static ColourField<SkinItemData> Primary { get; } = new("primary", blankSkin.Primary, s => s.Primary, (s, v) => s with { Primary = v }, "the main colour (the outfit's body, the device's casing)");

    /// <summary>The solid a skin is built around.</summary>
    public static ChoiceField<SkinItemData, PrimitiveShape> Shape { get; } = new("shape", blankSkin.Shape, s => s.Shape, (s, v) => s with { Shape = v }, "the solid the skin is built around (the outfit's head, the device's body)",
        PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule);

    /// <summary>A skin's second colour.</summary>
    public static ColourField<SkinItemData> Secondary { get; } = new("secondary", Color.White, s => s.Secondary, (s, v) => s with { Secondary = v }, "the second colour (trims, the device's bars)")
    {
        // White is what `ReadInto` falls back on, since it passes no fallback; the default noted
        // here needs a caller that hands the primary colour to `Read`.
        DefaultNote = "the primary colour",
    };

    /// <summary>When an unlock popup shows.</summary>
    public static WholeField<UnlockData> Level { get; } = new("level", 1, 1, 100000, u => u.Level, (u, v) => u with { Level = v }, "the number of levels done when the popup shows; unique")
    {
        Required = true,
    };

    /// <summary>An unlock popup's text.</summary>
    public static StringField<UnlockData> Text { get; } = new("text", blankUnlock.Text, u => u.Text, (u, v) => u with { Text = v }, "the popup's text");

    /// <summary>The skin an unlock popup shows.</summary>
    public static WholeField<UnlockData> Skin { get; } = new("skin", 0, 0, 100000, u => u.Skin ?? 0, (u, v) => u with { Skin = v }, "an existing skin index whose picture the popup shows; the first popup that shows a skin opens that skin's shop tab, and the first tab is always open")
    {
        // The getter shows a null skin as 0, the same as skin 0, so copying a value through this
        // field turns "none" into skin 0.
        DefaultNote = "none",
    };

    /// <summary>The fields of a category.</summary>
    public static ElementTable CategoryTable { get; } = new("categories[]", "One category (tab) of the skin shop.", [CategoryIndex, CategoryName, Part]);

    /// <summary>The fields of a skin.</summary>
    public static ElementTable SkinTable { get; } = new("skins[]", "One skin of the catalogue.", [SkinIndex, SkinName, SkinCategory, Primary, Shape, Secondary],
        "The first skin of a category is its default; every category needs one.");

    /// <summary>The fields of an unlock popup.</summary>
    public static ElementTable UnlockTable { get; } = new("unlocks[]", "One entry of the unlock popup table.", [Level, Text, Skin]);
}
