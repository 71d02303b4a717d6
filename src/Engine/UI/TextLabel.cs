namespace Vantorel.Engine.UI;

/// <summary>A line or block of plain text in the rectangle of its object.</summary>
/// <remarks>The text is shown as written: no markup is read from it. A label lets the pointer through by default.</remarks>
public sealed class TextLabel : UIDrawable
{
    private string text = "";
    private float fontSize = 48f;

    /// <summary>The text shown; none counts as empty.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The height of a line in reference units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsFinite(value) && value > 0f ? value : 48f;
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>True breaks lines between words to keep within the rectangle's width; false keeps each line whole.</summary>
    public bool WordWrap { get; set; } = true;
}
