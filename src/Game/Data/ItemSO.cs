using Vantorel.Engine;
using Vantorel.Engine.Rendering;

namespace Vantorel.Data;

/// <summary>One shop item (a skin) of the catalogue.</summary>
public class ItemSO : DataAsset
{
    /// <summary>The item's number, unique over the whole catalogue; saved skins are matched to items by it alone.</summary>
    public int index;

    /// <summary>The item's category.</summary>
    public CategorySO? category;

    /// <summary>The shop icon.</summary>
    public Sprite? icon;

    /// <summary>The skin's model.</summary>
    public ObjectTemplate? model;

    /// <summary>The item's number.</summary>
    public int Index
    {
        get => index;
        set => index = value;
    }

    /// <summary>The item's category.</summary>
    public CategorySO? Category => category;

    /// <summary>The shop icon.</summary>
    public Sprite? Icon => icon;

    /// <summary>The skin's model.</summary>
    public ObjectTemplate? Model => model;
}
