using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Window;
using Raylib_cs;

namespace Pitchside.Desktop.Text;

/// <summary>
/// Measures and draws plain runs of text glyph by glyph from spans, so drawing a label every frame allocates
/// nothing (raylib's string calls marshal a new buffer each time).
/// </summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    /// <summary>Spacing between letters, as a share of the size; the rounded face reads better slightly open.</summary>
    public const float LetterSpacing = 0.02f;

    public FontLibrary Fonts { get; } = fonts;

    public static float LineHeight(float size) => size * 1.22f;

    /// <summary>
    /// Width of a piece of a line, trailing letter spacing included, so pieces measured one after another add
    /// up to the width of the whole line as <see cref="Draw"/> lays it.
    /// </summary>
    public float MeasureRun(ReadOnlySpan<char> text, float size)
    {
        var face = Fonts.Pick(size, out var scale);
        var width = 0f;
        var spacing = size * LetterSpacing;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            width += (face.Advance(cp) * scale) + spacing;
        }

        return width;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var face = Fonts.Pick(size, out var scale);
        var width = 0f;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            width += face.Advance(cp) * scale;
            count++;
        }

        return count == 0 ? 0 : width + ((count - 1) * size * LetterSpacing);
    }

    /// <summary>
    /// Draws a run with its top-left at <paramref name="position"/>; returns the x after the run. Letters are
    /// spaced by the layout metrics, so the run is as wide as it was measured. On a canvas drawn at another size
    /// than its layout, each letter is cut at the pixels it covers and set on a whole pixel, so it stays sharp.
    /// </summary>
    public float Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (color.A == 0)
        {
            return position.X + Measure(text, size);
        }

        FlatShapeShader.End();
        var layout = Fonts.Pick(size, out var scale);
        var pixels = CanvasDrawing.PixelsPerUnit;
        var (face, drawSize, snap) = (layout, size, false);
        if (MathF.Abs(pixels.Y - 1f) > 1e-4f && Fonts.AtPixels((int)MathF.Round(size * pixels.Y)) is { } cut)
        {
            (face, drawSize, snap) = (cut, cut.BaseSize / pixels.Y, true);
        }

        var x = position.X;
        var y = snap ? MathF.Round(position.Y * pixels.Y) / pixels.Y : position.Y;
        var spacing = size * LetterSpacing;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp != ' ')
            {
                var at = new Vector2(snap ? MathF.Round(x * pixels.X) / pixels.X : x, y);
                Raylib.DrawTextCodepoint(face.Font, cp, at, drawSize, color);
                DrawStats.Glyph(face.Font.Texture.Id);
            }

            x += (layout.Advance(cp) * scale) + spacing;
        }

        return x - spacing;
    }

    /// <summary>Text that sits on the 3D world: a soft dark shadow underneath keeps it readable on any ground.</summary>
    public void DrawWithShadow(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        var offset = MathF.Max(2f, size * 0.06f);
        Draw(text, position + new Vector2(0, offset), size, new Color((byte)16, (byte)18, (byte)40, (byte)(color.A * 0.55f)));
        Draw(text, position, size, color);
    }

    public static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }

        return c;
    }
}
