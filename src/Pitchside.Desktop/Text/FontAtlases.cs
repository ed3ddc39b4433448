using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// The game's font rasterised at every loaded size, with each atlas's smaller copies for drawing text scaled
/// down, all made on worker threads. None of this needs the window, so it runs while the window opens; only the
/// upload of the finished atlases (<see cref="FontLibrary.Load(FontAtlases)"/>) waits for it.
/// </summary>
internal sealed unsafe class FontAtlases
{
    // raylib pads each glyph in its atlas by this much, so filtered edges never bleed into a neighbour.
    private const int GlyphPadding = 4;

    private readonly Task<FontBytes> _file;
    private readonly Task<Prepared?>[] _sizes;

    private FontAtlases(string fontFile, Task<FontBytes> file, Task<Prepared?>[] sizes)
    {
        FontFile = fontFile;
        _file = file;
        _sizes = sizes;
    }

    public string FontFile { get; }

    /// <summary>Starts rasterising <paramref name="fontFile"/> at each of <paramref name="sizes"/>.</summary>
    public static FontAtlases Prepare(string fontFile, IReadOnlyList<int> sizes)
    {
        var file = Task.Run(() => Read(fontFile));
        var prepared = sizes.Select(size => file.ContinueWith(read => read.Result.Data is { } data ? Rasterise(data, size) : null, TaskScheduler.Default)).ToArray();
        return new FontAtlases(fontFile, file, prepared);
    }

    /// <summary>False when the font file is missing.</summary>
    public bool FileExists => File.Exists(FontFile);

    /// <summary>Why the file that exists cannot be used ("could not be read (…)", "is damaged (…)"); null when it can.</summary>
    public string? Problem => _file.GetAwaiter().GetResult().Problem;

    private static FontBytes Read(string fontFile)
    {
        if (!File.Exists(fontFile))
        {
            return new FontBytes(null, null);
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(fontFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FontBytes(null, $"could not be read ({e.Message})");
        }

        // raylib's reader trusts the file's offsets: a damaged font would crash it, so it only gets one that checks out.
        return FontFileCheck.Fault(data) is { } fault ? new FontBytes(null, $"is damaged ({fault})") : new FontBytes(data, null);
    }

    /// <summary>The font of the size at <paramref name="index"/>, uploaded now; false when the file could not be read.</summary>
    public bool TryUpload(int index, out Font font)
    {
        font = default;
        if (_sizes[index].GetAwaiter().GetResult() is not { } prepared)
        {
            return false;
        }

        font = new Font
        {
            BaseSize = prepared.Size,
            GlyphCount = prepared.GlyphCount,
            GlyphPadding = GlyphPadding,
            Glyphs = prepared.Glyphs,
            Recs = prepared.Recs,
            Texture = Raylib.LoadTextureFromImage(prepared.Atlas),
        };
        Raylib.UnloadImage(prepared.Atlas);
        return true;
    }

    /// <summary>What raylib's own font loading makes, up to the upload, and the atlas's mipmaps.</summary>
    private static Prepared? Rasterise(byte[] data, int size)
    {
        var codepoints = GlyphSet.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Data == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }

        // Glyph pictures in the atlas's two-channel form, as raylib keeps them for drawing text into images.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        return new Prepared(size, codepoints.Length, glyphs, recs, AtlasMipmaps.WithMipmaps(atlas));
    }

    private sealed record FontBytes(byte[]? Data, string? Problem);

    private sealed class Prepared(int size, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public int Size { get; } = size;

        public int GlyphCount { get; } = glyphCount;

        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Atlas { get; } = atlas;
    }
}
