/*
 * Registers vector-drawn icons under string names and paints them on demand. RegisterAll hands
 * each painter to SpritePainter, which calls it with a rectangle and a tint. A painter takes the
 * centre and shorter side from Square, lays its shapes out as fractions of that side with y
 * growing downwards, and tints each colour through T. Shapes are layered from back to front, so
 * their order within a painter is part of the picture. Arrow, Shield and Floodlight are shared
 * helpers that draw variants from a direction, scale or position.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Collection;

/// <summary>
/// The club screen's and the editors' icons: padlock, tick, pencil, the two arrows, team power (a shield with a
/// rising chevron), and the name editor's pictures of a club shirt and a stadium.
/// </summary>
internal static class CollectionIcons
{
    /// <summary>
    /// The names are lookup keys, so renaming one here means changing the places that ask for it.
    /// The two arrows share one painter and differ only in the sign passed. In the Celebrity sheet
    /// the position in the list is the icon's index, so its entries must keep their order.
    /// </summary>
    public static void RegisterAll()
    {
        SpritePainter.Register("Icons/Lock", Lock);
        SpritePainter.Register("Icons/Check", Check);
        SpritePainter.Register("Icons/Pencil", Pencil);
        SpritePainter.Register("Icons/ArrowLeft", (r, t) => Arrow(r, t, -1f));
        SpritePainter.Register("Icons/ArrowRight", (r, t) => Arrow(r, t, 1f));
        SpritePainter.Register("Icons/Power", Power);
        SpritePainter.Register("TeamCard/TeamName", Shirt);
        SpritePainter.Register("TeamCard/StadiumName", Stadium);
        // A celebrity's bonus picks its icon by kind: 0 team power, 1 income.
        SpriteSheets.Register("Celebrity", ["Icons/Power", "Icons/Coin", "Icons/Star"]);
    }

    private static void Lock(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        // The upper half of a ring forms the shackle. The two bars below match its thickness, 0.17
        // to 0.25 of the size from the middle, and run slightly into both the ring and the body so
        // that no gap shows.
        Shapes.Ring(c + new Vector2(0, -s * 0.1f), s * 0.17f, s * 0.25f, 180, 360, T(Palette.Muted, tint));
        Shapes.Rect(new Rectangle(c.X - (s * 0.25f), c.Y - (s * 0.12f), s * 0.08f, s * 0.1f), T(Palette.Muted, tint));
        Shapes.Rect(new Rectangle(c.X + (s * 0.17f), c.Y - (s * 0.12f), s * 0.08f, s * 0.1f), T(Palette.Muted, tint));
        // The darker body is 0.46 high and the gold one over it 0.4, which leaves a shaded strip
        // of 0.06 along the bottom.
        Shapes.Rounded(new Rectangle(c.X - (s * 0.34f), c.Y - (s * 0.04f), s * 0.68f, s * 0.46f), s * 0.08f, T(Palette.Shade(Palette.Gold, 0.7f), tint));
        Shapes.Rounded(new Rectangle(c.X - (s * 0.34f), c.Y - (s * 0.04f), s * 0.68f, s * 0.4f), s * 0.08f, T(Palette.Gold, tint));
        Shapes.Circle(c + new Vector2(0, s * 0.12f), s * 0.06f, T(Palette.NavyDark, tint));
        Shapes.Rect(new Rectangle(c.X - (s * 0.025f), c.Y + (s * 0.14f), s * 0.05f, s * 0.12f), T(Palette.NavyDark, tint));
    }

    private static void Check(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        Shapes.Circle(c, s * 0.46f, T(Palette.Gold, tint));
        var ink = T(Palette.NavyDark, tint);
        Shapes.Line(c + new Vector2(-s * 0.22f, 0), c + new Vector2(-s * 0.05f, s * 0.18f), s * 0.1f, ink);
        // Starts 0.03 left of where the short stroke ends, so the two thick strokes overlap at the
        // elbow.
        Shapes.Line(c + new Vector2(-s * 0.08f, s * 0.18f), c + new Vector2(s * 0.24f, -s * 0.16f), s * 0.1f, ink);
    }

    private static void Pencil(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        // The pencil's point at the lower left; b is the blunt end at the upper right.
        var a = c + new Vector2(-s * 0.28f, s * 0.28f);
        var b = c + new Vector2(s * 0.26f, -s * 0.26f);
        Shapes.Line(a + new Vector2(s * 0.06f, -s * 0.06f), b, s * 0.2f, T(Palette.NavyDark, tint));
        // A white stroke of 0.12 over a dark one of 0.2 leaves an edge of 0.04 on each side. Its
        // ends are pulled in along the pencil so that the dark shows there too.
        Shapes.Line(a + new Vector2(s * 0.1f, -s * 0.1f), b - new Vector2(s * 0.08f, -s * 0.08f), s * 0.12f, T(Palette.White, tint));
        Shapes.Triangle(a, a + new Vector2(s * 0.02f, -s * 0.15f), a + new Vector2(s * 0.15f, -s * 0.02f), T(Palette.NavyDark, tint));
    }

    /// <summary>
    /// The direction is 1 for right and -1 for left. It multiplies only the x offsets, so one set
    /// of numbers draws both mirrored chevrons.
    /// </summary>
    private static void Arrow(Rectangle r, Color tint, float direction)
    {
        var (c, s) = Square(r);
        var ink = T(Palette.White, tint);
        var tip = c + new Vector2(direction * s * 0.26f, 0);
        var back = c + new Vector2(-direction * s * 0.06f, 0);
        Shapes.Line(tip, back + new Vector2(0, -s * 0.3f), s * 0.14f, ink);
        Shapes.Line(tip, back + new Vector2(0, s * 0.3f), s * 0.14f, ink);
        // The radius is half the stroke width, which rounds off the corner where the two strokes
        // meet.
        Shapes.Circle(tip, s * 0.07f, ink);
    }

    private static void Power(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        var top = c.Y - (s * 0.42f);
        var outline = T(Palette.Shade(Palette.Lime, 0.55f), tint);
        var face = T(Palette.Lime, tint);
        Shield(c, top, s, 1f, outline);
        // The smaller face starts 0.05 lower, so the darker shield shows as a rim: about 0.06 at
        // each side and 0.08 at the point.
        Shield(c, top + (s * 0.05f), s, 0.84f, face);
        var ink = T(Palette.NavyDark, tint);
        Shapes.Line(c + new Vector2(-s * 0.17f, s * 0.08f), c + new Vector2(0, -s * 0.1f), s * 0.09f, ink);
        Shapes.Line(c + new Vector2(0, -s * 0.1f), c + new Vector2(s * 0.17f, s * 0.08f), s * 0.09f, ink);
    }

    /// <summary>
    /// Only the x of c is used; the height comes from top. The shield is a rectangle for its upper
    /// half and a triangle for its lower half, so at scale 1 it is 0.76 of the size wide and 0.84
    /// high.
    /// </summary>
    private static void Shield(Vector2 c, float top, float s, float scale, Color color)
    {
        var w = s * 0.38f * scale;
        Shapes.Rect(new Rectangle(c.X - w, top, 2 * w, s * 0.42f * scale), color);
        // The triangle starts one unit higher than the rectangle ends, a fixed overlap that hides
        // the seam between them.
        Shapes.Triangle(new Vector2(c.X - w, top + (s * 0.42f * scale) - 1), new Vector2(c.X + w, top + (s * 0.42f * scale) - 1), new Vector2(c.X, top + (s * 0.84f * scale)), color);
    }

    private static void Shirt(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        var body = T(Palette.Lime, tint);
        var edge = T(Palette.Shade(Palette.Lime, 0.6f), tint);
        // The sleeves go first: they reach in to 0.22 while the body reaches out to 0.24, so the
        // body covers their inner edges.
        Shapes.Quad(c + new Vector2(-s * 0.22f, -s * 0.34f), c + new Vector2(-s * 0.46f, -s * 0.14f), c + new Vector2(-s * 0.34f, s * 0.02f), c + new Vector2(-s * 0.22f, -s * 0.06f), edge);
        Shapes.Quad(c + new Vector2(s * 0.22f, -s * 0.34f), c + new Vector2(s * 0.22f, -s * 0.06f), c + new Vector2(s * 0.34f, s * 0.02f), c + new Vector2(s * 0.46f, -s * 0.14f), edge);
        Shapes.Rounded(new Rectangle(c.X - (s * 0.24f), c.Y - (s * 0.36f), s * 0.48f, s * 0.78f), s * 0.06f, body);
        // Centred on the body's top edge, the lower half of the ring dips into the shirt as a
        // neckline.
        Shapes.Ring(c + new Vector2(0, -s * 0.36f), s * 0.06f, s * 0.11f, 0, 180, T(Palette.NavyDark, tint));
        Shapes.Rect(new Rectangle(c.X - (s * 0.24f), c.Y + (s * 0.02f), s * 0.48f, s * 0.08f), T(Palette.Purple, tint));
        Shapes.Circle(c + new Vector2(s * 0.1f, -s * 0.17f), s * 0.06f, T(Palette.NavyDark, tint));
    }

    private static void Stadium(Rectangle r, Color tint)
    {
        var (c, s) = Square(r);
        // Three boxes from the outside in: the outer wall, the stands, then the pitch. The halfway
        // line after them spans exactly the pitch's height, so the two must change together.
        Shapes.Rounded(new Rectangle(c.X - (s * 0.46f), c.Y - (s * 0.06f), s * 0.92f, s * 0.4f), s * 0.1f, T(Palette.NavyLight, tint));
        Shapes.Rounded(new Rectangle(c.X - (s * 0.4f), c.Y - (s * 0.16f), s * 0.8f, s * 0.24f), s * 0.08f, T(Palette.Muted, tint));
        Shapes.Rounded(new Rectangle(c.X - (s * 0.3f), c.Y - (s * 0.1f), s * 0.6f, s * 0.14f), s * 0.06f, T(Palette.Grass, tint));
        Shapes.Line(c + new Vector2(0, -s * 0.1f), c + new Vector2(0, s * 0.04f), s * 0.015f, T(Palette.White, tint));
        Floodlight(c, s, -0.4f, tint);
        Floodlight(c, s, 0.4f, tint);
    }

    /// <summary>
    /// Here x is a signed fraction of the size from the centre, not a coordinate. The lamp is drawn
    /// after the pole to cover its top.
    /// </summary>
    private static void Floodlight(Vector2 c, float s, float x, Color tint)
    {
        Shapes.Rect(new Rectangle(c.X + (s * x) - (s * 0.015f), c.Y - (s * 0.42f), s * 0.03f, s * 0.3f), T(Palette.Muted, tint));
        Shapes.Rounded(new Rectangle(c.X + (s * x) - (s * 0.07f), c.Y - (s * 0.46f), s * 0.14f, s * 0.07f), s * 0.02f, T(Palette.Gold, tint));
    }

    /// <summary>
    /// Basing the size on the shorter side keeps icons in proportion: a 60 by 40 rectangle gives
    /// size 40, and the tick's disc then has radius 18.4.
    /// </summary>
    private static (Vector2 Centre, float Size) Square(Rectangle r) =>
        (new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)), MathF.Min(r.Width, r.Height));

    private static Color T(Color c, Color tint) => Palette.Multiply(c, tint);
}
