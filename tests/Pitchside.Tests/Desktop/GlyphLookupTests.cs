using Pitchside.Desktop.Text;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The glyph lookup every pixel size of the font shares, made from the characters the game loads.</summary>
[Collection(nameof(GlyphLookupTests))]
public class GlyphLookupTests
{
    [Theory]
    [InlineData('A')]
    [InlineData('?')]
    [InlineData('ç')]
    [InlineData('ğ')]       // beyond the direct table
    [InlineData('₺')]
    [InlineData('…')]
    public void Finds_each_loaded_character_at_the_place_it_was_asked_for(char c)
    {
        var codepoints = GlyphSet.Codepoints;
        var lookup = new GlyphLookup(codepoints);

        Assert.Equal(Array.IndexOf(codepoints, c), lookup.GlyphIndex(c));
        Assert.Equal(codepoints.Length, lookup.GlyphCount);
    }

    [Theory]
    [InlineData(0x4E2D)]    // a character the game never loads
    [InlineData(0x01)]
    [InlineData(-1)]
    public void Shows_a_question_mark_for_a_character_it_lacks(int codepoint)
    {
        var lookup = new GlyphLookup(GlyphSet.Codepoints);

        Assert.Equal(lookup.GlyphIndex('?'), lookup.GlyphIndex(codepoint));
    }
}
