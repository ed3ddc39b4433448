using System.Numerics;
using Pitchside.Desktop.Rendering;
using Raylib_cs;

namespace Pitchside.Desktop.World;

/// <summary>
/// The generic models of the world, one unit across unless said otherwise: primitives for anything simple, and
/// the props that make the ground feel alive (trees, benches, lamps, flower beds), the fans and cars, and the
/// fenced plot that stands in for any model nobody has drawn yet.
/// </summary>
internal static class ModelShapes
{
    private static readonly Color Trunk = Palette.Hex(0x8A5A3C);
    private static readonly Color Leaves = Palette.Hex(0x3F9A3A);
    private static readonly Color LeavesLight = Palette.Hex(0x5DB848);
    private static readonly Color Wood = Models.ModelPalette.Wood;
    private static readonly Color Metal = Models.ModelPalette.Metal;
    private static readonly Color Glass = Models.ModelPalette.GlassDark;

    public static void Cube(MeshBuilder b) => b.Box(new Vector3(0, -0.5f, 0), Vector3.One, Color.White);

    public static void Sphere(MeshBuilder b) => b.Sphere(Vector3.Zero, 0.5f, 6, 10, Color.White);

    public static void Cylinder(MeshBuilder b) => b.Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1f, 12, Color.White);

    public static void Cone(MeshBuilder b) => b.Cone(new Vector3(0, -0.5f, 0), 0.5f, 1f, 12, Color.White);

    public static void Plane(MeshBuilder b) => b.Slab(Vector3.Zero, 1f, 1f, Color.White);

    public static void Capsule(MeshBuilder b)
    {
        b.Cylinder(new Vector3(0, -0.25f, 0), 0.25f, 0.25f, 0.5f, 10, Color.White, caps: false);
        b.Sphere(new Vector3(0, 0.25f, 0), 0.25f, 4, 10, Color.White);
        b.Sphere(new Vector3(0, -0.25f, 0), 0.25f, 4, 10, Color.White);
    }

    public static void TreeCone(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.12f, 0.1f, 0.5f, 6, Trunk);
        b.Cone(new Vector3(0, 0.4f, 0), 0.55f, 0.9f, 7, Leaves);
        b.Cone(new Vector3(0, 0.95f, 0), 0.4f, 0.75f, 7, LeavesLight);
    }

    public static void TreeRound(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.12f, 0.1f, 0.6f, 6, Trunk);
        b.Sphere(new Vector3(0, 1.0f, 0), 0.55f, 4, 7, Leaves);
        b.Sphere(new Vector3(0.2f, 1.25f, 0.1f), 0.3f, 3, 6, LeavesLight);
    }

    public static void Bench(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(1f, 0.08f, 0.35f), Wood);
        b.Box(new Vector3(0, 0.33f, -0.16f), new Vector3(1f, 0.3f, 0.06f), Wood);
        b.Box(new Vector3(-0.42f, 0, 0), new Vector3(0.06f, 0.25f, 0.3f), Metal);
        b.Box(new Vector3(0.42f, 0, 0), new Vector3(0.06f, 0.25f, 0.3f), Metal);
    }

    public static void Lamp(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.1f, 0.08f, 0.12f, 6, Metal);
        b.Cylinder(new Vector3(0, 0.12f, 0), 0.04f, 0.04f, 1.6f, 6, Metal);
        b.Box(new Vector3(0, 1.7f, 0), new Vector3(0.22f, 0.18f, 0.22f), Palette.Hex(0xFFF0B8), top: Metal);
    }

    public static void FlowerBed(MeshBuilder b)
    {
        b.Box(Vector3.Zero, new Vector3(1f, 0.15f, 0.5f), Palette.Hex(0x8A5A3C), top: Palette.Hex(0x5C3A22));
        Color[] petals = [Palette.Red, Palette.Gold, Palette.Purple, Palette.White, Palette.Hex(0xFF8FC8)];
        for (var i = 0; i < 5; i++)
        {
            b.Sphere(new Vector3(-0.38f + (i * 0.19f), 0.22f, (i % 2 == 0) ? -0.08f : 0.1f), 0.08f, 2, 5, petals[i]);
        }
    }

    /// <summary>A fan: capsule body and ball head, in the white the tint turns into the chosen outfit.</summary>
    public static void Fan(MeshBuilder b)
    {
        b.Cylinder(new Vector3(0, 0.05f, 0), 0.16f, 0.14f, 0.45f, 8, Color.White);
        b.Sphere(new Vector3(0, 0.5f, 0), 0.14f, 2, 8, Color.White);
        b.Sphere(new Vector3(0, 0.05f, 0), 0.16f, 2, 8, Color.White);
        b.Sphere(new Vector3(0, 0.68f, 0), 0.13f, 4, 8, Palette.Hex(0xF2C7A0));
    }

    /// <summary>A car facing +z: the body takes the tint, windows and wheels stay dark.</summary>
    public static void Car(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(0.9f, 0.32f, 1.8f), Color.White);
        b.Box(new Vector3(0, 0.44f, -0.1f), new Vector3(0.78f, 0.3f, 0.95f), Glass, top: Color.White);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.46f : 0.46f;
            var z = i < 2 ? -0.55f : 0.55f;
            b.At(new Vector3(x, 0.17f, z)).Box(new Vector3(0, -0.17f, 0), new Vector3(0.12f, 0.34f, 0.34f), Palette.Hex(0x1E2030));
        }

        b.Reset();
    }

    /// <summary>
    /// The unbuilt plot and the stand-in for any model without a builder: a sand plot inside a low fence, with a
    /// sign, so a missing drawing reads as "still to come" rather than as a fault.
    /// </summary>
    public static void FencedPlot(MeshBuilder b)
    {
        b.Slab(new Vector3(0, 0.01f, 0), 2f, 2f, Palette.Sand);
        var fence = Palette.White;
        for (var i = 0; i < 5; i++)
        {
            var t = -0.9f + (i * 0.45f);
            b.Box(new Vector3(t, 0, -0.95f), new Vector3(0.06f, 0.3f, 0.06f), fence);
            b.Box(new Vector3(t, 0, 0.95f), new Vector3(0.06f, 0.3f, 0.06f), fence);
            b.Box(new Vector3(-0.95f, 0, t), new Vector3(0.06f, 0.3f, 0.06f), fence);
            b.Box(new Vector3(0.95f, 0, t), new Vector3(0.06f, 0.3f, 0.06f), fence);
        }

        b.Box(new Vector3(0, 0.18f, -0.95f), new Vector3(1.9f, 0.06f, 0.04f), fence);
        b.Box(new Vector3(0, 0.18f, 0.95f), new Vector3(1.9f, 0.06f, 0.04f), fence);
        b.Box(new Vector3(-0.95f, 0.18f, 0), new Vector3(0.04f, 0.06f, 1.9f), fence);
        b.Box(new Vector3(0.95f, 0.18f, 0), new Vector3(0.04f, 0.06f, 1.9f), fence);
        b.Box(new Vector3(0.5f, 0, 0.5f), new Vector3(0.06f, 0.7f, 0.06f), Wood);
        b.Box(new Vector3(0.5f, 0.55f, 0.5f), new Vector3(0.5f, 0.32f, 0.05f), Palette.Lime);
    }
}
