using System.Runtime.InteropServices;

namespace Pitchside.Engine.UI;

/// <summary>
/// A label with inline markup (see <see cref="TextMarkup"/>): parsed once when the text changes and laid out
/// again only when the text, its settings, its rectangle or the font metrics change. <see cref="literal"/> shows
/// the text exactly as given, for names a player typed. Inline sprites come from <see cref="spriteSheet"/>.
/// </summary>
public sealed partial class RichText : Graphic
{
    private static ITextMeasurer _measurer = FixedWidthTextMeasurer.Instance;
    private static int _measurerVersion;

    private readonly List<TextRun> _runs = [];
    private readonly List<TextPiece> _pieces = [];
    private readonly List<LineInfo> _lines = [];
    private readonly TextLayout _layout;
    private string _text = "";

    // A text set from characters (a counter that changes every second) lives in this reused buffer, and the string
    // form is only made when someone asks for it: the label then changes without a new string each time.
    private char[] _chars = [];
    private int _charCount;
    private bool _fromChars;
    private float _fontSize = 40f;
    private bool _autoSize;
    private float _fontSizeMin = 18f;
    private float _fontSizeMax = 72f;
    private TextAlignment _alignment = TextAlignment.Center;
    private bool _wrap = true;
    private bool _literal;
    private bool _bold;
    private float _lineSpacing = 1f;
    private bool _parseDirty = true;
    private bool _layoutDirty = true;
    private Rect _laidOutRect;
    private int _laidOutMeasurer = -1;
    private float _fontSizeUsed;
    private System.Numerics.Vector2 _textSize;

    public RichText()
    {
        _layout = new TextLayout(_pieces, _lines);
    }

    /// <summary>The font metrics every label uses; the desktop sets the real font's.</summary>
    public static ITextMeasurer measurer
    {
        get => _measurer;
        set
        {
            _measurer = value ?? FixedWidthTextMeasurer.Instance;
            _measurerVersion++;
        }
    }

    public string text
    {
        get
        {
            if (_fromChars)
            {
                _text = new string(_chars, 0, _charCount);
                _fromChars = false;
            }

            return _text;
        }

        set
        {
            value ??= "";
            if (_fromChars)
            {
                var same = value.AsSpan().SequenceEqual(Source.Span);
                _text = value;
                _fromChars = false;
                if (same)
                {
                    return;
                }
            }
            else if (ReferenceEquals(value, _text) || value == _text)
            {
                return;
            }

            _text = value;
            _parseDirty = true;
            Changed();
        }
    }

    /// <summary>
    /// The characters the label shows, markup included, without making a string of them: the text, or its
    /// shortened form with an ellipsis when it does not fit (<see cref="isTruncated"/>).
    /// </summary>
    public ReadOnlySpan<char> TextSpan
    {
        get
        {
            EnsureLayout();
            return Shown.Span;
        }
    }

    /// <summary>
    /// Sets the text from characters, copied into the label's own buffer: allocation-free once the buffer has grown
    /// to the longest text, and nothing happens when the characters are the ones already shown.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Source.Span))
        {
            return;
        }

        if (_chars.Length < value.Length)
        {
            _chars = new char[Math.Max(value.Length, Math.Max(16, _chars.Length * 2))];
        }

        value.CopyTo(_chars);
        _charCount = value.Length;
        _fromChars = true;
        _parseDirty = true;
        Changed();
    }

    private ReadOnlyMemory<char> Source => _fromChars ? _chars.AsMemory(0, _charCount) : _text.AsMemory();

    /// <summary>Show the text as typed: no tag is read (names and other player input).</summary>
    public bool literal
    {
        get => _literal;
        set => SetParse(ref _literal, value);
    }

    public float fontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, Math.Max(1f, value));
    }

    /// <summary>
    /// Shrinks or grows the whole text between the minimum and maximum size to fit the rectangle, never below
    /// <see cref="ReadableSize"/>; what does not fit at the smallest size is cut short with an ellipsis.
    /// </summary>
    public bool enableAutoSizing
    {
        get => _autoSize;
        set => SetLayout(ref _autoSize, value);
    }

    public float fontSizeMin
    {
        get => _fontSizeMin;
        set => SetLayout(ref _fontSizeMin, Math.Max(1f, value));
    }

    public float fontSizeMax
    {
        get => _fontSizeMax;
        set => SetLayout(ref _fontSizeMax, Math.Max(1f, value));
    }

    public TextAlignment alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    public bool enableWordWrapping
    {
        get => _wrap;
        set => SetLayout(ref _wrap, value);
    }

    /// <summary>Bold for the whole label (a &lt;b&gt; tag bolds a part).</summary>
    public bool bold
    {
        get => _bold;
        set => SetLayout(ref _bold, value);
    }

    /// <summary>Line distance as a multiple of the font's own.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, Math.Max(0.1f, value));
    }

    /// <summary>Characters shown, counting each sprite as one (-1: all); a speech box types its text out with it.</summary>
    public int maxVisibleCharacters { get; set; } = -1;

    /// <summary>Which icon set inline sprites come from (the money label's sprite 0 is a coin, the gold label's a gold bar).</summary>
    public string spriteSheet { get; set; } = "Icons";

    /// <summary>Outline thickness for text over the world (0: none).</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = new(0.1f, 0.1f, 0.15f);

    /// <summary>Drop shadow offset (zero: none).</summary>
    public System.Numerics.Vector2 shadowOffset { get; set; }

    public Color shadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The size the text is drawn at (the auto size when auto sizing).</summary>
    public float fontSizeUsed
    {
        get
        {
            EnsureLayout();
            return _fontSizeUsed;
        }
    }

    /// <summary>Width and height the laid-out text takes.</summary>
    public System.Numerics.Vector2 textSize
    {
        get
        {
            EnsureLayout();
            return _textSize;
        }
    }

    /// <summary>
    /// Makes room for the layout of a text of up to <paramref name="characterCount"/> characters on
    /// <paramref name="lineCount"/> lines (its pieces, and its shortened form should it not fit), so a label whose
    /// text keeps changing lays out its longest one without growing its buffers mid-game.
    /// </summary>
    public void ReserveLayout(int characterCount, int lineCount = 1)
    {
        // A label that stayed empty has no buffers yet: its first text would make them all.
        _runs.EnsureCapacity(lineCount);
        _pieces.EnsureCapacity(characterCount);
        _lines.EnsureCapacity(lineCount);
        if (_cut.Length < characterCount + 1)
        {
            _cut = new char[characterCount + 1];
        }
    }

    /// <summary>The laid-out pieces in the label's own space, ready to draw.</summary>
    public ReadOnlySpan<TextPiece> pieces
    {
        get
        {
            EnsureLayout();
            return CollectionsMarshal.AsSpan(_pieces);
        }
    }

    public ReadOnlySpan<LineInfo> lines
    {
        get
        {
            EnsureLayout();
            return CollectionsMarshal.AsSpan(_lines);
        }
    }

    /// <summary>Visible characters in total (a sprite counts as one).</summary>
    public int characterCount
    {
        get
        {
            EnsureLayout();
            var count = 0;
            foreach (var piece in _pieces)
            {
                count += piece.isSprite ? 1 : piece.length;
            }

            return count;
        }
    }

    /// <summary>The text without markup.</summary>
    public string GetParsedText() => TextMarkup.PlainText(Source.Span, _literal);

    private void EnsureParsed()
    {
        if (_parseDirty)
        {
            _parseDirty = false;
            TextMarkup.Parse(Source.Span, _literal, _fontSize, _runs);
            _layoutDirty = true;
        }
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        // Text in the world has no rectangle: it is laid out on one line around its position.
        var area = transform is RectTransform rt ? rt.rect : default;
        if (!_layoutDirty && area == _laidOutRect && _laidOutMeasurer == _measurerVersion)
        {
            return;
        }

        _layoutDirty = false;
        _laidOutRect = area;
        _laidOutMeasurer = _measurerVersion;
        RestoreFullText();
        var scale = 1f;
        var size = LayOut(scale, area);
        if (_autoSize)
        {
            size = AutoSize(area, out scale);
        }

        _fontSizeUsed = _fontSize * scale;
        _textSize = new System.Numerics.Vector2(size.Width, size.Height);
        Align(area, size.Height);
        Changed();
    }

    private (float Width, float Height) LayOut(float scale, Rect area) =>
        _layout.Run(Shown, _runs, _fontSize, scale, _wrap && transform is RectTransform, area.width, _lineSpacing, _measurer, _bold);

    /// <summary>
    /// The largest size between the limits at which the text fits, by halving the search range; at the smallest
    /// size that still does not fit, the text is shortened.
    /// </summary>
    private (float Width, float Height) AutoSize(Rect area, out float scale)
    {
        var lo = SmallestScale(area);
        var hi = Math.Max(lo, _fontSizeMax / _fontSize);
        if (Fits(LayOut(hi, area), area))
        {
            scale = hi;
            return LayOut(hi, area);
        }

        if (!Fits(LayOut(lo, area), area))
        {
            scale = lo;
            return Truncate(lo, area);
        }

        for (var i = 0; i < 12; i++)
        {
            var mid = (lo + hi) / 2f;
            if (Fits(LayOut(mid, area), area))
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        scale = lo;
        return LayOut(lo, area);
    }

    private static bool Fits((float Width, float Height) size, Rect area) => size.Width <= area.width + 0.01f && size.Height <= area.height + 0.01f;

    /// <summary>Moves every line to its place in the rectangle for the alignment.</summary>
    private void Align(Rect area, float height)
    {
        var column = (int)_alignment % 3;
        var row = (int)_alignment / 3;
        var top = row switch
        {
            0 => area.yMax,
            1 => area.yMax - ((area.height - height) / 2f),
            _ => area.yMin + height,
        };
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var left = column switch
            {
                0 => area.xMin,
                1 => area.xMin + ((area.width - line.width) / 2f),
                _ => area.xMax - line.width,
            };
            for (var p = line.first; p < line.end; p++)
            {
                var piece = _pieces[p];
                _pieces[p] = piece with { x = left + piece.x, y = top + piece.y };
            }

            _lines[l] = line with { top = top + line.top, baseline = top + line.baseline };
        }
    }

    private void SetParse<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _parseDirty = true;
            Changed();
        }
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _layoutDirty = true;
            _parseDirty = true;
            Changed();
        }
    }
}
