using Vantorel.Editor.Fields;
using Vantorel.Editor.Writing;
using Vantorel.Engine.Logging;

namespace Vantorel.Editor.Editing;

/// <summary>One level file open in the editor: the level as edited, its selection, its undo history and its problems.</summary>
/// <remarks>
/// Every change makes a new <see cref="LevelData"/>; the old one goes on the undo list, so undo and redo have no limit
/// within the session. After each change the level is written as its file would be and read back through the loader's
/// checks, and the text is kept beside the file as FILE.autosave so a crash loses at most the change being made.
/// </remarks>
public sealed partial class EditSession
{
    private readonly List<Snapshot> undo = [];
    private readonly List<Snapshot> redo = [];
    private readonly HashSet<ElementRef> selection = [];
    private readonly GameSettings settings;
    private string savedText;

    private EditSession(string path, LevelData level, LevelStyle style, string savedText, IFieldTable fields, GameSettings settings)
    {
        Path = path;
        Level = level;
        Style = style;
        Fields = fields;
        this.settings = settings;
        this.savedText = savedText;
        Text = LevelWriter.Write(level, style, settings.FinishReward);
        Problems = LevelCheck.Run(Text, System.IO.Path.GetFileName(path), settings).Problems;
    }

    /// <summary>The file being edited, as the designer named it.</summary>
    public string Path { get; }

    /// <summary>The file where each change is kept until the next save.</summary>
    public string AutosavePath => Path + ".autosave";

    /// <summary>The level as edited.</summary>
    public LevelData Level { get; private set; }

    /// <summary>The opening comments and spelled-out fields the file is written with.</summary>
    public LevelStyle Style { get; private set; }

    /// <summary>The level as its file would be written now.</summary>
    public string Text { get; private set; }

    /// <summary>The fields the inspector tunes.</summary>
    public IFieldTable Fields { get; }

    /// <summary>Every problem the loader's checks find in the level now.</summary>
    public IReadOnlyList<EditorProblem> Problems { get; private set; }

    /// <summary>True while a problem is an error, which stops a save.</summary>
    public bool HasErrors => Problems.Any(p => p.IsError);

    /// <summary>True when the level differs from the file on disk.</summary>
    public bool IsDirty => Text != savedText;

    /// <summary>The selected elements.</summary>
    public IReadOnlySet<ElementRef> Selection => selection;

    /// <summary>True while an undo is possible.</summary>
    public bool CanUndo => undo.Count > 0;

    /// <summary>True while a redo is possible.</summary>
    public bool CanRedo => redo.Count > 0;

    /// <summary>Selects <paramref name="element"/>: alone, or added to (or, when already selected, taken out of) the selection.</summary>
    public void Select(ElementRef element, bool add = false)
    {
        if (!add)
        {
            selection.Clear();
            selection.Add(element);
            return;
        }

        if (!selection.Remove(element))
        {
            selection.Add(element);
        }
    }

    /// <summary>Selects nothing.</summary>
    public void ClearSelection() => selection.Clear();

    /// <summary>Sets one field of <paramref name="element"/> from text; a value the reader would refuse is refused in its words and nothing is written.</summary>
    public EditOutcome Tune(ElementRef element, string field, string text)
    {
        var tuned = Tuned(element, field, text, out var refusal);
        if (tuned is null)
        {
            return EditOutcome.Refused(refusal!);
        }

        var path = element.Path.Length == 0 ? field : $"{element.Path}.{field}";
        var style = element.Kind is ElementKind.Finish or ElementKind.Level && LevelStyle.OptionalFields.Contains(path)
            ? Style.AlsoWriting(path)
            : Style;
        Change(tuned, style);
        return EditOutcome.Made;
    }

    /// <summary>The level as <see cref="Tune"/> would make it, without making the change (what dragging a field shows before it is let go); null, with the reason, when the value is refused.</summary>
    public LevelData? Tuned(ElementRef element, string field, string text, out string? refusal)
    {
        refusal = null;
        if (!LevelElements.Has(Level, element))
        {
            refusal = $"{element} is not in the level";
            return null;
        }

        var record = LevelElements.Get(Level, element);
        var found = Fields.FieldsOf(element.Kind, record).FirstOrDefault(f => f.Name == field);
        var path = element.Path.Length == 0 ? field : $"{element.Path}.{field}";
        if (found is null)
        {
            refusal = $"{path}: the editor cannot tune this field";
            return null;
        }

        var write = found.Write(record, text, Level);
        if (!write.Taken)
        {
            refusal = $"{path}: {write.Refusal}";
            return null;
        }

        return LevelElements.Replace(Level, element, write.Element!);
    }

    /// <summary>Takes back the last change; false when there is none.</summary>
    public bool Undo() => Step(undo, redo);

    /// <summary>Makes the last change taken back again; false when there is none.</summary>
    public bool Redo() => Step(redo, undo);

    private bool Step(List<Snapshot> from, List<Snapshot> to)
    {
        if (from.Count == 0)
        {
            return false;
        }

        to.Add(new Snapshot(Level, Style));
        var snapshot = from[^1];
        from.RemoveAt(from.Count - 1);
        Show(snapshot.Level, snapshot.Style);
        selection.RemoveWhere(e => !LevelElements.Has(Level, e));
        return true;
    }

    // Every change passes here: it can be undone, it is checked, and it is kept beside the file.
    private void Change(LevelData level, LevelStyle? style = null)
    {
        undo.Add(new Snapshot(Level, Style));
        redo.Clear();
        Show(level, style ?? Style);
    }

    private void Show(LevelData level, LevelStyle style)
    {
        Level = level;
        Style = style;
        Text = LevelWriter.Write(level, style, settings.FinishReward);
        Problems = LevelCheck.Run(Text, System.IO.Path.GetFileName(Path), settings).Problems;
        Autosave();
    }

    private void Autosave()
    {
        try
        {
            if (IsDirty)
            {
                Engine.Storage.AppPaths.WriteAllTextAtomic(AutosavePath, Text);
            }
            else if (File.Exists(AutosavePath))
            {
                File.Delete(AutosavePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Editor| the autosave {AutosavePath} could not be written: {e.Message}");
        }
    }

    private sealed record Snapshot(LevelData Level, LevelStyle Style);
}
