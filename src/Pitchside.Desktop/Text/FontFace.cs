using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// One loaded size of the game's font with a direct glyph lookup, so measuring and drawing a character
/// never searches the glyph list or allocates.
/// </summary>
internal sealed unsafe class FontFace
{
    private const int DirectRange = 0x0250;
    private readonly int[] _direct = new int[DirectRange];
    private readonly Dictionary<int, int> _other = [];
    private readonly float[] _advance;

    public FontFace(Font font)
    {
        Font = font;
        Array.Fill(_direct, -1);
        _advance = new float[font.GlyphCount];
        QuestionMark = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            _advance[i] = advance;
            if (glyph.Value is >= 0 and < DirectRange)
            {
                _direct[glyph.Value] = i;
            }
            else
            {
                _other[glyph.Value] = i;
            }

            if (glyph.Value == '?')
            {
                QuestionMark = i;
            }
        }
    }

    public Font Font { get; }

    /// <summary>
    /// The font file cut at <paramref name="size"/> pixels with every glyph the game needs, for drawing one texel to
    /// one pixel (no smaller copies, which are the slow part of loading), or null when raylib could not read it.
    /// </summary>
    public static FontFace? TryLoad(string fontFile, int size)
    {
        var codepoints = GlyphSet.Codepoints;
        var font = Raylib.LoadFontEx(fontFile, size, codepoints, codepoints.Length);

        // raylib answers an unreadable file with its own default font (texture of the default font, few glyphs).
        if (font.Texture.Id == 0 || font.GlyphCount < codepoints.Length / 2 || font.BaseSize != size)
        {
            return null;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font);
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

    private int QuestionMark { get; }

    /// <summary>The glyph index drawn for a character; characters the font lacks show as "?".</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint is >= 0 and < DirectRange)
        {
            var i = _direct[codepoint];
            return i >= 0 ? i : QuestionMark;
        }

        return _other.TryGetValue(codepoint, out var j) ? j : QuestionMark;
    }

    /// <summary>Horizontal advance of a character at the face's own size.</summary>
    public float Advance(int codepoint) => _advance[GlyphIndex(codepoint)];
}
