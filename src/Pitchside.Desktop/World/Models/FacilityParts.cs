using System.Numerics;
using Pitchside.Desktop.Rendering;
using Raylib_cs;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>Parts several facility models share: the fenced plot, pitches, stands, floodlights, trees and signs.</summary>
internal static class FacilityParts
{
    /// <summary>The unbuilt plot: sand inside a white picket fence, a club sign by the gate, a few crates waiting.</summary>
    public static void Plot(ModelKit k, Vector2 centre, float width, float depth)
    {
        var w = width - 1f;
        var d = depth - 1f;
        k.At(centre.X, centre.Y);
        k.Slab(0, 0.05f, 0, w, d, Sand);
        var x0 = -w / 2f;
        var z0 = -d / 2f;
        for (var x = x0; x <= -x0 + 0.01f; x += w / MathF.Max(1, MathF.Round(w / 3f)))
        {
            k.Box(x, 0, z0, 0.35f, 1.3f, 0.35f, White);
            k.Box(x, 0, -z0, 0.35f, 1.3f, 0.35f, White);
        }

        for (var z = z0; z <= -z0 + 0.01f; z += d / MathF.Max(1, MathF.Round(d / 3f)))
        {
            k.Box(x0, 0, z, 0.35f, 1.3f, 0.35f, White);
            k.Box(-x0, 0, z, 0.35f, 1.3f, 0.35f, White);
        }

        foreach (var h in new[] { 0.45f, 0.95f })
        {
            k.Box(0, h, z0, w, 0.16f, 0.12f, White);
            k.Box(0, h, -z0, w, 0.16f, 0.12f, White);
            k.Box(x0, h, 0, 0.12f, 0.16f, d, White);
            k.Box(-x0, h, 0, 0.12f, 0.16f, d, White);
        }

        // The sign faces the camera (south) just inside the front fence, larger on larger plots.
        var s = Math.Clamp(w / 16f, 1f, 2.2f);
        var sx = x0 + (3f * s) + 1f;
        k.At(centre.X + sx, centre.Y + z0 + 0.8f);
        k.Box(-1.6f * s, 0, 0, 0.3f * s, 3.2f * s, 0.3f * s, WoodDark);
        k.Box(1.6f * s, 0, 0, 0.3f * s, 3.2f * s, 0.3f * s, WoodDark);
        k.Box(0, 2f * s, -0.1f, 4.2f * s, 2.2f * s, 0.25f, ClubLime, ClubNavy);
        k.Box(0, 2.5f * s, -0.25f, 3f * s, 0.35f * s, 0.05f, ClubNavy);
        k.Box(0, 3f * s, -0.25f, 2.2f * s, 0.35f * s, 0.05f, ClubNavy);
        k.At(centre.X, centre.Y);

        // Crates and a traffic cone: building is about to start.
        k.Box(w * 0.22f, 0.05f, d * 0.1f, 1.6f, 1.2f, 1.6f, Wood, WoodDark);
        k.Box((w * 0.22f) + 1.8f, 0.05f, d * 0.1f, 1.3f, 1f, 1.3f, Wood, WoodDark);
        k.Box((w * 0.22f) + 0.8f, 1.25f, d * 0.1f, 1.2f, 0.9f, 1.2f, Wood, WoodDark);
        k.Cylinder(-w * 0.15f, 0.05f, -d * 0.15f, 0.45f, 0.05f, 1.1f, 8, Palette.Hex(0xFF8A3D));
    }

    /// <summary>A pitch along x: mown stripes, white lines, centre circle and goals.</summary>
    public static void Pitch(ModelKit k, Vector2 centre, float length, float width, float y = 0.06f)
    {
        k.At(centre.X, centre.Y);
        k.Slab(0, y, 0, length + 2f, width + 2f, ModelPalette.Pitch);
        var stripes = Math.Max(4, (int)(length / 3f));
        var step = length / stripes;
        for (var i = 0; i < stripes; i += 2)
        {
            k.Slab((-length / 2f) + ((i + 0.5f) * step), y + 0.01f, 0, step, width, PitchStripe);
        }

        var line = 0.22f;
        var ly = y + 0.02f;
        k.Slab(0, ly, -width / 2f, length, line, White);
        k.Slab(0, ly, width / 2f, length, line, White);
        k.Slab(-length / 2f, ly, 0, line, width, White);
        k.Slab(length / 2f, ly, 0, line, width, White);
        k.Slab(0, ly, 0, line, width, White);
        var r = width * 0.16f;
        for (var i = 0; i < 12; i++)
        {
            var a0 = i * MathF.Tau / 12f;
            var a1 = (i + 1) * MathF.Tau / 12f;
            k.Beam(centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r), centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r), ly - 0.01f, line, 0.02f, White);
        }

        k.At(centre.X, centre.Y);
        foreach (var side in new[] { -1f, 1f })
        {
            var gx = side * length / 2f;
            var box = width * 0.36f;
            k.Slab(gx - (side * length * 0.08f), ly, -box / 2f, length * 0.16f, line, White);
            k.Slab(gx - (side * length * 0.08f), ly, box / 2f, length * 0.16f, line, White);
            k.Slab(gx - (side * length * 0.16f), ly, 0, line, box, White);
            var goal = width * 0.16f;
            k.Box(gx + (side * 0.3f), 0, -goal / 2f, 0.2f, 1.6f, 0.2f, White);
            k.Box(gx + (side * 0.3f), 0, goal / 2f, 0.2f, 1.6f, 0.2f, White);
            k.Box(gx + (side * 0.3f), 1.5f, 0, 0.2f, 0.2f, goal, White);
            k.Box(gx + (side * 1.1f), 0, 0, 0.1f, 1.2f, goal, Palette.Hex(0xDDE3EA));
        }
    }

    /// <summary>
    /// A stand of <paramref name="rows"/> steps along a line, rising outwards; each step's top is where the fans of that row stand.
    /// </summary>
    public static void Stand(ModelKit k, Vector2 from, Vector2 to, Vector2 outwards, int rows, bool roof)
    {
        var d = to - from;
        var length = d.Length() + 2f;
        var yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        for (var row = 0; row < rows; row++)
        {
            var mid = ((from + to) / 2f) + (outwards * row * 1.6f);
            k.At(mid.X, mid.Y, yaw);
            var seat = row % 2 == 0 ? ClubNavy : ClubLight;
            k.Box(0, 0, 0, 1.6f, 1.2f + (row * 1.1f), length, Concrete, seat);
        }

        var back = ((from + to) / 2f) + (outwards * ((rows * 1.6f) - 0.5f));
        var wallHeight = 1.2f + (rows * 1.1f) + 1.6f;
        k.At(back.X, back.Y, yaw);
        k.Box(0, 0, 0, 0.6f, wallHeight, length, ClubNavy, White);
        k.Box(0, wallHeight - 0.8f, 0, 0.7f, 0.4f, length, ClubLime);
        if (!roof)
        {
            return;
        }

        // The roof shelters the back rows and leaves the front ones, and their fans, in view.
        var cover = rows * 1.6f * 0.6f;
        var over = ((from + to) / 2f) + (outwards * ((rows * 1.6f) - 0.8f - (cover / 2f)));
        k.At(over.X, over.Y, yaw);
        k.Box(0, wallHeight + 1.8f, 0, cover + 1.2f, 0.35f, length, ClubLight, White);
        k.Box(-(cover + 1.2f) / 2f, wallHeight + 1.6f, 0, 0.3f, 0.6f, length, White);
        for (var z = (-length / 2f) + 1f; z <= length / 2f; z += length / 4f)
        {
            k.Box((cover / 2f) + 0.3f, 0, z, 0.4f, wallHeight + 1.9f, 0.4f, Metal);
        }
    }

    /// <summary>A floodlight mast with its bank of lamps turned towards <paramref name="target"/>.</summary>
    public static void Floodlight(ModelKit k, Vector2 at, Vector2 target, float height)
    {
        var d = target - at;
        k.At(at.X, at.Y, MathF.Atan2(d.X, d.Y) * 180f / MathF.PI);
        k.Cylinder(0, 0, 0, 0.5f, 0.3f, height, 6, Metal);
        k.Box(0, height, 0.2f, 3.4f, 2f, 0.5f, Metal);
        for (var i = 0; i < 3; i++)
        {
            k.Box(-1.1f + (i * 1.1f), height + 0.3f, 0.5f, 0.8f, 0.6f, 0.2f, Lamp);
            k.Box(-1.1f + (i * 1.1f), height + 1.1f, 0.5f, 0.8f, 0.6f, 0.2f, Lamp);
        }
    }

    public static void Tree(ModelKit k, float x, float z, float scale)
    {
        k.At(x, z);
        k.Cylinder(0, 0, 0, 0.35f * scale, 0.3f * scale, 1.4f * scale, 6, Palette.Hex(0x8A5A3C));
        k.Builder.Sphere(new Vector3(0, 2.4f * scale, 0), 1.3f * scale, 3, 7, Hedge);
        k.Builder.Sphere(new Vector3(0.5f * scale, 2.9f * scale, 0.3f * scale), 0.75f * scale, 3, 6, Palette.Hex(0x5DB848));
    }

    /// <summary>A sign board on two posts, facing south, with a bar of lettering.</summary>
    public static void Sign(ModelKit k, float x, float z, float width, float y, Color board, Color letters)
    {
        k.At(x, z);
        k.Box(-width * 0.4f, 0, 0, 0.3f, y, 0.3f, Metal);
        k.Box(width * 0.4f, 0, 0, 0.3f, y, 0.3f, Metal);
        k.Box(0, y, 0, width, 2f, 0.4f, board);
        k.Box(0, y + 0.6f, -0.22f, width * 0.7f, 0.8f, 0.05f, letters);
    }

    /// <summary>An umbrella: pole and a cone canopy in two colours.</summary>
    public static void Umbrella(ModelKit k, float x, float z, Color canopy)
    {
        k.At(x, z);
        k.Cylinder(0, 0, 0, 0.08f, 0.08f, 2.6f, 5, White);
        k.Cylinder(0, 2.3f, 0, 1.6f, 0.05f, 0.8f, 8, canopy);
    }

    /// <summary>A round table with its top at table height.</summary>
    public static void Table(ModelKit k, float x, float z)
    {
        k.At(x, z);
        k.Cylinder(0, 0, 0, 0.12f, 0.12f, 0.75f, 5, Metal);
        k.Cylinder(0, 0.75f, 0, 0.75f, 0.75f, 0.1f, 8, White);
    }
}
