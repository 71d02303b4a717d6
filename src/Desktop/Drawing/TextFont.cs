using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Logging;
using Vantorel.Engine.UI;

namespace Vantorel.Desktop.Drawing;

/// <summary>The window's one text font: a system TrueType font loaded with the characters the game shows, or raylib's own font.</summary>
/// <remarks>
/// The font is the first of DejaVu Sans, Liberation Sans or Noto Sans found among the system fonts; without any of them
/// the window uses raylib's built-in font after one warning. Text is drawn from cached code points, line by line, so
/// drawing the same labels every frame allocates nothing.
/// </remarks>
public sealed unsafe class TextFont : IDisposable, ITextMeasure
{
    /// <summary>The pixel size the glyphs are rasterised at; smaller text is filtered down from it.</summary>
    public const int AtlasSize = 64;

    /// <summary>The characters beyond printable ASCII that the game's texts use.</summary>
    public const string ExtraCharacters = "×÷±≥≤≠%…•·°←→↑↓✓✔✗★☆♥♪€£¥¢©®™–—−‘’“”«»";

    /// <summary>The font files tried, in order, under each font folder.</summary>
    private static readonly string[] candidateFiles =
    [
        "truetype/dejavu/DejaVuSans.ttf",
        "truetype/liberation2/LiberationSans-Regular.ttf",
        "truetype/liberation/LiberationSans-Regular.ttf",
        "truetype/noto/NotoSans-Regular.ttf",
        "opentype/noto/NotoSans-Regular.ttf",
        "TTF/DejaVuSans.ttf",
        "dejavu/DejaVuSans.ttf",
        "liberation/LiberationSans-Regular.ttf",
        "noto/NotoSans-Regular.ttf",
    ];

    private static readonly string[] fontFolders = ["/usr/share/fonts", "/usr/local/share/fonts", "/usr/X11R6/lib/X11/fonts"];

    private readonly Dictionary<string, int[]> codepointCache = new(StringComparer.Ordinal);
    private readonly List<(int Start, int Length)> lines = [];
    private readonly Dictionary<int, float> advances = [];
    private readonly Font font;
    private readonly bool owned;

    private TextFont(Font font, bool owned, string? path)
    {
        this.font = font;
        this.owned = owned;
        Path = path;
    }

    /// <summary>The file the font came from, or none for raylib's own font.</summary>
    public string? Path { get; }

    /// <summary>The raylib font.</summary>
    public Font Font => font;

    /// <summary>Rasterises the glyphs of the first system font found, without a window; gives none when there is no usable font file.</summary>
    /// <remarks>Safe on a worker thread: the window opens meanwhile, and <see cref="Load(Task{FontAtlas})"/> uploads the result.</remarks>
    public static FontAtlas? Rasterise() => FindSystemFont() is { } path ? FontAtlas.Rasterise(path, AtlasSize, Codepoints()) : null;

    /// <summary>Loads the font from glyphs rasterised by <see cref="Rasterise"/>; with none, raylib's own font after one warning.</summary>
    public static TextFont Load(Task<FontAtlas?> rasterised)
    {
        ArgumentNullException.ThrowIfNull(rasterised);
        if (rasterised.Result is { } atlas)
        {
            var loaded = atlas.ToFont();
            if (Raylib.IsFontValid(loaded) && loaded.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                return new TextFont(loaded, true, FindSystemFont());
            }

            Raylib.UnloadFont(loaded);
        }

        return Load();
    }

    /// <summary>Loads the first system font found; with none, raylib's own font after one warning.</summary>
    public static TextFont Load()
    {
        var path = FindSystemFont();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var loaded = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded) && loaded.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                return Finish(loaded, path);
            }
        }

        Log.Warning("No usable TrueType font (DejaVu Sans, Liberation Sans or Noto Sans) was found; texts use the built-in font, which shows ASCII only");
        return new TextFont(Raylib.GetFontDefault(), false, null);
    }

    private static TextFont Finish(Font loaded, string? path)
    {
        var texture = loaded.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        loaded.Texture = texture;
        return new TextFont(loaded, true, path);
    }

    /// <summary>The first candidate font file that exists, or none.</summary>
    public static string? FindSystemFont()
    {
        foreach (var folder in fontFolders)
        {
            foreach (var file in candidateFiles)
            {
                var path = System.IO.Path.Combine(folder, file);
                if (File.Exists(path))
                {
                    return path;
                }
            }
        }

        return null;
    }

    /// <summary>Printable ASCII and the extra characters, as code points.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        foreach (var rune in ExtraCharacters.EnumerateRunes())
        {
            list.Add(rune.Value);
        }

        return [.. list];
    }

    /// <summary>The size of <paramref name="text"/> drawn at <paramref name="size"/> pixels: the widest line by the line count times the line height.</summary>
    /// <param name="text">The text; lines split at '\n'.</param>
    /// <param name="size">The line height in pixels.</param>
    /// <param name="wrapWidth">Breaks lines between words to keep within this width; 0 or less keeps lines whole.</param>
    public Vector2 Measure(string text, float size, float wrapWidth = 0f)
    {
        var codepoints = CodepointsOf(text);
        BreakLines(codepoints, size, wrapWidth);
        var width = 0f;
        foreach (var (start, length) in lines)
        {
            width = Math.Max(width, LineWidth(codepoints.AsSpan(start, length), size));
        }

        return new Vector2(width, lines.Count * LineHeight(size));
    }

    /// <summary>The distance between two lines' tops at <paramref name="size"/> pixels.</summary>
    public static float LineHeight(float size) => size * 1.15f;

    /// <summary>Draws <paramref name="text"/> in a box: each line aligned by <paramref name="align"/> (0 left, 0.5 centre, 1 right), the block by <paramref name="verticalAlign"/> (0 top .. 1 bottom).</summary>
    /// <remarks>The box is at the origin of the current raylib matrix, so a caller may turn and scale it with rlgl.</remarks>
    public void DrawInBox(string text, Vector2 boxSize, float size, float align, float verticalAlign, Raylib_cs.Color color, bool wrap = false)
    {
        var codepoints = CodepointsOf(text);
        if (codepoints.Length == 0 || color.A == 0 || size <= 0f)
        {
            return;
        }

        BreakLines(codepoints, size, wrap ? boxSize.X : 0f);
        var lineHeight = LineHeight(size);
        var y = (boxSize.Y - (lines.Count * lineHeight)) * verticalAlign;
        fixed (int* all = codepoints)
        {
            foreach (var (start, length) in lines)
            {
                if (length > 0)
                {
                    var x = (boxSize.X - LineWidth(codepoints.AsSpan(start, length), size)) * align;
                    Raylib.DrawTextCodepoints(font, all + start, length, new Vector2(x, y + ((lineHeight - size) * 0.5f)), size, Spacing(size), color);
                }

                y += lineHeight;
            }
        }
    }

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawLine(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        var codepoints = CodepointsOf(text);
        fixed (int* all = codepoints)
        {
            Raylib.DrawTextCodepoints(font, all, codepoints.Length, position, size, Spacing(size), color);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static float Spacing(float size) => size / 24f;

    /// <summary>Splits the code points into lines at '\n' and, with a width, between words; the result is kept in <see cref="lines"/>.</summary>
    private void BreakLines(int[] codepoints, float size, float wrapWidth)
    {
        lines.Clear();
        var start = 0;
        for (var i = 0; i <= codepoints.Length; i++)
        {
            if (i < codepoints.Length && codepoints[i] != '\n')
            {
                continue;
            }

            if (wrapWidth > 0f)
            {
                Wrap(codepoints, start, i - start, size, wrapWidth);
            }
            else
            {
                lines.Add((start, i - start));
            }

            start = i + 1;
        }
    }

    private void Wrap(int[] codepoints, int start, int length, float size, float width)
    {
        var end = start + length;
        var spacing = Spacing(size);
        var scale = size / font.BaseSize;
        while (start < end)
        {
            var lineEnd = start;
            var lastSpace = -1;
            var lineWidth = 0f;
            while (lineEnd < end)
            {
                if (codepoints[lineEnd] == ' ')
                {
                    lastSpace = lineEnd;
                }

                lineWidth += (Advance(codepoints[lineEnd]) * scale) + (lineEnd > start ? spacing : 0f);
                if (lineWidth > width && lineEnd > start)
                {
                    break;
                }

                lineEnd++;
            }

            if (lineEnd < end && lastSpace > start)
            {
                lineEnd = lastSpace;
            }

            lines.Add((start, lineEnd - start));
            start = lineEnd;
            while (start < end && codepoints[start] == ' ')
            {
                start++;
            }
        }
    }

    private float LineWidth(ReadOnlySpan<int> line, float size)
    {
        if (line.IsEmpty)
        {
            return 0f;
        }

        var width = 0f;
        foreach (var codepoint in line)
        {
            width += Advance(codepoint);
        }

        return (width * size / font.BaseSize) + (Spacing(size) * (line.Length - 1));
    }

    /// <summary>How far a glyph moves the pen at the font's own size; kept, since labels are measured every frame.</summary>
    private float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out var advance))
        {
            return advance;
        }

        var index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index].AdvanceX;
        advance = glyph == 0 ? font.Recs[index].Width : glyph;
        advances[codepoint] = advance;
        return advance;
    }

    private int[] CodepointsOf(string text)
    {
        if (codepointCache.TryGetValue(text, out var cached))
        {
            return cached;
        }

        // Labels that count every frame would grow the cache without end; start over now and then.
        if (codepointCache.Count > 1024)
        {
            codepointCache.Clear();
        }

        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != '\r')
            {
                list.Add(rune.Value);
            }
        }

        var result = list.ToArray();
        codepointCache[text] = result;
        return result;
    }
}
