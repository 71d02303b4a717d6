using Vantorel.Content;
using Vantorel.Desktop.Hosting;
using Vantorel.Engine.Input;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Replay;

/// <summary>A replay being played: the file read, and a fresh data folder holding the save and preferences the recorded run started from.</summary>
/// <remarks>
/// The replay never touches the player's own data folder: it plays in a folder of its own under the system's temporary
/// folder, removed when the session ends, so a replay starts from exactly what the recording started from on any machine.
/// </remarks>
public sealed class ReplaySession : IDisposable
{
    /// <summary>The save file's name in the data folder.</summary>
    public const string SaveFileName = "playerData.json";

    private int next;

    private ReplaySession(ReplayFile file, string folder)
    {
        File = file;
        DataFolder = folder;
    }

    /// <summary>The replay played.</summary>
    public ReplayFile File { get; }

    /// <summary>The session's own data folder.</summary>
    public string DataFolder { get; }

    /// <summary>True once every frame has been handed out.</summary>
    public bool Ended => next >= File.Frames.Count;

    /// <summary>Reads the replay <paramref name="options"/> names and readies its data folder; on a problem gives none and says what is wrong.</summary>
    public static ReplaySession? Open(DesktopOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(options);
        var file = ReplayFile.Read(options.ReplayFile ?? "", out error);
        if (file is null)
        {
            return null;
        }

        var folder = Path.Combine(Path.GetTempPath(), "vantorel-replay", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (file.Header.Save is { } save)
        {
            AppPaths.WriteAllTextAtomic(Path.Combine(folder, SaveFileName), save);
        }

        if (file.Header.Preferences is { } preferences)
        {
            AppPaths.WriteAllTextAtomic(Path.Combine(folder, Preferences.FileName), preferences);
        }

        return new ReplaySession(file, folder);
    }

    /// <summary>The options the recorded run had, playing in the session's data folder.</summary>
    public DesktopOptions Apply(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var header = File.Header;
        return options with
        {
            DataFolder = DataFolder,
            Seed = header.Seed,
            Level = header.Level,
            Bot = header.Bot,
            BotLaunches = header.BotLaunches,
            Frames = Math.Max(1, File.Frames.Count),
        };
    }

    /// <summary>The next frame, or none once they are all played.</summary>
    public ReplayFrame? Next() => Ended ? null : File.Frames[next++];

    /// <summary>Plays the next recorded frame into <paramref name="input"/>, restarting <paramref name="game"/>'s level where the recording did; gives the frame time to step with, or none when the replay has ended.</summary>
    public float? PlayNext(InputState input, VantorelGame? game)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (Next() is not { } recorded)
        {
            return null;
        }

        if (recorded.Restart)
        {
            game?.Assets.LoadLevel();
        }

        recorded.ApplyTo(input);
        return recorded.Delta;
    }

    /// <summary>The line printed after a replay: its digest and whether it is the one the recording ended with.</summary>
    public string Verdict(string digest)
        => File.Digest is null ? "the recording kept no digest"
            : File.Digest == digest ? "the same as the recording's"
            : $"DIFFERENT from the recording's {File.Digest}";

    /// <inheritdoc />
    public void Dispose()
    {
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder left under the temporary folder harms nothing.
        }
    }
}
