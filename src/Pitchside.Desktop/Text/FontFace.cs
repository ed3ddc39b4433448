using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// One loaded size of the game's font with a direct glyph lookup, so measuring and drawing a character
/// never searches the glyph list or allocates.
/// </summary>
internal sealed unsafe class FontFace
{
    private GlyphLookup _lookup;

    public FontFace(Font font)
        : this(font, GlyphLookup.Of(font))
    {
    }

    /// <summary>A face drawing from <paramref name="font"/>, whose glyphs <paramref name="lookup"/> numbers.</summary>
    public FontFace(Font font, GlyphLookup lookup)
    {
        Font = font;
        _lookup = lookup;
    }

    public Font Font { get; private set; }

    /// <summary>
    /// The font file cut at <paramref name="size"/> pixels with every glyph the game needs, for drawing one texel to
    /// one pixel (no smaller copies, which are the slow part of loading); false when raylib could not read it.
    /// </summary>
    public static bool TryLoadFont(string fontFile, int size, out Font font)
    {
        var codepoints = GlyphSet.Codepoints;
        font = Raylib.LoadFontEx(fontFile, size, codepoints, codepoints.Length);

        // raylib answers an unreadable file with its own default font (texture of the default font, few glyphs).
        if (font.Texture.Id == 0 || font.GlyphCount < codepoints.Length / 2 || font.BaseSize != size)
        {
            return false;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return true;
    }

    /// <summary>Draws from another loaded font from now on (a size loaded again into a face kept for it); the lookup stays.</summary>
    public void Replace(Font font, GlyphLookup lookup)
    {
        Font = font;
        _lookup = lookup;
    }

    /// <summary>
    /// Distance from the top of a drawn line to the baseline as a share of the size: raylib places each glyph
    /// from the line's top, and a capital H stands on the baseline.
    /// </summary>
    public float AscentRatio
    {
        get
        {
            var h = GlyphIndex('H');
            var glyph = Font.Glyphs[h];
            return Font.BaseSize == 0 ? 0.8f : (glyph.OffsetY + Font.Recs[h].Height) / Font.BaseSize;
        }
    }

    public float BaseSize => Font.BaseSize;

    /// <summary>The glyph index drawn for a character; characters the font lacks show as "?".</summary>
    public int GlyphIndex(int codepoint) => _lookup.GlyphIndex(codepoint);

    /// <summary>Horizontal advance of a character at the face's own size, read from the loaded font itself.</summary>
    public float Advance(int codepoint)
    {
        var i = GlyphIndex(codepoint);
        var advance = Font.Glyphs[i].AdvanceX;
        return advance != 0 ? advance : Font.Recs[i].Width;
    }
}
