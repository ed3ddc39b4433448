using System.Numerics;
using Pitchside.World.Scene;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// The club store by stage: a kiosk, a shop, a shop with display windows, a two-storey store and the flagship
/// megastore. The counter stands where the stage's queue ends; the building rises behind it.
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

        k.At(centre.X, centre.Y);
        k.Slab(0, 0.04f, 0, size.X - 1f, size.Y - 1f, Concrete);
        var counter = data?.FirstInLine is { } first ? new Vector2(first.Position[0], first.Position[2]) : centre;
        var facing = data?.FirstInLine?.RotationY ?? 90f;

        // The customer at the counter faces the building: it stands ahead of them.
        var east = facing < 180f;
        var depth = stage switch { 1 => 3.5f, 2 => 10f, 3 => 8f, 4 => 9f, _ => 10f };
        var length = stage switch { 1 => 5f, 2 => 14f, 3 => 16f, 4 => 18f, _ => 20f };
        var height = stage switch { 1 => 3f, 2 => 4.5f, 3 => 5f, 4 => 8.5f, _ => 11f };
        var bx = counter.X + ((east ? 1f : -1f) * ((depth / 2f) + 0.8f));
        var yaw = east ? 90f : 270f;

        // Built facing its counter: local -z is the shop front.
        k.At(bx, counter.Y, yaw);
        k.Box(0, 0, 0, length, height, depth, Wall, ClubLight);
        k.Box(0, height, 0, length - 1.2f, 0.3f, depth - 1.2f, Concrete, Concrete);
        k.Box(length * 0.25f, height + 0.3f, depth * 0.1f, 2f, 1f, 2f, ConcreteDark, Metal);
        k.Box(0, 0.9f, -depth / 2f - 0.05f, Math.Min(length - 1f, 4f), height * 0.45f, 0.1f, Glass);
        k.Box(0, 0, (-depth / 2f) - 0.5f, 2.6f, 1.1f, 0.8f, Wood, White);
        k.Box(0, height * 0.72f, (-depth / 2f) - 1f, length + 0.4f, 0.25f, 2f, ClubLime, ClubLime);
        k.Box(0, height - 0.2f, (-depth / 2f) - 0.15f, length * 0.7f, 1.4f, 0.3f, ClubNavy, ClubNavy);
        k.Box(0, height + 0.1f, (-depth / 2f) - 0.35f, length * 0.5f, 0.7f, 0.1f, Gold);
        if (stage >= 3)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var wx = side * length * 0.3f;
                k.Box(wx, 0.6f, (-depth / 2f) - 0.05f, length * 0.25f, height * 0.5f, 0.1f, Glass);
                k.Box(wx, 0.6f, (-depth / 2f) - 0.4f, length * 0.2f, 0.5f, 0.7f, White);
                Shirt(k, wx, (-depth / 2f) - 0.4f, 1.1f, side > 0 ? ClubLime : ClubPurple);
            }
        }

        if (stage >= 4)
        {
            // The upper floor's windows and flags on the roof.
            k.Box(0, height * 0.62f, (-depth / 2f) - 0.05f, length - 2f, height * 0.22f, 0.1f, GlassDark);
            for (var i = -1; i <= 1; i++)
            {
                k.Cylinder(i * length * 0.35f, height, depth * 0.3f, 0.08f, 0.08f, 3.2f, 4, White);
                k.Box((i * length * 0.35f) + 0.8f, height + 2.3f, depth * 0.3f, 1.6f, 0.9f, 0.05f, i == 0 ? ClubPurple : ClubLime);
            }
        }

        if (stage >= 5)
        {
            // The flagship's giant shirt sign and its entrance columns.
            k.Box(0, height + 0.8f, 0, 0.4f, 2f, 0.4f, Metal);
            Shirt(k, 0, 0, 5f, ClubLime, height + 2.6f);
            foreach (var side in new[] { -1f, 1f })
            {
                k.Cylinder(side * 2.2f, 0, (-depth / 2f) - 1.6f, 0.35f, 0.35f, height * 0.7f, 8, White);
            }
        }

        if (stage >= 2)
        {
            // Customers' parking on the other side of the counter.
            var away = east ? -1f : 1f;
            for (var i = 0; i < 3 + stage; i++)
            {
                k.At(counter.X + (away * 9f), centre.Y - (size.Y / 2f) + 3f + (i * 2.8f));
                k.Slab(0, 0.06f, 0, 5f, 0.2f, White);
            }

            foreach (var z in new[] { -1f, 1f })
            {
                k.At(counter.X + (away * 2.5f), counter.Y + (z * 4f));
                k.Box(0, 0, 0, 1.6f, 0.7f, 1.6f, Concrete, Hedge);
                k.Builder.Sphere(new Vector3(0, 1.1f, 0), 0.7f, 3, 6, Hedge);
            }
        }

        if (stage == 1)
        {
            Umbrella(k, counter.X - (east ? 3f : -3f), counter.Y + 2.5f, ClubLime);
        }
    }

    /// <summary>A football shirt: body and sleeves as flat boxes.</summary>
    private static void Shirt(ModelKit k, float x, float z, float s, Raylib_cs.Color color, float y = 0.6f)
    {
        var b = y + (0.5f * s);
        k.Box(x, b, z, 0.9f * s, 1.1f * s, 0.2f * s, color, color);
        k.Box(x - (0.6f * s), b + (0.65f * s), z, 0.5f * s, 0.35f * s, 0.2f * s, color, color);
        k.Box(x + (0.6f * s), b + (0.65f * s), z, 0.5f * s, 0.35f * s, 0.2f * s, color, color);
        k.Box(x, b + (0.5f * s), z - (0.11f * s), 0.3f * s, 0.3f * s, 0.02f * s, White);
    }
}
