using Vantorel.Editor.Fields;
using Vantorel.Editor.Writing;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Editor.Editing;

// Opening a file (or starting a new one from the template), saving it, and the autosave kept beside it.
public sealed partial class EditSession
{
    /// <summary>True when an autosave newer than the file was found on opening; <see cref="RestoreAutosave"/> takes it.</summary>
    public bool AutosaveOffered { get; private set; }

    /// <summary>True when the file did not exist and the level started from the template.</summary>
    public bool IsNew { get; private set; }

    /// <summary>Opens <paramref name="path"/> for editing, or starts a new level there when the file does not exist.</summary>
    /// <returns>The session, or null when the file cannot be read as a level; <paramref name="problems"/> then says why.</returns>
    public static EditSession? Open(string path, out IReadOnlyList<EditorProblem> problems, IFieldTable? fields = null, GameSettings? settings = null)
    {
        settings ??= new GameSettings();
        var isNew = !File.Exists(path);
        string text;
        if (isNew)
        {
            text = LevelTemplate.Text;
        }
        else if (!AppPaths.TryReadText(path, out text, out var failure))
        {
            problems = [new EditorProblem(new ElementRef(ElementKind.Level, 0), "", $"cannot be read: {failure}", true)];
            return null;
        }

        var (level, found) = LevelCheck.Run(text, System.IO.Path.GetFileName(path), settings);
        problems = found;
        if (level is null)
        {
            return null;
        }

        var session = new EditSession(path, level, LevelStyle.Of(text), isNew ? "" : text, fields ?? new EditorFieldTable(), settings)
        {
            IsNew = isNew,
        };
        session.AutosaveOffered = File.Exists(session.AutosavePath) &&
            AppPaths.TryReadText(session.AutosavePath, out var kept, out _) && kept != text;
        return session;
    }

    /// <summary>Takes the autosave found on opening as one change (so it can be undone); refused when it no longer reads as a level.</summary>
    public EditOutcome RestoreAutosave()
    {
        if (!AutosaveOffered)
        {
            return EditOutcome.Refused("there is no autosave to restore");
        }

        AutosaveOffered = false;
        if (!AppPaths.TryReadText(AutosavePath, out var text, out var failure))
        {
            return EditOutcome.Refused($"{AutosavePath} cannot be read: {failure}");
        }

        var (level, problems) = LevelCheck.Run(text, System.IO.Path.GetFileName(Path), settings);
        if (level is null)
        {
            var kept = AppPaths.KeepAside(AutosavePath);
            return EditOutcome.Refused($"the autosave has an error ({problems.First(p => p.IsError)}) and was kept as {kept}");
        }

        Change(level, LevelStyle.Of(text));
        return EditOutcome.Made;
    }

    /// <summary>Drops the autosave found on opening; the file stays as it is.</summary>
    public void DiscardAutosave()
    {
        AutosaveOffered = false;
        Autosave();
    }

    /// <summary>Writes the level to its file, atomically, only when it has no error; the autosave goes once the file is written.</summary>
    public EditOutcome Save()
    {
        var errors = Problems.Where(p => p.IsError).ToList();
        if (errors.Count > 0)
        {
            return EditOutcome.Refused($"not saved: {errors.Count} {(errors.Count == 1 ? "problem stands" : "problems stand")}, first {errors[0]}");
        }

        try
        {
            AppPaths.WriteAllTextAtomic(Path, Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Editor| {Path} could not be saved: {e.Message}");
            return EditOutcome.Refused($"not saved: {e.Message}");
        }

        savedText = Text;
        IsNew = false;
        Autosave();
        Log.Info($"Editor| saved {Path}");
        return EditOutcome.Made;
    }
}
