using Raylib_cs;

namespace Vantorel.Desktop.Drawing;

/// <summary>A font's glyphs rasterised into one atlas image in memory, ready to become a raylib font once the window is open.</summary>
/// <remarks>
/// Rasterising needs no graphics context, so it runs on a worker thread while the window opens; only the upload of the
/// atlas and its smaller copies for distant text waits for the window. Until <see cref="ToFont"/> it owns the glyph data; afterwards the font does.
/// </remarks>
public sealed unsafe class FontAtlas
{
    // The space raylib leaves around each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int size;
    private Image atlas;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        this.atlas = atlas;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType file at <paramref name="path"/> at <paramref name="size"/> pixels; none when the file cannot be read.</summary>
    public static FontAtlas? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);

            // Made here rather than by the graphics driver: software OpenGL takes longer for them than the whole atlas.
            Raylib.ImageMipmaps(ref atlas);
            return new FontAtlas(glyphs, recs, codepoints.Length, size, atlas);
        }
    }

    /// <summary>How far <paramref name="codepoint"/> moves the pen at the atlas's size, in pixels; 0 for a character the atlas does not hold.</summary>
    /// <remarks>Reads the glyph data, so ask before <see cref="ToFont"/> hands it to the font.</remarks>
    public int Advance(int codepoint)
    {
        for (var i = 0; i < count; i++)
        {
            if (glyphs[i].Value == codepoint)
            {
                return glyphs[i].AdvanceX;
            }
        }

        return 0;
    }

    /// <summary>Uploads the atlas and gives the font, which from then on owns the glyphs; call once, with the window open.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        return font;
    }
}
