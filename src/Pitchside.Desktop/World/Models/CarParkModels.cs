using System.Numerics;
using Pitchside.World.Scene;
using Raylib_cs;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// The car park by stage: a marked lot, then decks, split levels and at last a spiral tower. Decks, ramps and the
/// spiral are laid along the points the stage's cars drive, so a car on a deck is drawn on that deck. Everything tall
/// keeps back from the south road in front of the lot, so no deck hides the road from the camera.
/// </summary>
internal static class CarParkModels
{
    private const float SlabThickness = 0.45f;

    // Lamps on the top deck stand south of this line only: further north the camera would see them over the road.
    private const float BackOfTower = -56f;
    private static readonly Color[] Paints = [Red, Gold, ClubPurple, Rendering.Palette.Hex(0x2F6FDB), White, ClubLime];

    public static void Build(ModelKit k, int stage, Vector2 centre, Vector2 size, FacilityStageData? data)
    {
        if (stage == 0)
        {
            Plot(k, centre, size.X, size.Y);
            return;
        }

        var w = size.X - 1f;
        var d = size.Y - 1f;
        k.At(centre.X, centre.Y);
        k.Box(0, 0, 0, w, 0.12f, d, Concrete);
        k.Slab(0, 0.13f, 0, w - 0.8f, d - 0.8f, Asphalt);
        k.At(centre.X - (w / 2f) + 2f, centre.Y + (d / 2f) - 1.6f);
        k.Box(0, 0.12f, 0, 2f, 2.4f, 1.8f, White, ClubNavy);
        k.Box(0, 1.2f, -0.92f, 1.5f, 0.8f, 0.05f, Glass);

        var points = data?.CarPoints ?? [];
        var spaces = points.GetValueOrDefault("ParkinSpots") ?? [];
        var rows = spaces.GroupBy(p => (Y: MathF.Round(p[1], 1), Lane: MathF.Round(stage == 5 ? p[0] : p[2], 1))).ToList();
        foreach (var row in rows)
        {
            Row(k, row.ToList(), stage == 5, stage);
        }

        foreach (var ramp in new[] { "UpstairPoints", "DownstairPoints", "MidFloorPoints", "MidFloorPoints2", "SpiralPoints" })
        {
            if (points.TryGetValue(ramp, out var path))
            {
                Ramp(k, path, ramp == "SpiralPoints" ? 4.2f : 3.6f);
            }
        }

        if (stage == 4)
        {
            SolarCanopy(k, spaces);
        }

        if (stage == 5 && points.TryGetValue("SpiralPoints", out var spiral))
        {
            TowerDeck(k, spaces, spiral);
        }

        // Lamps at the back corners, taller as the car park grows; the big "P" above the top deck at the last stage.
        var top = spaces.Length == 0 ? 0f : spaces.Max(p => p[1]);
        foreach (var x in new[] { -w / 2f + 1f, w / 2f - 1f })
        {
            k.At(centre.X + x, centre.Y - (d / 2f) + 1f);
            k.Cylinder(0, 0, 0, 0.2f, 0.15f, 5f + top, 5, Metal);
            k.Box(0, 5f + top, 0, 0.9f, 0.35f, 0.9f, Lamp, Metal);
        }

        if (stage >= 5)
        {
            k.At(centre.X + 8f, centre.Y - (d / 2f) + 4f);
            k.Box(0, 0, 0, 0.5f, top + 4f, 0.5f, Metal);
            k.Box(0, top + 4f, 0, 4.4f, 4.4f, 0.6f, Rendering.Palette.Hex(0x2F6FDB), White);
            k.Box(-0.6f, top + 4.9f, -0.35f, 0.8f, 2.8f, 0.1f, White);
            k.Box(0.3f, top + 6.3f, -0.35f, 1.4f, 1.4f, 0.1f, White);
        }
    }

    // A row of bays: painted lines, a deck under it when it is raised, and a few cars in it.
    private static void Row(ModelKit k, List<float[]> row, bool column, int stage)
    {
        var y = row[0][1];
        var along = column ? row.Select(p => p[2]).ToList() : row.Select(p => p[0]).ToList();
        var (a0, a1) = (along.Min() - 1.4f, along.Max() + 1.4f);
        var across = column ? row[0][0] : row[0][2];
        var (cx, cz) = column ? (across, (a0 + a1) / 2f) : ((a0 + a1) / 2f, across);
        var (sx, sz) = column ? (4.8f, a1 - a0) : (a1 - a0, 4.8f);
        k.At(cx, cz);
        if (y > 0.1f && !column)
        {
            k.Box(0, y - SlabThickness, 0, sx, SlabThickness, sz, Concrete, Asphalt);
            var band = y > 3.5f ? ClubLime : White;
            k.Box(0, y, -sz / 2f, sx, 0.8f, 0.25f, band);
            k.Box(0, y, sz / 2f, sx, 0.8f, 0.25f, band);
            for (var x = -sx / 2f + 0.4f; x <= (sx / 2f) - 0.3f; x += (sx - 0.8f) / 3f)
            {
                k.Box(x, 0, -sz / 2f + 0.4f, 0.5f, y - SlabThickness, 0.5f, ConcreteDark);
                k.Box(x, 0, sz / 2f - 0.4f, 0.5f, y - SlabThickness, 0.5f, ConcreteDark);
            }
        }

        for (var i = 0; i < row.Count; i++)
        {
            var (px, pz) = (row[i][0], row[i][2]);
            var lineAt = column ? new Vector2(px, pz - 0.68f) : new Vector2(px - 1f, pz);
            k.At(lineAt.X, lineAt.Y);
            k.Slab(0, y + 0.15f, 0, column ? 4f : 0.15f, column ? 0.15f : 4f, White);
            if (((i * 7) + stage) % 5 < 2)
            {
                k.At(px, pz, column ? 90f : 0f);
                var paint = Paints[(i + stage) % Paints.Length];
                k.Box(0, y + 0.15f, 0, 1.3f, 0.7f, 2.4f, paint);
                k.Box(0, y + 0.85f, 0.1f, 1.1f, 0.5f, 1.3f, GlassDark, paint);
            }
        }
    }

    // A driving surface along a path of points, with a kerb on each side.
    private static void Ramp(ModelKit k, float[][] path, float width)
    {
        for (var i = 1; i < path.Length; i++)
        {
            var a = new Vector3(path[i - 1][0], path[i - 1][1], path[i - 1][2]);
            var b = new Vector3(path[i][0], path[i][1], path[i][2]);
            var flat = new Vector2(b.X - a.X, b.Z - a.Z);
            if (flat.LengthSquared() < 0.01f)
            {
                continue;
            }

            var side = Vector2.Normalize(new Vector2(-flat.Y, flat.X)) * (width / 2f);
            var s = new Vector3(side.X, 0f, side.Y);
            var lift = new Vector3(0f, 0.18f, 0f);
            k.At(0, 0);
            Surface(k, a - s + lift, a + s + lift, b + s + lift, b - s + lift, Concrete);
            k.Beam(new Vector2(a.X + s.X, a.Z + s.Z), new Vector2(b.X + s.X, b.Z + s.Z), MathF.Max(0f, MathF.Min(a.Y, b.Y)), 0.25f, 0.5f + MathF.Abs(b.Y - a.Y), ClubLime);
            k.Beam(new Vector2(a.X - s.X, a.Z - s.Z), new Vector2(b.X - s.X, b.Z - s.Z), MathF.Max(0f, MathF.Min(a.Y, b.Y)), 0.25f, 0.5f + MathF.Abs(b.Y - a.Y), ClubLime);
        }
    }

    // Solar panels on posts over the back row of the top deck, clear of the road in front.
    private static void SolarCanopy(ModelKit k, float[][] spaces)
    {
        var deck = spaces.Where(p => p[1] > 2.5f && p[1] < 3.5f).ToList();
        var backZ = deck.Min(p => p[2]);
        var row = deck.Where(p => MathF.Abs(p[2] - backZ) < 0.1f).ToList();
        var (x0, x1) = (row.Min(p => p[0]) - 1.2f, row.Max(p => p[0]) + 1.2f);
        var y = row[0][1];
        k.At((x0 + x1) / 2f, backZ);
        k.Box(0, y + 2.4f, 0, x1 - x0, 0.25f, 5f, Metal, Rendering.Palette.Hex(0x2F5FA8));
        for (var x = -(x1 - x0) / 2f + 0.5f; x <= ((x1 - x0) / 2f) - 0.4f; x += (x1 - x0 - 1f) / 4f)
        {
            k.Box(x, y, 1.8f, 0.25f, 2.4f, 0.25f, Metal);
            k.Box(x, y + 2.45f, 0, 0.08f, 0.03f, 5f, White, White);
        }
    }

    // The spiral tower's drum and its top deck over both columns of spaces.
    private static void TowerDeck(ModelKit k, float[][] spaces, float[][] spiral)
    {
        var top = spiral.Max(p => p[1]);
        var (x0, x1) = (spaces.Min(p => p[0]) - 2.6f, spaces.Max(p => p[0]) + 2.6f);
        var (z0, z1) = (spaces.Min(p => p[2]) - 1.5f, spaces.Max(p => p[2]) + 1.5f);
        var centre = new Vector2(spiral.Average(p => p[0]), spiral.Average(p => p[2]));
        k.At(centre.X, centre.Y);
        k.Cylinder(0, 0, 0, 2.2f, 2.2f, top + 1.2f, 12, ClubNavy);
        k.Cylinder(0, top + 1.2f, 0, 2.5f, 2.5f, 0.4f, 12, ClubLime);

        // The deck is open over the spiral: two side decks and one at the back, each on its columns.
        foreach (var (ax, bx, az, bz) in new[] { (x0, x0 + 5.2f, z0, z1), (x1 - 5.2f, x1, z0, z1), (x0, x1, z0, z0 + 5.5f) })
        {
            var (cx, cz, sx, sz) = ((ax + bx) / 2f, (az + bz) / 2f, bx - ax, bz - az);
            k.At(cx, cz);
            k.Box(0, top - SlabThickness, 0, sx, SlabThickness, sz, Concrete, Asphalt);
            k.Box(0, top, -sz / 2f, sx, 0.9f, 0.25f, ClubLime);
            k.Box(0, top, sz / 2f, sx, 0.9f, 0.25f, ClubLime);
            k.Box(-sx / 2f, top, 0, 0.25f, 0.9f, sz, White);
            k.Box(sx / 2f, top, 0, 0.25f, 0.9f, sz, White);
            for (var z = -sz / 2f + 0.5f; z <= (sz / 2f) - 0.4f; z += MathF.Max(2f, (sz - 1f) / 4f))
            {
                k.Box(-sx / 2f + 0.5f, 0, z, 0.6f, top - SlabThickness, 0.6f, ConcreteDark);
                k.Box(sx / 2f - 0.5f, 0, z, 0.6f, top - SlabThickness, 0.6f, ConcreteDark);
                if (cz + z < BackOfTower)
                {
                    k.Cylinder(0, top, z, 0.12f, 0.1f, 3f, 5, Metal);
                    k.Box(0, top + 3f, z, 0.7f, 0.25f, 0.7f, Lamp, Metal);
                }
            }
        }
    }

    // A four-cornered surface in world points (after At(0, 0)) that faces up whichever way its corners were given.
    private static void Surface(ModelKit k, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        if (Vector3.Cross(b - a, c - a).Y < 0f)
        {
            (b, d) = (d, b);
        }

        k.Builder.Quad(a, b, c, d, color);
    }
}
