namespace Vantorel.Content.Data;

/// <summary>One category (tab) of the skin shop.</summary>
/// <param name="Index">The category's number, unique in the catalogue.</param>
/// <param name="Name">The tab's name.</param>
/// <param name="Part">What the category's skins dress.</param>
public sealed record SkinCategoryData(int Index, string Name, SkinPart Part);
