using Vantorel.Content.Bot;
using Vantorel.Content.Interface;
using Vantorel.Content.Sounds;
using Vantorel.Engine.Devices;
using Vantorel.Entities;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

// Every message of the game, who publishes it and every answer to it, in the order the answers run. Sounds, haptic
// kinds, zooms and rows are wired from here; the parts that listen by themselves are listed where they answer.
public sealed partial class GameAssets
{
    private readonly List<MessageReactions> messageTable = [];

    // The data controller's moments to save. They start after every manager whose changes they write, so a purchase
    // is saved with its price already charged.
    private readonly VariableReceiverExt saving = new();

    // Frames each new level with the run camera; it starts right after the save rows.
    private readonly VariableReceiverExt framing = new();

    /// <summary>Message: the shop's close button was pressed.</summary>
    public readonly Variable shopClosed = new() { Name = "shopClosed" };

    /// <summary>Message: a setting of the settings panel was changed.</summary>
    public readonly Variable settingsChanged = new() { Name = "settingsChanged" };

    /// <summary>Every message with who publishes it and every answer to it, in delivery order.</summary>
    internal IReadOnlyList<MessageReactions> Messages => messageTable;

    /// <summary>The camera manager's zooms; the boot scene hands them to it.</summary>
    internal List<MessageZoom> CameraZooms { get; } = [];

    /// <summary>The windows' answers, subscribed when the canvas starts.</summary>
    internal ReactionRows<WindowFlow> WindowRows { get; } = new(ReactionStage.Windows, "windows");

    /// <summary>The bot's answers, subscribed when it starts.</summary>
    internal ReactionRows<AutoPlayer> BotRows { get; } = new(ReactionStage.Bot, "bot");

    /// <summary>The high-contrast palette's answers, subscribed when it starts.</summary>
    internal ReactionRows<ContrastPalette> PaletteRows { get; } = new(ReactionStage.Palette, "high-contrast palette");

    /// <summary>The answers of a level copy's charging device, rows of a receiver on the character.</summary>
    internal ReactionRows<ChargeHandler> CharacterRows { get; } = new(ReactionStage.Level, "level's character");

    private void ListMessages()
    {
        // The run.
        On(collectedCurrency, "a coin of the level, when the character runs through it; value: the coins, 1")
            .Heard(ReactionStage.CurrencyManager, "currency manager", "adds the coins to the run's score")
            .Sound(Sound(GameSounds.Coin, 0.75f, 0.95f, 1.1f))
            .Haptic(HapticKind.SoftImpact)
            .Heard(ReactionStage.Hud, "HUD", "counts the run's pick-ups as \"+{0}\" and pops the counter");
        On(goodGatePassed, "a gate that raises the charge, when the character passes it")
            .Sound(Sound(GameSounds.GoodGate, 0.6f, 0.97f, 1.03f))
            .Haptic(HapticKind.LightImpact);
        On(badGatePassed, "a gate that lowers the charge, when the character passes it")
            .Sound(Sound(GameSounds.BadGate, 0.6f, 0.97f, 1.03f))
            .Haptic(HapticKind.Warning);
        On(chargeLaunched, "the character's device, when a release launches a charge")
            .Sound(Sound(GameSounds.Launch, 0.5f, 0.92f, 1.08f))
            .Haptic(HapticKind.LightImpact);
        On(obstacleHit, "a wall, when a launched charge hits it")
            .Row(BotRows, "stops waiting for its charge's flight", static bot => bot.ChargeLanded())
            .Sound(Sound(GameSounds.Hit, 0.45f, 0.9f, 1.1f))
            .Haptic(HapticKind.MediumImpact);
        On(obstaclePassed, "a wall brought to 0%, when the character passes it")
            .Sound(Sound(GameSounds.Cleared, 0.65f, 0.98f, 1.02f))
            .Haptic(HapticKind.HeavyImpact)
            .Row(WindowRows, "the HUD shows a praise text in place of the character's shout", static w => w.Praise());
        On(levelFailed, "a wall not brought to 0%, when the character runs into it; once per run")
            .Zoom(14f, 0.6f)
            .Row(BotRows, "counts a failed level", static bot => bot.CountFailed())
            .Row(AnalyticsManager.receiver, ReactionStage.Analytics, "analytics manager", "reports the level as failed", AnalyticsManager.HandleDead)
            .Sound(Sound(GameSounds.Fail, 0.9f, 1f, 1f))
            .Haptic(HapticKind.Failure)
            .Row(WindowRows, "the HUD shows a failure text unless the character is saying why; the game-over screen follows", static w => w.Fail());
        On(fillPointReached, "the finish fill, at each marked point it reaches; value: the point's index from 0")
            .Sound(FillTick(), ", a step higher for every point")
            .Haptic(HapticKind.Selection);
        On(usedCharge, "a wall, when a charge hits it; value: the charge it used, negated")
            .Row(CharacterRows, "the device takes the charge back", device => device.ChangeCharge(usedCharge));

        // The end of a level.
        On(finishReached, "the character, at the finish line")
            .Row(WindowRows, "the HUD's pick-up counter and finger marker go, clear of the finish's big multiplier", static w => w.FinishCrossed());
        On(finishCoinsReceived, "the finish, when the fill has ended; value: the multiplier of the point reached")
            .Heard(ReactionStage.CurrencyManager, "currency manager", "keeps the multiplier in the run's score and publishes playerScore");
        On(playerScore, "the currency manager, once the run's multiplier is kept")
            .Heard(ReactionStage.CurrencyManager, "currency manager", "pays (finish coins + coins) x multiplier into the balance")
            .Heard(ReactionStage.FinishScreen, "finish screen", "counts its total up to the run's pay");
        On(levelCompleted, "the finish, after finishCoinsReceived")
            .Row(BotRows, "counts a completed level", static bot => bot.CountCompleted())
            .Heard(ReactionStage.PlayerManager, "player manager", "switches the player off, moves to the next level (after the last, back to the first of the cycle), counts the level and moves the progress bar")
            .Row(AnalyticsManager.receiver, ReactionStage.Analytics, "analytics manager", "reports the level as completed", AnalyticsManager.HandleComplete)
            .Sound(Sound(GameSounds.Win, 0.7f, 1f, 1f))
            .Haptic(HapticKind.Success)
            .Row(saving, ReactionStage.Saving, "data controller", "saves the game", DataController.SavePlayerData)
            .Row(WindowRows, "shows the finish screen a moment later", static w => w.FinishSoon());
        On(finishButtonPressed, "the finish screen's continue button, before the next level loads");
        On(levelDecreased, "nothing in the game; an entry point for content that steps a level back")
            .Heard(ReactionStage.PlayerManager, "player manager", "steps the level index and the progress bar one level back")
            .Heard(ReactionStage.Menu, "menu", "shows itself");

        // Windows and the level copy.
        On(buttonPressed, "every button of the windows and the settings panel, as it is pressed")
            .Sound(Sound(GameSounds.Button, 0.5f, 0.97f, 1.03f))
            .Haptic(HapticKind.Selection);
        On(levelShown, "a new level copy, when it starts")
            .Row(framing, ReactionStage.Framing, "cameras", "the run camera goes live, snapped behind the character", FrameLevel)
            .Row(WindowRows, "hides the run's windows and fades the menu in", static w => w.ShowLevel())
            .Row(PaletteRows, "repaints the new level in high-contrast colours", static palette => palette.Repaint());
        On(menuShowEnded, "the menu, when it has faded in")
            .Row(WindowRows, "the tap to play counts from now; the skins button shows after the lead-in; the hint grows in", static w => w.MenuReady())
            .Heard(ReactionStage.Popup, "unlock popup", "shows the unlock that fell due, once");
        On(levelStarted, "the character, when the tap that starts the run switches it on")
            .Row(AnalyticsManager.receiver, ReactionStage.Analytics, "analytics manager", "reports the level as started", AnalyticsManager.HandleStart);

        // The shop and the settings.
        On(rouletteHop, "a shop tile, when the roulette highlights it")
            .Sound(Sound(GameSounds.RouletteHop, 0.45f, 0.95f, 1.05f))
            .Haptic(HapticKind.Selection);
        On(skinUnlocked, "the windows, when a skin is bought in the open shop")
            .Sound(Sound(GameSounds.Unlock, 0.9f, 1f, 1f))
            .Haptic(HapticKind.Success);
        On(itemPurchased, "the skin shop, when the roulette ends on a skin, and for a new player's first skin of each category; value: the item")
            .Heard(ReactionStage.PlayerManager, "player manager", "adds the skin to the owned skins")
            .Heard(ReactionStage.CurrencyManager, "currency manager", "charges the skin's price (not for the first skin) and prices the next skin")
            .Row(saving, ReactionStage.Saving, "data controller", "saves the game", DataController.SavePlayerData)
            .Row(WindowRows, "publishes skinUnlocked while the shop is open", static w => w.SkinBought())
            .Heard(ReactionStage.Shop, "skin shop", "reads the worn skins again")
            .Heard(ReactionStage.Level, "level's character", "wears the worn skins");
        On(itemSelected, "the skin shop, when a skin is put on; value: the item")
            .Heard(ReactionStage.PlayerManager, "player manager", "wears the skin in place of its category's last one")
            .Row(saving, ReactionStage.Saving, "data controller", "saves the game", DataController.SavePlayerData)
            .Heard(ReactionStage.Level, "level's character", "wears the worn skins");
        On(shopClosed, "the shop's close button")
            .Row(saving, ReactionStage.Saving, "data controller", "saves the game", DataController.SavePlayerData);
        On(settingsChanged, "the settings panel, when sound or vibration is switched or the volume slider has rested")
            .Row(saving, ReactionStage.Saving, "data controller", "saves the game", DataController.SavePlayerData);
    }

    /// <summary>Subscribes the data controller's save rows and the level framing, after every manager has started.</summary>
    private void ListContentRows(Vantorel.Engine.GameEvent startUp)
    {
        startUp.AddListener(saving.Init);
        startUp.AddListener(framing.Init);
    }

    private MessageReactions On(Variable message, string publishedBy)
    {
        var entry = new MessageReactions(this, message, publishedBy);
        messageTable.Add(entry);
        return entry;
    }

    /// <summary>Every new level starts behind the character with the run camera at its own view.</summary>
    private void FrameLevel()
    {
        if (RunCamera is { } run && Cameras is { } cameras)
        {
            run.FieldOfView = 60f;
            cameras.SetActiveCamera(run);
            run.Snap();
        }
    }
}
