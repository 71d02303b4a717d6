using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Hosting;

/// <summary>Answers, before the window opens, whether this display gives the window the OpenGL 3.3 it needs; a yes is remembered for the same display and driver, so later starts skip the probe process.</summary>
/// <remarks>
/// NOTE: the probe exists because raylib crashes the process inside its window set-up on an older OpenGL (see
/// <see cref="OpenGLProbe"/>). A remembered yes is taken off the disk before the window opens and written back only
/// once a window with OpenGL 3.3 or newer stands, so a start that dies inside the window set-up (after a driver change
/// the key did not see) leaves nothing remembered, and the next start asks the probe again. A no is never remembered.
/// </remarks>
public sealed class OpenGLCheck
{
    /// <summary>The file in the data folder that holds the remembered yes: the driver key, then the OpenGL version the window got.</summary>
    public const string FileName = "opengl-check.txt";

    private const string KeyLine = "key ";
    private readonly string file;
    private readonly Task<(string? Problem, string? Key, bool Remembered)> answer;

    private OpenGLCheck(string dataFolder, Func<string?> driverKey, Func<string?> probe)
    {
        file = Path.Combine(dataFolder, FileName);
        answer = Task.Run(() => Decide(driverKey, probe));
    }

    /// <summary>True when the answer came from the data folder rather than from the probe; waits for the answer.</summary>
    public bool Remembered => answer.Result.Remembered;

    /// <summary>Starts finding the answer on a worker thread: the probe process on Linux, where raylib would crash on an older OpenGL; elsewhere none is needed.</summary>
    public static OpenGLCheck Start(string dataFolder)
        => OperatingSystem.IsLinux()
            ? Start(dataFolder, OpenGLDriver.Key, OpenGLProbe.Problem)
            : Start(dataFolder, static () => null, static () => null);

    /// <summary>Starts finding the answer with the given driver key (none: the driver is not known, so nothing is remembered) and probe (the problem, or none).</summary>
    public static OpenGLCheck Start(string dataFolder, Func<string?> driverKey, Func<string?> probe)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(driverKey);
        ArgumentNullException.ThrowIfNull(probe);
        return new OpenGLCheck(dataFolder, driverKey, probe);
    }

    /// <summary>The write of the remembered answer that <see cref="WindowOpened"/> started on a worker thread; done at once when there was nothing to write.</summary>
    public Task Remembering { get; private set; } = Task.CompletedTask;

    /// <summary>Why the window cannot be opened, or none; waits for the answer.</summary>
    public string? Problem() => answer.Result.Problem;

    /// <summary>Checks the OpenGL version the open window got (<paramref name="versionText"/> reads glGetString's text) and remembers the yes; gives the problem when it is older than the window needs.</summary>
    /// <remarks>Call on the thread that opened the window. Without a driver key there is nothing to remember, and the version is not read.</remarks>
    public string? WindowOpened(Func<string?> versionText)
    {
        ArgumentNullException.ThrowIfNull(versionText);
        var (_, key, remembered) = answer.Result;
        if (key is null && !remembered)
        {
            return null;
        }

        var text = versionText();
        var version = OpenGLProbe.ParseAnswer("opengl " + text);
        if (version is null || version < OpenGLProbe.Needed)
        {
            return $"the window needs OpenGL {OpenGLProbe.Needed.ToString(2)} or newer and this display gave {(version is null ? "no usable OpenGL" : $"OpenGL {version.ToString(2)}")}";
        }

        if (key is not null)
        {
            // Off the main thread: the write is flushed to disk, and a start never waits for it.
            Remembering = Task.Run(() => Remember(key, text!));
        }

        return null;
    }

    private (string? Problem, string? Key, bool Remembered) Decide(Func<string?> driverKey, Func<string?> probe)
    {
        var key = driverKey();
        return key is not null && TakeRemembered() == key ? (null, key, true) : (probe(), key, false);
    }

    /// <summary>The remembered key, taken off the disk, or none.</summary>
    private string? TakeRemembered()
    {
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            var first = File.ReadLines(file).FirstOrDefault();
            if (first is null || !first.StartsWith(KeyLine, StringComparison.Ordinal))
            {
                Log.Warning($"The remembered OpenGL answer in {file} could not be read (kept as {AppPaths.KeepAside(file)}); the probe is asked instead");
                return null;
            }

            File.Delete(file);
            return first[KeyLine.Length..].Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remembered OpenGL answer in {file} could not be read ({e.Message}); the probe is asked instead");
            return null;
        }
    }

    private void Remember(string key, string versionText)
    {
        try
        {
            AppPaths.WriteAllTextAtomic(file, $"{KeyLine}{key}\nopengl {versionText}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The OpenGL answer could not be remembered in {file} ({e.Message}); the next start asks the probe again");
        }
    }
}
