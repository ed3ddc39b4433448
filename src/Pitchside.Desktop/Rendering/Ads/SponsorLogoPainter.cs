/*
 * Draws six sponsor logos from flat primitives, scaled to whatever rectangle the caller passes.
 * Each public method first calls Frame for the rectangle's centre and shorter side, then places
 * its shapes as fractions of that side, with y growing downwards. Colours go through T, which
 * applies the caller's tint. No state is carried between calls, so the logos can be drawn in any
 * order, but inside a method the order matters because later shapes cover earlier ones.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Ads;

/// <summary>
/// The logo marks of the sponsors of the club's town, one per sponsor in the game's catalogue order: a windmill
/// for the bakery, a kestrel's wing over a wheel for the garage, a fish on waves, a pharmacy cross with a clock,
/// stacked prints, and a film reel.
/// </summary>
internal static class SponsorLogoPainter
{
    /// <summary>
    /// Sheet colours from back to front. Print indexes this with 0 to 2, so it needs at least three
    /// entries.
    /// </summary>
    private static readonly int[] PrintShades = [0x8E3BA3, 0xB456CC, 0xD16CEA];

    public static void Bakery(Rectangle r, Color tint)
    {
        var (c, s) = Frame(r);
        var brown = T(0x5B3A1A, tint);
        var amber = T(0xF2A541, tint);
        Shapes.Quad(c + new Vector2(-s * 0.16f, s * 0.42f), c + new Vector2(s * 0.16f, s * 0.42f), c + new Vector2(s * 0.08f, -s * 0.05f), c + new Vector2(-s * 0.08f, -s * 0.05f), brown);
        Shapes.Rounded(new Rectangle(c.X - (s * 0.05f), c.Y + (s * 0.24f), s * 0.1f, s * 0.18f), s * 0.03f, amber);
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns starting at 45 degrees put the sails at 45, 135, 225 and 315 degrees,
            // a diagonal cross.
            var a = (i * MathF.PI / 2f) + (MathF.PI / 4f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction turned by a right angle, so each sail's cloth lies on the same side of
            // its spar all the way round.
            var side = new Vector2(-dir.Y, dir.X);
            var hub = c + new Vector2(0, -s * 0.05f);
            Shapes.Quad(hub + (side * s * 0.03f), hub + (dir * s * 0.42f) + (side * s * 0.03f), hub + (dir * s * 0.42f) + (side * s * 0.12f), hub + (dir * s * 0.1f) + (side * s * 0.12f), amber);
            Shapes.Line(hub, hub + (dir * s * 0.42f), s * 0.025f, brown);
        }

        // Drawn after the sails to cover the point where the four spars meet.
        Shapes.Circle(c + new Vector2(0, -s * 0.05f), s * 0.05f, brown);
    }

    public static void Motors(Rectangle r, Color tint)
    {
        var (c, s) = Frame(r);
        var blue = T(0x2F80ED, tint);
        var navy = T(0x1B3F7A, tint);
        // Three shrinking discs on one centre make the wheel: the white one leaves a navy tyre 0.1
        // of the size wide.
        Shapes.Circle(c + new Vector2(0, s * 0.18f), s * 0.22f, navy);
        Shapes.Circle(c + new Vector2(0, s * 0.18f), s * 0.12f, T(0xFFFFFF, tint));
        Shapes.Circle(c + new Vector2(0, s * 0.18f), s * 0.06f, navy);
        // Two swept wings over the wheel: the kestrel.
        Shapes.Triangle(c + new Vector2(-s * 0.46f, -s * 0.32f), c + new Vector2(0, -s * 0.02f), c + new Vector2(-s * 0.08f, -s * 0.16f), blue);
        Shapes.Triangle(c + new Vector2(s * 0.46f, -s * 0.32f), c + new Vector2(0, -s * 0.02f), c + new Vector2(s * 0.08f, -s * 0.16f), blue);
        Shapes.Triangle(c + new Vector2(-s * 0.08f, -s * 0.2f), c + new Vector2(s * 0.08f, -s * 0.2f), c + new Vector2(0, -s * 0.02f), navy);
    }

    public static void FishAndChips(Rectangle r, Color tint)
    {
        var (c, s) = Frame(r);
        var teal = T(0x27AE9F, tint);
        var cream = T(0xFFF6D5, tint);
        Shapes.Circle(c + new Vector2(-s * 0.06f, -s * 0.08f), s * 0.24f, teal);
        Shapes.Triangle(c + new Vector2(s * 0.12f, -s * 0.08f), c + new Vector2(s * 0.44f, -s * 0.3f), c + new Vector2(s * 0.44f, s * 0.14f), teal);
        Shapes.Circle(c + new Vector2(-s * 0.18f, -s * 0.14f), s * 0.045f, cream);
        Shapes.Circle(c + new Vector2(-s * 0.18f, -s * 0.14f), s * 0.02f, T(0x14172B, tint));
        for (var i = 0; i < 3; i++)
        {
            // Arch centres fall at -0.27, 0 and 0.27 of the size. With an outer radius of 0.14
            // neighbours overlap by 0.01, so the waves join up. Angles 180 to 360 are the upper
            // half.
            var x = c.X - (s * 0.4f) + (i * s * 0.27f);
            Shapes.Ring(new Vector2(x + (s * 0.13f), c.Y + (s * 0.3f)), s * 0.1f, s * 0.14f, 180, 360, teal);
        }
    }

    public static void Pharmacy(Rectangle r, Color tint)
    {
        var (c, s) = Frame(r);
        var green = T(0x4CD964, tint);
        Shapes.Rounded(new Rectangle(c.X - (s * 0.14f), c.Y - (s * 0.42f), s * 0.28f, s * 0.84f), s * 0.06f, green);
        Shapes.Rounded(new Rectangle(c.X - (s * 0.42f), c.Y - (s * 0.14f), s * 0.84f, s * 0.28f), s * 0.06f, green);
        Shapes.Circle(c, s * 0.12f, T(0xFFFFFF, tint));
        var ink = T(0x14401F, tint);
        Shapes.Line(c, c + new Vector2(0, -s * 0.08f), s * 0.025f, ink);
        Shapes.Line(c, c + new Vector2(s * 0.06f, s * 0.02f), s * 0.025f, ink);
    }

    public static void Print(Rectangle r, Color tint)
    {
        var (c, s) = Frame(r);
        for (var i = 0; i < 3; i++)
        {
            // Gives -0.1, 0 and 0.1 of the size; added to x and taken from y, it steps each sheet
            // right and up over the one before.
            var offset = (i - 1) * s * 0.1f;
            Shapes.Rounded(new Rectangle(c.X - (s * 0.28f) + offset, c.Y - (s * 0.34f) - offset, s * 0.5f, s * 0.62f), s * 0.04f, T(PrintShades[i], tint));
        }

        var paper = T(0xFFFFFF, tint);
        for (var i = 0; i < 4; i++)
        {
            // The text lines are placed to fit the front sheet, so moving the sheets means moving
            // these too.
            var y = c.Y - (s * 0.28f) + (i * s * 0.11f);
            Shapes.Line(new Vector2(c.X - (s * 0.06f), y), new Vector2(c.X + (s * 0.26f), y), s * 0.03f, paper);
        }
    }

    public static void Cinema(Rectangle r, Color tint)
    {
        var (c, s) = Frame(r);
        var red = T(0xFF4D4D, tint);
        var yellow = T(0xFFE08A, tint);
        // The loose end of film goes first, so the reel overlaps it and the two reds merge into
        // one outline.
        Shapes.Quad(c + new Vector2(s * 0.1f, s * 0.2f), c + new Vector2(s * 0.46f, s * 0.36f), c + new Vector2(s * 0.46f, s * 0.46f), c + new Vector2(s * 0.06f, s * 0.32f), red);
        Shapes.Circle(c + new Vector2(-s * 0.04f, -s * 0.04f), s * 0.36f, red);
        for (var i = 0; i < 6; i++)
        {
            // Six holes 60 degrees apart. At distance 0.2 their centres are also 0.2 apart, so
            // holes of radius 0.075 leave a gap of 0.05.
            var a = i * MathF.Tau / 6f;
            Shapes.Circle(c + new Vector2(-s * 0.04f, -s * 0.04f) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.2f), s * 0.075f, yellow);
        }

        Shapes.Circle(c + new Vector2(-s * 0.04f, -s * 0.04f), s * 0.05f, yellow);
    }

    /// <summary>
    /// Using the shorter side keeps logos undistorted: a 200 by 100 rectangle at the origin gives
    /// centre (100, 50) and size 100. Offsets within 0.5 of the size stay inside the rectangle.
    /// </summary>
    private static (Vector2 Centre, float Size) Frame(Rectangle r) =>
        (new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)), MathF.Min(r.Width, r.Height));

    private static Color T(int rgb, Color tint) => Palette.Multiply(Palette.Hex(rgb), tint);
}
