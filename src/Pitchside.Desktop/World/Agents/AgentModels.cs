using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.World.Models;
using Raylib_cs;

namespace Pitchside.Desktop.World.Agents;

/// <summary>
/// The pieces cars and fans are put together from each frame: four car bodies facing +z, and a fan's torso, head,
/// arm and leg, each built around the joint it turns about (shoulder, hip), so a limb swings by one rotation.
/// </summary>
internal static class AgentModels
{
    public const float HipHeight = 0.36f;
    public const float ShoulderHeight = 0.66f;
    public const float HipSpread = 0.075f;
    public const float ShoulderSpread = 0.2f;

    private static readonly Color Window = ModelPalette.GlassDark;
    private static readonly Color Tyre = Palette.Hex(0x1E2030);
    private static readonly Color Lights = Palette.Hex(0xFFF0B8);
    private static readonly Color Rear = Palette.Hex(0xC8323C);
    private static readonly Color Hair = Palette.Hex(0x4A3226);

    public static readonly Color[] Skins = [Palette.Hex(0xF2C7A0), Palette.Hex(0xC68B5C), Palette.Hex(0x8A5A3C)];

    /// <summary>Paints, in the bright colours of the club.</summary>
    public static readonly Color[] Paints =
    [
        Palette.Red, Palette.Gold, Palette.White, Palette.Hex(0x4FB8F0), Palette.Purple, Palette.Hex(0x5CCB5F),
    ];

    /// <summary>Outfits by the game's index: shirt and trousers. 0 is the club kit, 6 the stadium's supporters' kit.</summary>
    public static readonly (Color Shirt, Color Trousers)[] Outfits =
    [
        (Palette.Navy, Palette.White),
        (Palette.Red, Palette.Hex(0x3A5A8C)),
        (Palette.Gold, Palette.Hex(0x3A3F4C)),
        (Palette.Hex(0xF4F4F4), Palette.Hex(0x7A7F8C)),
        (Palette.Purple, Palette.Hex(0x3A3F4C)),
        (Palette.Hex(0x3FB8AF), Palette.Hex(0x5C4A3A)),
        (Palette.Lime, Palette.Navy),
    ];

    public static readonly AgentPart[] CarBodies = [new(Hatchback), new(Saloon), new(Van), new(Pickup)];

    public static readonly AgentPart Torso = new(b =>
    {
        b.Box(new Vector3(0, HipHeight - 0.02f, 0), new Vector3(0.32f, 0.34f, 0.2f), Color.White);
        b.Box(new Vector3(0, ShoulderHeight + 0.02f, 0), new Vector3(0.1f, 0.05f, 0.1f), Skins[0]);
    });

    public static readonly AgentPart[] Heads = Skins.Select(skin => new AgentPart(b =>
    {
        b.Sphere(new Vector3(0, ShoulderHeight + 0.16f, 0), 0.12f, 3, 7, skin);
        b.Sphere(new Vector3(0, ShoulderHeight + 0.2f, -0.02f), 0.115f, 2, 7, Hair);
    })).ToArray();

    /// <summary>An arm hanging from the shoulder (the joint at the origin): sleeve and hand.</summary>
    public static readonly AgentPart[] Arms = Skins.Select(skin => new AgentPart(b =>
    {
        b.Box(new Vector3(0, -0.18f, 0), new Vector3(0.085f, 0.18f, 0.085f), Color.White);
        b.Box(new Vector3(0, -0.3f, 0), new Vector3(0.07f, 0.12f, 0.07f), skin);
    })).ToArray();

    /// <summary>A leg hanging from the hip (the joint at the origin), with its shoe.</summary>
    public static readonly AgentPart Leg = new(b =>
    {
        b.Box(new Vector3(0, -HipHeight + 0.05f, 0), new Vector3(0.11f, HipHeight - 0.05f, 0.11f), Color.White);
        b.Box(new Vector3(0, -HipHeight, 0.02f), new Vector3(0.12f, 0.06f, 0.17f), Palette.Hex(0x2B3052));
    });

    /// <summary>A round shadow on the ground, one unit across.</summary>
    public static readonly AgentPart Blob = new(b => b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 0.001f, 10, Color.Black, caps: true));

    /// <summary>A coin standing on its edge, turned to the camera.</summary>
    public static readonly AgentPart Coin = new(b =>
    {
        b.At(Vector3.Zero).Cylinder(Vector3.Zero, 0.28f, 0.28f, 0.06f, 10, Palette.Gold);
        b.Box(new Vector3(0, 0.06f, 0), new Vector3(0.08f, 0.01f, 0.22f), Palette.Hex(0xE0A020));
    });

    /// <summary>One segment of the store's countdown ring.</summary>
    public static readonly AgentPart Segment = new(b => b.Box(Vector3.Zero, new Vector3(0.22f, 0.1f, 0.12f), Color.White));

    private static void Wheels(MeshBuilder b, float halfTrack, float front, float back, float radius = 0.17f)
    {
        foreach (var z in (ReadOnlySpan<float>)[front, back])
        {
            foreach (var x in (ReadOnlySpan<float>)[-halfTrack, halfTrack])
            {
                b.Box(new Vector3(x, 0, z), new Vector3(0.12f, radius * 2, radius * 2), Tyre);
            }
        }
    }

    private static void Ends(MeshBuilder b, float halfLength, float y, float width)
    {
        b.Box(new Vector3(-width / 3, y, halfLength), new Vector3(0.16f, 0.07f, 0.02f), Lights);
        b.Box(new Vector3(width / 3, y, halfLength), new Vector3(0.16f, 0.07f, 0.02f), Lights);
        b.Box(new Vector3(-width / 3, y, -halfLength - 0.01f), new Vector3(0.16f, 0.07f, 0.02f), Rear);
        b.Box(new Vector3(width / 3, y, -halfLength - 0.01f), new Vector3(0.16f, 0.07f, 0.02f), Rear);
    }

    // A short car with a tall cabin set back.
    private static void Hatchback(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.9f, 0.34f, 1.7f), Color.White);
        b.Box(new Vector3(0, 0.44f, -0.12f), new Vector3(0.8f, 0.3f, 1.0f), Window, top: Color.White);
        Wheels(b, 0.42f, 0.52f, -0.52f);
        Ends(b, 0.85f, 0.26f, 0.9f);
    }

    // A long, low car with its cabin in the middle and a boot.
    private static void Saloon(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.92f, 0.3f, 2.1f), Color.White);
        b.Box(new Vector3(0, 0.4f, -0.05f), new Vector3(0.8f, 0.26f, 1.05f), Window, top: Color.White);
        Wheels(b, 0.43f, 0.68f, -0.66f);
        Ends(b, 1.05f, 0.24f, 0.92f);
    }

    // A tall box van with a dark windscreen at the front.
    private static void Van(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.98f, 0.78f, 2.1f), Color.White);
        b.Box(new Vector3(0, 0.5f, 0.96f), new Vector3(0.86f, 0.3f, 0.2f), Window);
        b.Box(new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0.02f, 0.28f, 0.5f), Window);
        b.Box(new Vector3(-0.5f, 0.5f, 0.5f), new Vector3(0.02f, 0.28f, 0.5f), Window);
        Wheels(b, 0.45f, 0.68f, -0.7f, 0.18f);
        Ends(b, 1.05f, 0.22f, 0.98f);
    }

    // A pick-up: a cab at the front and an open bed behind it.
    private static void Pickup(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.94f, 0.32f, 2.1f), Color.White);
        b.Box(new Vector3(0, 0.42f, 0.35f), new Vector3(0.86f, 0.34f, 0.8f), Window, top: Color.White);
        b.Box(new Vector3(0, 0.42f, -0.55f), new Vector3(0.9f, 0.18f, 0.05f), Color.White);
        b.Box(new Vector3(0.44f, 0.42f, -0.62f), new Vector3(0.04f, 0.18f, 0.82f), Color.White);
        b.Box(new Vector3(-0.44f, 0.42f, -0.62f), new Vector3(0.04f, 0.18f, 0.82f), Color.White);
        Wheels(b, 0.44f, 0.7f, -0.68f, 0.19f);
        Ends(b, 1.05f, 0.25f, 0.94f);
    }
}
