namespace Vantorel.Content.Assets;

/// <summary>When an answer to a message subscribes, which fixes where it runs among a message's answers.</summary>
/// <remarks>
/// The broker delivers a message to its receivers in subscription order, and each kind of receiver subscribes at one
/// moment of the game's start: the camera manager and the bot when the boot scene starts, the managers and the start-up
/// rows in their start-up order, the windows and their parts when the canvas starts, a level copy's parts when the copy
/// starts, and the unlock popup from the frame an unlock falls due. The members are in that order.
/// </remarks>
internal enum ReactionStage
{
    /// <summary>The camera manager's zooms, subscribed when the boot scene starts.</summary>
    Camera,

    /// <summary>The bot, subscribed when the boot scene starts, after the cameras.</summary>
    Bot,

    /// <summary>The player-progression manager, started before the data controller.</summary>
    PlayerManager,

    /// <summary>The currency manager, started after the data controller has restored the save.</summary>
    CurrencyManager,

    /// <summary>The analytics manager's rows.</summary>
    Analytics,

    /// <summary>The audio manager's sounds.</summary>
    Audio,

    /// <summary>The haptics manager's feedback.</summary>
    Haptics,

    /// <summary>The data controller's save rows, subscribed after every manager whose changes they write.</summary>
    Saving,

    /// <summary>The start-up rows that frame each new level with the run camera.</summary>
    Framing,

    /// <summary>The windows' own rows, subscribed when the canvas starts.</summary>
    Windows,

    /// <summary>The menu window.</summary>
    Menu,

    /// <summary>The heads-up display.</summary>
    Hud,

    /// <summary>The finish screen.</summary>
    FinishScreen,

    /// <summary>The skin shop.</summary>
    Shop,

    /// <summary>The high-contrast palette, the last part of the canvas to start.</summary>
    Palette,

    /// <summary>The parts of the running level copy, which start after the windows.</summary>
    Level,

    /// <summary>The unlock popup, which listens once, from the frame an unlock falls due.</summary>
    Popup,
}
