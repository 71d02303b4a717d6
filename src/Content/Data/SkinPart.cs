namespace Vantorel.Content.Data;

/// <summary>What a skin category dresses.</summary>
public enum SkinPart
{
    /// <summary>The character's outfit.</summary>
    Outfit,

    /// <summary>The hand-held charging device.</summary>
    Device,
}
