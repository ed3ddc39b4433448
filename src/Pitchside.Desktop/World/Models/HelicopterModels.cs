using System.Numerics;
using Pitchside.Ads;
using Pitchside.Ads.Contracts;
using Pitchside.Desktop.Rendering;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// The contract helicopter in the club's colours, nose towards +z: a rounded cabin with a lime stripe and dark
/// windows, the tail boom with its fin, skids; the main and tail rotors as parts of their own so they can spin;
/// and the banner it tows, a navy sheet with lime hems and a gold coin on both faces.
/// </summary>
internal static class HelicopterModels
{
    public static void RegisterAll(Action<string, Action<MeshBuilder>> register)
    {
        register(HelicopterBuilder.BodyMesh, Body);
        register(HelicopterBuilder.RotorMesh, Rotor);
        register(HelicopterBuilder.TailRotorMesh, TailRotor);
        register(HelicopterBuilder.BannerMesh, Banner);
    }

    public static void Body(MeshBuilder b)
    {
        b.Reset();
        // Cabin: navy belly, white upper half, a lime stripe between them; the nose a flattened dome.
        b.Box(new Vector3(0, -1.2f, 0), new Vector3(3.8f, 1.5f, 6f), ClubNavy);
        b.Box(new Vector3(0, 0.3f, -0.1f), new Vector3(3.9f, 0.35f, 6.1f), ClubLime);
        b.Box(new Vector3(0, 0.65f, -0.3f), new Vector3(3.6f, 1.9f, 5.4f), White, White);
        b.Sphere(new Vector3(0, 0.1f, 2.9f), 1.9f, 3, 8, White);
        b.Box(new Vector3(0, 0.5f, 3.2f), new Vector3(3f, 1.5f, 1.4f), GlassDark, GlassDark);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * 1.82f, 0.9f, 0.4f), new Vector3(0.1f, 1.1f, 2.4f), GlassDark);
            // Skids on two struts each.
            b.Box(new Vector3(side * 1.9f, -2.6f, 0.2f), new Vector3(0.3f, 0.3f, 7f), Metal);
            b.Box(new Vector3(side * 1.9f, -2.6f, 3.55f), new Vector3(0.3f, 0.6f, 0.3f), Metal);
            b.Box(new Vector3(side * 1.7f, -2.3f, 1.8f), new Vector3(0.25f, 1.2f, 0.25f), Metal);
            b.Box(new Vector3(side * 1.7f, -2.3f, -1.6f), new Vector3(0.25f, 1.2f, 0.25f), Metal);
        }

        // Engine housing and mast under the main rotor.
        b.Box(new Vector3(0, 2.55f, -0.6f), new Vector3(2.4f, 0.6f, 3f), ClubNavy, ClubLight);
        b.Cylinder(new Vector3(0, 3.1f, 0.4f), 0.32f, 0.28f, 0.3f, 8, Metal);

        // Tail boom, fin, stabiliser and a red tip light.
        b.Box(new Vector3(0, 1.1f, -5.8f), new Vector3(0.9f, 0.9f, 6f), White, White);
        b.Box(new Vector3(0, 1.1f, -7.2f), new Vector3(0.95f, 0.3f, 3f), ClubLime);
        b.Box(new Vector3(0, 1.5f, -9f), new Vector3(0.25f, 2.6f, 1.4f), ClubNavy, ClubNavy);
        b.Box(new Vector3(0, 1.4f, -8.4f), new Vector3(3.2f, 0.2f, 0.9f), ClubNavy);
        b.Sphere(new Vector3(0, 4.2f, -9.3f), 0.22f, 2, 6, Red);
    }

    public static void Rotor(MeshBuilder b)
    {
        b.Reset();
        b.Cylinder(Vector3.Zero, 0.5f, 0.45f, 0.35f, 8, Metal);
        for (var i = 0; i < 2; i++)
        {
            b.At(Vector3.Zero, i * 90f);
            b.Box(new Vector3(0, 0.12f, 0), new Vector3(0.7f, 0.12f, 15f), ConcreteDark, Concrete);
            // Lime tips, so the spinning disc shows a ring.
            b.Box(new Vector3(0, 0.13f, 7f), new Vector3(0.72f, 0.12f, 1f), ClubLime);
            b.Box(new Vector3(0, 0.13f, -7f), new Vector3(0.72f, 0.12f, 1f), ClubLime);
        }

        b.Reset();
    }

    public static void TailRotor(MeshBuilder b)
    {
        b.Reset();
        b.Box(new Vector3(0, -1.7f, 0), new Vector3(0.12f, 3.4f, 0.42f), ConcreteDark);
        b.Box(new Vector3(0, -0.21f, 0), new Vector3(0.12f, 0.42f, 3.4f), ConcreteDark);
        b.Box(new Vector3(0.05f, -0.3f, 0), new Vector3(0.2f, 0.6f, 0.6f), Metal);
    }

    public static void Banner(MeshBuilder b)
    {
        b.Reset();
        // The tow rope runs forward to the tail; the sheet hangs behind it.
        b.Box(new Vector3(0, 2.4f, 5f), new Vector3(0.08f, 0.08f, 10f), WoodDark);
        b.Box(new Vector3(0, 2.3f, -0.2f), new Vector3(0.12f, 0.5f, 0.5f), Metal);
        b.Box(new Vector3(0, -0.6f, -5.5f), new Vector3(0.12f, 3.2f, 10.5f), ClubNavy, ClubLime);
        b.Box(new Vector3(0, 2.5f, -5.5f), new Vector3(0.16f, 0.35f, 10.6f), ClubLime, ClubLime);
        b.Box(new Vector3(0, -0.8f, -5.5f), new Vector3(0.16f, 0.35f, 10.6f), ClubLime, ClubLime);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * 0.1f, 0.1f, -5.5f), new Vector3(0.06f, 1.9f, 1.9f), Gold);
            b.Box(new Vector3(side * 0.14f, 0.55f, -5.5f), new Vector3(0.06f, 1f, 0.35f), Palette.Hex(0xB07A12));
            foreach (var z in new[] { -2.2f, -8.8f })
            {
                b.Box(new Vector3(side * 0.1f, 0.5f, z), new Vector3(0.06f, 0.5f, 2.2f), White);
            }
        }

        b.Reset();
    }
}
