using Vantorel.Content.Data;
using Vantorel.Desktop.Editing;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Files;

namespace Vantorel.Desktop.Hosting;

/// <summary>What "--edit" does: names the level file, opens it for editing, says what the loader's checks find in it, and opens the editor's window.</summary>
public static class EditorStart
{
    /// <summary>The file "--edit" opens: the one typed, or the Nth level's file; null, with the reason, when there is none.</summary>
    public static string? FileOf(DesktopOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(options);
        error = null;
        return options.EditFile ?? EditorLevelFile.Resolve(options.EditLevel ?? 1, ContentLoader.DefaultFolder, AppContext.BaseDirectory, out error);
    }

    /// <summary>Opens the level, prints its state and problems, and runs the editor's window; gives the exit status.</summary>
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

        return session is null ? 1 : EditorHost.Run(options, session);
    }
}
