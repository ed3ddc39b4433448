/*
 * Scans a label once and cuts it into runs that point back into the source text by offset. Parse
 * keeps the start of the pending text; at a line break or a tag accepted by TryReadTag it calls
 * Flush to emit that text in the style so far, and only then changes the style. Size and colour
 * live on two stacks and bold in a counter, so each kind closes independently of the others.
 * PlainText is built on Parse and uses the same static stacks, so calls must not overlap.
 */
using System.Globalization;

namespace Pitchside.Engine.UI;

/// <summary>
/// Reads the label markup the game's texts use: <c>&lt;size=N&gt;</c> (pixels, or N%), <c>&lt;color=#RRGGBB&gt;</c>
/// (or #RRGGBBAA), <c>&lt;b&gt;</c>, their closing tags, <c>&lt;sprite=N&gt;</c> and <c>&lt;sprite=N, tint=1&gt;</c>,
/// <c>&lt;br&gt;</c> and line breaks. Anything that is not a well-formed known tag stays as text.
/// </summary>
public static class TextMarkup
{
    // Labels are parsed on the main thread only; the style stacks are reused so a label counting money every second allocates nothing here.
    private static readonly Stack<float> Sizes = new();
    private static readonly Stack<Color> Colors = new();

    /// <summary>Splits <paramref name="text"/> into runs (cleared first); with <paramref name="literal"/> nothing is read as a tag.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool literal, float baseSize, List<TextRun> runs)
    {
        runs.Clear();
        var sizes = Sizes;
        var colors = Colors;
        // A label may leave tags open, so leftovers from the previous call must go or they would
        // style this one.
        sizes.Clear();
        colors.Clear();
        var bold = 0;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush(text, runStart, i, runs, sizes, colors, bold);
                runs.Add(new TextRun(i, 0, Top(sizes), TopColor(colors), bold > 0, -1, false, true));
                i++;
                runStart = i;
                continue;
            }

            // Carriage returns are left out of the runs, so "\r\n" gives one line break and a lone
            // '\r' gives none.
            if (c == '\r')
            {
                Flush(text, runStart, i, runs, sizes, colors, bold);
                i++;
                runStart = i;
                continue;
            }

            var close = c == '<' && !literal ? IndexAfter(text, '>', i + 1) : -1;
            if (close < 0)
            {
                i++;
                continue;
            }

            if (!TryReadTag(text.Slice(i + 1, close - i - 1), out var tag))
            {
                // Steps past the '<' alone, which stays in the pending text, so a tag further in
                // is still found: in "<<b>" the first '<' is text and "<b>" is read next.
                i++;
                continue;
            }

            // The text before the tag keeps the style it was written in.
            Flush(text, runStart, i, runs, sizes, colors, bold);
            switch (tag.Kind)
            {
                case TagKind.Bold:
                    bold++;
                    break;
                case TagKind.EndBold:
                    // Bold tags nest by count; stopping at 0 keeps a stray closing tag from
                    // cancelling a later opening one.
                    bold = Math.Max(0, bold - 1);
                    break;
                case TagKind.Size:
                    // A percentage is of the enclosing size: with a base of 20, "<size=50%>" gives
                    // 10, and another inside it gives 5.
                    var current = sizes.Count > 0 ? sizes.Peek() : baseSize;
                    sizes.Push(tag.Percent ? current * tag.Number / 100f : tag.Number);
                    break;
                case TagKind.EndSize:
                    // A closing tag with nothing open changes no style, yet is still removed from
                    // the text.
                    sizes.TryPop(out _);
                    break;
                case TagKind.Color:
                    colors.Push(tag.Color);
                    break;
                case TagKind.EndColor:
                    colors.TryPop(out _);
                    break;
                case TagKind.Sprite:
                    runs.Add(new TextRun(i, 0, Top(sizes), TopColor(colors), bold > 0, (int)tag.Number, tag.Percent, false));
                    break;
                case TagKind.Break:
                    runs.Add(new TextRun(i, 0, Top(sizes), TopColor(colors), bold > 0, -1, false, true));
                    break;
            }

            i = close + 1;
            runStart = i;
        }

        // Emits what follows the last tag or break, including a '<' that was never closed.
        Flush(text, runStart, text.Length, runs, sizes, colors, bold);
    }

    /// <summary>The text without its tags (line breaks kept), for logic and tests.</summary>
    public static string PlainText(ReadOnlySpan<char> text, bool literal)
    {
        var runs = new List<TextRun>();
        // The base size only affects run sizes, which are not read here, so any value would do.
        Parse(text, literal, 1f, runs);
        var builder = new System.Text.StringBuilder();
        foreach (var run in runs)
        {
            if (run.lineBreak)
            {
                builder.Append('\n');
            }
            else if (!run.isSprite)
            {
                builder.Append(text.Slice(run.start, run.length));
            }
        }

        return builder.ToString();
    }

    /// <summary>
    /// Empty stretches, as between two adjacent tags, add no run. Size 0 and a null colour mean
    /// that no such tag is open, leaving the choice to the layout.
    /// </summary>
    private static void Flush(ReadOnlySpan<char> text, int start, int end, List<TextRun> runs, Stack<float> sizes, Stack<Color> colors, int bold)
    {
        if (end > start && end <= text.Length)
        {
            runs.Add(new TextRun(start, end - start, Top(sizes), TopColor(colors), bold > 0, -1, false, false));
        }
    }

    /// <summary>
    /// A '&lt;' at the very end makes from equal to the length; the slice is then empty and the
    /// result is -1.
    /// </summary>
    private static int IndexAfter(ReadOnlySpan<char> text, char c, int from)
    {
        var at = text[from..].IndexOf(c);
        return at < 0 ? -1 : from + at;
    }

    private static float Top(Stack<float> sizes) => sizes.Count > 0 ? sizes.Peek() : 0f;

    private static Color? TopColor(Stack<Color> colors) => colors.Count > 0 ? colors.Peek() : null;

    /// <summary>
    /// Returns false for anything unknown or malformed, which makes Parse keep it as text. The
    /// emptiness test must come first, because "&lt;&gt;" has no first character to look at.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> raw, out Tag tag)
    {
        tag = default;
        // Tags are written tight ("<b>", "<size=20>"): "a < b > c" is a comparison, not a tag.
        var t = raw;
        if (t.Length == 0 || char.IsWhiteSpace(t[0]) || char.IsWhiteSpace(t[^1]))
        {
            return false;
        }

        var simple = t.Equals("b", StringComparison.OrdinalIgnoreCase) ? TagKind.Bold
            : t.Equals("/b", StringComparison.OrdinalIgnoreCase) ? TagKind.EndBold
            : t.Equals("br", StringComparison.OrdinalIgnoreCase) || t.Equals("br/", StringComparison.OrdinalIgnoreCase) ? TagKind.Break
            : t.Equals("/size", StringComparison.OrdinalIgnoreCase) ? TagKind.EndSize
            : t.Equals("/color", StringComparison.OrdinalIgnoreCase) ? TagKind.EndColor
            : TagKind.None;
        if (simple != TagKind.None)
        {
            tag = new Tag(simple, 0f, false, default);
            return true;
        }

        if (TryValue(t, "size", out var sizeText))
        {
            var percent = sizeText.EndsWith("%");
            var number = percent ? sizeText[..^1] : sizeText;
            // Written as !(size > 0f) so that NaN fails too. Zero is refused because a run's size
            // of 0 means no size tag.
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0f) || float.IsInfinity(size))
            {
                return false;
            }

            tag = new Tag(TagKind.Size, size, percent, default);
            return true;
        }

        if (TryValue(t, "color", out var colorText))
        {
            // Quotes around the value are accepted and removed before the hex is read.
            if (!Color.TryParseHex(colorText.Trim().Trim('"'), out var color))
            {
                return false;
            }

            tag = new Tag(TagKind.Color, 0f, false, color);
            return true;
        }

        if (TrySprite(t, out var sprite, out var tint))
        {
            // A sprite's tint flag rides in Percent.
            tag = new Tag(TagKind.Sprite, sprite, tint, default);
            return true;
        }

        return false;
    }

    /// <summary>Reads "sprite=N", "sprite=N, tint=1" and "sprite=N tint=1".</summary>
    private static bool TrySprite(ReadOnlySpan<char> tag, out int sprite, out bool tint)
    {
        sprite = -1;
        tint = false;
        if (!TryValue(tag, "sprite", out var rest))
        {
            return false;
        }

        var end = 0;
        while (end < rest.Length && char.IsAsciiDigit(rest[end]))
        {
            end++;
        }

        // At least one digit is needed, and a number too large for an int fails here, so the tag
        // stays as text.
        if (end == 0 || !int.TryParse(rest[..end], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            return false;
        }

        // For "3, tint=1" the digits end after "3", and trimming the rest leaves "tint=1"; an
        // empty tail means no tint.
        var tail = rest[end..].TrimStart().TrimStart(',').Trim();
        if (tail.Length > 0)
        {
            if (!TryValue(tail, "tint", out var tintText) || tintText.Trim() is not ("0" or "1"))
            {
                return false;
            }

            tint = tintText.Trim() is "1";
        }

        sprite = index;
        return true;
    }

    /// <summary>
    /// Spaces around '=' are allowed, so "size = 20" gives "20". The name must be followed by '=',
    /// so "sizes=20" is refused, and so is an empty value.
    /// </summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (tag.Length <= name.Length || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var rest = tag[name.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=')
        {
            return false;
        }

        value = rest[1..].Trim();
        return value.Length > 0;
    }

    private enum TagKind
    {
        None,
        Bold,
        EndBold,
        Break,
        Size,
        EndSize,
        Color,
        EndColor,
        Sprite,
    }

    /// <summary>
    /// What Number holds depends on Kind: a size or percentage for Size, the sprite index for
    /// Sprite, otherwise 0.
    /// </summary>
    private readonly record struct Tag(TagKind Kind, float Number, bool Percent, Color Color);
}
