/*
 * Draws eight cartoon portraits entirely from circles, arcs and polygons, so no image file is
 * loaded here. RegisterAll walks the table of people and hands the sprite painter one callback per
 * person; nothing is drawn until such a callback runs with a rectangle and a tint. Draw then
 * paints from back to front, calling HairOn, Face and ExtraOn in that order over the bare head.
 * Offsets and sizes are fractions of the rectangle's shorter side, measured from the frame centre
 * or the head centre with y growing downwards, so a portrait scales to its slot.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Collection;

/// <summary>
/// The celebrities' portraits ("Celebrities/Celebrity0" …): invented people, drawn as a head and shoulders in a
/// round frame: a skin tone, a hair style, clothes in the game's palette and the one thing that says who they are
/// (the chairman's tie, the designer's glasses, the legend's headband, the pundit's headset, the pop star's
/// shades, the film star's bow tie, the striker's medal, the patron's crown).
/// </summary>
internal static class PortraitPainter
{
    /// <summary>
    /// Wavy and Long take the same branches in Draw and HairOn, so they give the same shapes and
    /// only the person's colours and extra tell them apart.
    /// </summary>
    private enum Hair { Short, Bun, Headband, Side, Spiky, Wavy, Buzz, Long }

    /// <summary>
    /// A value added here needs its own case in ExtraOn, which has no default and would draw
    /// nothing for it. Face also reads this value, to leave out the eyes behind shades.
    /// </summary>
    private enum Extra { Tie, Glasses, Band, Headset, Shades, BowTie, Medal, Crown }

    /// <summary>
    /// Trim colours the collar of each person, and also the tie, bow tie, medal ribbon or
    /// microphone tip where the extra has one. The band, crown and medal disc use fixed palette
    /// colours instead.
    /// </summary>
    private sealed record Person(Color Backdrop, Color Skin, Color HairColor, Hair Hair, Color Clothes, Color Trim, Extra Extra);

    /// <summary>
    /// The position in this table is the number in the sprite name: the first entry is Celebrity0
    /// and the last Celebrity7. Inserting or reordering entries therefore changes which face a name
    /// shows; append to keep the existing names stable.
    /// </summary>
    private static readonly Person[] People =
    [
        new(Palette.NavyLight, Palette.Hex(0xE8B48F), Palette.Hex(0xB8BEDC), Hair.Short, Palette.Hex(0x2B3052), Palette.Red, Extra.Tie),
        new(Palette.Purple, Palette.Hex(0x8D5A3B), Palette.Hex(0x1E1A2E), Hair.Bun, Palette.Lime, Palette.Hex(0x2B3052), Extra.Glasses),
        new(Palette.MoneyGreen, Palette.Hex(0xF1C7A5), Palette.Hex(0xC2562E), Hair.Headband, Palette.White, Palette.Hex(0x414976), Extra.Band),
        new(Palette.Gold, Palette.Hex(0xC68A5E), Palette.Hex(0x3A2A22), Hair.Side, Palette.Hex(0x414976), Palette.Gold, Extra.Headset),
        new(Palette.Red, Palette.Hex(0xF5D2B8), Palette.Purple, Hair.Spiky, Palette.Hex(0x1E1A2E), Palette.Lime, Extra.Shades),
        new(Palette.Hex(0x2B3052), Palette.Hex(0xB07650), Palette.Hex(0x2A1A12), Hair.Wavy, Palette.Hex(0x14172B), Palette.White, Extra.BowTie),
        new(Palette.Lime, Palette.Hex(0x6B4430), Palette.Hex(0x14100E), Hair.Buzz, Palette.Red, Palette.White, Extra.Medal),
        new(Palette.Hex(0x5A63A0), Palette.Hex(0xEFC3A0), Palette.Hex(0xFFE07A), Hair.Long, Palette.Purple, Palette.Gold, Extra.Crown),
    ];

    public static void RegisterAll()
    {
        for (var i = 0; i < People.Length; i++)
        {
            // The callback captures this per-iteration local, not the loop counter. A captured i
            // would already be 8 when the picture is drawn, past the end of the table.
            var person = People[i];
            SpritePainter.Register("Celebrities/Celebrity" + i.ToString(CultureInfo.InvariantCulture), (r, t) => Draw(r, t, person));
        }
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order of calls is the layering: frame, back hair,
    /// clothes, neck, collar, ears, head, then front hair, face and extra.
    /// </summary>
    private static void Draw(Rectangle r, Color tint, Person p)
    {
        // The shorter side keeps the frame round in an oblong slot: in 200 by 100, s is 100 and
        // the backdrop is a circle of radius 50 in the middle.
        var s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        Shapes.Circle(c, s * 0.5f, T(p.Backdrop, tint));
        Shapes.Circle(c + new Vector2(-s * 0.12f, -s * 0.14f), s * 0.3f, T(Palette.WithAlpha(Palette.White, 0.12f), tint));

        // Shoulders and collar, then the neck and the head above them.
        var head = c + new Vector2(0, -s * 0.06f);
        // Long hair needs a panel behind the neck and shoulders, so it goes down before them.
        // HairOn adds the part that lies over the head later.
        if (p.Hair is Hair.Long or Hair.Wavy)
        {
            Shapes.Rounded(new Rectangle(head.X - (s * 0.2f), head.Y - (s * 0.1f), s * 0.4f, s * 0.38f), s * 0.12f, T(p.HairColor, tint));
        }

        // The shoulders stay inside the round frame: a wedge widening from under the chin, rounded at each side.
        Shapes.Sector(c + new Vector2(0, s * 0.08f), s * 0.42f, 130f, 230f, T(p.Clothes, tint));
        // Each side circle ends about 0.386 + 0.1 = 0.486 s from the centre, just inside the
        // backdrop's 0.5 s. Moving it outwards or enlarging it soon breaks the round frame.
        Shapes.Circle(c + new Vector2(-s * 0.2f, s * 0.33f), s * 0.1f, T(p.Clothes, tint));
        Shapes.Circle(c + new Vector2(s * 0.2f, s * 0.33f), s * 0.1f, T(p.Clothes, tint));
        // Fills the space between the two shoulder circles; its lower edge, at 0.43 s, is level
        // with their lowest points.
        Shapes.Rect(new Rectangle(c.X - (s * 0.2f), c.Y + (s * 0.23f), s * 0.4f, s * 0.2f), T(p.Clothes, tint));
        // The neck starts at 0.08 s, above the chin at -0.06 + 0.17 = 0.11 s, so the head painted
        // afterwards hides its top edge and leaves no gap.
        Shapes.Rect(new Rectangle(c.X - (s * 0.06f), c.Y + (s * 0.08f), s * 0.12f, s * 0.16f), T(Palette.Shade(p.Skin, 0.85f), tint));
        Shapes.Triangle(new Vector2(c.X - (s * 0.12f), c.Y + (s * 0.22f)), new Vector2(c.X + (s * 0.12f), c.Y + (s * 0.22f)), new Vector2(c.X, c.Y + (s * 0.34f)), T(p.Trim, tint));
        // The ears are centred on the head's rim (0.17 s), so the head circle drawn next hides
        // their inner halves.
        Shapes.Circle(head + new Vector2(-s * 0.17f, s * 0.02f), s * 0.04f, T(Palette.Shade(p.Skin, 0.9f), tint));
        Shapes.Circle(head + new Vector2(s * 0.17f, s * 0.02f), s * 0.04f, T(Palette.Shade(p.Skin, 0.9f), tint));
        Shapes.Circle(head, s * 0.17f, T(p.Skin, tint));
        HairOn(head, s, p, tint);
        Face(head, s, p, tint);
        ExtraOn(c, head, s, p, tint);
    }

    /// <summary>
    /// Paints the hair in front of the head. The head's radius is 0.17 s, so an arc's inner radius
    /// sets how low the hairline comes and an outer radius above 0.17 s makes the hair stand out
    /// past the skull.
    /// </summary>
    private static void HairOn(Vector2 head, float s, Person p, Color tint)
    {
        var hair = T(p.HairColor, tint);
        switch (p.Hair)
        {
            case Hair.Short:
                Arc(head, s * 0.12f, s * 0.185f, -100, 100, hair);
                break;
            case Hair.Bun:
                Arc(head, s * 0.1f, s * 0.185f, -110, 110, hair);
                Shapes.Circle(head + new Vector2(0, -s * 0.2f), s * 0.08f, hair);
                break;
            // Only the hair is drawn here. The band itself comes from Extra.Band, so the two
            // values belong together in the table.
            case Hair.Headband:
                Arc(head, s * 0.11f, s * 0.185f, -105, 105, hair);
                break;
            case Hair.Side:
                // The uneven angles and the slanted triangle make a parting swept to one side.
                Arc(head, s * 0.12f, s * 0.19f, -110, 95, hair);
                Shapes.Triangle(head + new Vector2(-s * 0.17f, -s * 0.08f), head + new Vector2(s * 0.1f, -s * 0.17f), head + new Vector2(s * 0.05f, -s * 0.08f), hair);
                break;
            case Hair.Spiky:
                // Five spikes 0.07 s apart on bases 0.1 s wide, so neighbours overlap. The tips
                // lean outwards with i: at i = 2 the base is centred 0.14 s to the right and the
                // tip 0.17 s. The arc below ties the bases together.
                for (var i = -2; i <= 2; i++)
                {
                    var x = head.X + (i * s * 0.07f);
                    Shapes.Triangle(new Vector2(x - (s * 0.05f), head.Y - (s * 0.12f)), new Vector2(x + (s * 0.05f), head.Y - (s * 0.12f)), new Vector2(x + (i * s * 0.015f), head.Y - (s * 0.28f)), hair);
                }

                Arc(head, s * 0.12f, s * 0.18f, -90, 90, hair);
                break;
            case Hair.Wavy:
            case Hair.Long:
                Arc(head, s * 0.1f, s * 0.2f, -120, 120, hair);
                Shapes.Circle(head + new Vector2(-s * 0.13f, -s * 0.1f), s * 0.07f, hair);
                Shapes.Circle(head + new Vector2(s * 0.13f, -s * 0.1f), s * 0.07f, hair);
                break;
            case Hair.Buzz:
                Arc(head, s * 0.15f, s * 0.18f, -95, 95, hair);
                break;
        }
    }

    private static void Face(Vector2 head, float s, Person p, Color tint)
    {
        var ink = T(Palette.Hex(0x1E1A2E), tint);
        // The lenses drawn later in ExtraOn lie over the eye positions: the left one spans -0.12 s
        // to -0.02 s, and the eye would sit at -0.06 s.
        if (p.Extra != Extra.Shades)
        {
            Shapes.Circle(head + new Vector2(-s * 0.06f, 0), s * 0.018f, ink);
            Shapes.Circle(head + new Vector2(s * 0.06f, 0), s * 0.018f, ink);
        }

        // Degrees count from the top, so 120 to 240 is centred on 180, the bottom of the circle,
        // which curves the mouth into a smile.
        Arc(head + new Vector2(0, s * 0.03f), s * 0.06f, s * 0.075f, 120, 240, ink);
        Shapes.Circle(head + new Vector2(-s * 0.1f, s * 0.05f), s * 0.025f, T(Palette.WithAlpha(Palette.Red, 0.35f), tint));
        Shapes.Circle(head + new Vector2(s * 0.1f, s * 0.05f), s * 0.025f, T(Palette.WithAlpha(Palette.Red, 0.35f), tint));
    }

    /// <summary>
    /// Runs last so the item lies over hair, face and clothes. Items on the chest are placed from
    /// c, those on the head from head, which sits 0.06 s higher.
    /// </summary>
    private static void ExtraOn(Vector2 c, Vector2 head, float s, Person p, Color tint)
    {
        var trim = T(p.Trim, tint);
        var ink = T(Palette.Hex(0x1E1A2E), tint);
        switch (p.Extra)
        {
            case Extra.Tie:
                // The top edge starts inside the collar triangle and shares its trim colour, so
                // collar and tie read as one piece.
                Shapes.Quad(new Vector2(c.X - (s * 0.03f), c.Y + (s * 0.27f)), new Vector2(c.X + (s * 0.03f), c.Y + (s * 0.27f)), new Vector2(c.X + (s * 0.05f), c.Y + (s * 0.44f)), new Vector2(c.X - (s * 0.05f), c.Y + (s * 0.44f)), trim);
                break;
            case Extra.Glasses:
                // The rings are centred on the eyes. Their rims stop 0.01 s short of the middle,
                // so the bridge runs to 0.015 s on each side and overlaps both.
                Arc(head + new Vector2(-s * 0.06f, 0), s * 0.035f, s * 0.05f, 0, 360, ink);
                Arc(head + new Vector2(s * 0.06f, 0), s * 0.035f, s * 0.05f, 0, 360, ink);
                Shapes.Line(head + new Vector2(-s * 0.015f, 0), head + new Vector2(s * 0.015f, 0), s * 0.012f, ink);
                break;
            case Extra.Band:
                Shapes.Rect(new Rectangle(head.X - (s * 0.17f), head.Y - (s * 0.1f), s * 0.34f, s * 0.045f), T(Palette.Lime, tint));
                break;
            case Extra.Headset:
                // The outer radius of 0.205 s is beyond the side-parted hair's 0.19 s, which keeps
                // the headset visible around it. The ear cup and microphone are on the left only.
                Arc(head, s * 0.18f, s * 0.205f, -90, 90, ink);
                Shapes.Circle(head + new Vector2(-s * 0.19f, s * 0.02f), s * 0.04f, ink);
                Shapes.Line(head + new Vector2(-s * 0.19f, s * 0.04f), head + new Vector2(-s * 0.06f, s * 0.1f), s * 0.015f, ink);
                Shapes.Circle(head + new Vector2(-s * 0.05f, s * 0.1f), s * 0.018f, trim);
                break;
            case Extra.Shades:
                Shapes.Rounded(new Rectangle(head.X - (s * 0.12f), head.Y - (s * 0.03f), s * 0.1f, s * 0.055f), s * 0.02f, ink);
                Shapes.Rounded(new Rectangle(head.X + (s * 0.02f), head.Y - (s * 0.03f), s * 0.1f, s * 0.055f), s * 0.02f, ink);
                Shapes.Line(head + new Vector2(-s * 0.02f, -s * 0.01f), head + new Vector2(s * 0.02f, -s * 0.01f), s * 0.012f, ink);
                break;
            case Extra.BowTie:
                Shapes.Triangle(new Vector2(c.X, c.Y + (s * 0.26f)), new Vector2(c.X - (s * 0.08f), c.Y + (s * 0.21f)), new Vector2(c.X - (s * 0.08f), c.Y + (s * 0.31f)), trim);
                Shapes.Triangle(new Vector2(c.X, c.Y + (s * 0.26f)), new Vector2(c.X + (s * 0.08f), c.Y + (s * 0.21f)), new Vector2(c.X + (s * 0.08f), c.Y + (s * 0.31f)), trim);
                break;
            case Extra.Medal:
                Shapes.Line(new Vector2(c.X - (s * 0.08f), c.Y + (s * 0.22f)), new Vector2(c.X, c.Y + (s * 0.36f)), s * 0.025f, trim);
                Shapes.Line(new Vector2(c.X + (s * 0.08f), c.Y + (s * 0.22f)), new Vector2(c.X, c.Y + (s * 0.36f)), s * 0.025f, trim);
                // Drawn after the ribbons so that the disc covers the point at 0.36 s where they
                // meet.
                Shapes.Circle(new Vector2(c.X, c.Y + (s * 0.38f)), s * 0.05f, T(Palette.Gold, tint));
                break;
            case Extra.Crown:
                // The crown is laid out from this line, 0.01 s below the top of the skull. The
                // spikes stand on it, and the rim runs from 0.02 s above to 0.03 s below, so their
                // bases are buried in it. The jewel's offset of 0.005 s is the rim's middle.
                var top = head.Y - (s * 0.16f);
                Shapes.Rect(new Rectangle(head.X - (s * 0.12f), top - (s * 0.02f), s * 0.24f, s * 0.05f), T(Palette.Gold, tint));
                for (var i = -1; i <= 1; i++)
                {
                    var x = head.X + (i * s * 0.09f);
                    Shapes.Triangle(new Vector2(x - (s * 0.04f), top), new Vector2(x + (s * 0.04f), top), new Vector2(x, top - (s * 0.09f)), T(Palette.Gold, tint));
                }

                Shapes.Circle(new Vector2(head.X, top + (s * 0.005f)), s * 0.018f, T(Palette.Red, tint));
                break;
        }
    }

    // Arcs measured in degrees clockwise from the top of the head, as hair and headsets sit on it.
    private static void Arc(Vector2 centre, float inner, float outer, float fromTop, float toTop, Color color) =>
        Shapes.Ring(centre, inner, outer, fromTop - 90f, toTop - 90f, color);

    /// <summary>
    /// Each colour in a portrait passes through here, so the whole picture follows the caller's
    /// tint; a colour handed straight to Shapes would ignore it.
    /// </summary>
    private static Color T(Color c, Color tint) => Palette.Multiply(c, tint);
}
