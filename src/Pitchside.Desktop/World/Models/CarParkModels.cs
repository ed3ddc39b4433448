using System.Numerics;
using Raylib_cs;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>The car park by stage: a marked lot, a bigger lot with a covered row, then decks stacking up around a spiral ramp.</summary>
internal static class CarParkModels
{
    private const float DeckHeight = 3.2f;

    public static void Build(ModelKit k, int stage, Vector2 centre, Vector2 size)
    {
        if (stage == 0)
        {
            Plot(k, centre, size.X, size.Y);
            return;
        }

        var w = size.X - 2f;
        var d = size.Y - 2f;
        k.At(centre.X, centre.Y);
        k.Box(0, 0, 0, w + 0.8f, 0.12f, d + 0.8f, Concrete);
        k.Slab(0, 0.13f, 0, w, d, Asphalt);
        Bays(k, centre, w, d, 0.14f);
        Booth(k, centre.X - (w / 2f) + 2.5f, centre.Y - (d / 2f) + 1.5f);
        if (stage == 2)
        {
            // A covered row with solar panels on top.
            k.At(centre.X, centre.Y + (d / 2f) - 3f);
            k.Box(0, 3f, 0, w - 2f, 0.3f, 5f, ClubNavy, Glass);
            for (var x = (-w / 2f) + 2f; x <= (w / 2f) - 1.5f; x += (w - 4f) / 4f)
            {
                k.Box(x, 0, 1.8f, 0.3f, 3f, 0.3f, Metal);
            }
        }

        var decks = stage - 2;
        if (decks <= 0)
        {
            Lamps(k, centre, w, d);
            return;
        }

        // The multi-storey block on the north side and its spiral ramp on the east corner.
        var blockW = w - 8f;
        var blockD = d * 0.62f;
        var bx = centre.X - 3f;
        var bz = centre.Y + (d / 2f) - (blockD / 2f);
        for (var level = 1; level <= decks; level++)
        {
            var y = level * DeckHeight;
            k.At(bx, bz);
            k.Box(0, y - 0.5f, 0, blockW, 0.5f, blockD, Concrete, Asphalt);
            // Parapets on every side, striped by level, so the decks read as floors from above.
            var band = level % 2 == 0 ? ClubLime : White;
            k.Box(0, y, -blockD / 2f, blockW, 0.9f, 0.3f, band);
            k.Box(0, y, blockD / 2f, blockW, 0.9f, 0.3f, band);
            k.Box(-blockW / 2f, y, 0, 0.3f, 0.9f, blockD, band);
            k.Box(blockW / 2f, y, 0, 0.3f, 0.9f, blockD, band);
            for (var x = -blockW / 2f; x <= (blockW / 2f) + 0.1f; x += blockW / 4f)
            {
                for (var z = -blockD / 2f; z <= (blockD / 2f) + 0.1f; z += blockD / 2f)
                {
                    k.Box(x, y - DeckHeight, z, 0.6f, DeckHeight - 0.5f, 0.6f, ConcreteDark);
                }
            }
        }

        var top = decks * DeckHeight;
        RoofCars(k, bx, bz, blockW, blockD, top, decks);
        Spiral(k, bx + (blockW / 2f) + 3.2f, bz, top);
        k.At(bx - (blockW / 2f) + 1.5f, bz - (blockD / 2f));
        k.Box(0, 0, 0, 2.6f, top + 2.5f, 2.6f, ClubNavy, White);
        if (stage >= 5)
        {
            // The big "P" sign on the roof.
            k.At(bx, bz);
            k.Box(0, top, 0, 0.5f, 3f, 0.5f, Metal);
            k.Box(0, top + 3f, 0, 4.4f, 4.4f, 0.6f, Palette(0x2F6FDB), White);
            k.Box(-0.6f, top + 3.9f, -0.35f, 0.8f, 2.8f, 0.1f, White);
            k.Box(0.3f, top + 5.3f, -0.35f, 1.4f, 1.4f, 0.1f, White);
            k.Box(-blockW / 2f + 3f, top, -blockD / 2f + 3f, 4f, 2.2f, 3f, ClubNavy, ClubLime);
        }
    }

    private static Color Palette(int rgb) => Rendering.Palette.Hex(rgb);

    // The top deck's bays, with a few cars parked in them.
    private static void RoofCars(ModelKit k, float bx, float bz, float blockW, float blockD, float top, int decks)
    {
        Color[] paints = [Red, Gold, ClubPurple, Palette(0x2F6FDB), White, ClubLime];
        k.At(bx, bz);
        var bays = (int)((blockW - 6f) / 2.6f);
        for (var i = 0; i <= bays; i++)
        {
            var x = (-blockW / 2f) + 3f + (i * 2.6f);
            k.Slab(x - 1.3f, top + 0.01f, (-blockD / 2f) + 2.6f, 0.15f, 4f, White);
            k.Slab(x - 1.3f, top + 0.01f, (blockD / 2f) - 2.6f, 0.15f, 4f, White);
            if (i < bays && (i * 7 % 5) < 2 + decks)
            {
                var z = (i % 2 == 0 ? -1f : 1f) * ((blockD / 2f) - 2.6f);
                var paint = paints[(i + decks) % paints.Length];
                k.Box(x, top, z, 1.3f, 0.7f, 2.4f, paint);
                k.Box(x, top + 0.7f, z + 0.1f, 1.1f, 0.5f, 1.3f, GlassDark, paint);
            }
        }
    }

    private static void Bays(ModelKit k, Vector2 centre, float w, float d, float y)
    {
        for (var row = 0; row < 2; row++)
        {
            var z = row == 0 ? (-d / 2f) + 4f : (d / 2f) - 4f;
            for (var x = (-w / 2f) + 3f; x <= (w / 2f) - 2f; x += 2.6f)
            {
                k.At(centre.X, centre.Y);
                k.Slab(x, y, z, 0.18f, 4.4f, White);
            }
        }

        k.At(centre.X, centre.Y);
        k.Slab(0, y, 0, w - 6f, 0.3f, Gold);
    }

    private static void Booth(ModelKit k, float x, float z)
    {
        k.At(x, z);
        k.Box(0, 0.12f, 0, 2f, 2.4f, 1.8f, White, ClubNavy);
        k.Box(0, 1.2f, -0.92f, 1.5f, 0.8f, 0.05f, Glass);
        k.Box(2.8f, 1f, -0.2f, 3.6f, 0.2f, 0.2f, Red);
    }

    private static void Lamps(ModelKit k, Vector2 centre, float w, float d)
    {
        foreach (var x in new[] { -w / 2f, w / 2f })
        {
            k.At(centre.X + x, centre.Y);
            k.Cylinder(0, 0, 0, 0.2f, 0.15f, 5f, 5, Metal);
            k.Box(0, 5f, 0, 0.9f, 0.35f, 0.9f, Lamp, Metal);
        }
    }

    // A round ramp tower: a drum with a sloping band wound around it.
    private static void Spiral(ModelKit k, float x, float z, float top)
    {
        k.At(x, z);
        k.Cylinder(0, 0, 0, 1.6f, 1.6f, top + 1f, 10, ConcreteDark);
        const int steps = 14;
        var turns = Math.Max(1f, top / DeckHeight);
        for (var i = 0; i < steps * turns; i++)
        {
            var a = i * MathF.Tau / steps;
            var y = i * DeckHeight / steps;
            k.At(x + (MathF.Cos(a) * 3.3f), z + (MathF.Sin(a) * 3.3f), (-a * 180f / MathF.PI) + 90f);
            k.Box(0, y, 0, 1.9f, 0.35f, 1.7f, Concrete, Asphalt);
            k.Box(0.95f, y + 0.35f, 0, 0.2f, 0.6f, 1.7f, ClubLime);
        }
    }
}
