namespace Vantorel.Desktop.Hosting;

// Recording a run in the window, and playing a recorded one back in it.
public sealed partial class WindowHost
{
    private readonly ReplaySession? replay;
    private readonly ReplayRecorder? recorder;
    private bool restartedLevel;

    /// <summary>Feeds the frame's input (the window's, or the replay's in its place) and gives the frame time to step with.</summary>
    /// <remarks>A replay feeds the recorded window size and frame time; the real window and mouse are not heard, and the run ends with the replay's last frame.</remarks>
    private float FeedInput(float delta)
    {
        if (replay is not null)
        {
            if (replay.Next() is not { } recorded)
            {
                quit = true;
                return 0f;
            }

            if (recorded.Restart && game is not null)
            {
                game.Assets.LoadLevel();
            }

            recorded.ApplyTo(engine.Input);
            return recorded.Delta;
        }

        recorder?.BeginFeed(engine.Input);

        input.Feed(engine.Input);
        gamepad.Feed(engine.Input);
        recorder?.EndFrame(engine.Input, delta, restartedLevel);
        restartedLevel = false;
        return delta;
    }
}
