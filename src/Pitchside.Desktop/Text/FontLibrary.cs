using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// The game's font at the sizes screens use (small 30, body 40, title 64 and big numbers on the 1080 x 1920
/// canvas). Text is laid out with the metrics of these sizes whatever the window, so a label wraps and fits the
/// same at every size; on the full-size canvas it is drawn from the smallest of them at least as large as asked,
/// scaled down, so type stays crisp. On a canvas of another size it is drawn from the font cut at the pixels it
/// covers (<see cref="PixelFaceCache"/>). A missing or unreadable font file falls back to raylib's built-in font,
/// with a log line.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontResource = "Fonts/Comfortaa-Bold.ttf";
    private static readonly int[] LoadSizes = [32, 44, 68, 104];
    private readonly FontFace[] _faces;
    private readonly bool _owned;
    private readonly PixelFaceCache? _pixelFaces;

    private FontLibrary(FontFace[] faces, bool owned, bool isFallback, string? fontFile = null)
    {
        _faces = faces;
        _owned = owned;
        IsFallback = isFallback;
        _pixelFaces = fontFile == null ? null : new PixelFaceCache(fontFile);
    }

    /// <summary>True when the built-in font stands in for the game's own.</summary>
    public bool IsFallback { get; }

    /// <summary>Height of capitals above the baseline, and the line's top to the baseline, as a share of the size.</summary>
    public float AscentRatio => _faces[^1].AscentRatio;

    /// <summary>Starts rasterising the game's font (or <paramref name="fontFile"/>) on worker threads; needs no window.</summary>
    public static FontAtlases Prepare(string? fontFile = null) =>
        FontAtlases.Prepare(fontFile ?? Path.Combine(AppPaths.AssetsRoot, FontResource), LoadSizes);

    /// <summary>Uploads the prepared sizes, waiting for any still being made; needs the open window.</summary>
    public static FontLibrary Load(FontAtlases prepared)
    {
        if (!prepared.FileExists)
        {
            return Fallback($"Font \"{prepared.FontFile}\" is missing; using the built-in font.");
        }

        if (prepared.Problem is { } problem)
        {
            return Fallback($"Font \"{prepared.FontFile}\" {problem}; using the built-in font.");
        }

        var faces = new FontFace[LoadSizes.Length];
        for (var i = 0; i < LoadSizes.Length; i++)
        {
            if (!prepared.TryUpload(i, out var font) || font.Texture.Id == 0)
            {
                for (var j = 0; j < i; j++)
                {
                    Raylib.UnloadFont(faces[j].Font);
                }

                return Fallback($"Font \"{prepared.FontFile}\" could not be read; using the built-in font.");
            }

            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            faces[i] = new FontFace(font);
        }

        return new FontLibrary(faces, owned: true, isFallback: false, prepared.FontFile);
    }

    /// <summary>The face to draw <paramref name="size"/> px text from, and the scale to draw it at.</summary>
    public FontFace Pick(float size, out float scale)
    {
        var face = _faces[^1];
        foreach (var candidate in _faces)
        {
            if (candidate.BaseSize >= size)
            {
                face = candidate;
                break;
            }
        }

        scale = size / face.BaseSize;
        return face;
    }

    /// <summary>The face cut at <paramref name="pixelSize"/> pixels when it is loaded; asking for it is what gets it loaded.</summary>
    public FontFace? AtPixels(int pixelSize) => _pixelFaces?.TryGet(pixelSize);

    /// <summary>Between two frames: loads the pixel sizes text asked for and lets long unused ones go.</summary>
    public void BetweenFrames() => _pixelFaces?.BetweenFrames();

    public void Dispose()
    {
        _pixelFaces?.Dispose();
        if (!_owned)
        {
            return;
        }

        foreach (var face in _faces)
        {
            Raylib.UnloadFont(face.Font);
        }
    }

    private static FontLibrary Fallback(string reason)
    {
        GameLog.Warning(reason);
        var face = new FontFace(Raylib.GetFontDefault());
        return new FontLibrary([face], owned: false, isFallback: true);
    }
}
