namespace Vantorel.Data;

/// <summary>One owned or worn skin: the item's number and its category's number.</summary>
/// <remarks>Lists hold these by reference; code that looks for a skin compares the numbers, not the records.</remarks>
public class SkinData(int skinIndex, int categoryIndex)
{
    /// <summary>The item's number.</summary>
    public int skinIndex = skinIndex;

    /// <summary>The number of the item's category.</summary>
    public int categoryIndex = categoryIndex;
}
