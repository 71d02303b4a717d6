namespace Vantorel.Engine;

/// <summary>The base of everything the engine names and may destroy: scene objects, components and data assets.</summary>
public abstract class EngineObject
{
    /// <summary>The object's name, shown in the log and in tools.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>True once the object has been destroyed; a destroyed object counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="obj"/> is present and not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <inheritdoc />
    public override string ToString() => Name;
}
