using System.Numerics;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Viewing;
using Vantorel.Engine.Input;
using Vantorel.Engine.UI;

namespace Vantorel.Editor.Screen;

/// <summary>The editor inside its engine: the level built as it plays, the ruler and markers, the panels, and what the mouse and the keys do.</summary>
/// <remarks>
/// Each frame, after the UI has seen the pointer: the keys, then the pointer on the track (placing, selecting,
/// dragging), then the camera; then whatever changed is shown again. The level is rebuilt from its data after each
/// change; while a drag runs it is rebuilt from the moved data a few times a second, and the markers every frame, so
/// the drag stays smooth. The keys and the gamepad stand for no finger here: the editor reads them itself.
/// </remarks>
public sealed partial class EditorScreen : Component
{
    /// <summary>Frames between two rebuilds of the level while a drag runs.</summary>
    public const int DragRebuildFrames = 6;

    /// <summary>How near, in window pixels, a press must land to an element's marker to take it.</summary>
    public const float GrabRadius = 26f;

    private readonly GameAssets assets = new();
    private string shownText = "";
    private LevelData shownLevel = new();

    // The level the markers were last laid out for.
    private LevelData? markedLevel;
    private TrackLayout layout = TrackLayout.Build(new TrackData());
    private int selectionShown = -1;
    private int framesSinceRebuild;

    /// <summary>The editor this screen belongs to.</summary>
    public EditorApp App { get; internal set; } = null!;

    /// <summary>The kind the next press on the track places, or none.</summary>
    public ElementKind? Armed { get; private set; }

    /// <summary>The level as the screen shows it (the moved level while a drag runs).</summary>
    public LevelData ShownLevel => shownLevel;

    /// <summary>How many times the level has been built since the screen opened.</summary>
    public int Rebuilds { get; private set; }

    private EditSession Session => App.Session;

    private EditorCamera Camera => App.Camera;

    private InputState Input => Engine.Input;

    private Vector2 ScreenSize => new(Input.ScreenWidth, Input.ScreenHeight);

    /// <summary>Arms <paramref name="kind"/> for placing, or disarms it when it is armed already.</summary>
    public void Arm(ElementKind? kind)
    {
        Armed = Armed == kind ? null : kind;
        ShowPalette();
    }

    /// <summary>Where the pointer meets the track, if it does.</summary>
    public TrackPick? PickAt(Vector2 pixel)
    {
        var (origin, direction) = Camera.RayThrough(pixel, ScreenSize);
        return TrackPick.Of(layout, origin, direction);
    }

    /// <summary>The window pixel where an element's marker stands; none when it has no place or is behind the camera.</summary>
    public Vector2? ScreenOf(ElementRef element) => PlaceOf(shownLevel, element) is { } place ? Camera.ToScreen(place, ScreenSize) : null;

    /// <inheritdoc />
    protected override void OnStart()
    {
        // The editor reads the keys itself; none of them holds the finger or steers while it edits.
        Input.Bindings.Enabled = false;
        Engine.TimeScale = 0f;
        BuildPanels();
        Refresh(force: true);
        Observable.EveryUpdate().Subscribe(this, static (_, screen) => screen.Tick()).AddTo(this);
    }

    private void Tick()
    {
        if (quitDialog?.ActiveSelf == true)
        {
            return;
        }

        if (Input.UIHitTester?.TakesTyping == true)
        {
            StepFocusedField();
        }
        else
        {
            Keys();
        }

        if (App.Mode != EditorMode.Editing || IsDestroyed)
        {
            return;
        }

        Pointer();
        MoveCamera();
        Refresh();
    }

    /// <summary>Shows the session's level again when it changed; the panels follow the selection and the problems.</summary>
    private void Refresh(bool force = false)
    {
        framesSinceRebuild++;
        if ((dragging || fieldDrag is not null) && dragLevel is { } moved)
        {
            if (!ReferenceEquals(moved, markedLevel))
            {
                ShowMarkers(moved);
            }

            if (moved != shownLevel && framesSinceRebuild >= DragRebuildFrames)
            {
                BuildLevel(moved);
            }

            return;
        }

        var changed = force || Session.Text != shownText || shownLevel != Session.Level;
        if (changed)
        {
            shownText = Session.Text;
            BuildLevel(Session.Level);
            ShowProblems();
        }

        var selectionKey = SelectionKey();
        if (changed || selectionKey != selectionShown)
        {
            selectionShown = selectionKey;
            ShowMarkers(Session.Level);
            ShowInspector();
        }

        ShowStatus();
    }

    private int SelectionKey()
    {
        var key = Session.Selection.Count;
        foreach (var element in Session.Selection)
        {
            key = HashCode.Combine(key, element.GetHashCode() * 31);
        }

        return key;
    }

    private void BuildLevel(LevelData level)
    {
        framesSinceRebuild = 0;
        Engine.Scene.Destroy(levelObject);
        shownLevel = level;
        layout = TrackLayout.Build(level.Track);
        levelObject = Engine.Scene.Instantiate(Content.Levels.LevelBuilder.Template(level, assets));
        Rebuilds++;
    }
}
