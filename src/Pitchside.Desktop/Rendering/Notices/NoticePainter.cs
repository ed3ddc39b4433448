using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Notices;

/// <summary>
/// The notices' pictures: the assistant's face on the hint bar (the club's coach in a lime cap, whistle on its cord)
/// and the pin that floats over the museum when a prestige is worth it (a purple pin holding the star).
/// </summary>
internal static class NoticePainter
{
    private static readonly Color Ink = Palette.Hex(0x1E1A2E);
    private static readonly Color Skin = Palette.Hex(0xE0A77E);

    public static void RegisterAll()
    {
        SpritePainter.Register("Icons/AssistantFace", AssistantFace);
        SpritePainter.Register("Icons/MuseumNotice", MuseumPin);
    }

    public static void AssistantFace(Rectangle r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        Shapes.Circle(c, s * 0.5f, T(Palette.Purple, tint));
        Shapes.Circle(c, s * 0.45f, T(Palette.NavyDark, tint));

        // The tracksuit with its lime collar, the neck and ears, the head.
        var head = c + new Vector2(0, -s * 0.04f);
        Shapes.Sector(c + new Vector2(0, s * 0.1f), s * 0.38f, 130f, 230f, T(Palette.Navy, tint));
        Shapes.Rect(new Rectangle(c.X - (s * 0.2f), c.Y + (s * 0.24f), s * 0.4f, s * 0.16f), T(Palette.Navy, tint));
        Shapes.Triangle(new Vector2(c.X - (s * 0.13f), c.Y + (s * 0.22f)), new Vector2(c.X + (s * 0.13f), c.Y + (s * 0.22f)), new Vector2(c.X, c.Y + (s * 0.32f)), T(Palette.Lime, tint));
        Shapes.Rect(new Rectangle(c.X - (s * 0.06f), c.Y + (s * 0.1f), s * 0.12f, s * 0.14f), T(Palette.Shade(Skin, 0.85f), tint));
        Shapes.Circle(head + new Vector2(-s * 0.17f, s * 0.03f), s * 0.045f, T(Palette.Shade(Skin, 0.9f), tint));
        Shapes.Circle(head + new Vector2(s * 0.17f, s * 0.03f), s * 0.045f, T(Palette.Shade(Skin, 0.9f), tint));
        Shapes.Circle(head, s * 0.17f, T(Skin, tint));

        // The cap: a lime crown and a visor over the brow.
        Shapes.Sector(head + new Vector2(0, -s * 0.04f), s * 0.18f, -90f, 90f, T(Palette.Lime, tint));
        Shapes.Rounded(new Rectangle(head.X - (s * 0.05f), head.Y - (s * 0.07f), s * 0.3f, s * 0.05f), s * 0.02f, T(Palette.Shade(Palette.Lime, 0.7f), tint));
        Shapes.Circle(head + new Vector2(0, -s * 0.21f), s * 0.022f, T(Palette.Shade(Palette.Lime, 0.7f), tint));

        // Eyes, a smile, a little colour in the cheeks.
        Shapes.Circle(head + new Vector2(-s * 0.06f, s * 0.01f), s * 0.02f, T(Ink, tint));
        Shapes.Circle(head + new Vector2(s * 0.06f, s * 0.01f), s * 0.02f, T(Ink, tint));
        Shapes.Ring(head + new Vector2(0, s * 0.04f), s * 0.06f, s * 0.078f, 30f, 150f, T(Ink, tint));
        Shapes.Circle(head + new Vector2(-s * 0.105f, s * 0.06f), s * 0.026f, T(Palette.WithAlpha(Palette.Red, 0.35f), tint));
        Shapes.Circle(head + new Vector2(s * 0.105f, s * 0.06f), s * 0.026f, T(Palette.WithAlpha(Palette.Red, 0.35f), tint));

        // The whistle on its cord.
        Shapes.Line(c + new Vector2(-s * 0.08f, s * 0.2f), c + new Vector2(s * 0.04f, s * 0.33f), s * 0.015f, T(Palette.White, tint));
        Shapes.Line(c + new Vector2(s * 0.08f, s * 0.2f), c + new Vector2(s * 0.04f, s * 0.33f), s * 0.015f, T(Palette.White, tint));
        Shapes.Rounded(new Rectangle(c.X + (s * 0.02f), c.Y + (s * 0.31f), s * 0.1f, s * 0.06f), s * 0.025f, T(Palette.Gold, tint));
    }

    public static void MuseumPin(Rectangle r, Color tint)
    {
        var s = MathF.Min(r.Width, r.Height);
        var top = new Vector2(r.X + (r.Width / 2f), r.Y + (s * 0.38f));
        var edge = T(Palette.Shade(Palette.Purple, 0.62f), tint);

        // A pin: a round head over a point that touches the roof below it, raised on a darker edge.
        Shapes.Triangle(top + new Vector2(-s * 0.24f, s * 0.18f), top + new Vector2(s * 0.24f, s * 0.18f), top + new Vector2(0, s * 0.6f), edge);
        Shapes.Circle(top + new Vector2(0, s * 0.03f), s * 0.36f, edge);
        Shapes.Triangle(top + new Vector2(-s * 0.22f, s * 0.14f), top + new Vector2(s * 0.22f, s * 0.14f), top + new Vector2(0, s * 0.55f), T(Palette.Purple, tint));
        Shapes.Circle(top, s * 0.36f, T(Palette.Purple, tint));
        Shapes.Circle(top, s * 0.27f, T(Palette.White, tint));
        var star = s * 0.42f;
        IconPainter.Star(new Rectangle(top.X - (star / 2f), top.Y - (star / 2f), star, star), tint);
        Shapes.Ring(top, s * 0.3f, s * 0.34f, 200f, 250f, T(Palette.WithAlpha(Palette.White, 0.6f), tint));
    }

    private static Color T(Color c, Color tint) => Palette.Multiply(c, tint);
}
