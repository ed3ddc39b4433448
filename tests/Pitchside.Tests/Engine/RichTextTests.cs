using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

public class RichTextTests
{
    public RichTextTests() => Runtime.Reset();

    /// <summary>Each run as text: plain "abc", "[s20]abc" for a size, "{#RRGGBB}" for a colour, "(sprite 0 tint)" and "/" for a break.</summary>
    private static string Describe(string source, bool literal = false)
    {
        var runs = new List<TextRun>();
        // The 40 is the base size for relative tags, so <size=50%> comes out as 20.
        TextMarkup.Parse(source, literal, 40f, runs);
        // Breaks and sprites are handled before text, because only text runs are cut out of the
        // source by start and length. A size of 0 or a null colour means that no tag set one, and
        // the shift by 8 drops the alpha byte so that RRGGBB remains.
        return string.Join("|", runs.Select(r =>
            r.lineBreak ? "/"
            : r.isSprite ? $"(sprite {r.sprite}{(r.spriteTint ? " tint" : "")})"
            : (r.size > 0 ? $"[s{r.size}]" : "") + (r.color is { } c ? $"{{#{c.ToRgba32() >> 8:X6}}}" : "") + (r.bold ? "*" : "") + source.Substring(r.start, r.length)));
    }

    /// <summary>
    /// Each row gives a source and the description of its runs. A newline and &lt;br&gt; both
    /// become a break, and a closing tag returns to the settings outside it.
    /// </summary>
    [Theory]
    [InlineData("{0} <sprite=0>", "{0} |(sprite 0)")]
    [InlineData("+12 <sprite=0, tint=1>", "+12 |(sprite 0 tint)")]
    [InlineData("<sprite=3 tint=0>x", "(sprite 3)|x")]
    [InlineData("<size=20>LEVEL\n</size>50", "[s20]LEVEL|/|50")]
    [InlineData("<size=28><color=#D16CEA>earnings:</color></size><sprite=0>5/s", "[s28]{#D16CEA}earnings:|(sprite 0)|5/s")]
    [InlineData("<size=50%>half</size>", "[s20]half")]
    [InlineData("a<b>bold</b>b", "a|*bold|b")]
    [InlineData("one<br>two", "one|/|two")]
    // Anything that is not a well-formed known tag stays as text.
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<color=#GGHHII>x", "<color=#GGHHII>x")]
    [InlineData("<sprite=-1>", "<sprite=-1>")]
    [InlineData("<sprite=0, tint=7>", "<sprite=0, tint=7>")]
    [InlineData("<blink>x", "<blink>x")]
    [InlineData("unclosed <size=20", "unclosed <size=20")]
    public void Markup_is_read_into_runs(string source, string expected) => Assert.Equal(expected, Describe(source));

    [Fact]
    public void Literal_text_shows_every_tag_as_typed()
    {
        Assert.Equal("<b>Bob</b> <sprite=0>", Describe("<b>Bob</b> <sprite=0>", literal: true));
        var canvas = Canvas.Create("C", 0);
        var label = new GameObject("Name", canvas.transform).AddComponent<RichText>();
        label.literal = true;
        label.text = "<color=#FF0000>Evil</color>";
        Assert.Equal("<color=#FF0000>Evil</color>", label.GetParsedText());
        // The tag has to appear as letters and also have no effect, so no piece may carry a
        // colour.
        Assert.DoesNotContain(label.pieces.ToArray(), p => p.hasColor);
    }

    [Fact]
    public void Words_wrap_at_spaces_and_lines_align_in_the_rect()
    {
        // Fixed-width metrics: 20 px per character at size 40, lines 48 px apart.
        var canvas = Canvas.Create("C", 0);
        var label = new GameObject("L", canvas.transform).AddComponent<RichText>();
        ((RectTransform)label.transform).sizeDelta = new Vector2(200, 200);
        label.alignment = TextAlignment.TopLeft;
        label.text = "aaaa bbbb cccccccccccc d";

        var lines = label.lines.ToArray();
        Assert.Equal(3, lines.Length);
        var pieces = label.pieces.ToArray();
        // The index end is exclusive, and the pieces of a line include the space at which it was
        // wrapped.
        string LineText(LineInfo l) => string.Concat(pieces[l.first..l.end].Select(p => label.text.Substring(p.start, p.length)));
        // The twelve letters need 240 px and do not fit in 200, but a word without a space is not
        // split, so it overflows on a line of its own.
        Assert.Equal(["aaaa bbbb ", "cccccccccccc ", "d"], lines.Select(LineText));
        // Nine characters of 20 px: the trailing space belongs to the line but does not count in
        // its width.
        Assert.Equal(180f, lines[0].width);
        // Top left of a 200 × 200 rect centred on its pivot: the first piece starts at (-100, 100).
        Assert.Equal((-100f, 100f), (pieces[0].x, pieces[0].y));

        label.alignment = TextAlignment.Center;
        var centred = label.lines.ToArray();
        // Without the trailing space the line is 180 px wide, so it starts 90 px left of the
        // middle.
        Assert.Equal(-90f, label.pieces[0].x);
        // Three lines of 48 px centred in 200 px: the block's top is 72 px above the middle.
        Assert.Equal(72f, centred[0].top);
    }

    [Fact]
    public void Auto_size_shrinks_to_fit_within_its_limits_and_rect_changes_relayout()
    {
        var label = FittedLabel(new Vector2(300, 60), max: 50, "1234567890");

        // Ten characters at 0.5 × size must fit 300 px: size 50 would need 250 px wide but 60 px high, so height decides.
        Assert.InRange(label.fontSizeUsed, 49.9f, 50f);
        ((RectTransform)label.transform).sizeDelta = new Vector2(160, 60);
        // Now the width decides: 160 px / (10 × 0.5) = 32. The ranges leave room for a size that
        // is found only approximately.
        Assert.InRange(label.fontSizeUsed, 31.9f, 32.01f);
        Assert.False(label.isTruncated);
        Assert.Equal("1234567890", label.TextSpan.ToString());
    }

    // Headless metrics: a character is half its size wide, so at the readable 28 px one takes 14 px.
    [Theory]
    [InlineData("Campo Esperanca Atletico", 200, false, "Campo Esperan…")]                  // 14 × 14 px = 196 px
    [InlineData("Campo Esperanca Atletico", 126, false, "Campo Es…")]                       // 9 × 14 px = 126 px: eight characters and the ellipsis
    [InlineData("Campo Esperanca Atletico", 400, false, "Campo Esperanca Atletico")]        // fits at 33 px: shrinks, no cut
    [InlineData("<color=#FF0000>Red Star</color> Belgrade", 112, false, "<color=#FF0000>Red Sta…")] // never half a tag
    [InlineData("<color=#FF0000>Red Star</color> Belgrade", 112, true, "<color=…")]          // typed text: tags are letters
    public void A_text_too_long_at_the_readable_size_is_cut_with_an_ellipsis(string text, float width, bool literal, string shown)
    {
        var label = FittedLabel(new Vector2(width, 60), max: 40, text);
        // Set after the text, so the label has to read the same characters again under the other
        // rule.
        label.literal = literal;

        // TextSpan holds what is shown, including the ellipsis, while text keeps the full source,
        // as the last assert checks.
        Assert.Equal(shown, label.TextSpan.ToString());
        Assert.Equal(shown != text, label.isTruncated);
        Assert.True(label.fontSizeUsed >= RichText.ReadableSize);
        Assert.True(label.textSize.X <= width);
        Assert.Equal(text, label.text);
    }

    [Fact]
    public void A_box_too_low_for_a_readable_line_shrinks_to_its_height_before_cutting()
    {
        // 30 px high: a 28 px line needs 33.6, so the text takes the 25 px its height allows, 12.5 px a character.
        var label = FittedLabel(new Vector2(200, 30), max: 40, "Campo Esperanca Atletico");

        // Showing all 24 characters would need 200 / (24 × 0.5), about 16.7 px. That is above the
        // minimum of 10, yet the label cuts the text and does not shrink that far.
        Assert.InRange(label.fontSizeUsed, 24.9f, 25.01f);
        Assert.Equal("Campo Esperanca…", label.TextSpan.ToString());          // 16 × 12.5 px = 200 px
    }

    [Fact]
    public void A_label_smaller_than_the_readable_size_keeps_its_size_and_a_longer_text_shows_whole_again()
    {
        var label = FittedLabel(new Vector2(120, 60), max: 24, "Northgate Print & Copy");
        label.fontSizeMin = 10;

        // The maximum of 24 is already below the readable size, so the label does not shrink at
        // all. At 12 px a character, 120 px hold nine letters and the ellipsis.
        Assert.Equal(24f, label.fontSizeUsed);
        Assert.Equal("Northgate…", label.TextSpan.ToString());

        ((RectTransform)label.transform).sizeDelta = new Vector2(600, 60);
        // The cut is worked out again from the full text: 22 characters × 12 px = 264 px now fit
        // in 600.
        Assert.Equal("Northgate Print & Copy", label.TextSpan.ToString());
        Assert.False(label.isTruncated);
    }

    /// <summary>
    /// Makes a one-line label that may pick its size between 10 and max. Wrapping is off, so a long
    /// text has to shrink or be cut and cannot move to a second line.
    /// </summary>
    private static RichText FittedLabel(Vector2 size, float max, string text)
    {
        var canvas = Canvas.Create("C", 0);
        var label = new GameObject("L", canvas.transform).AddComponent<RichText>();
        ((RectTransform)label.transform).sizeDelta = size;
        label.enableWordWrapping = false;
        label.enableAutoSizing = true;
        label.fontSize = max;
        label.fontSizeMin = 10;
        label.fontSizeMax = max;
        label.text = text;
        return label;
    }

    [Fact]
    public void Mixed_sizes_share_a_baseline_and_sprites_count_as_one_character()
    {
        var canvas = Canvas.Create("C", 0);
        var label = new GameObject("L", canvas.transform).AddComponent<RichText>();
        ((RectTransform)label.transform).sizeDelta = new Vector2(1000, 200);
        label.text = "<size=20>LVL</size> 12 <sprite=0>";
        var p = label.pieces.ToArray();
        var small = p[0];
        var big = p.First(x => x.length > 0 && label.text.Substring(x.start, x.length) == "12");
        // A piece's y is its top edge with y pointing up, so subtracting the ascent of 0.9 × size
        // gives the baseline, which must match for sizes 20 and 40.
        Assert.Equal(small.y - (20 * 0.9f), big.y - (40 * 0.9f), 3);
        // LVL, a space, 12, a space and the sprite make 8; the size tags count for nothing.
        Assert.Equal(3 + 1 + 2 + 1 + 1, label.characterCount);
    }

    [Fact]
    public void Layout_is_cached_until_text_settings_rect_or_metrics_change()
    {
        var counting = new CountingMeasurer();
        RichText.measurer = counting;
        try
        {
            var canvas = Canvas.Create("C", 0);
            var label = new GameObject("L", canvas.transform).AddComponent<RichText>();
            label.text = "Money <sprite=0> 12";
            // Reading the property is what triggers the layout, so the counter means nothing
            // before this.
            _ = label.pieces;
            var afterFirst = counting.calls;
            Assert.True(afterFirst > 0);

            _ = label.pieces;
            // A colour does not move any glyph, so the cached layout has to survive it without a
            // new measurement.
            label.color = Color.red;
            _ = label.pieces;
            Assert.Equal(afterFirst, counting.calls);

            ((RectTransform)label.transform).sizeDelta = new Vector2(300, 50);
            _ = label.pieces;
            Assert.True(counting.calls > afterFirst);
            var afterResize = counting.calls;
            label.text = "Money <sprite=0> 13";
            _ = label.pieces;
            Assert.True(counting.calls > afterResize);
        }
        finally
        {
            // The measurer is shared by all labels, so it is put back even when an assert fails.
            RichText.measurer = FixedWidthTextMeasurer.Instance;
        }
    }

    [Fact]
    public void Text_set_from_characters_lays_out_like_a_string_and_only_changes_when_the_characters_do()
    {
        var counting = new CountingMeasurer();
        RichText.measurer = counting;
        try
        {
            var canvas = Canvas.Create("C", 0);
            var label = new GameObject("L", canvas.transform).AddComponent<RichText>();
            var twin = new GameObject("T", canvas.transform).AddComponent<RichText>();
            label.SetText("<sprite=0> 12.5K".AsSpan());
            twin.text = "<sprite=0> 12.5K";

            Assert.Equal(twin.pieces.Length, label.pieces.Length);
            Assert.Equal(" 12.5K", label.GetParsedText());
            // Taken after both labels were laid out, so a later rise can only come from a needless
            // new layout.
            var laidOut = counting.calls;
            // Equal characters must not discard the layout, whether they arrive as a span or as a
            // string.
            label.SetText("<sprite=0> 12.5K".AsSpan());
            label.text = "<sprite=0> 12.5K";
            _ = label.pieces;
            Assert.Equal(laidOut, counting.calls);

            label.SetText("<sprite=0> 12.75K".AsSpan());
            Assert.Equal(" 12.75K", label.GetParsedText());
            Assert.Equal("<sprite=0> 12.75K", label.text);
            label.text = "9";
            // A shorter text after a longer one must leave none of the old characters behind.
            Assert.Equal("9", label.TextSpan.ToString());
            Assert.Equal(1, label.pieces.Length);
        }
        finally
        {
            RichText.measurer = FixedWidthTextMeasurer.Instance;
        }
    }

    /// <summary>
    /// Gives the same widths as the fixed-width measurer and counts the requests, which shows
    /// whether a layout was redone. Line height and ascent are not counted, so the tests compare
    /// width measurements only.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int calls;

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            calls++;
            return FixedWidthTextMeasurer.Instance.MeasureWidth(text, fontSize, bold);
        }

        public float LineHeight(float fontSize) => fontSize * 1.2f;

        public float Ascent(float fontSize) => fontSize * 0.9f;
    }
}
