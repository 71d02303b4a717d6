/*
 * Builds the panel that shows one element's fields and turns designer input into edits of the
 * session's level. ShowInspector destroys the old panel and makes a row a field through FieldRow,
 * then adds the buttons that ActionsOf lists for the element. Typed text, choice buttons, swatches
 * and finished caption drags all end in Tune, which hands the text to the session and reports the
 * outcome. A drag starts in PressOnCaption and is followed by DragField, which shows a trial level
 * in dragLevel and leaves the session's level alone until the pointer is let go. The rows in
 * inspectorRows tie each control to its element and field, so they are only good for the panel
 * they were built with.
 */
using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Writing;
using Vantorel.Engine.UI;
using static Vantorel.Editor.Screen.Widgets;

namespace Vantorel.Editor.Screen;

// The inspector: one row a field of the selected element, from the content layer's tables. A number is typed, stepped
// with Up and Down, or changed by dragging its caption sideways; a choice is taken with its buttons; a colour from a
// few swatches or by typing its hex. Under the rows, what the element itself offers (a track piece's order).
public sealed partial class EditorScreen
{
    /// <summary>Rows the inspector holds in one column before it opens a second.</summary>
    public const int RowsPerColumn = 14;

    /// <summary>The ready colours of a colour field, beside its hex.</summary>
    public static IReadOnlyList<Color> SwatchColours { get; } =
    [
        Hex("#FFFFFF"), Hex("#8A8170"), Hex("#E8553F"), Hex("#F2B134"), Hex("#4BAF6E"), Hex("#3A7BD5"),
    ];

    /// <summary>
    /// A caption is 18 high and its control starts 20 below the caption's top and is 22 high, so a
    /// row uses 42 of these 44 units.
    /// </summary>
    private const float InspectorRow = 44f;
    /// <summary>
    /// Controls span up to 280 units with a margin of 10 on either side; a wider control would run
    /// into the second column.
    /// </summary>
    private const float ColumnWidth = 300f;

    private readonly List<(string Name, Button Button)> elementButtons = [];
    /// <summary>
    /// Null when nothing is dragged. Text is the last value the session accepted as a trial, and
    /// stays empty until there is one, so a drag that ends before then changes nothing.
    /// </summary>
    private (InspectorRow Row, float StartX, float StartValue, string Text)? fieldDrag;

    /// <summary>The buttons under the inspector's rows ("Move up", "Add step"), for tests.</summary>
    public IReadOnlyList<(string Name, Button Button)> ElementButtons => elementButtons;

    /// <summary>The inspector's row of <paramref name="field"/>, or none.</summary>
    public InspectorRow? RowOf(string field) => inspectorRows.FirstOrDefault(r => r.Field.Name == field);

    /// <summary>
    /// With no selection or several elements selected, the rows are those of the level itself; only
    /// the title tells the two cases apart.
    /// </summary>
    private void ShowInspector()
    {
        if (inspector is not null)
        {
            Engine.Scene.Destroy(inspector.SceneObject);
        }

        // The lists are emptied before the early return below, so that no lookup can find a row or
        // button of the destroyed panel.
        inspector = null;
        inspectorRows.Clear();
        elementButtons.Clear();
        var element = Session.Selection.Count == 1 ? Session.Selection.First() : new ElementRef(ElementKind.Level, 0);
        // A selected element that the level no longer has leaves the screen without an inspector.
        // The level's own entry is exempt from the test.
        if (!LevelElements.Has(Session.Level, element) && element.Kind != ElementKind.Level)
        {
            return;
        }

        var record = LevelElements.Get(Session.Level, element);
        var fields = Session.Fields.FieldsOf(element.Kind, record);
        var extra = BestCaseLine(element);
        var actions = ActionsOf(element);
        var columns = fields.Count > RowsPerColumn ? 2 : 1;
        // The division rounds up, so the first column takes the odd row: 15 fields give 2 columns
        // of 8 and 7, while 14 stay in one column.
        var perColumn = (fields.Count + columns - 1) / columns;
        var height = 44f + (perColumn * InspectorRow) + (extra is null ? 0f : Row) + (actions.Count == 0 ? 0f : Row + 4f);
        inspector = Panel("inspector", canvas, TopRight, new Vector2(ColumnWidth * columns, height), new Vector2(-10f, -10f), Shade).Transform;
        var title = Session.Selection.Count > 1 ? $"{Session.Selection.Count} selected" : element.Kind == ElementKind.Level ? "the level" : element.Path;
        Label("title", inspector, TopLeft, new Vector2(280f, Row), new Vector2(10f, -6f), title, 18f);
        for (var i = 0; i < fields.Count; i++)
        {
            // Fields run down a column before going right. With 8 rows a column, field 8 lands in
            // column 1, row 0, at x 310 and y -40. The division is only reached when there is a
            // field, so perColumn is at least 1 here.
            var at = new Vector2(10f + (i / perColumn * ColumnWidth), -40f - (i % perColumn * InspectorRow));
            inspectorRows.Add(FieldRow(element, fields[i], record, at));
        }

        var top = -40f - (perColumn * InspectorRow);
        if (extra is not null)
        {
            Label("best case", inspector, TopLeft, new Vector2(280f, Row), new Vector2(10f, top), extra, 14f);
            top -= Row;
        }

        // The buttons share 280 units with gaps of 4: four get 67 each, two get 138. The Max keeps
        // an empty list from dividing by zero.
        var width = (280f - (4f * (actions.Count - 1))) / Math.Max(1, actions.Count);
        for (var i = 0; i < actions.Count; i++)
        {
            var (name, act) = actions[i];
            var button = Button(name, inspector, TopLeft, new Vector2(width, Row - 4f), new Vector2(10f + (i * (width + 4f)), top - 2f), name, 13f);
            button.Clicked.Subscribe((this, act), static (_, s) => s.act(s.Item1)).AddTo(this);
            elementButtons.Add((name, button));
        }
    }

    /// <summary>
    /// Builds the caption and the control that suits the field's type. The returned row is also
    /// what the handlers carry, so a click or a submitted text knows its element and field without
    /// a search.
    /// </summary>
    private InspectorRow FieldRow(ElementRef element, Fields.IElementField field, object record, Vector2 at)
    {
        var value = field.Read(record);
        var caption = Label(field.Name, inspector!, TopLeft, new Vector2(280f, 18f), at, Caption(field.Name, field.Range(Session.Level, record)), 13f);
        var control = at - new Vector2(0f, 20f);
        InspectorRow row;
        switch (field.Type)
        {
            // A choice or flag has no text box, so this case returns early and skips the
            // subscription to Box at the end of the method.
            case FieldType.Choice or FieldType.Flag:
                var previous = Button(field.Name + " previous", inspector!, TopLeft, new Vector2(30f, 22f), control, "<", 14f);
                var next = Button(field.Name + " next", inspector!, TopLeft, new Vector2(246f, 22f), control + new Vector2(34f, 0f), $"{value}  >", 14f);
                row = new InspectorRow(element, field, caption, null, previous, next, []);
                previous.Clicked.Subscribe((this, row), static (_, s) => s.Item1.Cycle(s.row, -1)).AddTo(this);
                next.Clicked.Subscribe((this, row), static (_, s) => s.Item1.Cycle(s.row, 1)).AddTo(this);
                return row;
            case FieldType.Colour:
                var shown = Panel(field.Name + " colour", inspector!, TopLeft, new Vector2(22f, 22f), control, Color.TryParseHex(value, out var colour) ? colour : Color.White);
                shown.SceneObject.GetComponent<UIImage>()!.RaycastTarget = false;
                var hex = Field(field.Name + " field", inspector!, TopLeft, new Vector2(100f, 22f), control + new Vector2(26f, 0f), value);
                var swatches = new List<(Color, Button)>();
                for (var i = 0; i < SwatchColours.Count; i++)
                {
                    // Six swatches, 25 apart from 132 on, end at 279, just inside the 280 units of
                    // a row. Another colour in SwatchColours would pass that edge.
                    var swatch = Button($"{field.Name} swatch {i}", inspector!, TopLeft, new Vector2(22f, 22f), control + new Vector2(132f + (i * 25f), 0f), "");
                    Tint(swatch, SwatchColours[i]);
                    swatches.Add((SwatchColours[i], swatch));
                }

                row = new InspectorRow(element, field, caption, hex, null, null, swatches);
                foreach (var (swatchColour, swatch) in swatches)
                {
                    // The quotes are taken off so that the status line in Tune shows the bare hex.
                    swatch.Clicked.Subscribe((this, row, swatchColour), static (_, s) => s.Item1.Tune(s.row, LevelWriter.Colour(s.swatchColour).Trim('"'))).AddTo(this);
                }

                break;
            default:
                row = new InspectorRow(element, field, caption, Field(field.Name + " field", inspector!, TopLeft, new Vector2(280f, 22f), control, value), null, null, []);
                break;
        }

        row.Box!.Submitted.Subscribe((this, row), static (text, s) => s.Item1.Tune(s.row, text)).AddTo(this);
        return row;
    }

    // A long range (the eases) is cut to the row's width: the choice buttons show every choice in turn.
    private static string Caption(string name, string range)
    {
        const int fits = 44;
        var text = $"{name}  ({range})";
        // The cut keeps 42 characters and drops a trailing space or comma, so the dots never
        // follow a separator, then closes the bracket that the cut removed.
        return text.Length <= fits ? text : $"{text[..(fits - 2)].TrimEnd(' ', ',')}...)";
    }

    /// <summary>
    /// The actions capture nothing: each gets the screen when clicked and reads the selection at
    /// that moment, not the one the panel was built for.
    /// </summary>
    private List<(string Name, Action<EditorScreen> Act)> ActionsOf(ElementRef element)
    {
        if (element.Kind == ElementKind.Segment && Session.Selection.Count == 1)
        {
            return
            [
                ("Move up", static s => s.MoveSegment(-1)),
                ("Move down", static s => s.MoveSegment(1)),
                ("Add after", static s => s.Tell(s.Session.AddSegmentAfter(s.Session.Selection.First().Index), "added a track piece")),
                ("Remove", static s => s.Tell(s.Session.Delete(), "removed the track piece")),
            ];
        }

        // The pattern also fails for a prop whose Move is null, so step buttons appear only on a
        // prop that moves in a sequence.
        if (element.Kind == ElementKind.Prop && Session.Selection.Count == 1 && LevelElements.Get(Session.Level, element) is Content.Levels.Props.PropData { Move.Kind: Content.Levels.Props.PropMoveKind.Sequence })
        {
            return
            [
                ("Add step", static s => s.Tell(s.Session.AddStep(s.Session.Selection.First()), "added a step")),
                ("Remove last step", static s => s.Tell(s.Session.RemoveStep(s.Session.Selection.First()), "removed the last step")),
            ];
        }

        return [];
    }

    private void MoveSegment(int by) => Tell(Session.MoveSegment(by), by < 0 ? "moved the track piece earlier" : "moved the track piece later");

    /// <summary>A wall's best-case charge beside its percentage, in the inspector.</summary>
    private string? BestCaseLine(ElementRef element)
    {
        if (element.Kind != ElementKind.Obstacle || !LevelElements.Has(Session.Level, element))
        {
            return null;
        }

        // The wall is matched by its obstacle index, the same number the element reference holds,
        // and not by its place in the list.
        var pass = LevelCurve.Of(Session.Level).Perfect.Walls.FirstOrDefault(w => w.Obstacle == element.Index);
        return $"best-case charge here: {pass.Charge:0} for {pass.Percent} %";
    }

    /// <summary>
    /// Matches by the box itself; rows of choices and flags have no box and so are not found.
    /// </summary>
    private InspectorRow? InspectedField(TextField field)
    {
        foreach (var row in inspectorRows)
        {
            if (row.Box == field)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Takes the choice after (or before) the one the field holds.</summary>
    private void Cycle(InspectorRow row, int by)
    {
        var choices = row.Field.Choices;
        var now = row.Field.Read(LevelElements.Get(Session.Level, row.Element));
        // A value that is not among the choices counts as the first one.
        var index = Math.Max(0, IndexOf(choices, now));
        // Adding the count keeps the remainder from going negative: from index 0 of 3, stepping by
        // -1 gives (0 - 1 + 3) % 3 = 2, the last choice. A flag has two choices, so both its
        // buttons flip it. The list must not be empty.
        Tune(row, choices[(index + by + choices.Count) % choices.Count]);
    }

    private static int IndexOf(IReadOnlyList<string> choices, string value)
    {
        for (var i = 0; i < choices.Count; i++)
        {
            if (choices[i] == value)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Sets a field from the inspector; a refused value is said in the reader's words and the field shows the value again.</summary>
    private bool Tune(InspectorRow row, string text)
    {
        var outcome = Session.Tune(row.Element, row.Field.Name, text);
        Say(outcome.Done ? $"{row.Element}.{row.Field.Name} = {text.Trim()}" : $"refused: {outcome.Message}");
        // The element is looked up again because reading one that the level does not have is not
        // an option here; a row without a box has nothing to put back.
        if (!outcome.Done && row.Box is not null && LevelElements.Has(Session.Level, row.Element))
        {
            row.Box.Text = row.Field.Read(LevelElements.Get(Session.Level, row.Element));
        }

        return outcome.Done;
    }

    /// <summary>A press on a number's caption starts dragging the number.</summary>
    private bool PressOnCaption()
    {
        foreach (var row in inspectorRows)
        {
            // A row is passed over unless it holds a number, the pointer is on its caption and its
            // present text parses; only then is value set for the drag.
            if (row.Field.Type is not (FieldType.Number or FieldType.Whole) ||
                !row.Caption.SceneObject.GetComponent<RectLayout>()!.GetWindowRect().Contains(PointerPixel) ||
                !float.TryParse(row.Field.Read(LevelElements.Get(Session.Level, row.Element)), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                continue;
            }

            EndTyping();
            // The pointer's place and the number at the press are both kept, so each frame
            // measures from the start and rounding errors do not add up.
            fieldDrag = (row, PointerPixel.X, value, "");
            return true;
        }

        return false;
    }

    /// <summary>While a caption is dragged, the number follows the pointer and the level shows it; letting go makes it one change.</summary>
    private void DragField()
    {
        if (fieldDrag is not { } drag)
        {
            return;
        }

        var record = LevelElements.Has(Session.Level, drag.Row.Element) ? LevelElements.Get(Session.Level, drag.Row.Element) : null;
        if (record is not null && Input.PointerHeld)
        {
            // A field without limits gets the whole float range, so the clamp below lets any value
            // through and DragStep, finding an infinite span, answers 0.1.
            var (min, max) = drag.Row.Field.Limits(Session.Level, record) ?? (float.MinValue, float.MaxValue);
            var whole = drag.Row.Field.Type == FieldType.Whole;
            // The step applies to the whole distance from the press, so pressing or releasing
            // Shift during a drag rescales all of it: 100 pixels at 0.1 go from 10 to 100.
            var step = DragStep(whole, min, max) * (Shift ? 10f : 1f);
            // As many decimals as the step needs: 0.01 gives 2, while 1 and 10 give 0. Taking off
            // 0.001 keeps a logarithm that comes out slightly above 2 from being rounded up to 3.
            var digits = whole ? 0 : Math.Max(0, (int)MathF.Ceiling(-MathF.Log10(step) - 0.001f));
            var value = Math.Clamp(drag.StartValue + ((PointerPixel.X - drag.StartX) * step), min, max);
            var text = LevelWriter.Number((float)Math.Round(value, digits));
            // A trial is made only when the rounded text changes. If the session gives no level
            // for it, the last accepted text and trial level stay.
            if (text != drag.Text && Session.Tuned(drag.Row.Element, drag.Row.Field.Name, text, out _) is { } tuned)
            {
                fieldDrag = drag with { Text = text };
                dragLevel = tuned;
                if (drag.Row.Box is { } box)
                {
                    box.Text = text;
                }
            }
        }

        // An element that has gone ends the drag just as letting go does. The drag and its trial
        // level are cleared before Tune makes the real change, with the last accepted text.
        if (!Input.PointerHeld || record is null)
        {
            fieldDrag = null;
            dragLevel = null;
            if (drag.Text.Length > 0)
            {
                Tune(drag.Row, drag.Text);
            }
        }
    }

    /// <summary>How much a number changes per window pixel of a drag: a quarter for whole numbers, else a tenth-power fitting the range.</summary>
    public static float DragStep(bool whole, float min, float max)
    {
        if (whole)
        {
            // Four pixels change a whole number by one, since the caller rounds the result.
            return 0.25f;
        }

        var span = max - min;
        // The step is the power of ten at or below a 500th of the span, at most 1. For 0 to 100,
        // 100 / 500 = 0.2 gives 0.1, so 1000 pixels cross the range; for 0 to 1 the step is 0.001.
        // An empty or infinite span has no usable logarithm and gets 0.1.
        return !float.IsFinite(span) || span <= 0f ? 0.1f : MathF.Min(1f, MathF.Pow(10f, MathF.Floor(MathF.Log10(span / 500f))));
    }

    /// <summary>
    /// Text that does not parse becomes white, so a mistyped swatch shows up as a colour and does
    /// not throw while the static list is made.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var colour) ? colour : Color.White;
}
