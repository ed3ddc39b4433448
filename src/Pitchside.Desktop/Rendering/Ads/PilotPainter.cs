using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Ads;

/// <summary>
/// The sponsor's pilot who brings contract offers: a cheerful flyer in a leather cap with goggles pushed up, a
/// white scarf and a flight jacket, waving with one hand and holding the contract in the other.
/// </summary>
internal static class PilotPainter
{
    private static readonly Color Skin = Palette.Hex(0xF2C29B);
    private static readonly Color SkinShade = Palette.Hex(0xD9A47C);
    private static readonly Color Leather = Palette.Hex(0x8B5A2B);
    private static readonly Color LeatherDark = Palette.Hex(0x5E3B1B);
    private static readonly Color Trousers = Palette.Hex(0x2B3052);
    private static readonly Color Boots = Palette.Hex(0x1C1F36);
    private static readonly Color Glass = Palette.Hex(0x7FD8FF);
    private static readonly Color Ink = Palette.Hex(0x14172B);

    public static void Draw(Rectangle r, Color tint)
    {
        // Drawn on a 0..1 box of the picture's own proportions (about 2 : 3), so a stretched rectangle still fits.
        var w = MathF.Min(r.Width, r.Height * 0.66f);
        var h = w / 0.66f;
        var x = r.X + ((r.Width - w) / 2f);
        var y = r.Y + (r.Height - h);
        Vector2 P(float u, float v) => new(x + (u * w), y + (v * h));
        Rectangle R(float u, float v, float uw, float vh) => new(x + (u * w), y + (v * h), uw * w, vh * h);
        Color T(Color c) => Palette.Multiply(c, tint);

        // Legs and boots.
        Shapes.Rounded(R(0.30f, 0.66f, 0.17f, 0.28f), w * 0.05f, T(Trousers));
        Shapes.Rounded(R(0.53f, 0.66f, 0.17f, 0.28f), w * 0.05f, T(Trousers));
        Shapes.Rounded(R(0.26f, 0.92f, 0.23f, 0.07f), w * 0.04f, T(Boots));
        Shapes.Rounded(R(0.51f, 0.92f, 0.23f, 0.07f), w * 0.04f, T(Boots));

        // The waving arm, behind the jacket.
        Shapes.Line(P(0.30f, 0.46f), P(0.12f, 0.30f), w * 0.11f, T(LeatherDark));
        Shapes.Line(P(0.12f, 0.30f), P(0.10f, 0.16f), w * 0.10f, T(LeatherDark));
        Shapes.Circle(P(0.10f, 0.14f), w * 0.065f, T(Skin));

        // Jacket with a fleece collar and a zip.
        Shapes.Rounded(R(0.24f, 0.40f, 0.52f, 0.32f), w * 0.1f, T(Leather));
        Shapes.Rect(R(0.24f, 0.64f, 0.52f, 0.05f), T(LeatherDark));
        Shapes.Line(P(0.50f, 0.44f), P(0.50f, 0.68f), w * 0.015f, T(Palette.Gold));
        Shapes.Rounded(R(0.30f, 0.37f, 0.40f, 0.07f), w * 0.035f, T(Palette.Hex(0xF4E6C8)));

        // The scarf, its end flying out behind.
        Shapes.Rounded(R(0.36f, 0.35f, 0.28f, 0.05f), w * 0.025f, T(Palette.White));
        Shapes.Quad(P(0.62f, 0.36f), P(0.86f, 0.40f), P(0.84f, 0.45f), P(0.62f, 0.41f), T(Palette.White));

        // The other arm holds the contract: a rolled sheet with a gold seal.
        Shapes.Line(P(0.72f, 0.46f), P(0.80f, 0.58f), w * 0.11f, T(LeatherDark));
        Shapes.Rounded(R(0.70f, 0.52f, 0.24f, 0.16f), w * 0.02f, T(Palette.Hex(0xFFF8E7)));
        for (var i = 0; i < 3; i++)
        {
            Shapes.Line(P(0.73f, 0.56f + (i * 0.03f)), P(0.88f, 0.56f + (i * 0.03f)), w * 0.012f, T(Palette.Muted));
        }

        Shapes.Circle(P(0.89f, 0.66f), w * 0.04f, T(Palette.Red));
        Shapes.Circle(P(0.80f, 0.60f), w * 0.055f, T(Skin));

        // Head, ears and face.
        var head = P(0.50f, 0.24f);
        Shapes.Rect(R(0.45f, 0.30f, 0.10f, 0.06f), T(SkinShade));
        Shapes.Circle(head, w * 0.17f, T(Skin));
        Shapes.Circle(P(0.38f, 0.30f), w * 0.035f, T(Palette.Hex(0xF7A6A6)));
        Shapes.Circle(P(0.62f, 0.30f), w * 0.035f, T(Palette.Hex(0xF7A6A6)));
        Shapes.Circle(P(0.44f, 0.26f), w * 0.022f, T(Ink));
        Shapes.Circle(P(0.56f, 0.26f), w * 0.022f, T(Ink));
        Shapes.Ring(P(0.50f, 0.28f), w * 0.06f, w * 0.075f, 20, 160, T(Ink));

        // Leather cap with ear flaps and the goggles pushed up on it.
        Shapes.Sector(P(0.50f, 0.22f), w * 0.18f, -90, 90, T(Leather));
        Shapes.Rounded(R(0.31f, 0.20f, 0.07f, 0.12f), w * 0.03f, T(Leather));
        Shapes.Rounded(R(0.62f, 0.20f, 0.07f, 0.12f), w * 0.03f, T(Leather));
        Shapes.Rect(R(0.33f, 0.155f, 0.34f, 0.025f), T(LeatherDark));
        Goggle(P(0.43f, 0.165f), w, tint);
        Goggle(P(0.57f, 0.165f), w, tint);
    }

    private static void Goggle(Vector2 centre, float w, Color tint)
    {
        Shapes.Circle(centre, w * 0.055f, Palette.Multiply(Palette.Hex(0x9AA0B8), tint));
        Shapes.Circle(centre, w * 0.04f, Palette.Multiply(Glass, tint));
        Shapes.Circle(centre + new Vector2(-w * 0.012f, -w * 0.012f), w * 0.012f, Palette.Multiply(Palette.White, tint));
    }
}
