using System.Numerics;
using Pitchside.World.Scene;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// The hotdog stand by stage: a cart, a stall, then a food court under a roof. Tables stand where the stage's
/// chairs are laid out, so the fans who sit down sit at them.
/// </summary>
internal static class HotdogModels
{
    public static void Build(ModelKit k, int stage, Vector2 centre, Vector2 size, FacilityStageData? data)
    {
        if (stage == 0)
        {
            Plot(k, centre, size.X, size.Y);
            return;
        }

        k.At(centre.X, centre.Y);
        k.Slab(0, 0.04f, 0, size.X - 1f, size.Y - 1f, Palette.TilePaving);
        var tables = TablesOf(data);
        for (var i = 0; i < tables.Count; i++)
        {
            Table(k, tables[i].X, tables[i].Y);
            if (stage >= 2)
            {
                Umbrella(k, tables[i].X, tables[i].Y, i % 2 == 0 ? Red : ClubLime);
            }
        }

        // A stool at every chair place, in the club's colours.
        if (data?.Chairs != null)
        {
            for (var i = 0; i < data.Chairs.Count; i++)
            {
                var chair = data.Chairs[i].Position;
                k.At(chair[0], chair[2]);
                k.Cylinder(0, 0, 0, 0.32f, 0.32f, 0.5f, 6, i % 2 == 0 ? ClubNavy : ClubPurple);
            }
        }

        var front = centre.Y + (size.Y / 2f) - 2.5f;
        Cart(k, centre.X + (size.X / 2f) - 4f, front);
        MenuBoard(k, centre.X + (size.X / 2f) - 7.5f, front - 0.5f);
        if (stage >= 2)
        {
            Stall(k, centre.X - (size.X / 2f) + 4f, front, Red);
        }

        if (stage >= 3)
        {
            Stall(k, centre.X, front + 0.5f, ClubPurple);
            for (var x = (-size.X / 2f) + 0.6f; x <= (size.X / 2f) - 0.5f; x += (size.X - 1.2f) / 3f)
            {
                k.At(centre.X + x, centre.Y - (size.Y / 2f) + 0.8f);
                k.Cylinder(0, 0, 0, 0.12f, 0.12f, 4f, 5, Metal);
                k.Sphere(0, 4f, 0, 0.35f, Lamp);
            }
        }

        // The food court's roof shelters the first row of tables, a little back from the avenue so that, seen from
        // the camera, neither the roof nor what stands on it reaches the road.
        var roofZ = front - 5.5f;
        if (stage >= 4)
        {
            var roofY = stage >= 5 ? 6.5f : 5.5f;
            k.At(centre.X, roofZ);
            k.Box(0, roofY, 0, size.X - 4f, 0.5f, 6f, White, ClubNavy);
            for (var x = (-size.X / 2f) + 2.5f; x <= (size.X / 2f) - 2.4f; x += (size.X - 5f) / 4f)
            {
                k.Box(x, 0, -2.6f, 0.4f, roofY, 0.4f, Metal);
                k.Box(x, 0, 2.6f, 0.4f, roofY, 0.4f, Metal);
            }
        }

        if (stage >= 5)
        {
            // A giant hotdog on the roof.
            k.At(centre.X, roofZ - 1.5f);
            k.Box(0, 7f, 0, 1.2f, 1.5f, 1.2f, Metal);
            k.Box(0, 8.5f, 0, 8f, 1.4f, 2f, Palette.Bun, Palette.Bun);
            k.Box(0, 9.6f, 0, 9f, 0.9f, 1f, Palette.Sausage);
            k.Box(0, 10.5f, 0, 7f, 0.15f, 0.3f, Gold);
        }
    }

    // Each chair faces its table about a metre away; chairs of one table agree on its centre.
    private static List<Vector2> TablesOf(FacilityStageData? data)
    {
        var tables = new List<Vector2>();
        if (data?.Chairs == null)
        {
            return tables;
        }

        foreach (var chair in data.Chairs)
        {
            var a = chair.RotationY * MathF.PI / 180f;
            var t = new Vector2(chair.Position[0], chair.Position[2]) + (new Vector2(MathF.Sin(a), MathF.Cos(a)) * 1.1f);
            if (!tables.Any(o => Vector2.DistanceSquared(o, t) < 0.5f))
            {
                tables.Add(t);
            }
        }

        return tables;
    }

    private static void Cart(ModelKit k, float x, float z)
    {
        k.At(x, z);
        k.Box(0, 0.6f, 0, 3.4f, 1.5f, 1.6f, Red, White);
        k.Cylinder(-1.1f, 0, -0.8f, 0.5f, 0.5f, 0.15f, 8, Metal);
        k.Cylinder(1.1f, 0, -0.8f, 0.5f, 0.5f, 0.15f, 8, Metal);
        k.Box(0, 2.1f, 0, 0.12f, 1.4f, 0.12f, White);
        k.Cylinder(0, 3.3f, 0, 2f, 0.05f, 0.9f, 8, Gold);
        k.Box(0, 1.6f, -0.85f, 2.6f, 0.5f, 0.05f, Gold);
    }

    private static void MenuBoard(ModelKit k, float x, float z)
    {
        k.At(x, z, 20f);
        k.Box(0, 0, 0, 1.4f, 1.8f, 0.15f, ClubDark, Wood);
        k.Box(0, 0.9f, -0.09f, 1f, 0.15f, 0.02f, Gold);
        k.Box(0, 1.3f, -0.09f, 1f, 0.15f, 0.02f, White);
        k.Box(1.5f, 0, 0.3f, 0.7f, 1f, 0.7f, ClubLime, ClubNavy);
    }

    private static void Stall(ModelKit k, float x, float z, Raylib_cs.Color awning)
    {
        k.At(x, z);
        k.Box(0, 0, 0.5f, 5f, 3.2f, 3f, White, ClubNavy);
        k.Box(0, 1.1f, -1.05f, 4.6f, 0.3f, 0.3f, Wood);
        k.Box(0, 1.4f, -1f, 4f, 1.2f, 0.05f, Palette.Hex(0xFFF6D8));
        k.Box(0, 2.9f, -1.7f, 5.4f, 0.25f, 1.6f, awning, awning);
        k.Box(0, 3.2f, 0.5f, 3.4f, 1f, 0.3f, Gold, ClubNavy);
    }

    private static class Palette
    {
        public static readonly Raylib_cs.Color TilePaving = Rendering.Palette.Hex(0xE9DFC8);
        public static readonly Raylib_cs.Color Bun = Rendering.Palette.Hex(0xE3A857);
        public static readonly Raylib_cs.Color Sausage = Rendering.Palette.Hex(0xB8432F);

        public static Raylib_cs.Color Hex(int rgb) => Rendering.Palette.Hex(rgb);
    }
}
