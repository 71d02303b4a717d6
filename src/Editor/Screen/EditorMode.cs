namespace Vantorel.Editor.Screen;

/// <summary>What the editor's window is doing.</summary>
public enum EditorMode
{
    /// <summary>Editing the level.</summary>
    Editing,

    /// <summary>The designer plays the level.</summary>
    Playing,

    /// <summary>The bot plays the level through.</summary>
    BotPlaying,

    /// <summary>The editor has been left.</summary>
    Done,
}
