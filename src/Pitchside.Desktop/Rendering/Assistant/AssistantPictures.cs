using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Assistant;

/// <summary>
/// The assistant's other pictures: the pointing glove and the frames of the cut-outs. A frame is only a bright
/// outline with a soft glow round it, so the control inside the hole shows as it is.
/// </summary>
internal static class AssistantPictures
{
    public static void RegisterAll()
    {
        CoachPainter.RegisterAll();
        SpritePainter.Register("Assistant/Hand", Hand);
        SpritePainter.Register("Assistant/CutoutRounded", (r, t) => Frame(r, t, 28f));
        SpritePainter.Register("Assistant/CutoutBottomButton", (r, t) => Frame(r, t, 24f));
        SpritePainter.Register("Assistant/CutoutBuilding", (r, t) => Frame(r, t, 60f));
        SpritePainter.Register("Assistant/CutoutCircle", CircleFrame);
    }

    /// <summary>A white glove, finger up, with a lime cuff and a dark edge that reads on any background.</summary>
    private static void Hand(Rectangle r, Color tint)
    {
        var scale = MathF.Min(r.Width / 150f, r.Height / 190f);
        var origin = new Vector2(r.X + ((r.Width - (150f * scale)) / 2f), r.Y + ((r.Height - (190f * scale)) / 2f));
        Rectangle B(float x, float y, float w, float h) => new(origin.X + (x * scale), origin.Y + (y * scale), w * scale, h * scale);
        var edge = Palette.Multiply(Palette.NavyDark, tint);
        var glove = Palette.Multiply(Palette.White, tint);
        var shade = Palette.Multiply(Palette.Muted, tint);
        const float e = 6f;

        // The dark edge first, a little larger than each part.
        Shapes.Rounded(B(58 - e, 2 - e, 30 + (2 * e), 92 + (2 * e)), (15 + e) * scale, edge);
        Shapes.Rounded(B(28 - e, 70 - e, 94 + (2 * e), 84 + (2 * e)), (30 + e) * scale, edge);
        Shapes.Rounded(B(10 - e, 92 - e, 40 + (2 * e), 26 + (2 * e)), (13 + e) * scale, edge);
        Shapes.Rounded(B(36 - e, 148 - e, 78 + (2 * e), 36 + (2 * e)), (10 + e) * scale, edge);

        Shapes.Rounded(B(58, 2, 30, 92), 15 * scale, glove);
        Shapes.Rounded(B(28, 70, 94, 84), 30 * scale, glove);
        Shapes.Rounded(B(10, 92, 40, 26), 13 * scale, glove);
        // The folded fingers, as creases across the back of the glove.
        Shapes.Line(new Vector2(origin.X + (90 * scale), origin.Y + (92 * scale)), new Vector2(origin.X + (114 * scale), origin.Y + (92 * scale)), 4 * scale, shade);
        Shapes.Line(new Vector2(origin.X + (90 * scale), origin.Y + (112 * scale)), new Vector2(origin.X + (116 * scale), origin.Y + (112 * scale)), 4 * scale, shade);
        Shapes.Line(new Vector2(origin.X + (90 * scale), origin.Y + (132 * scale)), new Vector2(origin.X + (114 * scale), origin.Y + (132 * scale)), 4 * scale, shade);
        Shapes.Rounded(B(36, 148, 78, 36), 10 * scale, Palette.Multiply(Palette.Lime, tint));
    }

    // The overlay's dim, which the frame's rounded corners take over from the square hole.
    private static readonly Color Dim = Palette.Hex(0x080A1A, 158);

    private static void Frame(Rectangle r, Color tint, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        var glow = Palette.Multiply(Palette.WithAlpha(Palette.Lime, 0.28f), tint);
        var line = Palette.Multiply(Palette.Lime, tint);
        DimCorners(r, radius, Palette.Multiply(Dim, tint));
        Outline(Grow(r, 10f), radius + 10f, 10f, glow);
        Outline(r, radius, 7f, line);
    }

    // The hole in the dim is square; each corner outside the rounded frame is dimmed here, so the frame's
    // inside is exactly what shows undimmed.
    private static void DimCorners(Rectangle r, float radius, Color dim)
    {
        const int steps = 6;
        Span<(Vector2 Corner, Vector2 Centre, float From)> corners =
        [
            (new Vector2(r.X, r.Y), new Vector2(r.X + radius, r.Y + radius), MathF.PI),
            (new Vector2(r.X + r.Width, r.Y), new Vector2(r.X + r.Width - radius, r.Y + radius), MathF.PI * 1.5f),
            (new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(r.X + r.Width - radius, r.Y + r.Height - radius), 0f),
            (new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + radius, r.Y + r.Height - radius), MathF.PI * 0.5f),
        ];
        foreach (var (corner, centre, from) in corners)
        {
            for (var i = 0; i < steps; i++)
            {
                var a0 = from + (MathF.PI / 2f * i / steps);
                var a1 = from + (MathF.PI / 2f * (i + 1) / steps);
                var p0 = centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius);
                var p1 = centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius);
                Shapes.Triangle(corner, p0, p1, dim);
            }
        }
    }

    private static void CircleFrame(Rectangle r, Color tint)
    {
        var centre = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        var radius = MathF.Min(r.Width, r.Height) / 2f;
        Shapes.Ring(centre, radius, radius + 18f, 0f, 360f, Palette.Multiply(Palette.WithAlpha(Palette.Lime, 0.28f), tint));
        Shapes.Ring(centre, radius, radius + 7f, 0f, 360f, Palette.Multiply(Palette.Lime, tint));
    }

    private static void Outline(Rectangle r, float radius, float thickness, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var roundness = MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
        FlatShapeShader.Begin();
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 12, thickness, color);
        DrawStats.Shape();
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));
}
