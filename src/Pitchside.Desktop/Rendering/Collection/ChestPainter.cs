using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering.Collection;

/// <summary>
/// The three chests, each as a body, a closed lid and the open lid's inside, drawn to fill their rectangles: a
/// wooden chest of planks with iron bands, a steel chest with silver trim and rivets, and a golden chest with
/// jewels. The pieces line up when the body's rectangle sits under the lid's.
/// </summary>
internal static class ChestPainter
{
    private sealed record Look(Color Face, Color Dark, Color Light, Color Band, Color BandDark, Color Lock, Color Gem, bool Planks, bool Rivets);

    private static readonly Look Wood = new(Palette.Hex(0xA8683A), Palette.Hex(0x6E3F22), Palette.Hex(0xC98B55), Palette.Hex(0x4A4E5A), Palette.Hex(0x2E313A), Palette.Hex(0x8A8F9C), Palette.Hex(0xFFC83D), true, true);
    private static readonly Look Silver = new(Palette.Hex(0x8E9AB8), Palette.Hex(0x5A6483), Palette.Hex(0xC3CCE2), Palette.Hex(0xE6EBF5), Palette.Hex(0xA3ACC4), Palette.Hex(0xF2F5FB), Palette.Hex(0x5AC8FA), false, true);
    private static readonly Look Gold = new(Palette.Hex(0xF2B431), Palette.Hex(0xB07A12), Palette.Hex(0xFFE07A), Palette.Hex(0xD16CEA), Palette.Hex(0x8E3FA6), Palette.Hex(0xFFF0B8), Palette.Hex(0xFF4D4D), false, false);

    public static void RegisterAll()
    {
        foreach (var (name, look) in new[] { ("Wood", Wood), ("Silver", Silver), ("Gold", Gold) })
        {
            SpritePainter.Register($"Chests/{name}/Body", (r, t) => Body(r, t, look));
            SpritePainter.Register($"Chests/{name}/Lid", (r, t) => Lid(r, t, look));
            SpritePainter.Register($"Chests/{name}/LidOpen", (r, t) => LidOpen(r, t, look));
        }
    }

    private static void Body(Rectangle r, Color tint, Look look)
    {
        // The dark mouth along the top, the front below it, a band at each side and the lock in the middle.
        Shapes.Rounded(new Rectangle(r.X, r.Y + (r.Height * 0.04f), r.Width, r.Height * 0.96f), r.Height * 0.08f, T(look.Dark, tint));
        Shapes.Rounded(new Rectangle(r.X + (r.Width * 0.02f), r.Y, r.Width * 0.96f, r.Height * 0.9f), r.Height * 0.07f, T(look.Face, tint));
        Shapes.Rect(new Rectangle(r.X + (r.Width * 0.04f), r.Y, r.Width * 0.92f, r.Height * 0.1f), T(Palette.Hex(0x1B1424), tint));
        if (look.Planks)
        {
            for (var i = 1; i < 4; i++)
            {
                var y = r.Y + (r.Height * (0.12f + (i * 0.19f)));
                Shapes.Rect(new Rectangle(r.X + (r.Width * 0.03f), y, r.Width * 0.94f, r.Height * 0.025f), T(look.Dark, tint));
            }
        }
        else
        {
            Shapes.Rect(new Rectangle(r.X + (r.Width * 0.04f), r.Y + (r.Height * 0.14f), r.Width * 0.92f, r.Height * 0.06f), T(look.Light, tint));
        }

        Bands(r, 0.08f, 0.82f, tint, look);

        LockPlate(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height * 0.32f)), r.Height * 0.22f, tint, look);
        if (!look.Planks && !look.Rivets)
        {
            // The golden chest carries a row of jewels along its foot.
            for (var i = 0; i < 5; i++)
            {
                var c = new Vector2(r.X + (r.Width * (0.26f + (i * 0.12f))), r.Y + (r.Height * 0.74f));
                Gem(c, r.Height * 0.05f, tint, i % 2 == 0 ? look.Gem : Palette.Lime);
            }
        }
    }

    private static void Lid(Rectangle r, Color tint, Look look)
    {
        // A rounded top, lighter on the upper half where the light from the upper left falls.
        Shapes.Rounded(r, r.Height * 0.45f, T(look.Dark, tint));
        Shapes.Rounded(new Rectangle(r.X + (r.Width * 0.015f), r.Y, r.Width * 0.97f, r.Height * 0.9f), r.Height * 0.42f, T(look.Face, tint));
        Shapes.Rounded(new Rectangle(r.X + (r.Width * 0.08f), r.Y + (r.Height * 0.1f), r.Width * 0.84f, r.Height * 0.22f), r.Height * 0.11f, T(look.Light, tint));
        if (look.Planks)
        {
            Shapes.Rect(new Rectangle(r.X + (r.Width * 0.03f), r.Y + (r.Height * 0.5f), r.Width * 0.94f, r.Height * 0.04f), T(look.Dark, tint));
        }

        Shapes.Rect(new Rectangle(r.X + (r.Width * 0.02f), r.Y + (r.Height * 0.8f), r.Width * 0.96f, r.Height * 0.14f), T(look.BandDark, tint));
        Bands(r, 0.06f, 0.88f, tint, look);

        // The hasp that meets the lock.
        var hasp = new Rectangle(r.X + (r.Width * 0.45f), r.Y + (r.Height * 0.6f), r.Width * 0.1f, r.Height * 0.4f);
        Shapes.Rounded(hasp, r.Width * 0.02f, T(look.Band, tint));
        if (!look.Rivets)
        {
            Gem(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height * 0.4f)), r.Height * 0.12f, tint, look.Gem);
        }
    }

    private static void LidOpen(Rectangle r, Color tint, Look look)
    {
        // The lid seen from below: its dark inside lined with cloth, the rim in the chest's colour.
        Shapes.Rounded(r, r.Height * 0.3f, T(look.Dark, tint));
        Shapes.Rounded(new Rectangle(r.X + (r.Width * 0.05f), r.Y + (r.Height * 0.08f), r.Width * 0.9f, r.Height * 0.8f), r.Height * 0.26f, T(look.Planks ? Palette.Hex(0x7A2E3A) : Palette.Hex(0x3A2A6E), tint));
        Shapes.Rounded(new Rectangle(r.X + (r.Width * 0.12f), r.Y + (r.Height * 0.16f), r.Width * 0.76f, r.Height * 0.16f), r.Height * 0.08f, T(Palette.WithAlpha(Palette.White, 0.18f), tint));
        Shapes.Rect(new Rectangle(r.X, r.Y + (r.Height * 0.86f), r.Width, r.Height * 0.14f), T(look.Face, tint));
    }

    // One band near each side; drawn call by call, as a loop over a span of the two positions allocated every frame.
    private static void Bands(Rectangle r, float top, float height, Color tint, Look look)
    {
        Band(new Rectangle(r.X + (r.Width * 0.05f), r.Y + (r.Height * top), r.Width * 0.1f, r.Height * height), tint, look);
        Band(new Rectangle(r.X + (r.Width * 0.85f), r.Y + (r.Height * top), r.Width * 0.1f, r.Height * height), tint, look);
    }

    private static void Band(Rectangle r, Color tint, Look look)
    {
        Shapes.Rect(r, T(look.BandDark, tint));
        Shapes.Rect(new Rectangle(r.X, r.Y, r.Width * 0.7f, r.Height), T(look.Band, tint));
        if (look.Rivets)
        {
            var step = r.Height / 4f;
            for (var i = 0; i < 4; i++)
            {
                Shapes.Circle(new Vector2(r.X + (r.Width * 0.38f), r.Y + (step * (i + 0.5f))), r.Width * 0.14f, T(look.Lock, tint));
            }
        }
    }

    private static void LockPlate(Vector2 c, float size, Color tint, Look look)
    {
        Shapes.Rounded(new Rectangle(c.X - (size * 0.62f), c.Y - (size * 0.5f), size * 1.24f, size * 1.3f), size * 0.2f, T(look.BandDark, tint));
        Shapes.Rounded(new Rectangle(c.X - (size * 0.55f), c.Y - (size * 0.5f), size * 1.1f, size * 1.18f), size * 0.18f, T(look.Lock, tint));
        Shapes.Circle(new Vector2(c.X, c.Y + (size * 0.05f)), size * 0.16f, T(Palette.Hex(0x1B1424), tint));
        Shapes.Triangle(new Vector2(c.X, c.Y + (size * 0.05f)), new Vector2(c.X - (size * 0.1f), c.Y + (size * 0.45f)), new Vector2(c.X + (size * 0.1f), c.Y + (size * 0.45f)), T(Palette.Hex(0x1B1424), tint));
    }

    private static void Gem(Vector2 c, float radius, Color tint, Color color)
    {
        Shapes.Quad(c + new Vector2(0, -radius), c + new Vector2(radius, 0), c + new Vector2(0, radius), c + new Vector2(-radius, 0), T(Palette.Shade(color, 0.7f), tint));
        Shapes.Quad(c + new Vector2(0, -radius * 0.8f), c + new Vector2(radius * 0.8f, 0), c + new Vector2(0, radius * 0.5f), c + new Vector2(-radius * 0.8f, 0), T(color, tint));
        Shapes.Circle(c + new Vector2(-radius * 0.25f, -radius * 0.25f), radius * 0.2f, T(Palette.White, tint));
    }

    private static Color T(Color c, Color tint) => Palette.Multiply(c, tint);
}
