using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>Measures text as the window's font sets it, so layouts can fit a text to its box without drawing it.</summary>
/// <remarks>
/// Sizes scale with the letter height, so a text may be measured in reference units as well as in pixels. Lines split at
/// '\n'; with a wrap width, also between words, as the drawing breaks them. Main thread only.
/// </remarks>
public interface ITextMeasure
{
    /// <summary>The size of <paramref name="text"/> set at letter height <paramref name="size"/>: the widest line by the line count times the line height.</summary>
    /// <param name="text">The text; lines split at '\n'.</param>
    /// <param name="size">The letter height.</param>
    /// <param name="wrapWidth">Breaks lines between words to keep within this width; 0 or less keeps lines whole.</param>
    Vector2 Measure(string text, float size, float wrapWidth = 0f);
}
