/*
 * Turns styled runs into placed pieces and line records in two passes. Run first walks the runs in
 * order: AddWords cuts text into words and stretches of spaces, Place sets each at the pen
 * position _x, and Wrap or EndLine closes a line. Stack then sets the vertical positions, since a
 * line's height is known only once its largest piece is. The pen, line start and break fields
 * describe the one open line, so an instance handles one Run at a time.
 */
namespace Pitchside.Engine.UI;

/// <summary>
/// Lays runs out into lines inside a width: breaks at spaces (a word too long for a line stands alone on it),
/// drops the spaces a wrap leaves at a line's ends, and places every piece of a line on one baseline.
/// Works into reused lists; x is from the line's left end, y from the text's top (y up).
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextPiece> _pieces;
    private readonly List<LineInfo> _lines;
    private ReadOnlyMemory<char> _text;
    private ITextMeasurer _measurer = FixedWidthTextMeasurer.Instance;
    private int _lineStart;
    private float _x;
    /// <summary>
    /// Index of the last space piece on the open line; -1 means there is nowhere to break yet.
    /// </summary>
    private int _breakPiece;
    private bool _afterWrap;
    private bool _allBold;

    /// <summary>
    /// Keeps the caller's own lists; each Run clears and refills them, so read a result before the
    /// next Run.
    /// </summary>
    public TextLayout(List<TextPiece> pieces, List<LineInfo> lines)
    {
        _pieces = pieces;
        _lines = lines;
    }

    /// <summary>Lays the runs out; returns the widest line and the total height.</summary>
    public (float Width, float Height) Run(ReadOnlyMemory<char> text, List<TextRun> runs, float baseSize, float scale,
        bool wrap, float maxWidth, float lineSpacing, ITextMeasurer measurer, bool allBold)
    {
        _text = text;
        _allBold = allBold;
        _measurer = measurer;
        _pieces.Clear();
        _lines.Clear();
        _lineStart = 0;
        _x = 0f;
        _breakPiece = -1;
        _afterWrap = false;
        var lastSize = baseSize * scale;
        foreach (var run in runs)
        {
            var size = (run.size > 0f ? run.size : baseSize) * scale;
            lastSize = size;
            var color = run.color ?? Color.white;
            var hasColor = run.color.HasValue;
            if (run.lineBreak)
            {
                EndLine(_pieces.Count, size);
                // Without this, a wrap earlier in the text would make the spaces that open this
                // new line get dropped.
                _afterWrap = false;
            }
            else if (run.isSprite)
            {
                Place(new TextPiece(run.start, 0, 0f, 0f, size, size, color, hasColor, run.bold, run.sprite, run.spriteTint, 0), false, wrap, maxWidth);
            }
            else
            {
                AddWords(run, size, color, hasColor, wrap, maxWidth);
            }
        }

        // Closes the last line before Stack reads the lines; with no runs there is still one line,
        // of the base size.
        EndLine(_pieces.Count, lastSize);
        return Stack(lineSpacing);
    }

    private void AddWords(TextRun run, float size, Color color, bool hasColor, bool wrap, float maxWidth)
    {
        var i = run.start;
        var end = run.start + run.length;
        while (i < end)
        {
            var text = _text.Span;
            var isSpace = text[i] == ' ';
            var j = i + 1;
            while (j < end && (text[j] == ' ') == isSpace)
            {
                j++;
            }

            if (!(isSpace && _afterWrap && _pieces.Count == _lineStart))
            {
                var bold = run.bold || _allBold;
                var w = _measurer.MeasureWidth(text.Slice(i, j - i), size, bold);
                Place(new TextPiece(i, j - i, 0f, 0f, w, size, color, hasColor, bold, -1, false, 0), isSpace, wrap, maxWidth);
            }

            i = j;
        }
    }

    /// <summary>
    /// Wraps only for a non-space that overflows (an exact fit stays) and only when the line has a
    /// space. At 10 a character and a limit of 50, "aaa bbb" would put "bbb" at 40 to 70, so it
    /// moves down to x 0.
    /// </summary>
    private void Place(TextPiece piece, bool isSpace, bool wrap, float maxWidth)
    {
        if (!isSpace && wrap && _x + piece.width > maxWidth && _breakPiece >= _lineStart && _breakPiece < _pieces.Count)
        {
            Wrap();
        }

        _pieces.Add(piece with { x = _x, line = _lines.Count });
        _x += piece.width;
        if (isSpace)
        {
            _breakPiece = _pieces.Count - 1;
        }
    }

    /// <summary>Ends the line after the last space; the word being built moves down with it.</summary>
    private void Wrap()
    {
        var cut = _breakPiece + 1;
        EndLine(cut, 0f);
        // A word split by tags is several pieces; those already placed after the space shift left
        // together.
        var shift = cut < _pieces.Count ? _pieces[cut].x : 0f;
        for (var p = cut; p < _pieces.Count; p++)
        {
            _pieces[p] = _pieces[p] with { x = _pieces[p].x - shift, line = _lines.Count };
        }

        _x = _pieces.Count > cut ? _pieces[^1].x + _pieces[^1].width : 0f;
        _afterWrap = true;
    }

    /// <summary>
    /// Trailing spaces stay among the line's pieces but not in its width; emptySize gives height to
    /// a line without pieces.
    /// </summary>
    private void EndLine(int cut, float emptySize)
    {
        var maxSize = 0f;
        var width = 0f;
        for (var p = _lineStart; p < cut; p++)
        {
            var piece = _pieces[p];
            maxSize = Math.Max(maxSize, piece.size);
            if (piece.isSprite || !IsSpaces(piece))
            {
                width = piece.x + piece.width;
            }
        }

        _lines.Add(new LineInfo(_lineStart, cut, width, maxSize > 0f ? maxSize : emptySize, 0f, 0f, 0f));
        _lineStart = cut;
        _x = 0f;
        _breakPiece = -1;
    }

    /// <summary>
    /// The first character is enough, because AddWords never mixes spaces and other characters in
    /// one piece.
    /// </summary>
    private bool IsSpaces(TextPiece piece) => piece.length > 0 && _text.Span[piece.start] == ' ';

    /// <summary>
    /// Line spacing adds room above each line but the first: at a natural height of 20 and spacing
    /// 1.5, two lines take 20 + 30 = 50. Tops run down from 0, so the height is -top.
    /// </summary>
    private (float Width, float Height) Stack(float lineSpacing)
    {
        var top = 0f;
        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var natural = _measurer.LineHeight(line.maxSize);
            var height = l == 0 ? natural : natural * lineSpacing;
            var baseline = top - (height - natural) - _measurer.Ascent(line.maxSize);
            _lines[l] = line with { top = top, baseline = baseline, height = height };
            top -= height;
            widest = Math.Max(widest, line.width);
        }

        for (var p = 0; p < _pieces.Count; p++)
        {
            var piece = _pieces[p];
            var ascent = piece.isSprite ? piece.size * 0.85f : _measurer.Ascent(piece.size);
            _pieces[p] = piece with { y = _lines[piece.line].baseline + ascent };
        }

        return (widest, -top);
    }
}
