namespace Vantorel.Engine;

/// <summary>A named asset that lives for the whole run: variables, managers and catalogue records derive from it.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Creates an asset of type <typeparamref name="T"/> with the given name.</summary>
    public static T Create<T>(string name) where T : DataAsset, new() => new() { Name = name };

    /// <summary>Stands for an edit of the asset's values made while the game runs.</summary>
    public virtual void NotifyEdited()
    {
    }
}
