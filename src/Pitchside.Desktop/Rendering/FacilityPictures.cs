/*
 * Registers a drawing callback per facility and stage with SpritePainter, so the pictures are
 * painted from shapes on request and not loaded. Draw fits a square tile into the requested
 * rectangle, lays the grass and passes the tile to the method for that kind. Those methods place
 * parts as fractions of the tile and test the stage with thresholds, so a later stage keeps the
 * earlier parts. Paint order decides what covers what, and colours go through T to take the
 * caller's tint.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering;

/// <summary>
/// The facility pictures of the panels ("Facilities/Stadium3"), one per facility and milestone stage, seen from
/// above on a grass tile. Each stage adds visible parts, so the next-stage picture shows what the money buys: the
/// stadium gains stands, a roof and floodlights; the car park fills up and grows a deck; the hotdog cart becomes a
/// food court; the kiosk a shop; the youth academy adds pitches and a clubhouse; the team centre floors and a wall.
/// </summary>
internal static class FacilityPictures
{
    /// <summary>
    /// These strings form the sprite names and are matched again by the switch in Draw. A kind
    /// added here without a case there is drawn as the team centre.
    /// </summary>
    public static readonly string[] Kinds = ["Stadium", "Autopark", "Hotdog", "Store", "Youth", "TeamBuilding"];
    private static readonly Color Grass = Palette.Hex(0x6DBE45);
    private static readonly Color GrassDark = Palette.Hex(0x5AA83A);
    private static readonly Color Stand = Palette.Hex(0x5A63A0);
    private static readonly Color Roof = Palette.Hex(0xD16CEA);
    private static readonly Color Asphalt = Palette.Hex(0x5C5F66);
    private static readonly Vector2[] Floodlights = [new(0.12f, 0.14f), new(0.88f, 0.14f), new(0.12f, 0.86f), new(0.88f, 0.86f)];
    /// <summary>
    /// Shared by the parked cars and the holds on the team centre's climbing wall, so a change here
    /// shows in both.
    /// </summary>
    private static readonly Color[] Cars = [Palette.Red, Palette.Gold, Palette.Hex(0x3FA9F5), Palette.White, Palette.Purple, Palette.MoneyGreen];

    public static void RegisterAll()
    {
        foreach (var kind in Kinds)
        {
            for (var stage = 1; stage <= 6; stage++)
            {
                var k = kind;
                // Stage 6 gets its own name but the picture of stage 5. The copy also matters for
                // the lambda: a for variable is shared by all its iterations, so capturing stage
                // itself would leave every sprite with the loop's final value, 7.
                var s = Math.Min(stage, 5);
                SpritePainter.Register($"Facilities/{kind}{stage}", (r, tint) => Draw(k, s, r, tint));
            }
        }
    }

    public static void Draw(string kind, int stage, Rectangle r, Color tint)
    {
        var size = MathF.Min(r.Width, r.Height);
        // Centres the square: a 200 by 100 rectangle gives a tile of 100 that starts 50 in from
        // the left.
        var tile = new Rectangle(r.X + ((r.Width - size) / 2f), r.Y + ((r.Height - size) / 2f), size, size);
        Shapes.Rounded(tile, size * 0.12f, T(Grass, tint));
        Shapes.Rounded(new Rectangle(tile.X, tile.Y + (size * 0.5f), size, size * 0.5f), size * 0.12f, T(GrassDark, tint));
        switch (kind)
        {
            case "Stadium": Stadium(tile, stage, tint); break;
            case "Autopark": CarPark(tile, stage, tint); break;
            case "Hotdog": Hotdog(tile, stage, tint); break;
            case "Store": Store(tile, stage, tint); break;
            case "Youth": Youth(tile, stage, tint); break;
            default: TeamCentre(tile, stage, tint); break;
        }
    }

    /// <summary>
    /// Parts overlap on purpose, so the order matters: the roof goes down first and stays visible
    /// only around the stands and pitch, and the floodlights come last to stand on top of it.
    /// </summary>
    private static void Stadium(Rectangle t, int stage, Color tint)
    {
        // Turns fractions of the tile into a rectangle in drawing coordinates.
        Rectangle P(float x, float y, float w, float h) => new(t.X + (x * t.Width), t.Y + (y * t.Height), w * t.Width, h * t.Height);
        if (stage >= 5)
        {
            Shapes.Rounded(P(0.06f, 0.08f, 0.88f, 0.84f), t.Width * 0.2f, T(Roof, tint));
        }

        if (stage >= 1)
        {
            Shapes.Rounded(P(0.22f, 0.12f, 0.56f, 0.1f), 4, T(Stand, tint));
        }

        if (stage >= 2)
        {
            Shapes.Rounded(P(0.22f, 0.78f, 0.56f, 0.1f), 4, T(Stand, tint));
        }

        if (stage >= 3)
        {
            Shapes.Rounded(P(0.1f, 0.24f, 0.1f, 0.52f), 4, T(Stand, tint));
            Shapes.Rounded(P(0.8f, 0.24f, 0.1f, 0.52f), 4, T(Stand, tint));
        }

        var pitch = P(0.22f, 0.24f, 0.56f, 0.52f);
        Shapes.Rect(pitch, T(Palette.Hex(0x4FA83A), tint));
        // The pitch is four bands of 0.13, together its height of 0.52. Painting the second and
        // fourth lighter, at 0.37 and 0.63, gives the mown stripes.
        Shapes.Rect(P(0.22f, 0.37f, 0.56f, 0.13f), T(Palette.Hex(0x5DB848), tint));
        Shapes.Rect(P(0.22f, 0.63f, 0.56f, 0.13f), T(Palette.Hex(0x5DB848), tint));
        var line = T(Palette.White, tint);
        // Starts at 0.495 with a height of 0.01, so it is centred on 0.5, the middle of both the
        // pitch and the tile.
        Shapes.Rect(P(0.22f, 0.495f, 0.56f, 0.01f), line);
        var c = new Vector2(pitch.X + (pitch.Width / 2f), pitch.Y + (pitch.Height / 2f));
        Shapes.Ring(c, t.Width * 0.07f, t.Width * 0.08f, 0, 360, line);
        if (stage >= 4)
        {
            foreach (var corner in Floodlights)
            {
                Shapes.Circle(new Vector2(t.X + (corner.X * t.Width), t.Y + (corner.Y * t.Height)), t.Width * 0.04f, T(Palette.Gold, tint));
            }
        }
    }

    private static void CarPark(Rectangle t, int stage, Color tint)
    {
        var lot = new Rectangle(t.X + (t.Width * 0.12f), t.Y + (t.Height * 0.16f), t.Width * 0.76f, t.Height * 0.68f);
        // The deck is suggested by a darker copy shifted by 8, painted first so that only its
        // right and lower edges show past the lot.
        if (stage >= 4)
        {
            Shapes.Rounded(new Rectangle(lot.X + 8, lot.Y + 8, lot.Width, lot.Height), 8, T(Palette.Shade(Asphalt, 0.6f), tint));
        }

        Shapes.Rounded(lot, 8, T(Asphalt, tint));
        // Two cars per stage, up to the ten bays there are.
        var cars = Math.Min(10, stage * 2);
        for (var i = 0; i < 5; i++)
        {
            for (var row = 0; row < 2; row++)
            {
                var bay = new Rectangle(lot.X + (lot.Width * (0.06f + (i * 0.18f))), lot.Y + (lot.Height * (row == 0 ? 0.08f : 0.56f)), lot.Width * 0.14f, lot.Height * 0.36f);
                Shapes.Rect(new Rectangle(bay.X - 2, bay.Y, 2, bay.Height), T(Palette.White, tint));
                // Bays are numbered along the upper row first. At stage 3 there are 6 cars: bays 0
                // to 4 fill the upper row and bay 5 is the first of the lower one.
                if ((row * 5) + i < cars)
                {
                    Shapes.Rounded(new Rectangle(bay.X + 4, bay.Y + 6, bay.Width - 8, bay.Height - 12), 6, T(Cars[((row * 5) + i) % Cars.Length], tint));
                }
            }
        }

        if (stage >= 5)
        {
            var c = new Vector2(lot.X + lot.Width, lot.Y + lot.Height);
            Shapes.Ring(c, t.Width * 0.08f, t.Width * 0.14f, 0, 360, T(Palette.Muted, tint));
        }
    }

    private static void Hotdog(Rectangle t, int stage, Color tint)
    {
        var w = t.Width;
        // Two more tables per stage, none at stage 1 and at most six: 0, 2, 4, 6, 6. They fill a
        // row of three at 0.72 before the row at 0.86.
        for (var i = 0; i < Math.Min(6, (stage - 1) * 2); i++)
        {
            var at = new Vector2(t.X + (w * (0.2f + ((i % 3) * 0.3f))), t.Y + (w * (i < 3 ? 0.72f : 0.86f)));
            Shapes.Circle(at, w * 0.06f, T(Palette.White, tint));
            Shapes.Sector(at - new Vector2(0, w * 0.04f), w * 0.07f, 270, 450, T(i % 2 == 0 ? Palette.Red : Palette.Gold, tint));
        }

        var width = stage >= 5 ? 0.8f : stage >= 3 ? 0.6f : 0.4f;
        // Half the width is taken off the middle, so the stall grows evenly to both sides: a width
        // of 0.6 starts at 0.2 and ends at 0.8.
        var stall = new Rectangle(t.X + (w * (0.5f - (width / 2f))), t.Y + (w * 0.2f), w * width, w * 0.36f);
        Shapes.Rounded(stall, 8, T(Palette.Hex(0xE8D8A8), tint));
        for (var s = 0; s < 6; s++)
        {
            Shapes.Rect(new Rectangle(stall.X + (stall.Width * s / 6f), stall.Y, stall.Width / 6f, stall.Height * 0.3f), T(s % 2 == 0 ? Palette.Red : Palette.White, tint));
        }

        // Only the first stage has wheels; from stage 2 on it is a fixed stall.
        if (stage == 1)
        {
            Shapes.Circle(new Vector2(stall.X + (stall.Width * 0.2f), stall.Y + stall.Height), w * 0.04f, T(Palette.NavyDark, tint));
            Shapes.Circle(new Vector2(stall.X + (stall.Width * 0.8f), stall.Y + stall.Height), w * 0.04f, T(Palette.NavyDark, tint));
        }
    }

    private static void Store(Rectangle t, int stage, Color tint)
    {
        var w = t.Width;
        // Runs from 0.4 of the tile at stage 1 to 0.8 at stage 5, and the window, door and sign
        // scale with it.
        var width = 0.3f + (stage * 0.1f);
        var shop = new Rectangle(t.X + (w * (0.5f - (width / 2f))), t.Y + (w * 0.3f), w * width, w * 0.45f);
        Shapes.Rounded(shop, 8, T(Palette.White, tint));
        Shapes.Rect(new Rectangle(shop.X, shop.Y, shop.Width, shop.Height * 0.22f), T(Palette.Purple, tint));
        Shapes.Rect(new Rectangle(shop.X + (shop.Width * 0.1f), shop.Y + (shop.Height * 0.4f), shop.Width * 0.35f, shop.Height * 0.4f), T(Palette.Hex(0x3FA9F5), tint));
        // The door starts at 0.4 of the shop's height and is 0.6 high, so it reaches the ground,
        // while the window above ends at 0.8.
        Shapes.Rect(new Rectangle(shop.X + (shop.Width * 0.6f), shop.Y + (shop.Height * 0.4f), shop.Width * 0.28f, shop.Height * 0.6f), T(Palette.NavyDark, tint));
        if (stage >= 3)
        {
            var sign = new Rectangle(shop.X + (shop.Width * 0.2f), shop.Y - (w * 0.12f), shop.Width * 0.6f, w * 0.1f);
            Shapes.Rounded(sign, 6, T(Palette.Gold, tint));
        }

        if (stage >= 5)
        {
            // Centred on the sign, both having their middle 0.07 of the tile above the shop. The
            // tint is passed as it is because the star multiplies its own colours by it.
            IconPainter.GoldStar(new Rectangle(shop.X + (shop.Width / 2f) - (w * 0.06f), shop.Y - (w * 0.13f), w * 0.12f, w * 0.12f), tint);
        }
    }

    private static void Youth(Rectangle t, int stage, Color tint)
    {
        var w = t.Width;
        var pitches = stage switch { 1 => 1, 2 or 3 => 2, 4 => 3, _ => 4 };
        for (var i = 0; i < pitches; i++)
        {
            // A grid of two columns: i % 2 picks the column and i / 2 the row. The step of 0.42
            // against a width of 0.38 leaves a gap of 0.04.
            var p = new Rectangle(t.X + (w * (0.1f + ((i % 2) * 0.42f))), t.Y + (w * (0.1f + ((i / 2) * 0.42f))), w * 0.38f, w * 0.36f);
            Shapes.Rect(p, T(Palette.Hex(0x4FA83A), tint));
            Shapes.Rect(new Rectangle(p.X + (p.Width / 2f) - 1, p.Y, 2, p.Height), T(Palette.White, tint));
            Shapes.Rect(new Rectangle(p.X, p.Y, p.Width, 2), T(Palette.White, tint));
            Shapes.Rect(new Rectangle(p.X, p.Y + p.Height - 2, p.Width, 2), T(Palette.White, tint));
        }

        if (stage >= 3)
        {
            // Lies within the slot of the fourth pitch, so it has to be painted after the pitches.
            // At stages 3 and 4 that slot is still grass.
            var house = new Rectangle(t.X + (w * 0.56f), t.Y + (w * 0.62f), w * 0.32f, w * 0.26f);
            Shapes.Rounded(house, 6, T(Palette.Hex(0xB87538), tint));
            Shapes.Rect(new Rectangle(house.X, house.Y, house.Width, house.Height * 0.3f), T(Palette.Red, tint));
        }
    }

    private static void TeamCentre(Rectangle t, int stage, Color tint)
    {
        var w = t.Width;
        var height = 0.16f + (stage * 0.1f);
        // The foot stays at 0.82 of the tile and the top rises with the height: 0.56 at stage 1,
        // 0.16 at stage 5.
        var block = new Rectangle(t.X + (w * 0.24f), t.Y + (w * (0.82f - height)), w * 0.5f, w * height);
        Shapes.Rounded(block, 6, T(stage == 1 ? Palette.Hex(0xB87538) : Palette.Muted, tint));
        for (var f = 0; f < stage; f++)
        {
            // Spreads one window strip per stage over 0.8 of the block. At stage 2 they start at
            // 0.12 and 0.52 of its height.
            var y = block.Y + (block.Height * (0.12f + (f * 0.8f / stage)));
            Shapes.Rect(new Rectangle(block.X + (block.Width * 0.12f), y, block.Width * 0.76f, w * 0.04f), T(Palette.Hex(0x3FA9F5), tint));
        }

        if (stage >= 4)
        {
            var wall = new Rectangle(block.X + block.Width, block.Y + (block.Height * 0.1f), w * 0.14f, block.Height * 0.9f);
            Shapes.Rect(wall, T(Palette.NavyLight, tint));
            for (var h = 0; h < 6; h++)
            {
                // Odd and even holds alternate between 0.3 and 0.7 of the wall's width, which
                // gives a zigzag up the wall.
                Shapes.Circle(new Vector2(wall.X + (wall.Width * ((h % 2 == 0) ? 0.3f : 0.7f)), wall.Y + (wall.Height * (0.1f + (h * 0.15f)))), w * 0.015f, T(Cars[h % Cars.Length], tint));
            }
        }
    }

    /// <summary>
    /// The colours here pass through this, so one tint recolours or fades the whole picture.
    /// </summary>
    private static Color T(Color c, Color tint) => Palette.Multiply(c, tint);
}
