using System.Numerics;
using Pitchside.World.Scene;
using Raylib_cs;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// The club store by stage: a kiosk, a shop with an awning, a wide shop with display windows, a two-storey store with
/// a glass shopfront, and the flagship megastore with its tower and giant shirt. The counter stands where the stage's
/// queue ends and the building rises behind it. Every stage keeps its tall parts back from the avenue in front of the
/// plot, so that seen from the camera nothing of the store stands on the road.
/// </summary>
internal static class StoreModels
{
    public static void Build(ModelKit k, int stage, Vector2 centre, Vector2 size, FacilityStageData? data)
    {
        if (stage == 0)
        {
            Plot(k, centre, size.X, size.Y);
            return;
        }

        var counter = data?.FirstInLine is { } first ? new Vector2(first.Position[0], first.Position[2]) : centre;
        var facing = data?.FirstInLine?.RotationY ?? 90f;

        // The customer at the counter faces the building: it stands ahead of them, east or west.
        var east = facing < 180f;
        var front = centre.Y + (size.Y / 2f);
        var back = centre.Y - (size.Y / 2f);
        var edge = east ? centre.X + (size.X / 2f) : centre.X - (size.X / 2f);
        var wallX = counter.X + ((east ? 1f : -1f) * 0.8f);
        k.At(centre.X, centre.Y);
        k.Slab(0, 0.04f, 0, size.X - 0.6f, size.Y - 0.6f, stage >= 4 ? Rendering.Palette.Hex(0xD9D4C7) : Concrete);
        switch (stage)
        {
            case 1: Kiosk(k, wallX, counter.Y, east); break;
            case 2: Shop(k, Span(wallX, wallX + ((east ? 1f : -1f) * 10f)), (front - 3f, counter.Y - 9f)); break;
            case 3: WideShop(k, Span(edge + 0.5f * (east ? -1f : 1f), wallX), (front - 3.5f, counter.Y - 6.5f)); break;
            case 4: TwoStorey(k, Span(edge + 0.5f * (east ? -1f : 1f), wallX), front, counter.Y); break;
            default: Megastore(k, Span(edge + 0.5f * (east ? -1f : 1f), wallX), front, back, counter.Y); break;
        }

        if (stage >= 2)
        {
            // Planters either side of the queue, and the customers' parking lines.
            foreach (var z in new[] { -3.4f, 3.4f })
            {
                k.At(counter.X + ((east ? -1f : 1f) * 2.5f), counter.Y + z);
                k.Box(0, 0, 0, 1.6f, 0.7f, 1.6f, Concrete, Hedge);
                k.Builder.Sphere(new Vector3(0, 1.1f, 0), 0.7f, 3, 6, Hedge);
            }

            var spots = data?.CarPoints.GetValueOrDefault("StoreParkinSpots") ?? [];
            foreach (var spot in spots)
            {
                k.At(spot[0] - 1f, spot[2]);
                k.Slab(0, 0.06f, 0, 0.15f, 4.4f, White);
            }
        }
    }

    private static (float West, float East) Span(float a, float b) => (MathF.Min(a, b), MathF.Max(a, b));

    // Stage 1: a kiosk with a hatch, a striped awning and one umbrella.
    private static void Kiosk(ModelKit k, float wallX, float z, bool east)
    {
        var x = wallX + ((east ? 1f : -1f) * 1.6f);
        k.At(x, z);
        k.Box(0, 0, 0, 3.2f, 2.8f, 4.6f, Wall, ClubLight);
        k.Box(0, 2.8f, 0, 3.6f, 0.3f, 5f, ClubNavy, ClubNavy);
        k.Box((east ? -1f : 1f) * 1.65f, 0.9f, 0, 0.1f, 1.1f, 2.6f, Glass);
        k.Box((east ? -1f : 1f) * 2.1f, 2.1f, 0, 1f, 0.2f, 3.4f, ClubLime, ClubLime);
        Shirt(k, 0, -2.35f, 0.7f, ClubLime, 0.5f);
        Umbrella(k, wallX - ((east ? 1f : -1f) * 4f), z - 2.5f, ClubLime);
    }

    // Stage 2: a shop with a flat roof, an awning along its front and a sign board.
    private static void Shop(ModelKit k, (float West, float East) x, (float North, float South) z)
    {
        var (cx, cz, w, d) = Rect(x, z);
        const float H = 4.4f;
        k.At(cx, cz);
        k.Box(0, 0, 0, w, H, d, Wall, ClubLight);
        k.Box(0, H, 0, w + 0.4f, 0.35f, d + 0.4f, ClubNavy, ClubNavy);
        k.Box(0, 0.8f, -d / 2f - 0.05f, w * 0.6f, 2.2f, 0.1f, Glass);
        k.Box(0, 3f, -d / 2f - 0.9f, w + 0.2f, 0.25f, 1.8f, ClubLime, ClubLime);
        k.Box(0, H - 1.1f, -d / 2f - 0.2f, w * 0.7f, 1f, 0.2f, ClubNavy, ClubNavy);
        k.Box(0, H - 0.8f, -d / 2f - 0.32f, w * 0.45f, 0.4f, 0.05f, Gold);
        Shirt(k, -w * 0.2f, -d / 2f - 0.3f, 0.9f, ClubPurple, 0.9f);
        Shirt(k, w * 0.2f, -d / 2f - 0.3f, 0.9f, ClubLime, 0.9f);
    }

    // Stage 3: a wider shop in the club's navy with three display windows, a canopy and a roof sign.
    private static void WideShop(ModelKit k, (float West, float East) x, (float North, float South) z)
    {
        var (cx, cz, w, d) = Rect(x, z);
        const float H = 5.2f;
        k.At(cx, cz);
        k.Box(0, 0, 0, w, H, d, ClubNavy, ClubLight);
        k.Box(0, H, 0, w - 1f, 0.3f, d - 1f, Concrete, Concrete);
        for (var i = -1; i <= 1; i++)
        {
            var wx = i * w * 0.3f;
            k.Box(wx, 0.5f, -d / 2f - 0.05f, w * 0.24f, 2.8f, 0.1f, Glass);
            k.Box(wx, 0.5f, -d / 2f - 0.45f, w * 0.2f, 0.5f, 0.7f, White);
            Shirt(k, wx, -d / 2f - 0.45f, 1f, i == 0 ? Gold : (i < 0 ? ClubLime : ClubPurple), 1f);
        }

        k.Box(0, 3.6f, -d / 2f - 1f, w + 0.3f, 0.25f, 2f, White, ClubPurple);
        k.Box(0, H + 0.3f, -d / 2f + 0.6f, w * 0.6f, 1.8f, 0.3f, ClubLime, ClubLime);
        k.Box(0, H + 0.8f, -d / 2f + 0.4f, w * 0.4f, 0.7f, 0.05f, ClubNavy);
    }

    // Stage 4: a two-storey store behind a single-storey glass shopfront, with flags on the roof.
    private static void TwoStorey(ModelKit k, (float West, float East) x, float front, float counterZ)
    {
        const float Upper = 9f;
        var (_, _, w, d) = Block(k, x, (front - 7.5f, counterZ - 7.5f), Upper, (Wall, ClubLight), (GlassDark, 3.6f, 2.4f), ClubPurple);

        // A roof garden: beds of green along the roof, seen from the camera above.
        for (var i = 0; i < 3; i++)
        {
            k.Box((-w / 2f) + 2f + (i * 2.6f), Upper, -d * 0.15f, 2f, 0.35f, d * 0.5f, Wood, Hedge);
        }
        k.Box(w * 0.25f, Upper, d * 0.1f, 2.4f, 1.2f, 2.4f, ConcreteDark, Metal);
        for (var i = -1; i <= 1; i++)
        {
            k.Cylinder(i * w * 0.35f, Upper, d * 0.3f, 0.08f, 0.08f, 1.6f, 4, White);
            k.Box((i * w * 0.35f) + 0.7f, Upper + 0.9f, d * 0.3f, 1.4f, 0.7f, 0.05f, i == 0 ? ClubPurple : ClubLime);
        }

        // The shopfront: a glass box on the avenue side, its roof a terrace with the club's name band.
        var (fx, fz, fw, fd) = Rect(x, (front - 1.5f, front - 7.5f));
        k.At(fx, fz);
        k.Box(0, 0, 0, fw, 3.6f, fd, Glass, ClubNavy);
        k.Box(0, 3.6f, 0, fw + 0.2f, 0.35f, fd + 0.2f, ClubNavy, ClubNavy);
        k.Box(0, 3.95f, -fd / 2f + 0.2f, fw, 0.5f, 0.2f, White);
        for (var i = 0; i < 5; i++)
        {
            k.Box((-fw / 2f) + ((i + 0.5f) * fw / 5f), 0, -fd / 2f - 0.05f, 0.3f, 3.6f, 0.15f, White);
            Shirt(k, (-fw / 2f) + ((i + 0.5f) * fw / 5f) + (fw / 10f), -fd / 2f + 0.6f, 0.9f, i % 2 == 0 ? ClubLime : ClubPurple, 0.6f);
        }
    }

    // Stage 5: the flagship: a tall main hall at the back, a glass atrium to the avenue, a tower with a giant shirt.
    private static void Megastore(ModelKit k, (float West, float East) x, float front, float back, float counterZ)
    {
        const float Hall = 9.5f;
        var (hx, hz, hw, hd) = Block(k, x, (counterZ - 0.5f, counterZ - 8f), Hall, (ClubNavy, ClubDark), (Glass, 3f, 2.2f), ClubLime);

        // A row of skylights along the hall's roof, for the view from above.
        for (var i = 0; i < 5; i++)
        {
            k.Box((-hw / 2f) + ((i + 0.5f) * hw / 5f), Hall, hd * 0.15f, hw / 8f, 0.3f, hd * 0.35f, White, Glass);
        }
        for (var i = 0; i < 4; i++)
        {
            k.Box((-hw / 2f) + ((i + 0.5f) * hw / 4f), Hall, 0, 2f, 1f, 2f, ConcreteDark, Metal);
        }

        // The west wing runs back to the south edge beside the car lane.
        var wing = (x.West, MathF.Min(x.East, x.West + 13f));
        var (wx, wz, ww, wd) = Rect(wing, (counterZ - 8f, back + 0.5f));
        k.At(wx, wz);
        k.Box(0, 0, 0, ww, Hall - 2f, wd, Wall, ClubPurple);

        // The atrium: two glass storeys on the avenue side under a white canopy, columns at its door.
        var (ax, az, aw, ad) = Rect(x, (front - 1.5f, counterZ - 0.5f));
        k.At(ax, az);
        k.Box(0, 0, 0, aw, 4f, ad, Glass, Glass);
        k.Box(0, 4f, 0, aw + 0.4f, 0.4f, ad + 0.4f, White, ClubLight);
        for (var i = 0; i <= 6; i++)
        {
            k.Box((-aw / 2f) + (i * aw / 6f), 0, -ad / 2f - 0.1f, 0.35f, 4f, 0.2f, White);
        }

        k.Box(0, 4.4f, -ad / 2f + 0.3f, aw * 0.6f, 0.6f, 0.3f, Gold, Gold);
        for (var i = 0; i < 6; i++)
        {
            Shirt(k, (-aw / 2f) + ((i + 0.5f) * aw / 6f), -ad / 2f + 0.8f, 1f, i % 2 == 0 ? ClubLime : ClubPurple, 0.8f);
        }

        k.At(hx, hz);
        for (var i = 0; i <= 8; i++)
        {
            k.Box((-hw / 2f) + 1f + (i * (hw - 2f) / 8f), Hall - 3.2f, -hd / 2f - 0.12f, 0.25f, 2.6f, 0.15f, White);
        }

        // The tower over the hall's middle, with the giant shirt turning the corner of the sky line.
        var towerX = x.West + ((x.East - x.West) * 0.35f);
        k.At(towerX, hz - 1f);
        k.Box(0, 0, 0, 5f, Hall + 2.5f, 5f, ClubPurple, ClubNavy);
        k.Box(0, Hall + 2.5f, 0, 0.4f, 0.8f, 0.4f, Metal);
        Shirt(k, 0, 0, 2.4f, ClubLime, Hall + 1.2f);
    }

    // A block of the store: walls and roof, a band of windows below the top on the side the camera sees, and a
    // coloured band along the top. Returns its rectangle as centre and size, with the kit placed at its centre.
    private static (float X, float Z, float W, float D) Block(ModelKit k, (float West, float East) x, (float North, float South) z, float height, (Color Walls, Color Roof) colours, (Color Color, float Below, float Height) windows, Color band)
    {
        var (cx, cz, w, d) = Rect(x, z);
        k.At(cx, cz);
        k.Box(0, 0, 0, w, height, d, colours.Walls, colours.Roof);
        k.Box(0, height - windows.Below, -d / 2f - 0.05f, w - 1.8f, windows.Height, 0.1f, windows.Color);
        k.Box(0, height - 0.45f, -d / 2f - 0.15f, w + 0.1f, 0.45f, 0.3f, band);
        return (cx, cz, w, d);
    }

    // A rectangle between two x and two z values as centre and size.
    private static (float X, float Z, float W, float D) Rect((float West, float East) x, (float North, float South) z) =>
        ((x.West + x.East) / 2f, (z.North + z.South) / 2f, x.East - x.West, z.North - z.South);

    /// <summary>A football shirt: body and sleeves as flat boxes.</summary>
    private static void Shirt(ModelKit k, float x, float z, float s, Color color, float y = 0.6f)
    {
        var b = y + (0.5f * s);
        k.Box(x, b, z, 0.9f * s, 1.1f * s, 0.2f * s, color, color);
        k.Box(x - (0.6f * s), b + (0.65f * s), z, 0.5f * s, 0.35f * s, 0.2f * s, color, color);
        k.Box(x + (0.6f * s), b + (0.65f * s), z, 0.5f * s, 0.35f * s, 0.2f * s, color, color);
        k.Box(x, b + (0.5f * s), z - (0.11f * s), 0.3f * s, 0.3f * s, 0.02f * s, White);
    }
}
