using Vantorel.Engine;

namespace Vantorel.Data;

/// <summary>A category of the shop catalogue.</summary>
public class CategorySO : DataAsset
{
    /// <summary>The category's number.</summary>
    public int index;

    /// <summary>The category's number.</summary>
    public int Index => index;
}
