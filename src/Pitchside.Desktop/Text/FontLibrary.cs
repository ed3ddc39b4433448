using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// The game's font at the sizes screens use (small 30, body 40, title 64 and big numbers on the 1080 x 1920
/// canvas). A text is drawn from the smallest loaded size at least as large as asked, scaled down, so type
/// stays crisp. A missing, unreadable or damaged font file falls back to raylib's built-in font, with a log line.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontResource = "Fonts/Comfortaa-Bold.ttf";
    private static readonly int[] LoadSizes = [32, 44, 68, 104];
    private readonly FontFace[] _faces;
    private readonly bool _owned;

    private FontLibrary(FontFace[] faces, bool owned, bool isFallback)
    {
        _faces = faces;
        _owned = owned;
        IsFallback = isFallback;
    }

    /// <summary>True when the built-in font stands in for the game's own.</summary>
    public bool IsFallback { get; }

    /// <summary>Height of capitals above the baseline, and the line's top to the baseline, as a share of the size.</summary>
    public float AscentRatio => _faces[^1].AscentRatio;

    public static FontLibrary Load(string? fontFile = null)
    {
        fontFile ??= Path.Combine(AppPaths.AssetsRoot, FontResource);
        if (!File.Exists(fontFile))
        {
            return Fallback($"Font \"{fontFile}\" is missing; using the built-in font.");
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(fontFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fallback($"Font \"{fontFile}\" could not be read ({e.Message}); using the built-in font.");
        }

        // raylib's reader trusts the file's offsets: a damaged font would crash it, so it only gets one that checks out.
        var fault = FontFileCheck.Fault(data);
        if (fault != null)
        {
            return Fallback($"Font \"{fontFile}\" is damaged ({fault}); using the built-in font.");
        }

        var fileType = Path.GetExtension(fontFile).ToLowerInvariant() == ".otf" ? ".otf" : ".ttf";
        var codepoints = GlyphSet.Codepoints;
        var faces = new FontFace[LoadSizes.Length];
        for (var i = 0; i < LoadSizes.Length; i++)
        {
            var font = Raylib.LoadFontFromMemory(fileType, data, LoadSizes[i], codepoints, codepoints.Length);

            // raylib answers an unreadable file with its own default font (texture of the default font, few glyphs).
            if (font.Texture.Id == 0 || font.GlyphCount < codepoints.Length / 2 || font.BaseSize != LoadSizes[i])
            {
                for (var j = 0; j < i; j++)
                {
                    Raylib.UnloadFont(faces[j].Font);
                }

                return Fallback($"Font \"{fontFile}\" could not be read; using the built-in font.");
            }

            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            faces[i] = new FontFace(font);
        }

        return new FontLibrary(faces, owned: true, isFallback: false);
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

    public void Dispose()
    {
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
