using System.Text;

namespace Vantorel.Engine.Input;

// The characters typed on the keyboard, as the text fields read them.
public sealed partial class InputState
{
    private readonly StringBuilder typedPending = new();
    private string typed = "";

    /// <summary>The characters typed since the last frame, in order (what the keys produce, after shift and the keyboard layout).</summary>
    public string TypedText => typed;

    /// <summary>Reports characters typed on the keyboard; control characters are dropped (the keys report those).</summary>
    public void Type(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                typedPending.Append(c);
            }
        }
    }

    private void LatchText()
    {
        typed = typedPending.Length == 0 ? "" : typedPending.ToString();
        typedPending.Clear();
    }
}
