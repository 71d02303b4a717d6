using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Data;

/// <summary>One skin of the catalogue.</summary>
/// <remarks>The first skin listed in a category is that category's default, granted to a player who owns none.</remarks>
public sealed record SkinItemData
{
    /// <summary>The skin's number, unique over the whole catalogue; saves match skins by it alone.</summary>
    public int Index { get; init; }

    /// <summary>The skin's name, shown in the shop.</summary>
    public string Name { get; init; } = "";

    /// <summary>The number of the skin's category.</summary>
    public int Category { get; init; }

    /// <summary>The main colour (the outfit's body, the device's casing).</summary>
    public Color Primary { get; init; } = Color.White;

    /// <summary>The second colour (trims, the device's bars); the main colour when the file names none.</summary>
    public Color Secondary { get; init; } = Color.White;

    /// <summary>The solid the skin is built around (the outfit's head, the device's body).</summary>
    public PrimitiveShape Shape { get; init; } = PrimitiveShape.Capsule;
}
