using System.Numerics;
using R3;
using Vantorel.Engine.Input;

namespace Vantorel.Engine.UI;

/// <summary>A one-line text box: a caret, a selection, typing, deleting, moving with the arrows and Home/End, and the clipboard.</summary>
/// <remarks>
/// The field edits while it holds the UI's focus (a press on it gives it the focus; Enter and Escape give it up). Each
/// frame it reads the typed characters and the keys of <see cref="Engine.Input"/>, so a test drives it key by key.
/// Shift with an arrow, Home or End extends the selection; Ctrl+A selects everything; Ctrl+C, Ctrl+X and Ctrl+V copy,
/// cut and paste through <see cref="Clipboard"/>. The caret and the selection's anchor are character indices.
/// </remarks>
public sealed class TextField : UIControl
{
    private readonly Subject<string> changed = new();
    private readonly Subject<string> submitted = new();
    private string text = "";
    private int caret;
    private int anchor;

    /// <summary>The text.</summary>
    public string Text
    {
        get => text;
        set
        {
            var next = Fit(value ?? "");
            if (next == text)
            {
                return;
            }

            text = next;
            caret = anchor = text.Length;
            Show();
        }
    }

    /// <summary>The longest text the field takes; typing and pasting beyond it are cut short.</summary>
    public int MaxLength { get; set; } = 256;

    /// <summary>Where text is copied to and pasted from.</summary>
    public IClipboard Clipboard { get; set; } = new TextClipboard();

    /// <summary>The label that shows the text, kept in step with it; none by default.</summary>
    public TextLabel? Label { get; set; }

    /// <summary>The caret's place: the number of characters before it.</summary>
    public int Caret => caret;

    /// <summary>The start of the selection (inclusive).</summary>
    public int SelectionStart => Math.Min(caret, anchor);

    /// <summary>The end of the selection (exclusive); equal to the start when nothing is selected.</summary>
    public int SelectionEnd => Math.Max(caret, anchor);

    /// <summary>The selected text.</summary>
    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>True while the field has the UI's focus and takes the keys.</summary>
    public bool IsEditing => !IsDestroyed && Engine.UI.FocusedControl == this;

    /// <summary>Emits the text after each edit the keys make.</summary>
    public Observable<string> Changed => changed;

    /// <summary>Emits the text when Enter is pressed.</summary>
    public Observable<string> Submitted => submitted;

    /// <summary>Gives the field the focus, with everything selected so typing replaces it.</summary>
    public bool BeginEditing()
    {
        if (!Engine.UI.Focus(this))
        {
            return false;
        }

        anchor = 0;
        caret = text.Length;
        return true;
    }

    /// <summary>Gives up the focus.</summary>
    public void EndEditing()
    {
        if (IsEditing)
        {
            Engine.UI.Focus(null);
        }
    }

    /// <summary>Puts the caret at <paramref name="index"/>, extending the selection from where it was when <paramref name="extend"/>.</summary>
    public void MoveCaret(int index, bool extend = false)
    {
        caret = Math.Clamp(index, 0, text.Length);
        if (!extend)
        {
            anchor = caret;
        }
    }

    /// <inheritdoc />
    protected internal override void OnStart()
        => Observable.EveryUpdate().Subscribe(this, static (_, field) => field.Tick()).AddTo(this);

    /// <inheritdoc />
    internal override void PointerDown(Vector2 windowPoint)
    {
        base.PointerDown(windowPoint);
        if (!IsEditing)
        {
            BeginEditing();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        changed.Dispose();
        submitted.Dispose();
    }

    private void Tick()
    {
        if (!IsEditing || !CanBePressed)
        {
            return;
        }

        var input = Engine.Input;
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        var control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        var before = text;
        if (control)
        {
            Shortcuts(input);
        }
        else if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }

        if (input.GetKeyDown(Key.Backspace))
        {
            Erase(SelectionStart == SelectionEnd ? Math.Max(0, caret - 1) : SelectionStart, SelectionEnd);
        }

        if (input.GetKeyDown(Key.Delete))
        {
            Erase(SelectionStart, SelectionStart == SelectionEnd ? Math.Min(text.Length, caret + 1) : SelectionEnd);
        }

        Arrows(input, shift);
        if (text != before)
        {
            Show();
            changed.OnNext(text);
        }

        if (input.GetKeyDown(Key.Enter))
        {
            submitted.OnNext(text);
            EndEditing();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            EndEditing();
        }
    }

    private void Shortcuts(InputState input)
    {
        if (input.GetKeyDown(Key.A))
        {
            anchor = 0;
            caret = text.Length;
        }
        else if (input.GetKeyDown(Key.C) && SelectionEnd > SelectionStart)
        {
            Clipboard.Text = SelectedText;
        }
        else if (input.GetKeyDown(Key.X) && SelectionEnd > SelectionStart)
        {
            Clipboard.Text = SelectedText;
            Erase(SelectionStart, SelectionEnd);
        }
        else if (input.GetKeyDown(Key.V))
        {
            // One line only: a pasted line break would end the line, so what follows it is left out.
            var paste = Clipboard.Text;
            var end = paste.AsSpan().IndexOfAny('\r', '\n');
            Insert(end >= 0 ? paste[..end] : paste);
        }
    }

    private void Arrows(InputState input, bool shift)
    {
        if (input.GetKeyDown(Key.Left))
        {
            MoveCaret(!shift && SelectionEnd > SelectionStart ? SelectionStart : caret - 1, shift);
        }

        if (input.GetKeyDown(Key.Right))
        {
            MoveCaret(!shift && SelectionEnd > SelectionStart ? SelectionEnd : caret + 1, shift);
        }

        if (input.GetKeyDown(Key.Home))
        {
            MoveCaret(0, shift);
        }

        if (input.GetKeyDown(Key.End))
        {
            MoveCaret(text.Length, shift);
        }
    }

    private void Insert(string typed)
    {
        var start = SelectionStart;
        var kept = text.Length - (SelectionEnd - start);
        var room = Math.Max(0, MaxLength - kept);
        var piece = typed.Length > room ? typed[..room] : typed;
        text = string.Concat(text.AsSpan(0, start), piece, text.AsSpan(SelectionEnd));
        caret = anchor = start + piece.Length;
    }

    private void Erase(int start, int end)
    {
        if (end <= start)
        {
            return;
        }

        text = string.Concat(text.AsSpan(0, start), text.AsSpan(end));
        caret = anchor = start;
    }

    private string Fit(string value) => value.Length > MaxLength ? value[..MaxLength] : value;

    private void Show()
    {
        if (Label is not null)
        {
            Label.Text = text;
        }
    }
}
