using Vantorel.Content;
using Vantorel.Desktop.Hosting;
using Vantorel.Desktop.Input;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Replay;

/// <summary>Recording a run in the window, or playing a recorded one back in it: which input each frame is stepped with.</summary>
public sealed class WindowReplay
{
    private bool restartedLevel;

    /// <summary>Plays <paramref name="session"/> back when there is one; records the run when <paramref name="options"/> name a file to record to.</summary>
    /// <remarks>Made before the engine: the recording's header reads the data folder before the engine and the game write to it.</remarks>
    public WindowReplay(DesktopOptions options, ReplaySession? session)
    {
        ArgumentNullException.ThrowIfNull(options);
        Session = session;
        Recorder = ReplayRecorder.For(options);
    }

    /// <summary>The recorded run played back, or none.</summary>
    public ReplaySession? Session { get; }

    /// <summary>The recording of this run, or none.</summary>
    public ReplayRecorder? Recorder { get; }

    /// <summary>Marks the level as restarted by the player, so the recording restarts it in the same frame.</summary>
    public void LevelRestarted() => restartedLevel = true;

    /// <summary>Feeds the frame's input (the window's, or the replay's in its place) and gives the frame time to step with; none when the replay has ended.</summary>
    /// <remarks>A replay feeds the recorded window size and frame time; the real window and mouse are not heard, and the run ends with the replay's last frame.</remarks>
    public float? Feed(InputState input, float delta, VantorelGame? game, WindowInput window, GamepadReader gamepad)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(gamepad);
        if (Session is not null)
        {
            return Session.PlayNext(input, game);
        }

        Recorder?.BeginFeed(input);
        window.Feed(input);
        gamepad.Feed(input);
        Recorder?.EndFrame(input, delta, restartedLevel);
        restartedLevel = false;
        return delta;
    }
}
