using Vantorel.Desktop.Hosting;
using Vantorel.Engine.Input;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Replay;

/// <summary>Keeps what a run needs to be played again: the header, then for every stepped frame its time, the window size and the window's reports.</summary>
/// <remarks>
/// Only what the host feeds is kept (the window's mouse and keys); the built-in player is part of the options and plays
/// again by itself on the replay. Frames are kept in memory and written once, atomically, when the run ends.
/// </remarks>
public sealed class ReplayRecorder
{
    private readonly List<ReplayFrame> frames = [];
    private readonly List<float[]> reports = [];
    private readonly Action<InputReport> hear;

    /// <summary>Starts a recording of a run that starts from <paramref name="header"/>.</summary>
    public ReplayRecorder(ReplayHeader header)
    {
        ArgumentNullException.ThrowIfNull(header);
        Header = header;
        hear = Hear;
    }

    /// <summary>What the run started from.</summary>
    public ReplayHeader Header { get; }

    /// <summary>The number of frames recorded.</summary>
    public int FrameCount => frames.Count;

    /// <summary>The recorder of a run when <paramref name="options"/> name a file to record to, else none.</summary>
    /// <remarks>Made before the engine: the header reads the data folder before the engine and the game write to it.</remarks>
    public static ReplayRecorder? For(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.RecordFile is null ? null : new ReplayRecorder(HeaderFor(options, options.Seed ?? 0));
    }

    /// <summary>The header of a run with <paramref name="options"/>, seeded with <paramref name="seed"/>, reading the save and preferences its data folder holds now.</summary>
    public static ReplayHeader HeaderFor(DesktopOptions options, int seed)
    {
        ArgumentNullException.ThrowIfNull(options);
        var folder = options.EffectiveDataFolder;
        return new ReplayHeader
        {
            Seed = seed,
            Level = options.Level,
            Bot = options.Bot || options.Headless,
            BotLaunches = options.BotLaunches,
            Save = ReadIfThere(Path.Combine(folder, ReplaySession.SaveFileName)),
            Preferences = ReadIfThere(Path.Combine(folder, Preferences.FileName)),
        };
    }

    /// <summary>Listens to what the host reports to <paramref name="input"/> until <see cref="EndFrame"/>.</summary>
    public void BeginFeed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Reported = hear;
    }

    /// <summary>Stops listening and keeps the frame about to be stepped with <paramref name="delta"/>.</summary>
    public void EndFrame(InputState input, float delta, bool restart = false)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Reported = null;
        frames.Add(new ReplayFrame
        {
            Delta = delta,
            Width = input.ScreenWidth,
            Height = input.ScreenHeight,
            Restart = restart,
            Reports = reports.Count > 0 ? [.. reports] : null,
        });
        reports.Clear();
    }

    /// <summary>The recording as a replay ending with <paramref name="digest"/>.</summary>
    public ReplayFile ToFile(string? digest) => new(Header, frames, digest);

    /// <summary>Writes the recording to <paramref name="path"/> atomically; gives false (and logs why) when it cannot be written.</summary>
    public bool Save(string path, string? digest)
    {
        try
        {
            AppPaths.WriteAllTextAtomic(path, ToFile(digest).ToText());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Engine.Logging.Log.Error($"The replay could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private void Hear(InputReport report)
        => reports.Add(report.Kind switch
        {
            InputReportKind.Press or InputReportKind.Release => [(float)report.Kind],
            InputReportKind.KeyDown or InputReportKind.KeyUp or InputReportKind.PadDown or InputReportKind.PadUp => [(float)report.Kind, 0f, 0f, report.Code],
            _ => [(float)report.Kind, report.X, report.Y],
        });

    private static string? ReadIfThere(string path)
    {
        // Only a regular file is read: a named pipe in its place would hold the run up before it starts.
        using var stream = ReplayPaths.OpenRegular(path, out _);
        try
        {
            if (stream is null || stream.Length > ReplayFile.MaxBytes)
            {
                return null;
            }

            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
