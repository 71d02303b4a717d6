using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>A line or block of plain text in the rectangle of its object.</summary>
/// <remarks>
/// The text is shown as written: no markup is read from it. A label lets the pointer through by default. With a fit
/// mode, the letters shrink and the lines break to keep the text inside the rectangle (<see cref="Fitted"/>); the fit is
/// worked out again only when the text, the sizes, the rectangle or the measure change.
/// </remarks>
public sealed class TextLabel : UIDrawable
{
    // Halving a size a dozen times finds the largest size that fits to within a 4000th of the font size.
    private const int FitSteps = 12;

    private string text = "";
    private float fontSize = 48f;
    private float minFontSize;
    private FitKey fittedFor;
    private FittedText fitted;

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

    /// <summary>The smallest letter height in reference units that <see cref="TextFitMode.ShrinkThenWrap"/> shrinks a line to before it breaks it; half the font size unless set, never above the font size.</summary>
    public float MinFontSize
    {
        get => minFontSize > 0f ? MathF.Min(minFontSize, fontSize) : fontSize * 0.5f;
        set => minFontSize = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>True breaks lines between words to keep within the rectangle's width; false keeps each line whole.</summary>
    /// <remarks>Read when <see cref="Fit"/> is <see cref="TextFitMode.None"/>; the fit decides the breaks otherwise.</remarks>
    public bool WordWrap { get; set; } = true;

    /// <summary>How the text keeps to the rectangle's width.</summary>
    public TextFitMode Fit { get; set; } = TextFitMode.None;

    /// <summary>The text as it is set in the label's own rectangle, measured by the engine UI's <see cref="UISystem.TextMeasure"/>.</summary>
    public FittedText Fitted
    {
        get
        {
            UISpace.SyncChain(Transform);
            UISpace.LocalRectOf(Transform, out var min, out var max);
            return FitIn(max - min, Engine.UI.TextMeasure);
        }
    }

    /// <summary>The text as it is set in a box of <paramref name="box"/> reference units, measured by <paramref name="measure"/>.</summary>
    public FittedText FitIn(Vector2 box, ITextMeasure measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        var key = new FitKey(text, fontSize, MinFontSize, Fit, WordWrap, box, measure);
        if (!key.Equals(fittedFor))
        {
            fitted = Fit == TextFitMode.ShrinkThenWrap
                ? ShrinkThenWrap(box, measure)
                : new FittedText(fontSize, WordWrap, measure.Measure(text, fontSize, WordWrap ? box.X : 0f));
            fittedFor = key;
        }

        return fitted;
    }

    private FittedText ShrinkThenWrap(Vector2 box, ITextMeasure measure)
    {
        var line = measure.Measure(text, fontSize);
        if (Fits(line, box))
        {
            return new FittedText(fontSize, false, line);
        }

        // A line's size grows with its letters, so one sum says how far it must shrink.
        var share = MathF.Min(line.X > 0f ? box.X / line.X : 1f, line.Y > 0f ? box.Y / line.Y : 1f);
        var shrunk = new FittedText(fontSize * MathF.Max(share, 0f), false, line * MathF.Max(share, 0f));
        var smallest = MinFontSize;
        if (shrunk.FontSize >= smallest)
        {
            return shrunk;
        }

        // Broken into lines, a text fits at a size somewhere below the font size: the largest is searched for, from
        // the smallest size up when the text fits there, else below it. Words stay whole, so the longest word caps it.
        var longest = LongestWord(measure);
        var largest = longest > 0f ? MathF.Min(fontSize, box.X / longest) : fontSize;
        var fits = 0f;
        var tooLarge = largest;
        if (smallest <= largest && Fits(measure.Measure(text, smallest, box.X), box))
        {
            fits = smallest;
        }
        else
        {
            tooLarge = MathF.Min(smallest, largest);
        }

        for (var i = 0; i < FitSteps; i++)
        {
            var middle = (fits + tooLarge) * 0.5f;
            if (Fits(measure.Measure(text, middle, box.X), box))
            {
                fits = middle;
            }
            else
            {
                tooLarge = middle;
            }
        }

        // A search that found no more than the one shrunk line gives that line.
        return fits > shrunk.FontSize * 1.001f ? new FittedText(fits, true, measure.Measure(text, fits, box.X)) : shrunk;
    }

    /// <summary>The width of the text's longest word at a letter height of 1.</summary>
    /// <remarks>Splits the text, so it runs only when the fit is worked out again.</remarks>
    private float LongestWord(ITextMeasure measure)
    {
        var longest = 0f;
        foreach (var word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            longest = MathF.Max(longest, measure.Measure(word, 1f).X);
        }

        return longest;
    }

    private static bool Fits(Vector2 block, Vector2 box) => block.X <= box.X + 0.01f && block.Y <= box.Y + 0.01f;

    private readonly record struct FitKey(string? Text, float FontSize, float MinFontSize, TextFitMode Fit, bool WordWrap, Vector2 Box, ITextMeasure? Measure);
}
