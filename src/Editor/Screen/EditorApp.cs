using Vantorel.Content;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Playing;
using Vantorel.Editor.Viewing;
using Vantorel.Engine.Input;
using Vantorel.Engine.Logging;

namespace Vantorel.Editor.Screen;

using Engine = Vantorel.Engine.Engine;

/// <summary>The level editor as a window runs it: the edit session, the free camera, and the engine of the moment (the editor's own, or the game's while a play-test runs).</summary>
/// <remarks>
/// One engine runs at a time, so a play-test ends the editor's engine and starts the game's, and Esc ends the game's
/// and starts the editor's again; the session (the level, the selection, the undo history) and the camera live here and
/// outlast both. The game plays in its own data folder (<see cref="PlayFolder"/>), emptied before each play, so a
/// play-test never touches the player's save. Engines are switched between frames, after a step.
/// </remarks>
public sealed class EditorApp : IDisposable
{
    private readonly EngineOptions options;
    private readonly string contentFolder;
    private float screenWidth = 1280f;
    private float screenHeight = 800f;
    private readonly string dataFolder;
    private float playedFrom;
    private (EditorMode Mode, float From)? request;

    /// <summary>Opens the editor on <paramref name="session"/>, its engine made with <paramref name="options"/> (the data folder named there).</summary>
    public EditorApp(EditSession session, EngineOptions options, string? contentFolder = null)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(options);
        Session = session;
        this.options = options;
        this.contentFolder = contentFolder ?? ContentLoader.DefaultFolder;
        var layout = TrackLayout.Build(session.Level.Track);
        Camera.Target = layout.PositionAt(Math.Min(80f, layout.Length));
        Camera.Distance = 110f;
        Camera.Pitch = 40f;
        Camera.Yaw = layout.PoseAt(Math.Min(80f, layout.Length)).Heading;
        Engine = StartEditing();
        dataFolder = Engine.DataFolder;
    }

    /// <summary>The level being edited.</summary>
    public EditSession Session { get; }

    private string? title;
    private bool titleDirty;

    /// <summary>The editor's free camera; it keeps its place through play-tests.</summary>
    public EditorCamera Camera { get; } = new();

    /// <summary>The engine of the moment: draw it and feed its input.</summary>
    public Engine Engine { get; private set; }

    /// <summary>What the window is doing.</summary>
    public EditorMode Mode { get; private set; } = EditorMode.Editing;

    /// <summary>The editor's screen while editing; none while a play-test runs.</summary>
    public EditorScreen? Screen { get; private set; }

    /// <summary>The game while a play-test runs.</summary>
    public VantorelGame? Game { get; private set; }

    /// <summary>The level the play-test runs (the edited level cut where it starts).</summary>
    public LevelData? PlayedLevel { get; private set; }

    /// <summary>The last thing the editor has to say: a refusal, a save, the bot's verdict.</summary>
    public string Status { get; internal set; } = "";

    /// <summary>The folder the game plays in during a play-test.</summary>
    public string PlayFolder => Path.Combine(dataFolder, "editor-play");

    /// <summary>The window's title: the file open, and whether it has unsaved changes.</summary>
    public string Title
    {
        get
        {
            // Made again only when the file or its saved state changes: the host asks every frame.
            var dirty = Session.IsDirty;
            if (title is null || dirty != titleDirty)
            {
                titleDirty = dirty;
                title = $"Vantorel level editor: {Session.Path}{(dirty ? " (unsaved)" : "")}";
            }

            return title;
        }
    }

    /// <summary>Runs one frame of the engine of the moment with <paramref name="realDelta"/> seconds, then makes any switch it asked for.</summary>
    public void Step(float realDelta)
    {
        screenWidth = Engine.Input.ScreenWidth;
        screenHeight = Engine.Input.ScreenHeight;
        Engine.Step(realDelta);
        if (Mode is EditorMode.Playing or EditorMode.BotPlaying)
        {
            WatchPlay();
        }

        if (request is { } asked)
        {
            request = null;
            Switch(asked.Mode, asked.From);
        }
    }

    /// <summary>Asks for a play-test from <paramref name="distance"/> (0 for the start), by the designer or by the bot, at the end of this frame.</summary>
    public void RequestPlay(float distance, bool bot) => request = (bot ? EditorMode.BotPlaying : EditorMode.Playing, distance);

    /// <summary>Asks to leave a play-test (or the editor, with <see cref="EditorMode.Done"/>) at the end of this frame.</summary>
    public void Request(EditorMode mode) => request = (mode, 0f);

    /// <summary>Asks to leave the editor: at once with nothing unsaved, else after the designer answers (save, discard or cancel).</summary>
    public void RequestQuit()
    {
        if (!Session.IsDirty)
        {
            Request(EditorMode.Done);
            return;
        }

        if (Mode != EditorMode.Editing)
        {
            Switch(EditorMode.Editing, 0f);
        }

        Screen?.AskBeforeQuitting();
    }

    /// <inheritdoc />
    public void Dispose() => Engine.Dispose();

    private void Switch(EditorMode mode, float from)
    {
        if (mode == EditorMode.Done)
        {
            Mode = EditorMode.Done;
            return;
        }

        Engine.Dispose();
        Game = null;
        Screen = null;
        PlayedLevel = null;
        if (mode == EditorMode.Editing)
        {
            Mode = EditorMode.Editing;
            Engine = StartEditing();
            return;
        }

        playedFrom = from;
        Mode = mode;
        PlayedLevel = PlayStart.From(Session.Level, from);
        var folder = PlayFolder;
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Editor| the play-test folder {folder} could not be emptied: {e.Message}");
        }

        Engine = NewEngine(folder);
        Game = VantorelGame.Boot(Engine, contentFolder, new GameOptions { Levels = [PlayedLevel], StartLevel = 1, Bot = mode == EditorMode.BotPlaying });
        Status = mode == EditorMode.BotPlaying
            ? "the bot plays the level; Esc returns to the editor"
            : from > 0f ? $"playing from {from:0} with charge {PlayedLevel.StartCharge}; Esc returns to the editor" : "playing from the start; Esc returns to the editor";
    }

    private Engine StartEditing()
    {
        var engine = NewEngine(options.DataFolder);
        Screen = engine.Scene.Create("editor").AddComponent<EditorScreen>();
        Screen.App = this;
        return engine;
    }

    private Engine NewEngine(string? folder)
    {
        var engine = new Engine(options with { DataFolder = folder });
        engine.Input.ScreenWidth = screenWidth;
        engine.Input.ScreenHeight = screenHeight;
        return engine;
    }

    private void WatchPlay()
    {
        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            Request(EditorMode.Editing);
            return;
        }

        if (Mode != EditorMode.BotPlaying || Game?.Bot is not { } bot || PlayedLevel is null)
        {
            return;
        }

        if (bot.LevelsCompleted > 0)
        {
            Status = "the bot cleared the level";
            Request(EditorMode.Editing);
        }
        else if (bot.LevelsFailed > 0)
        {
            Status = $"the bot failed: {FailedWall()}";
            Request(EditorMode.Editing);
        }
    }

    // The wall that stopped the run: the first, in walking order, that the character had not yet passed.
    private string FailedWall()
    {
        var level = PlayedLevel!;
        var walked = (Game!.Assets.runProgress.Value * level.Finish.At) - 5f;
        var wall = Enumerable.Range(0, Session.Level.Obstacles.Count)
            .Where(i => Session.Level.Obstacles[i].At - playedFrom >= walked)
            .OrderBy(i => Session.Level.Obstacles[i].At)
            .Select(i => (int?)i)
            .FirstOrDefault();
        return wall is { } index
            ? $"stopped at obstacles[{index}] (at {Session.Level.Obstacles[index].At:0}, {Session.Level.Obstacles[index].Percent} %)"
            : "stopped before the finish";
    }
}
