namespace Pitchside.Desktop.Text;

/// <summary>
/// Which glyph of a loaded font draws each character. Every size of one font file loaded with the same
/// characters numbers its glyphs alike, so the sizes of a file share one lookup.
/// </summary>
internal sealed unsafe class GlyphLookup
{
    private const int DirectRange = 0x0250;
    private readonly int[] _direct = new int[DirectRange];
    private readonly Dictionary<int, int> _other = [];

    /// <summary>The lookup of a font whose glyph i draws <paramref name="codepoints"/>[i], as raylib loads the characters asked for.</summary>
    public GlyphLookup(ReadOnlySpan<int> codepoints)
    {
        Array.Fill(_direct, -1);
        GlyphCount = codepoints.Length;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var value = codepoints[i];
            if (value is >= 0 and < DirectRange)
            {
                _direct[value] = i;
            }
            else
            {
                _other[value] = i;
            }

            if (value == '?')
            {
                QuestionMark = i;
            }
        }
    }

    /// <summary>The lookup of a loaded font, from its own glyphs.</summary>
    public static GlyphLookup Of(Raylib_cs.Font font)
    {
        var values = new int[font.GlyphCount];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = font.Glyphs[i].Value;
        }

        return new GlyphLookup(values);
    }

    /// <summary>The glyphs of the font the lookup was made from.</summary>
    public int GlyphCount { get; }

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

    /// <summary>True when <paramref name="font"/> numbers its glyphs as the font this lookup was made from.</summary>
    public bool Fits(Raylib_cs.Font font)
    {
        if (font.GlyphCount != GlyphCount)
        {
            return false;
        }

        for (var i = 0; i < font.GlyphCount; i++)
        {
            if (GlyphIndex(font.Glyphs[i].Value) != i)
            {
                return false;
            }
        }

        return true;
    }
}
