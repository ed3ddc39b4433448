/*
 * Draws each icon by painting flat shapes over one another, so the order of calls is the depth
 * order, back to front. Measurements are fractions of s, the rectangle's shorter side from Size,
 * which lets an icon scale to any box. Round icons are placed around Centre, while the others
 * measure from the rectangle's upper left corner and so sit there if the box is not square. Angles
 * are in degrees for Shapes and in radians for MathF, growing clockwise on screen because y points
 * down.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering;

/// <summary>
/// The game's icons, drawn from primitives into a square: coin, gold bar, star, trophy, clock, time warp, lightning,
/// x2 badge, chest, gear, scroll and die. Each takes a tint that multiplies its colours (fades and tinted sprites).
/// </summary>
internal static class IconPainter
{
    private static readonly Color Outline = Palette.Hex(0x23284A);

    /// <summary>The five on a die's face, as fractions of the icon's side.</summary>
    private static readonly (float U, float V)[] Pips = [(0.3f, 0.28f), (0.7f, 0.28f), (0.5f, 0.48f), (0.3f, 0.68f), (0.7f, 0.68f)];

    public static void Coin(Rectangle r, Color tint)
    {
        var c = Centre(r);
        var s = Size(r);
        // A slightly larger, darker disc shifted down shows as a lower edge and gives the coin its
        // thickness.
        Shapes.Circle(c + new Vector2(0, s * 0.04f), s * 0.47f, T(Palette.Hex(0xB07A12), tint));
        Shapes.Circle(c, s * 0.46f, T(Palette.Hex(0xE8A521), tint));
        Shapes.Circle(c, s * 0.36f, T(Palette.Gold, tint));
        // Repeats the rim colour inside the face, leaving a thin gold line between 0.34 and 0.36.
        Shapes.Ring(c, s * 0.30f, s * 0.34f, 0, 360, T(Palette.Hex(0xE8A521), tint));

        // An embossed bar across the face, and a shine on the upper left.
        Shapes.Rounded(new Rectangle(c.X - (s * 0.06f), c.Y - (s * 0.2f), s * 0.12f, s * 0.4f), s * 0.05f, T(Palette.Hex(0xD58F14), tint));
        // From 200 to 250 degrees lies between left (180) and up (270), and the radii keep the
        // shine within the rim, which spans 0.36 to 0.46.
        Shapes.Ring(c, s * 0.38f, s * 0.44f, 200, 250, T(Palette.Hex(0xFFF0B8), tint));
    }

    public static void GoldBar(Rectangle r, Color tint)
    {
        var x = r.X;
        var y = r.Y;
        var s = Size(r);
        Vector2 P(float u, float v) => new(x + (u * s), y + (v * s));
        // The front face shares its upper edge, at 0.42, with the top face drawn next and its
        // lower edge, at 0.80, with the dark foot. Moving one of these edges means moving both
        // quads or a gap opens.
        Shapes.Quad(P(0.06f, 0.80f), P(0.94f, 0.80f), P(0.80f, 0.42f), P(0.20f, 0.42f), T(Palette.Hex(0xE8A521), tint));
        Shapes.Quad(P(0.20f, 0.42f), P(0.80f, 0.42f), P(0.70f, 0.24f), P(0.30f, 0.24f), T(Palette.Hex(0xFFE07A), tint));
        Shapes.Quad(P(0.06f, 0.86f), P(0.94f, 0.86f), P(0.94f, 0.80f), P(0.06f, 0.80f), T(Palette.Hex(0xB07A12), tint));
        Shapes.Quad(P(0.26f, 0.72f), P(0.46f, 0.72f), P(0.40f, 0.50f), P(0.32f, 0.50f), T(Palette.Hex(0xFFF0B8), tint));
    }

    public static void Star(Rectangle r, Color tint) => StarShape(r, tint, Palette.Purple, Palette.Hex(0xF0B8FF));

    /// <summary>A gold star, for ratings and celebrations rather than the star currency.</summary>
    public static void GoldStar(Rectangle r, Color tint) => StarShape(r, tint, Palette.Gold, Palette.Hex(0xFFF0B8));

    public static void Trophy(Rectangle r, Color tint)
    {
        var s = Size(r);
        var c = Centre(r);
        var gold = T(Palette.Gold, tint);
        var dark = T(Palette.Hex(0xD58F14), tint);
        // The handles are half rings, bulging left (90 to 270) and right (-90 to 90). They come
        // before the cup so that it covers their inner ends.
        Shapes.Ring(new Vector2(c.X - (s * 0.26f), c.Y - (s * 0.14f)), s * 0.07f, s * 0.13f, 90, 270, dark);
        Shapes.Ring(new Vector2(c.X + (s * 0.26f), c.Y - (s * 0.14f)), s * 0.07f, s * 0.13f, -90, 90, dark);
        Shapes.Sector(new Vector2(c.X, c.Y - (s * 0.22f)), s * 0.28f, 90, 270, gold);
        Shapes.Rect(new Rectangle(c.X - (s * 0.28f), c.Y - (s * 0.36f), s * 0.56f, s * 0.14f), gold);
        // The stem ends at 0.22 below the centre, while the base painted after it starts at 0.20,
        // so the joint is hidden.
        Shapes.Rect(new Rectangle(c.X - (s * 0.05f), c.Y + (s * 0.04f), s * 0.1f, s * 0.18f), dark);
        Shapes.Rounded(new Rectangle(c.X - (s * 0.22f), c.Y + (s * 0.2f), s * 0.44f, s * 0.16f), s * 0.04f, T(Palette.Hex(0x8A5A1E), tint));
        Shapes.Rect(new Rectangle(c.X - (s * 0.16f), c.Y - (s * 0.3f), s * 0.06f, s * 0.2f), T(Palette.Hex(0xFFF0B8), tint));
    }

    public static void Clock(Rectangle r, Color tint)
    {
        var s = Size(r);
        var c = Centre(r);
        Shapes.Circle(c, s * 0.46f, T(Outline, tint));
        Shapes.Circle(c, s * 0.38f, T(Palette.White, tint));
        // Steps of three hours give four ticks, at 12, 3, 6 and 9.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.PI / 6f;
            // Measures the angle clockwise from twelve, unlike the arcs, which start at three: for
            // i = 3, a is 90 degrees and the direction is (1, 0), pointing right.
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            Shapes.Line(c + (dir * s * 0.28f), c + (dir * s * 0.34f), s * 0.05f, T(Palette.Muted, tint));
        }

        Shapes.Line(c, c + new Vector2(0, -s * 0.26f), s * 0.07f, T(Outline, tint));
        Shapes.Line(c, c + new Vector2(s * 0.19f, s * 0.06f), s * 0.07f, T(Outline, tint));
        // Drawn last to cover the point where the hands meet.
        Shapes.Circle(c, s * 0.05f, T(Palette.Red, tint));
    }

    /// <summary>
    /// The time warp: a clock whose face is swept lime over the hours that flew by, inside a lime arrow running
    /// round it clockwise.
    /// </summary>
    public static void TimeWarp(Rectangle r, Color tint)
    {
        var s = Size(r);
        var c = Centre(r);
        var lime = T(Palette.Lime, tint);
        var edge = T(Palette.Hex(0x5E9600), tint);
        // The arc runs 245 degrees clockwise, from 300 at the upper right to 545, which is 185,
        // just above the left. The darker copy, shifted down a little, serves as its edge.
        Shapes.Ring(c + new Vector2(0, s * 0.02f), s * 0.39f, s * 0.46f, 300, 545, edge);
        Shapes.Ring(c, s * 0.39f, s * 0.46f, 300, 545, lime);

        // The arrowhead at the arc's end, pointing along the way it turns.
        var end = 545f * MathF.PI / 180f;
        // 0.425 is the middle of the ring's band from 0.39 to 0.46, so the arrowhead sits centred
        // on the arc. The angle must stay equal to the arc's end.
        var rim = c + (new Vector2(MathF.Cos(end), MathF.Sin(end)) * s * 0.425f);
        // The tangent in the direction of growing angle; at 185 degrees it is about (0.09, -1), so
        // the arrow points almost straight up.
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
        var across = new Vector2(MathF.Cos(end), MathF.Sin(end));
        Shapes.Triangle(rim + (along * s * 0.13f), rim - (across * s * 0.1f), rim + (across * s * 0.1f), lime);

        Shapes.Circle(c, s * 0.33f, T(Outline, tint));
        Shapes.Circle(c, s * 0.28f, T(Palette.White, tint));
        // Sweeps 130 degrees from twelve o'clock (270) to 400. It has to follow the white face and
        // precede the ticks and hands, which lie on top of it.
        Shapes.Sector(c, s * 0.26f, 270, 400, T(Palette.Hex(0xD9FF99), tint));
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            Shapes.Line(c + (dir * s * 0.2f), c + (dir * s * 0.25f), s * 0.04f, T(Palette.Muted, tint));
        }

        Shapes.Line(c, c + new Vector2(0, -s * 0.19f), s * 0.055f, T(Outline, tint));
        // Uses the same 400 degrees as the end of the lime sector, so that the hand closes the
        // swept area; change the two together.
        Shapes.Line(c, c + (new Vector2(MathF.Cos(400f * MathF.PI / 180f), MathF.Sin(400f * MathF.PI / 180f)) * s * 0.2f), s * 0.055f, T(Outline, tint));
        Shapes.Circle(c, s * 0.04f, T(Palette.Red, tint));
    }

    public static void Lightning(Rectangle r, Color tint)
    {
        var x = r.X;
        var y = r.Y;
        var s = Size(r);
        Vector2 P(float u, float v) => new(x + (u * s), y + (v * s));
        var edge = T(Palette.Hex(0xD58F14), tint);
        var face = T(Palette.Hex(0xFFE04A), tint);
        // The bolt is two triangles that overlap between 0.42 and 0.58 of the height, where the
        // zigzag forms. The second pair is a smaller copy, so the darker first pair remains as a
        // border.
        Shapes.Triangle(P(0.60f, 0.02f), P(0.18f, 0.58f), P(0.52f, 0.58f), edge);
        Shapes.Triangle(P(0.44f, 0.42f), P(0.86f, 0.42f), P(0.36f, 0.98f), edge);
        Shapes.Triangle(P(0.58f, 0.08f), P(0.24f, 0.54f), P(0.50f, 0.54f), face);
        Shapes.Triangle(P(0.46f, 0.46f), P(0.80f, 0.46f), P(0.40f, 0.90f), face);
    }

    /// <summary>The double-time badge; the "x2" is drawn as strokes so the badge never depends on the font.</summary>
    public static void DoubleBadge(Rectangle r, Color tint)
    {
        var s = Size(r);
        var box = new Rectangle(r.X + (s * 0.04f), r.Y + (s * 0.18f), s * 0.92f, s * 0.64f);
        Shapes.Button(box, s * 0.16f, T(Palette.Lime, tint), s * 0.07f);
        var ink = T(Palette.NavyDark, tint);
        var w = s * 0.085f;
        Vector2 P(float u, float v) => new(r.X + (u * s), r.Y + (v * s));
        Shapes.Line(P(0.16f, 0.34f), P(0.40f, 0.62f), w, ink);
        Shapes.Line(P(0.40f, 0.34f), P(0.16f, 0.62f), w, ink);

        // The 2: an upper arc, a diagonal and a foot.
        Shapes.Ring(P(0.64f, 0.40f), s * 0.07f, s * 0.07f + w, 250, 420, ink);
        // Starts (0.10, 0.04) from the arc's centre, about 0.11 away and so within the band of
        // 0.07 to 0.155, which joins the two strokes.
        Shapes.Line(P(0.74f, 0.44f), P(0.54f, 0.63f), w, ink);
        Shapes.Line(P(0.53f, 0.63f), P(0.82f, 0.63f), w, ink);
    }

    public static void Chest(Rectangle r, Color tint)
    {
        var s = Size(r);
        var x = r.X;
        var y = r.Y;
        var wood = T(Palette.Hex(0xA0622D), tint);
        var woodDark = T(Palette.Hex(0x6E3F1C), tint);
        var band = T(Palette.Gold, tint);
        // The dark box is 0.06 taller than the lighter one painted over it, and that strip remains
        // as the shaded foot.
        Shapes.Rounded(new Rectangle(x + (s * 0.08f), y + (s * 0.44f), s * 0.84f, s * 0.46f), s * 0.06f, woodDark);
        Shapes.Rounded(new Rectangle(x + (s * 0.08f), y + (s * 0.44f), s * 0.84f, s * 0.40f), s * 0.06f, wood);
        Shapes.Rounded(new Rectangle(x + (s * 0.08f), y + (s * 0.16f), s * 0.84f, s * 0.30f), s * 0.14f, T(Palette.Hex(0xB87538), tint));
        // Covers the seam where the lid, ending at 0.46, overlaps the body, starting at 0.44.
        Shapes.Rect(new Rectangle(x + (s * 0.08f), y + (s * 0.42f), s * 0.84f, s * 0.06f), band);
        Shapes.Rect(new Rectangle(x + (s * 0.22f), y + (s * 0.16f), s * 0.08f, s * 0.74f), band);
        Shapes.Rect(new Rectangle(x + (s * 0.70f), y + (s * 0.16f), s * 0.08f, s * 0.74f), band);
        Shapes.Rounded(new Rectangle(x + (s * 0.42f), y + (s * 0.38f), s * 0.16f, s * 0.2f), s * 0.04f, T(Palette.Hex(0xFFE07A), tint));
        Shapes.Circle(new Vector2(x + (s * 0.5f), y + (s * 0.47f)), s * 0.03f, woodDark);
    }

    public static void Gear(Rectangle r, Color tint)
    {
        var s = Size(r);
        var c = Centre(r);
        var metal = T(Palette.Muted, tint);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart. They start at 0.22, inside the disc of 0.34 that
            // follows, so no gap shows at their roots.
            Shapes.Line(c + (dir * s * 0.22f), c + (dir * s * 0.46f), s * 0.15f, metal);
        }

        Shapes.Circle(c, s * 0.34f, metal);
        // The hole is paint and not a cut-out: it stays navy on any background.
        Shapes.Circle(c, s * 0.15f, T(Palette.NavyDark, tint));
    }

    public static void Scroll(Rectangle r, Color tint)
    {
        var s = Size(r);
        var x = r.X;
        var y = r.Y;
        var paper = T(Palette.Sand, tint);
        var roll = T(Palette.Hex(0xC9B27A), tint);
        Shapes.Rect(new Rectangle(x + (s * 0.20f), y + (s * 0.14f), s * 0.60f, s * 0.72f), paper);
        // The rolls are wider than the paper and overlap its ends. A corner radius of 0.07, half
        // their height, makes their ends fully round.
        Shapes.Rounded(new Rectangle(x + (s * 0.12f), y + (s * 0.08f), s * 0.76f, s * 0.14f), s * 0.07f, roll);
        Shapes.Rounded(new Rectangle(x + (s * 0.12f), y + (s * 0.78f), s * 0.76f, s * 0.14f), s * 0.07f, roll);
        var ink = T(Palette.Hex(0x8A7448), tint);
        for (var i = 0; i < 4; i++)
        {
            var ly = y + (s * (0.32f + (i * 0.11f)));
            // The last of the four lines is shorter, like the end of a paragraph.
            Shapes.Rect(new Rectangle(x + (s * 0.28f), ly, s * (i == 3 ? 0.26f : 0.44f), s * 0.04f), ink);
        }
    }

    /// <summary>A die showing five, for the buttons that pick something at random.</summary>
    public static void Dice(Rectangle r, Color tint)
    {
        var s = Size(r);
        var x = r.X;
        var y = r.Y;
        // The same square as the face but 0.06 lower, so only its lower edge shows, as the die's
        // side.
        Shapes.Rounded(new Rectangle(x + (s * 0.08f), y + (s * 0.12f), s * 0.84f, s * 0.84f), s * 0.2f, T(Palette.Hex(0x9AA0C8), tint));
        Shapes.Rounded(new Rectangle(x + (s * 0.08f), y + (s * 0.06f), s * 0.84f, s * 0.84f), s * 0.2f, T(Palette.White, tint));
        var pip = T(Palette.NavyDark, tint);
        var radius = s * 0.085f;
        foreach (var (u, v) in Pips)
        {
            // Pips are fractions of the whole icon, not of the face. The middle one at 0.48
            // matches the face's centre, 0.06 + 0.42, so moving the face means moving Pips too.
            Shapes.Circle(new Vector2(x + (u * s), y + (v * s)), radius, pip);
        }
    }

    private static void StarShape(Rectangle r, Color tint, Color face, Color shine)
    {
        var s = Size(r);
        // An upright star reaches higher above its centre than below it: with a radius of 0.48 the
        // tip is 0.48 up, but the lower points only 0.39 down. Shifting it by 0.04 evens this out
        // to 0.44 and 0.43.
        var c = Centre(r) + new Vector2(0, s * 0.04f);
        DrawStar(c + new Vector2(0, s * 0.04f), s * 0.5f, s * 0.22f, T(Palette.Shade(face, 0.6f), tint));
        DrawStar(c, s * 0.48f, s * 0.21f, T(face, tint));
        // The shine is a smaller star moved up and to the left, on top of the face.
        DrawStar(c - new Vector2(s * 0.04f, s * 0.05f), s * 0.22f, s * 0.1f, T(shine, tint));
    }

    /// <summary>
    /// Builds the star from five kites, each made of two triangles: one from the tip to its two
    /// inner corners and one from those corners to the centre. Neighbouring kites share an inner
    /// corner, so the body closes without gaps.
    /// </summary>
    private static void DrawStar(Vector2 c, float outer, float inner, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Points are 72 degrees apart, and the quarter turn taken off puts the first at the
            // top. Inner corners lie 36 degrees to either side: for i = 0 the tip is at -90, the
            // corners at -126 and -54.
            var a0 = (i * MathF.Tau / 5f) - (MathF.PI / 2f);
            var a1 = a0 + (MathF.Tau / 10f);
            var a2 = a0 - (MathF.Tau / 10f);
            var tip = c + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer);
            var left = c + (new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * inner);
            var right = c + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * inner);
            Shapes.Triangle(tip, left, right, color);
            Shapes.Triangle(c, right, left, color);
        }
    }

    private static Color T(Color c, Color tint) => Palette.Multiply(c, tint);

    private static Vector2 Centre(Rectangle r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    /// <summary>
    /// The shorter side, so an icon never outgrows a box that is not square because of its longer
    /// one.
    /// </summary>
    private static float Size(Rectangle r) => MathF.Min(r.Width, r.Height);
}
