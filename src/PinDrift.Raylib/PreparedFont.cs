using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// One face at one size with its glyphs drawn and packed into an atlas image, all on the CPU; only
/// the upload of the atlas (<see cref="ToFont"/>) needs the window. The same steps as raylib's own
/// loading of a font file, so the font made is the same.
/// </summary>
internal sealed unsafe class PreparedFont
{
    /// <summary>raylib's padding around each glyph of an atlas made from a font file.</summary>
    private const int GLYPH_PADDING = 4;

    private readonly int size;
    private readonly int glyphCount;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private PreparedFont(int size, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.glyphCount = glyphCount;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>The face of <paramref name="path"/> at <paramref name="size"/>, or null when raylib cannot read it.</summary>
    public static PreparedFont? Prepare(string path, int size, int[] codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GLYPH_PADDING, 0);
        // As raylib does: each glyph's image becomes its part of the atlas (with alpha), for drawing into images.
        for (int i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(atlas, recs[i]);
        }
        return new PreparedFont(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>The font, its atlas uploaded; the font then owns the glyphs. Call on the window's thread, once.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphCount,
            GlyphPadding = GLYPH_PADDING,
            Texture = LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        ReleaseAtlas();
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees what was never made a font.</summary>
    public void Discard()
    {
        ReleaseAtlas();
        if (glyphs != null) UnloadFontData(glyphs, glyphCount);
        if (recs != null) MemFree(recs);
        glyphs = null;
        recs = null;
    }

    private void ReleaseAtlas()
    {
        if (atlas.Data == null) return;
        UnloadImage(atlas);
        atlas = default;
    }
}
