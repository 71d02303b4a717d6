using System.Globalization;
using Vantorel.Desktop.Replay;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Hosting;

/// <summary>What the command line asks of the desktop program, parsed by hand so that every mistake gets a clear message.</summary>
public sealed partial record DesktopOptions
{
    /// <summary>The exit status of a bad command line, and of an option that asks for what is not there yet.</summary>
    public const int UsageExitCode = 2;

    /// <summary>The number of frames a headless run steps when none is given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>The number of frames the window shows before a screenshot when none is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The shortest side, in pixels, a window may be opened at.</summary>
    public const int MinWindowSide = 200;

    /// <summary>The longest side, in pixels, a window may be opened at.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>The highest frame rate the window may be asked to hold.</summary>
    public const int MaxFrameRate = 1000;

    /// <summary>True when --help was given.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>True when --version was given.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>The data folder as a full path, or none for the default.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The level to start at, counted from 1, or none for the saved one.</summary>
    public int? Level { get; init; }

    /// <summary>The level file to start at, from "--level FILE.yaml", or none.</summary>
    public string? LevelFile { get; init; }

    /// <summary>The level file to edit, as a full path from "--edit FILE.yaml", or none.</summary>
    public string? EditFile { get; init; }

    /// <summary>The level of the order to edit, counted from 1, from "--edit N", or none.</summary>
    public int? EditLevel { get; init; }

    /// <summary>True when the level editor was asked for.</summary>
    public bool Edit => EditFile is not null || EditLevel is not null;

    /// <summary>True reloads the running level when its file changes.</summary>
    public bool Watch { get; init; }

    /// <summary>The random seed, or none for a clock seed.</summary>
    public int? Seed { get; init; }

    /// <summary>True runs without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>The number of frames to run, or none to run until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>True lets the built-in player play.</summary>
    public bool Bot { get; init; }

    /// <summary>True shows the drawing demonstration scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>True shows an empty scene instead of the game, to measure what the window costs with nothing to draw.</summary>
    public bool Empty { get; init; }

    /// <summary>The PNG file to save the last frame to, as a full path, or none.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>True saves the screenshot as the game's square icon (from --icon) rather than the whole picture.</summary>
    public bool Icon { get; init; }

    /// <summary>The frame rate the window holds (0 unlimited), or none for the engine's own target.</summary>
    public int? FrameRate { get; init; }

    /// <summary>The window's opening size in pixels, from "--size WxH", or none for the remembered or the start size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The replay file to write, as a full path, or none.</summary>
    public string? RecordFile { get; init; }

    /// <summary>The replay file to play back, as a full path, or none.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>Whether the built-in player launches charges; only a replay turns it off.</summary>
    public bool BotLaunches { get; init; } = true;

    /// <summary>The number of frames a run takes: the given count, else the default of its mode, else none (until closed).</summary>
    public int? FramesToRun => Frames ?? (Headless ? DefaultHeadlessFrames : ScreenshotFile is not null ? DefaultScreenshotFrames : null);

    /// <summary>Parses <paramref name="args"/>; on a mistake gives none and the message to print.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count && error is null; i++)
        {
            var name = args[i];
            switch (name)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--bot":
                    options = options with { Bot = true };
                    break;
                case "--demo":
                    options = options with { Demo = true };
                    break;
                case "--empty":
                    options = options with { Empty = true };
                    break;
                case "--data-dir":
                    if (Value(args, ref i, name, out var dir, out error) && FullPath(dir, name, out var folder, out error))
                    {
                        options = options with { DataFolder = folder };
                    }

                    break;
                case "--screenshot" or "--icon":
                    if (options.ScreenshotFile is not null && options.Icon != (name == "--icon"))
                    {
                        error = "--screenshot and --icon cannot be combined";
                    }
                    else if (Value(args, ref i, name, out var file, out error) && ScreenshotPath(file, name, out var shot, out error))
                    {
                        options = options with { ScreenshotFile = shot, Icon = name == "--icon" };
                    }

                    break;
                case "--watch":
                    options = options with { Watch = true };
                    break;
                case "--edit" when i + 1 < args.Count && args[i + 1].EndsWith(".yaml", StringComparison.OrdinalIgnoreCase):
                    if (FullPath(args[++i], name, out var edited, out error))
                    {
                        options = options with { EditFile = edited };
                    }

                    break;
                case "--edit":
                    if (Integer(args, ref i, name, 1, int.MaxValue, out var editLevel, out error))
                    {
                        options = options with { EditLevel = editLevel };
                    }

                    break;
                case "--level" when i + 1 < args.Count && args[i + 1].EndsWith(".yaml", StringComparison.OrdinalIgnoreCase):
                    options = options with { LevelFile = args[++i] };
                    break;
                case "--level":
                    if (Integer(args, ref i, name, 1, int.MaxValue, out var level, out error))
                    {
                        options = options with { Level = level };
                    }

                    break;
                case "--seed":
                    if (Integer(args, ref i, name, int.MinValue, int.MaxValue, out var seed, out error))
                    {
                        options = options with { Seed = seed };
                    }

                    break;
                case "--frames":
                    if (Integer(args, ref i, name, 1, int.MaxValue, out var frames, out error))
                    {
                        options = options with { Frames = frames };
                    }

                    break;
                case "--record" or "--replay":
                    if (Value(args, ref i, name, out var replay, out error) && ReplayPath(replay, name, out var replayPath, out error))
                    {
                        options = name == "--record" ? options with { RecordFile = replayPath } : options with { ReplayFile = replayPath };
                    }

                    break;
                case "--fps":
                    if (Integer(args, ref i, name, 0, MaxFrameRate, out var fps, out error))
                    {
                        options = options with { FrameRate = fps };
                    }

                    break;
                case "--size":
                    if (Value(args, ref i, name, out var size, out error) && Size(size, name, out var windowSize, out error))
                    {
                        options = options with { WindowSize = windowSize };
                    }

                    break;
                default:
                    error = $"unknown option '{name}'";
                    break;
            }
        }

        if (error is null && options.Headless && options.ScreenshotFile is not null)
        {
            error = $"{(options.Icon ? "--icon" : "--screenshot")} needs the window; it cannot be combined with --headless";
        }

        error ??= Conflict(options);
        return error is null ? options : null;
    }

    /// <summary>Options that cannot go together, or none.</summary>
    private static string? Conflict(DesktopOptions options)
    {
        if (options.Edit && (options.Headless || options.Bot || options.Demo || options.Empty || options.ReplayFile is not null ||
            options.RecordFile is not null || options.Level is not null || options.LevelFile is not null))
        {
            return "--edit opens the editor's window; it cannot be combined with --headless, --bot, --demo, --empty, --record, --replay or --level";
        }

        if (options.ReplayFile is null)
        {
            return options.RecordFile is not null && (options.Demo || options.Empty)
                ? "--record records the game; it cannot be combined with --demo or --empty"
                : options.Demo && options.Empty ? "--demo and --empty cannot be combined" : null;
        }

        if (options.RecordFile is not null)
        {
            return "--record and --replay cannot be combined";
        }

        return options.Level is not null || options.Seed is not null || options.Bot || options.Demo || options.Empty || options.Frames is not null
            ? "--replay takes its seed, level, player and frames from the file; it cannot be combined with --level, --seed, --bot, --demo, --empty or --frames"
            : null;
    }

    /// <summary>A replay file named on the command line becomes a full path; a folder is refused.</summary>
    /// <remarks>The name is used as typed: no shell, no expansion of variables or wildcards.</remarks>
    private static bool ReplayPath(string text, string name, out string path, out string? error)
    {
        if (!FullPath(text, name, out path, out error))
        {
            return false;
        }

        if (Directory.Exists(path) || Path.EndsInDirectorySeparator(path))
        {
            error = $"{name} needs a file, not the folder '{text}'";
            return false;
        }

        return true;
    }

    /// <summary>The data folder the run uses: the option's, else the environment variable's, else the user's data folder.</summary>
    public string EffectiveDataFolder => DataFolder ?? AppPaths.DefaultDataFolder();

    /// <summary>Where the data folder was named: "--data-dir", the environment variable, or the default.</summary>
    public string DataFolderSource
        => DataFolder is not null ? "--data-dir"
            : !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(AppPaths.DataDirVariable)) ? AppPaths.DataDirVariable
            : "the default data folder";

    /// <summary>Why the data folder or the screenshot's folder cannot be written, or the recording's file may not be, or none; makes the folders it checks.</summary>
    /// <remarks>
    /// Checked before the engine starts, wherever the data folder comes from (the option, the environment variable or the
    /// user's data folder), so a bad folder is the same message rather than a crash halfway through a run.
    /// </remarks>
    public string? UnusableFolder()
    {
        var data = EffectiveDataFolder;
        if (DataFolderProblem(data) is { } dataProblem)
        {
            return $"{DataFolderSource}: '{data}' cannot be used ({dataProblem})";
        }

        if (ScreenshotFile is { } shot && FolderProblem(Path.GetDirectoryName(shot)!) is { } shotProblem)
        {
            return $"{(Icon ? "--icon" : "--screenshot")}: the folder of '{shot}' cannot be used ({shotProblem})";
        }

        return RecordFile is { } record && ReplayPaths.RecordProblem(record, data) is { } recordProblem
            ? $"--record: {recordProblem}"
            : null;
    }

    private static string? DataFolderProblem(string folder)
    {
        if (!Path.IsPathFullyQualified(folder))
        {
            return "it is not a usable path";
        }

        if (FolderProblem(folder) is { } problem)
        {
            return problem;
        }

        var log = Path.Combine(folder, "log.txt");
        return Directory.Exists(log) ? "its log.txt is a folder" : null;
    }

    private static string? FolderProblem(string folder)
    {
        if (File.Exists(folder))
        {
            return "it is a file";
        }

        try
        {
            Directory.CreateDirectory(folder);
            return DataFolderCheck.Problem(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    private static bool Value(IReadOnlyList<string> args, ref int i, string name, out string value, out string? error)
    {
        if (!HasValue(args, i))
        {
            value = string.Empty;
            error = $"{name} needs a value";
            return false;
        }

        value = args[++i];
        error = null;
        return true;
    }

    private static bool Integer(IReadOnlyList<string> args, ref int i, string name, int min, int max, out int value, out string? error)
    {
        value = 0;
        if (!HasValue(args, i))
        {
            error = $"{name} needs a value";
            return false;
        }

        var text = args[++i];
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            error = (min, max) switch
            {
                (int.MinValue, _) => $"{name} takes a whole number, not '{text}'",
                (_, int.MaxValue) => $"{name} takes a whole number of at least {min}, not '{text}'",
                _ => $"{name} takes a whole number from {min} to {max}, not '{text}'",
            };
            return false;
        }

        error = null;
        return true;
    }

    /// <summary>A window size written as "WxH", each side from <see cref="MinWindowSide"/> to <see cref="MaxWindowSide"/> pixels.</summary>
    private static bool Size(string text, string name, out (int Width, int Height) size, out string? error)
    {
        size = default;
        error = null;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && Side(parts[0], out var width) && Side(parts[1], out var height))
        {
            size = (width, height);
            return true;
        }

        error = $"{name} takes a width and a height of {MinWindowSide} to {MaxWindowSide} pixels each, as 960x540, not '{text}'";
        return false;

        static bool Side(string text, out int side)
            => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>True when an option's value follows at <paramref name="i"/> + 1 rather than the next option (negative numbers take one dash).</summary>
    private static bool HasValue(IReadOnlyList<string> args, int i) => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);

    /// <summary>A folder or file named on the command line becomes a full path; text that is no path is refused.</summary>
    private static bool FullPath(string text, string name, out string path, out string? error)
    {
        path = string.Empty;
        error = null;
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal))
        {
            error = $"{name} needs a path, not '{text}'";
            return false;
        }

        try
        {
            path = Path.GetFullPath(text);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"{name}: '{text}' is not a usable path ({e.Message})";
            return false;
        }
    }

    private static bool ScreenshotPath(string text, string name, out string path, out string? error)
    {
        if (!FullPath(text, name, out path, out error))
        {
            return false;
        }

        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Directory.Exists(path))
        {
            error = $"{name} needs a file name ending in .png, not '{text}'";
            return false;
        }

        return true;
    }
}
