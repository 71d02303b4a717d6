using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vantorel.Content;
using Vantorel.Desktop.Drawing;
using Vantorel.Desktop.Input;
using Vantorel.Desktop.Interface;
using Vantorel.Desktop.Overlays;
using Vantorel.Desktop.Replay;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Hosting;

using Engine = Vantorel.Engine.Engine;

/// <summary>Runs the game in a native window: input in, one engine step, the world and the UI drawn, the desktop's own keys and overlays.</summary>
/// <remarks>
/// The engine is stepped once per drawn frame with the real frame time, capped at <see cref="FrameStep.Longest"/> (runs of a
/// set number of frames get the fixed frame time instead). The target frame rate is applied again every frame, so a
/// change by the game takes effect at once.
/// </remarks>
public sealed partial class WindowHost : IDisposable
{
    /// <summary>The window's width when it opens, in pixels.</summary>
    public const int StartWidth = 540;

    /// <summary>The window's height when it opens, in pixels.</summary>
    public const int StartHeight = 960;

    /// <summary>The environment variable that opens overlays at start ("gizmos", "graph", "pause", comma-separated), for screenshots of them.</summary>
    public const string OverlaysVariable = "VANTOREL_OVERLAYS";

    /// <summary>The environment variable that adds that many extra things along the demonstration track, for measuring the drawing.</summary>
    public const string DemoObjectsVariable = "VANTOREL_DEMO_OBJECTS";

    private readonly DesktopOptions options;
    private readonly Engine engine;
    private readonly WindowInput input = new();
    private readonly ViewCamera view = new();
    private readonly FrameTimeGraph graph = new();
    private readonly PauseMenu pauseMenu = new();
    private readonly FrameProfiler profiler = new();
    private readonly FrameRateMeter rate = new();
    private readonly WindowReplay replay;
    private TextFont font = null!;
    private WorldRenderer world = null!;
    private CanvasDrawer canvas = null!;
    private readonly int demoObjects;
    private int appliedFrameRate = -1;
    private bool paused;
    private bool quit;
    private bool restartRequested;
    private bool screenshotRequested;
    private bool fullScreen;
    private long frame;
    private VantorelGame? game;
    private long drawCallSum;
    private long culledSum;
    private readonly StartupTimes startup;

    /// <summary>Builds the engine, the sound device and the scene, none of which needs the window.</summary>
    private WindowHost(DesktopOptions options, StartupTimes startup, ReplaySession? replay)
    {
        this.options = options;
        this.startup = startup;
        // The recording's header reads the data folder before the engine and the game write to it.
        this.replay = new WindowReplay(options, replay);
        engine = new Engine(EngineSetup.From(options));
        if (options.FrameRate is { } fps)
        {
            engine.TargetFrameRate = fps;
        }

        StartDevices();
        var step = Stopwatch.GetTimestamp();
        demoObjects = DemoObjectsFromEnvironment();
        game = GameStart.Build(engine, options, options.Bot, demoObjects);
        haptics.reducedMotion = game?.Assets.reducedMotion;
        startup.Scene = Stopwatch.GetElapsedTime(step).TotalMilliseconds;
    }

    /// <summary>Loads what the open window draws with: the font (its glyphs rasterised meanwhile), the shaders and the UI's drawer; then the window's place and the overlays asked for.</summary>
    private void PrepareWindow(Task<FontAtlas?> glyphs)
    {
        // Esc belongs to the pause menu, not to raylib's close.
        Raylib.SetExitKey(KeyboardKey.Null);
        var step = Stopwatch.GetTimestamp();
        font = TextFont.Load(glyphs);
        // The labels that fit their texts measure them with the font they are drawn in.
        engine.UI.TextMeasure = font;
        startup.Font = Stopwatch.GetElapsedTime(step).TotalMilliseconds;
        step = Stopwatch.GetTimestamp();
        world = new WorldRenderer(font);
        startup.Shaders = Stopwatch.GetElapsedTime(step).TotalMilliseconds;
        canvas = new CanvasDrawer(font, world.Textures);
        if (!world.ShaderIsValid)
        {
            Log.Warning("The lit shader did not compile; the world is drawn unlit");
        }

        RestorePlacement();
        OpenOverlaysFromEnvironment();
    }

    /// <summary>Opens the window, runs until it closes (or the frames the options ask for have run) and gives the exit status.</summary>
    public static int Run(DesktopOptions options, ReplaySession? replay = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"error: the window cannot be opened: {problem} (--headless runs without a window)");
            return 1;
        }

        // The OpenGL question takes a child process a few hundred milliseconds unless an earlier start remembered the
        // answer for this display and driver; the game is built meanwhile, since nothing of it needs the window, and
        // thrown away if the window cannot be had.
        var openGL = OpenGLCheck.Start(options.DataFolder ?? options.EffectiveDataFolder);
        var glyphs = Task.Run(TextFont.Rasterise);
        var startup = new StartupTimes();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using var host = new WindowHost(options, startup, replay);
        var step = Stopwatch.GetTimestamp();
        if (openGL.Problem() is { } problemWithOpenGL)
        {
            Console.Error.WriteLine($"error: the window cannot be opened: {problemWithOpenGL} (--headless runs without a window)");
            return 1;
        }

        startup.OpenGLWait = Stopwatch.GetElapsedTime(step).TotalMilliseconds;
        step = Stopwatch.GetTimestamp();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.WindowSize ?? (StartWidth, StartHeight);
        Raylib.InitWindow(width, height, "Vantorel");
        startup.Window = Stopwatch.GetElapsedTime(step).TotalMilliseconds;
        // Nothing may touch the graphics before the window is known to be there: without one raylib has no context.
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("error: the window could not be opened (is there a display? --headless runs without one)");
            return 1;
        }

        // A remembered answer is checked against the window's own OpenGL here, and the answer is remembered again.
        if (openGL.WindowOpened(OpenGLProbe.CurrentVersion) is { } lateProblem)
        {
            Console.Error.WriteLine($"error: the window cannot be opened: {lateProblem} (--headless runs without a window)");
            return 1;
        }

        host.PrepareWindow(glyphs);
        using var signals = new HostSignals();
        var status = host.Loop(signals);
        // A short run still leaves the answer for the next start.
        openGL.Remembering.Wait();
        return status;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        RememberPlacement();
        ForgetStillPicture();
        StopDevices();
        world?.Dispose();
        font?.Dispose();
        engine.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(HostSignals signals)
    {
        var framesToRun = replay.Session is null ? options.FramesToRun : null;
        var status = 0;
        var wall = Stopwatch.StartNew();
        while (!quit && !signals.StopRequested && !Raylib.WindowShouldClose())
        {
            ApplyFrameRate();
            profiler.Started(Stopwatch.GetTimestamp());
            var frameTime = Raylib.GetFrameTime();
            if (!ReadInput())
            {
                continue;
            }

            StepGame(framesToRun is not null ? engine.Options.FixedDelta : FrameStep.Of(frameTime));
            profiler.Stepped(Stopwatch.GetTimestamp());
            frame++;
            var last = framesToRun is { } total && frame >= total;
            Raylib.BeginDrawing();
            DrawGame();
            DrawOverlays();
            if (!TakeScreenshots(last))
            {
                status = 1;
            }

            profiler.Drawn(Stopwatch.GetTimestamp());
            graph.Add(frameTime * 1000f, (float)(profiler.LastStep + profiler.LastDrawing));
            Raylib.EndDrawing();
            profiler.Presented(Stopwatch.GetTimestamp());
            graph.AddParts((float)profiler.LastStep, (float)profiler.LastDrawing, (float)profiler.LastPresent);
            rate.FrameShown();
            if (frame == 1)
            {
                FirstFrameShown();
            }

            if (last)
            {
                break;
            }
        }

        wall.Stop();
        return Finish(status, wall.Elapsed.TotalSeconds);
    }

    /// <summary>Reads the window's input and handles the desktop's own keys; false when the window is minimised and this frame only sleeps.</summary>
    private bool ReadInput()
    {
        input.Poll();
        gamepad.Poll();
        if (!KeepsPlayerAttention())
        {
            return false;
        }

        HandleHostKeys();
        return true;
    }

    /// <summary>Saves the screenshot F12 asked for, and on the last frame of a run the one the options name; false when the latter failed.</summary>
    private bool TakeScreenshots(bool last)
    {
        if (screenshotRequested)
        {
            screenshotRequested = false;
            ScreenshotWriter.Save(ScreenshotWriter.NextPathIn(AppPaths.PersistentData));
        }

        return !(last && options.ScreenshotFile is { } file && !ScreenshotWriter.Save(file, options.Icon));
    }

    /// <summary>Notes the start-up's end and compiles what the first frame did not need.</summary>
    private void FirstFrameShown()
    {
        startup.FirstFrame = profiler.LastWhole;
        startup.SinceProcessStart = StartupTimes.MillisecondsSinceProcessStart();
        world.CompileInstancedShader();
    }

    /// <summary>Every exit (the window closed, the pause menu's quit, Ctrl+C, SIGTERM) comes through here: the files reach the disk first, then the summary is printed.</summary>
    private int Finish(int status, double wallSeconds)
    {
        var unsaved = GameStart.FinishSaving(engine, game);
        Console.WriteLine(Summary(frame, wallSeconds, rate, profiler));
        if (unsaved is not null)
        {
            Console.WriteLine($"error: progress not saved: {unsaved}");
            status = 1;
        }

        var drawnFrames = Math.Max(frame, 1);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"drawing: {(demoObjects > 0 ? $"{demoObjects} extra objects, " : "")}{drawCallSum / (double)drawnFrames:0.0} mesh draw calls and {culledSum / (double)drawnFrames:0.0} meshes culled a frame (mean)"));
        Console.WriteLine(startup.Describe());
        return HeadlessHost.Digest(engine, game, replay.Recorder, options, replay.Session, Console.Out) ? status : 1;
    }

    private void ApplyFrameRate()
    {
        var wanted = options.FrameRate ?? engine.TargetFrameRate;
        if (paused && options.FramesToRun is null)
        {
            wanted = wanted == 0 ? PausedFrameRate : Math.Min(wanted, PausedFrameRate);
        }

        if (wanted != appliedFrameRate)
        {
            Raylib.SetTargetFPS(Math.Max(wanted, 0));
            appliedFrameRate = wanted;
        }
    }

    private void HandleHostKeys()
    {
        if (PauseWentDown() && (paused || CanPause))
        {
            paused = !paused;
            pauseMenu.Close();
        }

        if (input.WentDown(KeyboardKey.R))
        {
            restartRequested = true;
        }

        if (input.WentDown(KeyboardKey.F1))
        {
            world.ShowGizmos = !world.ShowGizmos;
        }

        if (input.WentDown(KeyboardKey.F3))
        {
            graph.Visible = !graph.Visible;
        }

        if (input.WentDown(KeyboardKey.F11))
        {
            ToggleFullScreen();
        }

        if (input.WentDown(KeyboardKey.F12))
        {
            screenshotRequested = true;
        }
    }

    private void StepGame(float delta)
    {
        if (restartRequested && game is not null)
        {
            // The game restarts its level the way a retry does; the managers and the windows stay.
            restartRequested = false;
            paused = false;
            game.Assets.LoadLevel();
            replay.LevelRestarted();
            Log.Info("The level was restarted");
        }

        if (restartRequested)
        {
            paused = false;
            engine.Scene.Clear();
        }

        if (paused)
        {
            WindowInput.FeedScreen(engine.Input);
            return;
        }

        if (replay.Feed(engine.Input, delta, game, input, gamepad) is not { } fed)
        {
            quit = true;
            fed = 0f;
        }

        UpdateDevices(fed);
        engine.Step(fed);
        if (restartRequested)
        {
            // The old scene left at the end of that frame; the new one starts in the next.
            restartRequested = false;
            GameStart.Build(engine, options, bot: false, demoObjects);
            Log.Info("The level was restarted");
        }
    }

    /// <summary>Draws the world and the game's UI, or the paused game's kept picture.</summary>
    private void DrawGame()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (ShowsStillPicture(width, height))
        {
            // A paused game does not change: its picture is drawn once and shown again under the menu.
            DrawStillPicture();
            return;
        }

        PlaceView();
        // Under the pause menu the world is shown bare: no labels and no HUD to read through the menu. Under the finish
        // and game-over panels it loses its labels too, so none reads through a panel.
        world.ShowLabels = !paused && (game?.ShowsWorldLabels ?? true);
        world.Draw(engine, view, width, height);
        graph.SetDrawCounts(world.MeshDrawCalls, world.CulledCount);
        graph.AddSteps(engine.StepTimes);
        drawCallSum += world.MeshDrawCalls;
        culledSum += world.CulledCount;
        if (paused)
        {
            KeepStillPicture();
            return;
        }

        DrawUserInterface();
    }

    /// <summary>Draws the frame-time graph and, while paused, the pause menu, and acts on the menu's choice.</summary>
    private void DrawOverlays()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        graph.Draw(font, width, height);
        if (!paused)
        {
            ForgetStillPicture();
            return;
        }

        switch (pauseMenu.Update(font, width, height, MenuMoves.Read(input, gamepad)))
        {
            case PauseChoice.Resume:
                paused = false;
                break;
            case PauseChoice.Restart:
                restartRequested = true;
                break;
            case PauseChoice.Quit:
                quit = true;
                break;
        }
    }

    /// <summary>The one-line summary of a window run; figures that need frames past the warm-up read "n/a" until there are some.</summary>
    public static string Summary(long frames, double wallSeconds, FrameRateMeter rate, FrameProfiler profiler)
    {
        ArgumentNullException.ThrowIfNull(rate);
        ArgumentNullException.ThrowIfNull(profiler);
        var culture = CultureInfo.InvariantCulture;
        var lowest = rate.LowestSecond is { } count ? count.ToString(culture) : "n/a";
        var mean = rate.CountedFrames > 0 ? rate.MeanFramesPerSecond.ToString("0.0", culture) + " fps" : "n/a";
        return string.Create(
            culture,
            $"frames: {frames}, wall: {wallSeconds:0.00} s, after {FrameRateMeter.WarmUpFrames} warm-up frames: {mean} mean, lowest whole second {lowest} frames, {profiler.Describe()}");
    }
}
