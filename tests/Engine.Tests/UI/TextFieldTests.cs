/*
 * Drives one TextField, 400 by 60 at the centre of the window, through the engine's input and
 * checks its text, caret, clipboard, focus and submitted values. Most tests begin editing, hand a
 * script to Play, which turns it into typed text and key presses frame by frame, and then read the
 * field. The field gets a clipboard the test holds too, so pasted text can be set beforehand and
 * copied text read back. Typing has no effect until editing has begun, by BeginEditing or by a
 * press on the field.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Input;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

public sealed class TextFieldTests : IDisposable
{
    private readonly UITestScene ui = new();
    private readonly TextField field;
    private readonly TextClipboard clipboard = new();

    public TextFieldTests()
    {
        var box = ui.Image("box", ui.Canvas.Transform, new Vector2(400f, 60f));
        field = box.SceneObject.AddComponent<TextField>();
        field.Clipboard = clipboard;
        ui.Engine.StepFrames(1);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>Plays a script of steps, a frame each: "type:abc" types, "Shift+Left" holds the modifiers around one key press.</summary>
    private void Play(string script)
    {
        var input = ui.Engine.Input;
        // Spaces part the steps, so a script cannot type one; the test for Space calls the input
        // directly instead.
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step.StartsWith("type:", StringComparison.Ordinal))
            {
                input.Type(step[5..]);
                ui.Engine.StepFrames(1);
                continue;
            }

            // "Ctrl+A" becomes LeftControl, A. A name other than Shift and Ctrl must match a Key
            // member exactly, case included, or Enum.Parse throws.
            var keys = step.Split('+').Select(k => k switch
            {
                "Shift" => Key.LeftShift,
                "Ctrl" => Key.LeftControl,
                _ => Enum.Parse<Key>(k),
            }).ToList();
            // Keys go down in the order written, so a modifier is already held when its key
            // arrives. The release gets its own frame, so that Left Left counts as two presses.
            keys.ForEach(input.KeyDown);
            ui.Engine.StepFrames(1);
            keys.ForEach(input.KeyUp);
            ui.Engine.StepFrames(1);
        }
    }

    /// <summary>
    /// Script, then the text, caret and clipboard it leaves. After "gate Left Left" the caret goes
    /// from 4 to 2, between a and t: Delete takes the t and stays at 2, Backspace takes the a and
    /// moves to 1.
    /// </summary>
    [Theory]
    [InlineData("type:gate", "gate", 4, "")]
    [InlineData("type:gate Left Left Delete", "gae", 2, "")]
    [InlineData("type:gate Left Left Backspace", "gte", 1, "")]
    [InlineData("type:25 Home type:-", "-25", 1, "")]
    [InlineData("type:vantorel Home Right Shift+End Backspace", "v", 1, "")]
    [InlineData("type:abc Shift+Left Shift+Left type:X", "aX", 2, "")]
    [InlineData("type:abc Shift+Home Left type:X", "Xabc", 1, "")]
    [InlineData("type:40 Ctrl+A type:7", "7", 1, "")]
    [InlineData("type:12 Ctrl+A Ctrl+C End Ctrl+V", "1212", 4, "12")]
    [InlineData("type:abc Shift+Home Ctrl+X", "", 0, "abc")]
    [InlineData("Backspace Delete Left Home", "", 0, "")]
    public void Keys_EditTheTextFrameByFrame(string script, string text, int caret, string copied)
    {
        field.BeginEditing();

        Play(script);

        Assert.Equal(text, field.Text);
        Assert.Equal(caret, field.Caret);
        Assert.Equal(copied, clipboard.Text);
    }

    [Fact]
    public void Paste_TakesOneLineAndStopsAtTheLongestText()
    {
        field.MaxLength = 6;
        clipboard.Text = "1234\nnext line";
        field.BeginEditing();

        // The first paste brings the line before the break, 1234, and fills the field to 2 + 4 =
        // 6; the second finds no room and adds nothing.
        Play("type:ab Ctrl+V Ctrl+V");

        Assert.Equal("ab1234", field.Text);
    }

    [Fact]
    public void PressOnTheField_StartsEditing_AndEnterSubmitsAndEndsIt()
    {
        var submitted = new List<string>();
        field.Submitted.Subscribe(submitted.Add).AddTo(field);

        ui.PointerAt(540f, 960f, press: true);
        ui.PointerAt(540f, 960f, press: false);
        Assert.True(field.IsEditing);
        // The 9 is typed after Enter, so it would show up in Text if submitting left the field
        // editing.
        Play("type:15 Enter type:9");

        Assert.False(field.IsEditing);
        Assert.Equal(["15"], submitted);
        Assert.Equal("15", field.Text);
    }

    [Fact]
    public void NotEditing_IgnoresTheKeys()
    {
        field.Text = "20";

        Play("type:5 Backspace Ctrl+X");

        Assert.Equal("20", field.Text);
        Assert.Equal("", clipboard.Text);
    }

    [Fact]
    public void Editing_KeepsTheFocusOnTheFieldWhenTheArrowsArePressed()
    {
        var other = ui.Image("other", ui.Canvas.Transform, new Vector2(400f, 60f), new Vector2(0f, 200f)).SceneObject.AddComponent<Button>();
        field.Text = "ab";
        field.BeginEditing();

        Play("Left Down Right");

        Assert.True(field.IsEditing);
        Assert.NotSame(other, ui.System.FocusedControl);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Space_HoldsTheFinger_OnlyWhileNoFieldTakesTheTyping(bool editing)
    {
        if (editing)
        {
            field.BeginEditing();
        }

        // The key press is what can hold the pointer and the typed character is what the field can
        // take, so both are sent in the same frame and just one of them may have an effect.
        var input = ui.Engine.Input;
        input.KeyDown(Key.Space);
        input.Type(" ");
        ui.Engine.StepFrames(1);

        Assert.Equal(!editing, input.PointerHeld);
        Assert.Equal(editing ? " " : "", field.Text);
    }
}
