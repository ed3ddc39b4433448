using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering;

/// <summary>
/// The 2D shapes every screen is made of: rounded panels, pressable buttons with a darker bottom edge, soft
/// shadows, circles and polygons. Sizes are canvas pixels.
/// </summary>
internal static class Shapes
{
    public const float PanelRadius = 24f;
    public const float ChipRadius = 12f;

    public static void Rect(Rectangle r, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        FlatShapeShader.Begin();
        Raylib.DrawRectangleRec(r, color);
        DrawStats.Shape();
    }

    public static void Rounded(Rectangle r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var shortest = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || shortest <= 1f)
        {
            Rect(r, color);
            return;
        }

        var roundness = MathF.Min(1f, 2f * radius / shortest);
        FlatShapeShader.Begin();
        Raylib.DrawRectangleRounded(r, roundness, Segments(radius), color);
        DrawStats.Shape();
    }

    /// <summary>A button face with its darker lip underneath, so it reads as something to press.</summary>
    public static void Button(Rectangle r, float radius, Color face, float edge = 6f, bool pressed = false)
    {
        var lip = Palette.Shade(face, 0.62f);
        if (pressed)
        {
            Rounded(new Rectangle(r.X, r.Y + edge, r.Width, r.Height - edge), radius, face);
            return;
        }

        Rounded(r, radius, lip);
        Rounded(new Rectangle(r.X, r.Y, r.Width, r.Height - edge), radius, face);

        // A faint highlight on the upper half keeps large buttons from looking flat.
        var shine = Palette.WithAlpha(Palette.White, 0.07f * (face.A / 255f));
        Rounded(new Rectangle(r.X + 6, r.Y + 4, r.Width - 12, (r.Height - edge) * 0.42f), MathF.Max(2f, radius - 6f), shine);
    }

    /// <summary>
    /// A soft drop shadow: layers widening and fading outwards, offset downwards. The layers are drawn as the
    /// rings between them (with the alpha the stacked layers would have) so each pixel is blended once, which
    /// halves the cost on a software renderer compared with stacking whole panels.
    /// </summary>
    public static void SoftShadow(Rectangle r, float radius, float alpha = 1f, float spread = 28f)
    {
        const int layers = 5;
        var layerAlpha = Math.Clamp(alpha * 34f / 255f, 0f, 1f);
        var step = spread / layers;
        var shadow = new Rectangle(r.X, r.Y + (spread * 0.45f), r.Width, r.Height);
        Rounded(shadow, radius, ShadowColor(Stacked(layerAlpha, layers)));
        for (var k = 1; k <= layers; k++)
        {
            var grow = step * (k - 1);
            var inner = new Rectangle(shadow.X - grow, shadow.Y - grow, shadow.Width + (2 * grow), shadow.Height + (2 * grow));
            var innerRadius = radius + grow;
            var roundness = MathF.Min(1f, 2f * innerRadius / MathF.Max(1f, MathF.Min(inner.Width, inner.Height)));
            FlatShapeShader.Begin();
            Raylib.DrawRectangleRoundedLinesEx(inner, roundness, Segments(innerRadius), step, ShadowColor(Stacked(layerAlpha, layers - k + 1)));
            DrawStats.Shape();
        }
    }

    public static void Circle(Vector2 centre, float radius, Color color)
    {
        if (color.A == 0 || radius <= 0)
        {
            return;
        }

        FlatShapeShader.Begin();
        Raylib.DrawCircleV(centre, radius, color);
        DrawStats.Shape();
    }

    public static void Ring(Vector2 centre, float inner, float outer, float startDeg, float endDeg, Color color)
    {
        if (color.A == 0 || outer <= 0)
        {
            return;
        }

        FlatShapeShader.Begin();
        Raylib.DrawRing(centre, inner, outer, startDeg, endDeg, Math.Max(12, (int)(outer / 2)), color);
        DrawStats.Shape();
    }

    /// <summary>A pie slice, angles in degrees clockwise from the top (how radial fills run).</summary>
    public static void Sector(Vector2 centre, float radius, float startDeg, float endDeg, Color color)
    {
        if (color.A == 0 || radius <= 0 || endDeg <= startDeg)
        {
            return;
        }

        // raylib measures from the +x axis towards +y (down), so "clockwise from the top" is angle - 90.
        FlatShapeShader.Begin();
        Raylib.DrawCircleSector(centre, radius, startDeg - 90f, endDeg - 90f, Math.Max(8, (int)((endDeg - startDeg) / 6f)), color);
        DrawStats.Shape();
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib culls clockwise triangles; accept either winding from the icon code.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0)
        {
            FlatShapeShader.Begin();
            Raylib.DrawTriangle(a, c, b, color);
        }
        else
        {
            FlatShapeShader.Begin();
            Raylib.DrawTriangle(a, b, c, color);
        }

        DrawStats.Shape();
    }

    /// <summary>A convex quad (a, b, c, d in order around it).</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public static void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        FlatShapeShader.Begin();
        Raylib.DrawLineEx(a, b, thickness, color);
        DrawStats.Shape();
    }

    private static float Stacked(float alpha, int count) => 1f - MathF.Pow(1f - alpha, count);

    private static Color ShadowColor(float alpha) => new((byte)8, (byte)10, (byte)28, (byte)(alpha * 255f));

    private static int Segments(float radius) => Math.Clamp((int)(radius / 3f), 4, 16);
}
