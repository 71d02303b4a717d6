using Vantorel.Content.Data;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Files;

namespace Vantorel.Desktop.Hosting;

/// <summary>What "--edit" does: names the level file, opens it for editing and says what the loader's checks find in it.</summary>
/// <remarks>The editor's window is not built yet, so the run ends with the usage exit status after saying so; nothing is written.</remarks>
public static class EditorStart
{
    /// <summary>The file "--edit" opens: the one typed, or the Nth level's file; null, with the reason, when there is none.</summary>
    public static string? FileOf(DesktopOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(options);
        error = null;
        return options.EditFile ?? EditorLevelFile.Resolve(options.EditLevel ?? 1, ContentLoader.DefaultFolder, AppContext.BaseDirectory, out error);
    }

    /// <summary>Opens the level and prints its state and problems; gives the exit status.</summary>
    public static int Run(DesktopOptions options)
    {
        var path = FileOf(options, out var error);
        if (path is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return DesktopOptions.UsageExitCode;
        }

        var session = EditSession.Open(path, out var problems);
        Console.WriteLine(session is null ? $"{path} cannot be edited:" : $"{path}{(session.IsNew ? " (new, from the template)" : "")}");
        foreach (var problem in session?.Problems ?? problems)
        {
            Console.WriteLine($"  {(problem.IsError ? "error" : "warning")}: {problem}");
        }

        Console.Error.WriteLine("error: --edit: the editor's window is not built yet; the level was checked and nothing was written");
        return DesktopOptions.UsageExitCode;
    }
}
