/*
 * Composes the low-poly model of one facility on its plot, picking parts by stage number. Build
 * turns the plot's centre and size into a south-west corner, then calls one helper per structure
 * with plot coordinates. Helpers share the ModelKit's current origin: k.At moves it, and boxes,
 * cylinders and roofs are given as offsets from it, so each helper sets it before adding parts.
 * Beams instead get full plot coordinates.
 */
using System.Numerics;
using Raylib_cs;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>The team building centre by stage: a hut, a rope course, a climbing wall, a lodge and at last a complex with a zip-line tower.</summary>
internal static class TeamBuildingModels
{
    private static readonly Color Holds = Rendering.Palette.Hex(0xFF8A3D);

    /// <summary>
    /// Stages add up: each threshold keeps the earlier parts and may enlarge them. There is no
    /// upper clamp, so stage 7 builds the same as stage 5.
    /// </summary>
    public static void Build(ModelKit k, int stage, Vector2 centre, Vector2 size)
    {
        if (stage == 0)
        {
            Plot(k, centre, size.X, size.Y);
            return;
        }

        // Vector2.Y carries the world's z here, so south is the plot's lowest z and adding to it
        // moves north.
        var south = centre.Y - (size.Y / 2f);
        var west = centre.X - (size.X / 2f);
        k.At(centre.X, centre.Y);
        // One unit less than the plot in each direction leaves a half-unit margin on every side.
        k.Slab(0, 0.03f, 0, size.X - 1f, size.Y - 1f, Rendering.Palette.Hex(0xC9B58A));
        Hut(k, west + 5f, south + 5f, stage >= 4 ? 8f : 5f, stage >= 3 ? 2 : 1);
        RopeCourse(k, west + 12f, south + 4f, stage >= 3 ? 4 : 2);
        Tyres(k, west + 12f, south + size.Y - 4f);
        if (stage >= 2)
        {
            ClimbingWall(k, west + size.X - 5f, south + 6f, stage >= 3 ? 8f : 5f);
        }

        if (stage >= 3)
        {
            Tree(k, west + 3f, south + size.Y - 4f, 1.3f);
            Tree(k, west + size.X - 3f, south + size.Y - 4f, 1.1f);
        }

        if (stage >= 4)
        {
            ZipTower(k, west + 10f, south + size.Y - 6f, west + size.X - 8f, south + 12f);
        }

        if (stage >= 5)
        {
            // The complex's main hall and its sports pitch.
            k.At(centre.X + 8f, south + size.Y - 10f);
            k.Box(0, 0, 0, 16f, 7f, 10f, Wall, ClubNavy);
            k.Box(0, 1f, -5.05f, 14f, 2f, 0.1f, Glass);
            k.Box(0, 4.2f, -5.05f, 14f, 1.8f, 0.1f, Glass);
            k.Box(0, 7f, 0, 10f, 1.2f, 6f, ClubLime, White);
            Pitch(k, new Vector2(centre.X + 8f, south + 17f), 16f, 9f);
            Sign(k, west + 4f, south + 1f, 6f, 2.4f, ClubPurple, White);
        }
    }

    private static void Hut(ModelKit k, float x, float z, float width, int floors)
    {
        var h = 3f * floors;
        k.At(x, z);
        k.Box(0, 0, 0, width, h, 5f, Wood, WoodDark);
        k.GableRoof(0, h, 0, width + 0.8f, 5.8f, 2f, ClubNavy, Wood);
        // The walls are 5 deep, so the front face is at z -2.5; a 0.1 thick door centred at -2.55
        // sits on it instead of inside it.
        k.Box(0, 0, -2.55f, 1.4f, 2.1f, 0.1f, WoodDark);
        k.Box(width * 0.3f, 1.1f, -2.55f, 1.2f, 1f, 0.1f, Glass);
    }

    private static void RopeCourse(ModelKit k, float x, float z, int posts)
    {
        for (var i = 0; i < posts; i++)
        {
            k.At(x + (i * 3.2f), z + ((i % 2) * 2f));
            k.Cylinder(0, 0, 0, 0.22f, 0.2f, 4f, 6, WoodDark);
            k.Box(0, 3.2f, 0, 0.8f, 0.2f, 0.8f, Wood);
            // Each post is roped back to the one before it, so the first has none and 4 posts give
            // 3 spans. The end points repeat the k.At formula above; change both together.
            if (i > 0)
            {
                k.Beam(new Vector2(x + ((i - 1) * 3.2f), z + (((i - 1) % 2) * 2f)), new Vector2(x + (i * 3.2f), z + ((i % 2) * 2f)), 3.3f, 0.08f, 0.08f, Gold);
                k.Beam(new Vector2(x + ((i - 1) * 3.2f), z + (((i - 1) % 2) * 2f)), new Vector2(x + (i * 3.2f), z + ((i % 2) * 2f)), 2.3f, 0.08f, 0.08f, Gold);
            }
        }
    }

    // A tyre run: two staggered rows of tyres lying on the ground.
    private static void Tyres(ModelKit k, float x, float z)
    {
        for (var i = 0; i < 8; i++)
        {
            // Integer division makes i / 2 the column and i % 2 the row, with odd columns shifted
            // by half a unit: i = 3 lands at x + 1.9, z + 2.2.
            k.At(x + ((i / 2) * 1.9f), z + ((i % 2) * 1.7f) + ((i / 2 % 2) * 0.5f));
            k.Cylinder(0, 0, 0, 0.8f, 0.8f, 0.4f, 8, Rendering.Palette.Hex(0x26282E));
            k.Cylinder(0, 0.41f, 0, 0.4f, 0.4f, 0.01f, 8, i % 2 == 0 ? ClubLime : Gold);
        }
    }

    private static void ClimbingWall(ModelKit k, float x, float z, float height)
    {
        k.At(x, z);
        k.Box(0, 0, 0.6f, 6f, height, 1f, ClubLight, ClubNavy);
        k.Box(0, 0, -1.2f, 7f, 0.4f, 2.4f, ClubPurple);
        // A fixed seed puts the holds in the same places on every build.
        var seed = 7;
        for (var i = 0; i < (int)(height * 2f); i++)
        {
            // The product may wrap around; the mask clears the sign bit, so the remainder stays 0
            // to 99 and hx within -2.5 to 2.45. The first step from 7 ends in 16, giving hx =
            // -1.7.
            seed = ((seed * 1103515245) + 12345) & 0x7fffffff;
            var hx = ((seed % 100) / 100f * 5f) - 2.5f;
            var hy = 0.5f + (i * 0.5f);
            k.Box(hx, hy, -0.05f, 0.35f, 0.3f, 0.2f, i % 3 == 0 ? ClubLime : Holds);
        }
    }

    private static void ZipTower(ModelKit k, float x, float z, float toX, float toZ)
    {
        k.At(x, z);
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            k.Box(dx * 1.2f, 0, dz * 1.2f, 0.35f, 9f, 0.35f, WoodDark);
        }

        k.Box(0, 8f, 0, 3.2f, 0.4f, 3.2f, Wood);
        k.GableRoof(0, 10f, 0, 3.6f, 3.6f, 1.4f, Red, Wood);
        k.At(toX, toZ);
        k.Box(0, 0, 0, 0.4f, 3f, 0.4f, WoodDark);
        var from = new Vector2(x, z);
        var to = new Vector2(toX, toZ);
        const int links = 6;
        for (var i = 0; i < links; i++)
        {
            // Without the float cast, i / links would be integer division and give 0 for every
            // link.
            var a = Vector2.Lerp(from, to, i / (float)links);
            var b = Vector2.Lerp(from, to, (i + 1) / (float)links);
            // Each link is level at one height, so the line descends in six steps, from 8.5 to
            // about 3.92.
            k.Beam(a, b, 8.5f - (i * 5.5f / links), 0.06f, 0.06f, Metal);
        }
    }
}
