namespace Vantorel.Engine.UI;

/// <summary>How a label's text keeps to the width of its box.</summary>
public enum TextFitMode
{
    /// <summary>The text is set at its font size; a long line runs past the box unless the label wraps.</summary>
    None,

    /// <summary>The text shrinks until it fits the box, down to the label's smallest size; past that it breaks onto more lines at the largest size that fits.</summary>
    ShrinkThenWrap,
}
