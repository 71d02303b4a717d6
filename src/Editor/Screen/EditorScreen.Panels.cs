/*
 * Builds the panels over the track and keeps them in step with the session. BuildPanels runs
 * first: it makes the canvas, the palette with its actions, the status line, the hidden quit
 * dialog and, if the session has one to offer, the autosave question. Later, ShowPalette and
 * ShowStatus change what stands there, while ShowProblems destroys its panel and builds it anew.
 * Clicks arrive through subscriptions bound to this screen and lead to the session, to App or to
 * the status line.
 */
using System.Numerics;
using R3;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Fields;
using Vantorel.Engine.UI;
using static Vantorel.Editor.Screen.Widgets;

namespace Vantorel.Editor.Screen;

// The panels: the palette and the actions on the left, the inspector on the right, the problems and the status below.
public sealed partial class EditorScreen
{
    /// <summary>The most problems the list shows; the count says how many more there are.</summary>
    public const int ShownProblems = 8;

    /// <summary>
    /// The distance from one row to the next; buttons are made 4 lower than this, which leaves the
    /// gap between them.
    /// </summary>
    private const float Row = 30f;

    /// <summary>
    /// The order here is the order of the buttons from top to bottom. ShowStatus looks up the armed
    /// kind's name with First, which throws if the kind is missing, so a kind that can be armed
    /// needs an entry.
    /// </summary>
    private static readonly (ElementKind Kind, string Name)[] palette =
    [
        (ElementKind.Gate, "Gate"),
        (ElementKind.Coins, "Coin line"),
        (ElementKind.Obstacle, "Wall"),
        (ElementKind.Prop, "Prop"),
        (ElementKind.Sky, "Sky change"),
        (ElementKind.Finish, "Finish"),
        (ElementKind.FinishPoint, "Finish point"),
        (ElementKind.Segment, "Track piece"),
    ];

    private readonly List<(ElementKind Kind, Button Button)> paletteButtons = [];
    private readonly List<InspectorRow> inspectorRows = [];
    private readonly List<(EditorProblem Problem, Button Button)> problemButtons = [];
    private readonly List<(string Name, Button Button)> quitButtons = [];
    private Transform canvas = null!;
    private Transform? inspector;
    private Transform? problems;
    private TextLabel status = null!;
    /// <summary>
    /// What the status line was last made from; null until the first ShowStatus, so that call
    /// writes the line in any case.
    /// </summary>
    private (ElementKind? Armed, string Status)? statusShown;
    private SceneObject? quitDialog;

    /// <summary>The palette's buttons, one a kind, for tests and screenshots.</summary>
    public IReadOnlyList<(ElementKind Kind, Button Button)> PaletteButtons => paletteButtons;

    /// <summary>The inspector's fields of the selected element.</summary>
    public IReadOnlyList<InspectorRow> Inspector => inspectorRows;

    /// <summary>The problems list's buttons.</summary>
    public IReadOnlyList<(EditorProblem Problem, Button Button)> ProblemButtons => problemButtons;

    /// <summary>The buttons of the question before quitting: save, discard and cancel.</summary>
    public IReadOnlyList<(string Name, Button Button)> QuitButtons => quitButtons;

    /// <summary>True while the question before quitting is open.</summary>
    public bool IsAskingBeforeQuitting => quitDialog?.ActiveSelf == true;

    /// <summary>Opens the question before quitting with unsaved changes: save, discard or cancel.</summary>
    public void AskBeforeQuitting()
    {
        // An open text field is closed first, so typing does not go on behind the question.
        EndTyping();
        quitDialog?.SetActive(true);
    }

    private void BuildPanels()
    {
        var canvasComponent = SceneObject.AddComponent<Canvas>();
        // The sizes and offsets below are in these units: the status strip's 1260 plus 10 on
        // either side fills the 1280.
        canvasComponent.ReferenceResolution = new Vector2(1280f, 800f);
        canvasComponent.ScaleMode = CanvasScaleMode.FitInside;
        canvas = Transform;

        var left = Panel("palette", canvas, TopLeft, new Vector2(170f, 480f), new Vector2(10f, -10f), Shade).Transform;
        Label("title", left, TopLeft, new Vector2(160f, Row), new Vector2(10f, -4f), "Place", 18f);
        for (var i = 0; i < palette.Length; i++)
        {
            var (kind, name) = palette[i];
            var button = Button(name, left, TopLeft, new Vector2(150f, Row - 4f), new Vector2(10f, -36f - (i * Row)), name);
            // The screen and the kind travel as the subscription's state, which lets the handler
            // be static and capture nothing, not even the loop variable.
            button.Clicked.Subscribe((this, kind), static (_, s) => s.Item1.Arm(s.kind)).AddTo(this);
            paletteButtons.Add((kind, button));
        }

        // The actions follow the palette: eight entries give -44 - 240 = -284. The sixth action
        // then starts at -434 and ends at -460 in a panel 480 high, so another row needs a taller
        // panel.
        var top = -44f - (palette.Length * Row);
        Action(left, "Save (Ctrl+S)", ref top, static s => s.Save());
        Action(left, "Undo (Ctrl+Z)", ref top, static s => s.Say(s.Session.Undo() ? "undone" : "nothing to undo"));
        Action(left, "Redo (Ctrl+Y)", ref top, static s => s.Say(s.Session.Redo() ? "redone" : "nothing to redo"));
        Action(left, "Play (P)", ref top, static s => s.Play(bot: false));
        Action(left, "Bot plays (B)", ref top, static s => s.Play(bot: true));
        Action(left, "Add to order (Ctrl+L)", ref top, static s => s.AddToOrder());

        var statusPanel = Panel("status", canvas, BottomLeft, new Vector2(1260f, 30f), new Vector2(10f, 10f), Shade, takesPointer: false).Transform;
        status = Label("text", statusPanel, TopLeft, new Vector2(1240f, 30f), new Vector2(10f, 0f), "", 15f);
        BuildQuitDialog();
        if (Session.AutosaveOffered)
        {
            BuildAutosaveOffer();
        }
    }

    /// <summary>
    /// Moves top down one row per call, from -284 to -314 and so on, so the order of the calls is
    /// the order on the panel.
    /// </summary>
    private void Action(Transform parent, string name, ref float top, Action<EditorScreen> act)
    {
        var button = Button(name, parent, TopLeft, new Vector2(150f, Row - 4f), new Vector2(10f, top), name, 15f);
        button.Clicked.Subscribe((this, act), static (_, s) => s.act(s.Item1)).AddTo(this);
        top -= Row;
    }

    /// <summary>
    /// With nothing armed, null equals no kind and every button goes back to the plain colour.
    /// Needed after each change of Armed, since the tint does not follow it by itself.
    /// </summary>
    private void ShowPalette()
    {
        foreach (var (kind, button) in paletteButtons)
        {
            Tint(button, kind == Armed ? ArmedColor : ButtonColor);
        }
    }

    /// <summary>
    /// The status is compared by reference, which costs little at every frame; a new string with
    /// the same words only writes the line once more.
    /// </summary>
    private void ShowStatus()
    {
        // The line is made again only when what it says changes: it is looked at every frame.
        if (statusShown is { } shown && shown.Armed == Armed && ReferenceEquals(shown.Status, App.Status))
        {
            return;
        }

        statusShown = (Armed, App.Status);
        var armed = Armed is { } kind ? $"placing: {palette.First(p => p.Kind == kind).Name} (Esc to stop) | " : "";
        status.Text = $"{armed}{App.Status}";
    }

    private void ShowProblems()
    {
        if (problems is not null)
        {
            Engine.Scene.Destroy(problems.SceneObject);
        }

        // These buttons were destroyed with the old panel, so the list must not keep them.
        problemButtons.Clear();
        var list = Session.Problems;
        var shown = Math.Min(list.Count, ShownProblems);
        // Grows with the rows shown: three problems give 36 + 90 = 126, and an empty list leaves
        // 36 for the heading alone.
        problems = Panel("problems", canvas, BottomLeft, new Vector2(760f, 36f + (shown * Row)), new Vector2(190f, 46f), Shade).Transform;
        // The count is of all problems, not of the rows: 11 of them read "Problems: 11 (3 more not
        // shown)".
        var heading = list.Count == 0 ? "No problems" : $"Problems: {list.Count}{(list.Count > shown ? $" ({list.Count - shown} more not shown)" : "")}";
        Label("title", problems, TopLeft, new Vector2(740f, Row), new Vector2(10f, -4f), heading, 16f);
        for (var i = 0; i < shown; i++)
        {
            var problem = list[i];
            var button = Button($"problem {i}", problems, TopLeft, new Vector2(740f, Row - 4f), new Vector2(10f, -32f - (i * Row)), $"{(problem.IsError ? "error" : "warning")}: {problem}", 14f);
            Tint(button, problem.IsError ? new Color(0.55f, 0.15f, 0.13f) : new Color(0.5f, 0.38f, 0.1f));
            // The button carries the problem it was made for, and SelectProblem checks again that
            // the element is still in the level.
            button.Clicked.Subscribe((this, problem), static (_, s) => s.Item1.SelectProblem(s.problem)).AddTo(this);
            problemButtons.Add((problem, button));
        }
    }

    /// <summary>Selects the element of the first problem, or the first wall when there is none (the start of a picture of the editor).</summary>
    public void SelectFirstProblem()
    {
        // Passes over problems of the level as a whole and of elements that are gone, as neither
        // can be selected.
        if (Session.Problems.FirstOrDefault(p => LevelElements.Has(Session.Level, p.Element) && p.Element.Kind != ElementKind.Level) is { } problem)
        {
            SelectProblem(problem);
        }
        else if (Session.Level.Obstacles.Count > 0)
        {
            Session.Select(new ElementRef(ElementKind.Obstacle, 0));
        }
    }

    private void SelectProblem(EditorProblem problem)
    {
        // There is nothing to select here, so the old selection is cleared too, lest it be taken
        // for the place of the problem.
        if (problem.Element.Kind == ElementKind.Level || !LevelElements.Has(Session.Level, problem.Element))
        {
            Session.ClearSelection();
            Say(problem.ToString());
            return;
        }

        Session.Select(problem.Element);
        if (PlaceOf(Session.Level, problem.Element) is { } place)
        {
            Camera.Target = place;
            // Only ever brings the camera closer: from 120 it comes to 70, from 40 it stays at 40.
            Camera.Distance = Math.Min(Camera.Distance, 70f);
        }

        Say(problem.ToString());
    }

    /// <summary>
    /// Made once and left hidden; AskBeforeQuitting and the buttons only switch it on and off, so
    /// the subscriptions are made a single time.
    /// </summary>
    private void BuildQuitDialog()
    {
        var dialog = Panel("quit dialog", canvas, Centre, new Vector2(460f, 130f), Vector2.Zero, new Color(0.1f, 0.12f, 0.2f, 0.97f));
        quitDialog = dialog.SceneObject;
        Label("question", dialog.Transform, TopLeft, new Vector2(440f, 40f), new Vector2(10f, -10f), "The level has unsaved changes.", 18f);
        var save = Button("Save", dialog.Transform, TopLeft, new Vector2(130f, 34f), new Vector2(15f, -70f), "Save");
        var discard = Button("Discard", dialog.Transform, TopLeft, new Vector2(130f, 34f), new Vector2(165f, -70f), "Discard");
        var cancel = Button("Cancel", dialog.Transform, TopLeft, new Vector2(130f, 34f), new Vector2(315f, -70f), "Cancel");
        quitButtons.AddRange([("Save", save), ("Discard", discard), ("Cancel", cancel)]);
        save.Clicked.Subscribe(this, static (_, s) => s.SaveAndQuit()).AddTo(this);
        // Does not call DiscardAutosave, and the message names the autosave's path so the user can
        // find it.
        discard.Clicked.Subscribe(this, static (_, s) =>
        {
            s.Say($"changes discarded; the last of them stays in {s.Session.AutosavePath}");
            s.App.Request(EditorMode.Done);
        }).AddTo(this);
        cancel.Clicked.Subscribe(this, static (_, s) => s.quitDialog!.SetActive(false)).AddTo(this);
        quitDialog.SetActive(false);
    }

    /// <summary>
    /// Quits only after a save that succeeded. Otherwise the dialog closes, the editor stays open
    /// with the changes, and the status line gives the reason.
    /// </summary>
    private void SaveAndQuit()
    {
        var outcome = Session.Save();
        Say(outcome.Done ? $"saved {Session.Path}" : outcome.Message);
        if (outcome.Done)
        {
            App.Request(EditorMode.Done);
        }
        else
        {
            quitDialog!.SetActive(false);
        }
    }

    /// <summary>
    /// Stands 150 above the centre. Both this and the quit dialog are 130 high, so 20 remains
    /// between them if they are open together.
    /// </summary>
    private void BuildAutosaveOffer()
    {
        var offer = Panel("autosave offer", canvas, Centre, new Vector2(520f, 130f), new Vector2(0f, 150f), new Color(0.1f, 0.12f, 0.2f, 0.97f));
        Label("question", offer.Transform, TopLeft, new Vector2(500f, 40f), new Vector2(10f, -10f), "An autosave of unsaved changes was found.", 18f);
        var restore = Button("Restore", offer.Transform, TopLeft, new Vector2(150f, 34f), new Vector2(15f, -70f), "Restore it");
        var drop = Button("Discard", offer.Transform, TopLeft, new Vector2(150f, 34f), new Vector2(185f, -70f), "Keep the file");
        restore.Clicked.Subscribe((this, offer.SceneObject), static (_, s) =>
        {
            // The offer goes away whether or not the restoring worked; the status line tells
            // which.
            var outcome = s.Item1.Session.RestoreAutosave();
            s.Item1.Say(outcome.Done ? "the autosave was restored (Ctrl+Z takes it back)" : outcome.Message);
            s.Item1.Engine.Scene.Destroy(s.SceneObject);
        }).AddTo(this);
        // Keeps the level as it was loaded and gives up the autosave, so the "file" on the button
        // is the level's own.
        drop.Clicked.Subscribe((this, offer.SceneObject), static (_, s) =>
        {
            s.Item1.Session.DiscardAutosave();
            s.Item1.Engine.Scene.Destroy(s.SceneObject);
        }).AddTo(this);
    }

    /// <summary>
    /// Does nothing when the focus is on another control or on none, so callers need not check
    /// first.
    /// </summary>
    private void EndTyping()
    {
        if (Engine.UI.FocusedControl is TextField field)
        {
            field.EndEditing();
        }
    }
}
