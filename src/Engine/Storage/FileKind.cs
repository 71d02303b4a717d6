namespace Vantorel.Engine.Storage;

/// <summary>What stands at a path, told without opening it.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    None,

    /// <summary>An ordinary file, the only kind the game opens.</summary>
    File,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A pipe, a device or a socket: opening it could wait for ever or never end, so the game never does.</summary>
    Special,
}
