using System.Diagnostics;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// The font cut at exact pixel sizes, for text drawn on a canvas smaller or larger than its layout: a 40-unit
/// label in a half-size window is drawn from a 20-pixel font one texel to one pixel, as sharp as the window allows.
/// A size is loaded once text has asked for it a few frames running (a size that only passes by in a tween is not
/// worth loading), a few at a time between frames, and unloaded when nothing has asked for it for a while.
/// A size's face is made with the cache and only takes its font when loaded, so loading a size in the middle of play
/// allocates nothing managed (the sizes share the one glyph lookup of the characters the game loads).
/// </summary>
internal sealed class PixelFaceCache : IDisposable
{
    public const int SmallestSize = 8;
    public const int LargestSize = 200;

    private const int SteadyFrames = 3;
    private const int IdleFrames = 1800;
    private const double LoadBudgetMilliseconds = 4.0;

    private readonly string _fontFile;
    private readonly GlyphLookup _lookup = new(GlyphSet.Codepoints);
    private readonly FontFace[] _faces = new FontFace[LargestSize + 1];
    private readonly bool[] _loaded = new bool[LargestSize + 1];
    private readonly int[] _lastAsked = new int[LargestSize + 1];
    private readonly int[] _streak = new int[LargestSize + 1];
    private readonly bool[] _queued = new bool[LargestSize + 1];
    private readonly Queue<int> _toLoad = new(LargestSize + 1);
    private int _frame = 1;
    private bool _failed;

    public PixelFaceCache(string fontFile)
    {
        _fontFile = fontFile;
        for (var size = SmallestSize; size <= LargestSize; size++)
        {
            _faces[size] = new FontFace(default, _lookup);
        }
    }

    /// <summary>The face cut at <paramref name="pixelSize"/> pixels, or null while it is not loaded (asking counts towards loading it).</summary>
    public FontFace? TryGet(int pixelSize)
    {
        if (pixelSize is < SmallestSize or > LargestSize)
        {
            return null;
        }

        if (_lastAsked[pixelSize] != _frame)
        {
            _streak[pixelSize] = _lastAsked[pixelSize] == _frame - 1 ? _streak[pixelSize] + 1 : 1;
            _lastAsked[pixelSize] = _frame;
        }

        var loaded = _loaded[pixelSize];
        if (!loaded && !_failed && !_queued[pixelSize] && _streak[pixelSize] >= SteadyFrames)
        {
            _queued[pixelSize] = true;
            _toLoad.Enqueue(pixelSize);
        }

        return loaded ? _faces[pixelSize] : null;
    }

    /// <summary>Between two frames (never while drawing): loads asked-for sizes within a small time budget, drops one long unused size.</summary>
    public void BetweenFrames()
    {
        var start = Stopwatch.GetTimestamp();
        while (_toLoad.Count > 0 && !_failed)
        {
            var size = _toLoad.Dequeue();
            _queued[size] = false;
            Load(size);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= LoadBudgetMilliseconds)
            {
                break;
            }
        }

        for (var size = SmallestSize; size <= LargestSize; size++)
        {
            if (_loaded[size] && _frame - _lastAsked[size] > IdleFrames)
            {
                Raylib.UnloadFont(_faces[size].Font);
                _loaded[size] = false;
                break;
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        for (var size = 0; size < _faces.Length; size++)
        {
            if (_loaded[size])
            {
                Raylib.UnloadFont(_faces[size].Font);
                _loaded[size] = false;
            }
        }
    }

    private void Load(int size)
    {
        // At small sizes raylib warns of every accented capital taller than the size, which is only to be expected.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var loaded = FontFace.TryLoadFont(_fontFile, size, out var font);
        Raylib.SetTraceLogLevel(Window.GameWindow.RaylibLogLevel);
        if (!loaded)
        {
            // Text goes on from the layout sizes; the warning is worth one line, not one a size.
            _failed = true;
            GameLog.Warning($"Font \"{_fontFile}\" could not be cut at {size} px; text is scaled from the layout sizes.");
            return;
        }

        // raylib numbers the glyphs in the order the characters were asked for; a font that does not gets a lookup of its own.
        _faces[size].Replace(font, _lookup.Fits(font) ? _lookup : GlyphLookup.Of(font));
        _loaded[size] = true;
    }
}
