/*
 * Runs an EditorApp on a temporary level file with no real window, for tests that act as a user
 * would. Input is put straight into the engine's InputState, and time passes only when Frames
 * steps the app, so every gesture here is a change of input followed by a frame that lets the app
 * see it.
 */
using System.Numerics;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Screen;
using Vantorel.Engine;
using Vantorel.Engine.Input;
using Vantorel.Engine.UI;

namespace Vantorel.Editor.Tests.Screen;

/// <summary>The editor's window without a window: a level file opened in an editor, stepped frame by frame, driven by the pointer and the keys.</summary>
public sealed class EditorRun : IDisposable
{
    private readonly LevelFolder folder = new();

    /// <summary>
    /// With no name, the path has no file yet and the session starts a new level.
    /// </summary>
    public EditorRun(string? shipped = null)
    {
        var path = shipped is null ? folder.Missing("new.yaml") : folder.Copy(shipped);
        var session = EditSession.Open(path, out var problems) ?? throw new InvalidOperationException(string.Join("; ", problems));
        App = new EditorApp(session, new EngineOptions { DataFolder = System.IO.Path.Combine(folder.Path, "data"), Seed = 1 });
        // PixelOf projects with the same 1280 by 800, so the two must change together.
        App.Engine.Input.ScreenWidth = 1280f;
        App.Engine.Input.ScreenHeight = 800f;
        Frames(2);
    }

    public EditorApp App { get; }

    public EditSession Session => App.Session;

    public EditorScreen Screen => App.Screen!;

    public InputState Input => App.Engine.Input;

    public string Path => Session.Path;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            App.Step(1f / 60f);
        }
    }

    /// <summary>The window pixel showing the track at <paramref name="distance"/>, <paramref name="x"/> right of its centre.</summary>
    public Vector2 PixelOf(float distance, float x = 0f)
    {
        // Built anew at each call, since a test may have edited the track. The pixel holds only
        // for the camera as it stands now.
        var layout = Content.Levels.Track.TrackLayout.Build(Session.Level.Track);
        return App.Camera.ToScreen(layout.PositionAt(distance, x), new Vector2(1280f, 800f)) ?? throw new InvalidOperationException("behind the camera");
    }

    /// <summary>
    /// Press and release fall in separate frames, so the app sees the button held for one.
    /// </summary>
    public void Click(Vector2 pixel)
    {
        Input.Press(pixel.X, pixel.Y);
        Frames(1);
        Input.Release(pixel.X, pixel.Y);
        Frames(1);
    }

    public void Click(Button button) => Click(button.SceneObject.GetComponent<RectLayout>()!.GetWindowRect().Center);

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Input.Press(from.X, from.Y);
        Frames(1);
        // Starts at 1 because the press was at the start; the last step lands exactly on the end.
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            Input.MoveTo(at.X, at.Y);
            Frames(1);
        }

        Input.Release(to.X, to.Y);
        Frames(1);
    }

    /// <summary>
    /// The keys go down together before the frame, which makes a chord such as Ctrl+S.
    /// </summary>
    public void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.KeyDown(key);
        }

        Frames(1);
        foreach (var key in keys)
        {
            Input.KeyUp(key);
        }

        Frames(1);
    }

    public void Dispose()
    {
        // The app goes first, because its data folder lies inside the folder deleted next.
        App.Dispose();
        folder.Dispose();
    }
}
