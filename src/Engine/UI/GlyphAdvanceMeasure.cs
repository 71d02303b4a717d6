using System.Numerics;
using System.Text;

namespace Vantorel.Engine.UI;

/// <summary>Measures text without a font file: from the glyph advances of DejaVu Sans, the first font the window looks for, set the way the window sets text.</summary>
/// <remarks>
/// The advances are the font's own, as the window rasterises them at 64 pixels; characters beyond printable ASCII count as
/// wide as most of the symbols the game's texts use. Letters are set a 24th of their height apart and lines 1.15 heights
/// apart, and lines break between words as the window breaks them, so a text that fits here fits the window's font and
/// the same text measured twice gives the same size. Measuring allocates nothing.
/// </remarks>
public sealed class GlyphAdvanceMeasure : ITextMeasure
{
    /// <summary>The distance between two lines' tops, as a share of the letter height.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The room between two letters, as a share of the letter height.</summary>
    public const float LetterSpacing = 1f / 24f;

    private const float AdvanceScale = 64f;
    private const byte OtherAdvance = 46;

    // The advances of ' ' to '~' at 64 pixels.
    private static readonly byte[] asciiAdvances =
    [
        17, 22, 25, 46, 34, 52, 42, 15, 21, 21, 27, 46, 17, 19, 17, 18, 34, 34, 34, 34, 34, 34, 34, 34, 34, 34, 18, 18,
        46, 46, 46, 29, 54, 37, 37, 38, 42, 34, 31, 42, 41, 16, 16, 36, 30, 47, 41, 43, 33, 43, 38, 34, 33, 40, 37, 54,
        37, 33, 37, 21, 18, 21, 46, 27, 27, 33, 34, 30, 34, 33, 19, 34, 34, 15, 15, 31, 15, 53, 34, 33, 34, 34, 22, 28,
        21, 34, 32, 44, 32, 32, 28, 34, 18, 34, 46,
    ];

    /// <summary>One measure for every engine: it holds no state.</summary>
    public static GlyphAdvanceMeasure Shared { get; } = new();

    /// <inheritdoc />
    public Vector2 Measure(string text, float size, float wrapWidth = 0f)
    {
        ArgumentNullException.ThrowIfNull(text);
        var widest = 0f;
        var lines = 0;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
            {
                continue;
            }

            if (wrapWidth > 0f)
            {
                lines += Wrap(text, start, i, size, wrapWidth, ref widest);
            }
            else
            {
                widest = MathF.Max(widest, LineWidth(text, start, i, size));
                lines++;
            }

            start = i + 1;
        }

        return new Vector2(widest, lines * size * LineSpacing);
    }

    /// <summary>How far a character moves the pen at a letter height of 1.</summary>
    public static float Advance(int codepoint)
        => (codepoint is >= 32 and < 127 ? asciiAdvances[codepoint - 32] : OtherAdvance) / AdvanceScale;

    /// <summary>Breaks the line from <paramref name="start"/> to <paramref name="end"/> between words as the window does; gives the number of lines.</summary>
    private static int Wrap(string text, int start, int end, float size, float width, ref float widest)
    {
        var spacing = size * LetterSpacing;
        var lines = 0;
        while (start < end)
        {
            var lineEnd = start;
            var lastSpace = -1;
            var lineWidth = 0f;
            while (lineEnd < end)
            {
                var rune = RuneAt(text, lineEnd, out var length);
                if (rune == ' ')
                {
                    lastSpace = lineEnd;
                }

                if (rune != '\r')
                {
                    lineWidth += (Advance(rune) * size) + (lineEnd > start ? spacing : 0f);
                }

                if (lineWidth > width && lineEnd > start)
                {
                    break;
                }

                lineEnd += length;
            }

            if (lineEnd < end && lastSpace > start)
            {
                lineEnd = lastSpace;
            }

            widest = MathF.Max(widest, LineWidth(text, start, lineEnd, size));
            lines++;
            start = lineEnd;
            while (start < end && text[start] == ' ')
            {
                start++;
            }
        }

        return lines;
    }

    private static float LineWidth(string text, int start, int end, float size)
    {
        var width = 0f;
        var count = 0;
        for (var i = start; i < end;)
        {
            var rune = RuneAt(text, i, out var length);
            if (rune != '\r')
            {
                width += Advance(rune);
                count++;
            }

            i += length;
        }

        return count == 0 ? 0f : (width * size) + (size * LetterSpacing * (count - 1));
    }

    private static int RuneAt(string text, int index, out int length)
    {
        if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length) != System.Buffers.OperationStatus.Done)
        {
            length = Math.Max(1, length);
            return Rune.ReplacementChar.Value;
        }

        return rune.Value;
    }
}
