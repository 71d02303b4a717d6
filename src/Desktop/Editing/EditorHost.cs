using Raylib_cs;
using Vantorel.Desktop.Drawing;
using Vantorel.Desktop.Hosting;
using Vantorel.Desktop.Input;
using Vantorel.Desktop.Interface;
using Vantorel.Desktop.Overlays;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Screen;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Editing;

using Engine = Vantorel.Engine.Engine;

/// <summary>Runs the level editor in a native window: the mouse, the wheel and the keys in, one step of the editor, the world and its panels drawn.</summary>
/// <remarks>
/// The editor switches engines for a play-test; the host feeds and draws whichever engine runs, and tells a new one
/// where the mouse is. The window's close button asks first, every time, when the level has unsaved changes: the window
/// system reports each press of it in one frame.
/// </remarks>
public sealed class EditorHost : IDisposable
{
    /// <summary>The window's width when it opens, in pixels.</summary>
    public const int StartWidth = 1280;

    /// <summary>The window's height when it opens, in pixels.</summary>
    public const int StartHeight = 800;

    /// <summary>The environment variable that tunes one field when the editor opens ("obstacles[0].percent=95"), for pictures of a problem.</summary>
    public const string TuneVariable = "VANTOREL_EDITOR_TUNE";

    private readonly DesktopOptions options;
    private readonly EditorApp app;
    private readonly WindowInput input = new();
    private readonly ViewCamera view = new();
    private TextFont font = null!;
    private WorldRenderer world = null!;
    private CanvasDrawer canvas = null!;
    private Engine? fed;
    private string title = "";

    private EditorHost(DesktopOptions options, EditorApp app)
    {
        this.options = options;
        this.app = app;
    }

    /// <summary>Opens the window on <paramref name="session"/> and runs the editor until it is left; gives the exit status.</summary>
    public static int Run(DesktopOptions options, EditSession session)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(session);
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"error: the editor's window cannot be opened: {problem}");
            return 1;
        }

        var glyphs = Task.Run(TextFont.Rasterise);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, "Vantorel level editor");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("error: the editor's window could not be opened (is there a display?)");
            return 1;
        }

        // Esc belongs to the editor (it ends a play-test), not to raylib's close.
        Raylib.SetExitKey(KeyboardKey.Null);
        var engineOptions = EngineSetup.From(options) with { DataFolder = Path.Combine(options.EffectiveDataFolder, "editor") };
        using var host = new EditorHost(options, new EditorApp(session, engineOptions));
        host.font = TextFont.Load(glyphs);
        host.world = new WorldRenderer(host.font);
        host.canvas = new CanvasDrawer(host.font, host.world.Textures);
        return host.Loop();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        app.Dispose();
        world?.Dispose();
        font?.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop()
    {
        var frames = options.FramesToRun;
        var status = 0;
        long frame = 0;
        TuneFromEnvironment();
        while (app.Mode != EditorMode.Done)
        {
            if (Raylib.WindowShouldClose())
            {
                app.RequestQuit();
            }

            input.Poll();
            Feed();
            app.Step(frames is not null ? 1f / 60f : FrameStep.Of(Raylib.GetFrameTime()));
            frame++;
            if (frame == 1 && options.ScreenshotFile is not null)
            {
                // A picture shows a selection: the first problem's element, once the screen has laid the level out.
                app.Screen?.SelectFirstProblem();
            }
            if (title != app.Title)
            {
                title = app.Title;
                Raylib.SetWindowTitle(title);
            }

            Raylib.BeginDrawing();
            Draw();
            var last = frames is { } total && frame >= total;
            if (last && options.ScreenshotFile is { } file && !ScreenshotWriter.Save(file))
            {
                status = 1;
            }

            Raylib.EndDrawing();
            if (last)
            {
                break;
            }
        }

        if (app.Session.IsDirty)
        {
            Console.WriteLine($"{app.Session.Path}: unsaved changes are kept in {app.Session.AutosavePath}");
        }

        return status;
    }

    private void TuneFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(TuneVariable);
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        var equals = text.IndexOf('=', StringComparison.Ordinal);
        var (element, field) = equals > 0 ? LevelElements.Parse(text[..equals]) : (default, "");
        if (field.Length == 0)
        {
            Console.Error.WriteLine($"warning: {TuneVariable}: '{text}' is not element.field=value; nothing is tuned");
            return;
        }

        var outcome = app.Session.Tune(element, field, text[(equals + 1)..]);
        if (!outcome.Done)
        {
            Console.Error.WriteLine($"warning: {TuneVariable}: {outcome.Message}");
        }
    }

    private void Feed()
    {
        var engineInput = app.Engine.Input;
        if (fed != app.Engine)
        {
            // A new engine learns where the mouse is, and measures its labels with the window's font; the keys it is
            // told about from here on.
            fed = app.Engine;
            fed.UI.TextMeasure = font;
            var mouse = Raylib.GetMousePosition();
            engineInput.MoveTo(mouse.X, mouse.Y);
        }

        input.Feed(engineInput);
        Button(engineInput, MouseButton.Right, PointerButton.Secondary);
        Button(engineInput, MouseButton.Middle, PointerButton.Middle);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            engineInput.Scroll(wheel);
        }
    }

    private static void Button(InputState engineInput, MouseButton mouse, PointerButton button)
    {
        if (Raylib.IsMouseButtonPressed(mouse))
        {
            engineInput.PressButton(button);
        }

        if (Raylib.IsMouseButtonReleased(mouse))
        {
            engineInput.ReleaseButton(button);
        }
    }

    private void Draw()
    {
        var engine = app.Engine;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (app.Mode == EditorMode.Editing)
        {
            var camera = app.Camera;
            view.Place(camera.Position, camera.Rotation, camera.FieldOfView, 0.5f, 2000f);
        }
        else if (engine.CameraBrain.HasView)
        {
            var brain = engine.CameraBrain;
            view.Place(brain.ViewPosition, brain.ViewRotation, brain.FieldOfView, brain.NearClip, brain.FarClip);
        }

        world.Draw(engine, view, width, height);
        canvas.Draw(engine);
        if (app.Mode != EditorMode.Editing)
        {
            Raylib.DrawText($"{app.Status}", 10, height - 24, 18, Color.White);
        }
    }
}
