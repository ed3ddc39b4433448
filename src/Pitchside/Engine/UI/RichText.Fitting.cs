namespace Pitchside.Engine.UI;

/// <content>
/// Fitting a text that is too long: auto sizing stops at a size a player can still read, and the rest of the text
/// gives way to an ellipsis ("Campo Esperanca Atl…") instead of shrinking to a smudge.
/// </content>
public sealed partial class RichText
{
    /// <summary>
    /// The smallest size auto sizing shrinks to, in canvas pixels: the window shows the canvas at half size, so
    /// smaller text is unreadable at the default window. A label whose largest size is smaller keeps that size.
    /// </summary>
    public const float ReadableSize = 28f;

    private const char Ellipsis = '\u2026';

    private char[] _cut = [];
    private int _cutLength;
    private bool _truncated;

    /// <summary>Whether the label shows its text cut short with an ellipsis because it did not fit.</summary>
    public bool isTruncated
    {
        get
        {
            EnsureLayout();
            return _truncated;
        }
    }

    private ReadOnlyMemory<char> Shown => _truncated ? _cut.AsMemory(0, _cutLength) : Source;

    // The readable size, unless the label's box is too low for a line of it: then the size its height allows (never
    // below the label's own minimum), so a slim box still shows letters and not a lone ellipsis.
    private float SmallestScale(Rect area)
    {
        var readable = Math.Min(Math.Max(_fontSizeMin, ReadableSize), _fontSizeMax);
        var lineHeight = _measurer.LineHeight(_fontSize);
        var heightAllows = area.height > 0f && lineHeight > 0f ? _fontSize * area.height / lineHeight : readable;
        return Math.Min(readable, Math.Max(heightAllows, _fontSizeMin)) / _fontSize;
    }

    // A layout after a cut starts from the whole text again: the runs parsed last are the shortened text's.
    private void RestoreFullText()
    {
        if (_truncated)
        {
            _truncated = false;
            TextMarkup.Parse(Source.Span, _literal, _fontSize, _runs);
        }
    }

    /// <summary>The longest start of the text that fits with an ellipsis after it, found by halving.</summary>
    private (float Width, float Height) Truncate(float scale, Rect area)
    {
        var length = Source.Length;
        if (_cut.Length < length + 1)
        {
            _cut = new char[length + 1];
        }

        // The invariant: keeping `fits` characters fits (none always counts as fitting), keeping `fails` does not.
        var fits = 0;
        var fails = length;
        while (fails - fits > 1)
        {
            var mid = (fits + fails) / 2;
            if (Fits(CutAt(mid, scale, area), area))
            {
                fits = mid;
            }
            else
            {
                fails = mid;
            }
        }

        return CutAt(fits, scale, area);
    }

    private (float Width, float Height) CutAt(int keep, float scale, Rect area)
    {
        var source = Source.Span;
        var kept = source[..SafeCut(source, keep)].TrimEnd();
        kept.CopyTo(_cut);
        _cut[kept.Length] = Ellipsis;
        _cutLength = kept.Length + 1;
        _truncated = true;
        TextMarkup.Parse(_cut.AsSpan(0, _cutLength), _literal, _fontSize, _runs);
        return LayOut(scale, area);
    }

    // Never inside a tag (half a tag would show as letters) nor between the halves of a surrogate pair.
    private int SafeCut(ReadOnlySpan<char> source, int keep)
    {
        if (!_literal)
        {
            var open = source[..keep].LastIndexOf('<');
            if (open >= 0 && source[open..keep].IndexOf('>') < 0)
            {
                keep = open;
            }
        }

        return keep > 0 && char.IsHighSurrogate(source[keep - 1]) ? keep - 1 : keep;
    }
}
