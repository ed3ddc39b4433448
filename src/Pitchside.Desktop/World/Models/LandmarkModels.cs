/*
 * Builds six landmark meshes out of simple solids, sized from the footprint passed in. Each method
 * wraps the builder in a ModelKit whose centre is zero, so a placement of (0, 0) is the middle of
 * the footprint and y is the underside of a part. Parts land relative to the latest At call, so a
 * step that moves the kit affects what is drawn after it. Main dimensions scale with the size,
 * while trims and margins are fixed lengths, so a very small footprint would give some parts a
 * negative width.
 */
using System.Numerics;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>The landmarks, each in its footprint's own space (origin at its centre): museum, celebrity building, park and the gates.</summary>
internal static class LandmarkModels
{
    public static void Museum(MeshBuilder b, Vector3 size)
    {
        var k = new ModelKit(b, Vector3.Zero).At(0, 0);
        var (w, h, d) = (size.X, size.Y, size.Z);
        k.Box(0, 0, 0, w, 0.8f, d, Concrete, Wall);
        k.Box(0, 0, (-d / 2f) - 0.6f, w * 0.7f, 0.4f, 1.2f, Wall);
        // Moved 1 back and 4 shallower than the plot, the hall starts 3 behind the front edge and
        // leaves a porch for the columns.
        k.Box(0, 0.8f, 1f, w - 2f, h * 0.6f, d - 4f, Wall, Wall);
        for (var i = 0; i < 6; i++)
        {
            // The step is a fifth of 0.76w, so the row is symmetric: with w = 20 the columns run
            // from -7.6 to 7.6, 3.04 apart.
            k.Cylinder((-w * 0.38f) + (i * w * 0.152f), 0.8f, (-d / 2f) + 1.2f, 0.45f, 0.4f, h * 0.6f, 8, White);
        }

        k.Box(0, 0.8f + (h * 0.6f), 0, w - 0.6f, 0.6f, d - 0.6f, Wall, Wall);
        k.GableRoof(0, 1.4f + (h * 0.6f), 0, w - 0.6f, d - 0.6f, h * 0.25f, ClubNavy, Wall);
        k.Box(0, 0.8f, (-d / 2f) + 3.05f, 2f, 2.8f, 0.1f, WoodDark);
        // A golden trophy crowns the roof.
        k.Cylinder(0, h + 0.4f, 0, 0.6f, 0.4f, 0.4f, 8, Gold);
        k.Cylinder(0, h + 0.8f, 0, 0.15f, 0.15f, 0.6f, 6, Gold);
        k.Cylinder(0, h + 1.4f, 0, 0.4f, 0.8f, 1f, 8, Gold);
    }

    public static void Celebrity(MeshBuilder b, Vector3 size)
    {
        var k = new ModelKit(b, Vector3.Zero).At(0, 0);
        var (w, h, d) = (size.X, size.Y, size.Z);
        k.Box(0, 0, 0, w, 0.3f, d, ClubDark);
        k.Box(0, 0.3f, 1f, w - 3f, h * 0.8f, d - 4f, GlassDark, ClubNavy);
        for (var f = 1; f < 4; f++)
        {
            // Bands at each 0.2h split the 0.8h block into four storeys; being 0.2 wider and
            // deeper, they stand 0.1 proud of the glass.
            k.Box(0, 0.3f + (f * h * 0.2f), 1f, w - 2.8f, 0.3f, d - 3.8f, White);
        }

        k.Box(0, 0.3f, (-d / 2f) + 1.6f, 3f, 0.05f, 3.2f, Red);
        k.Box(0, 0.3f + (h * 0.8f), 1f, w - 6f, 1.4f, d - 7f, ClubPurple, ClubPurple);
        // The star on top.
        for (var i = 0; i < 5; i++)
        {
            // Each arm is turned 72 degrees further about the block's centre, and its inner end
            // passes that point by 0.1 so the five join.
            k.At(0, 1f, i * 72f);
            k.Box(0, h + 0.7f, -0.7f, 0.6f, 0.6f, 1.6f, Gold, Gold);
        }
    }

    public static void Park(MeshBuilder b, Vector3 size)
    {
        var k = new ModelKit(b, Vector3.Zero).At(0, 0);
        var (w, d) = (size.X, size.Z);
        k.Cylinder(0, 0, 0, 3.2f, 3.2f, 0.7f, 12, Concrete);
        k.Cylinder(0, 0.1f, 0, 2.8f, 2.8f, 0.65f, 12, Water);
        k.Cylinder(0, 0.7f, 0, 0.5f, 0.35f, 1.6f, 8, Wall);
        k.Cylinder(0, 2.3f, 0, 1.1f, 0.2f, 0.4f, 8, Water);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box(side * ((w / 2f) - 0.6f), 0, 0, 1f, 1f, d - 2f, Hedge, Hedge);
            Tree(k, side * ((w / 2f) - 3f), (d / 2f) - 2.5f, 1.1f);
            // The hedges are measured from the middle of the park, so the placement is restored
            // after Tree, whatever it leaves behind.
            k.At(0, 0);
        }

        // The two back hedges leave a gap 6 wide between them: with w = 30 this one spans x from
        // -12 to -3.
        k.Box(-w * 0.25f, 0, (d / 2f) - 0.6f, (w / 2f) - 6f, 1f, 1f, Hedge, Hedge);
        k.Box(w * 0.25f, 0, (d / 2f) - 0.6f, (w / 2f) - 6f, 1f, 1f, Hedge, Hedge);
    }

    public static void TrainStation(MeshBuilder b, Vector3 size)
    {
        var k = new ModelKit(b, Vector3.Zero).At(0, 0);
        k.Box(0, 0, 0, size.X, 0.8f, size.Z, Concrete);
        k.Box(-1f, 0.8f, 0, size.X - 3f, 3f, size.Z * 0.5f, Red, White);
        k.Box(0, size.Y - 0.4f, 0, size.X + 0.6f, 0.35f, size.Z, ClubNavy, White);
        foreach (var z in new[] { -size.Z * 0.42f, size.Z * 0.42f })
        {
            // From the 0.8 platform the post ends at size.Y - 0.4, exactly the roof's underside.
            k.Box(size.X * 0.35f, 0.8f, z, 0.3f, size.Y - 1.2f, 0.3f, Metal);
        }

        k.Box(0.5f, 2.6f, -size.Z / 2f, 2.6f, 1.2f, 0.2f, White, White);
    }

    public static void TownGate(MeshBuilder b, Vector3 size)
    {
        var k = new ModelKit(b, Vector3.Zero).At(0, 0);
        foreach (var z in new[] { -size.Z / 2f + 1f, size.Z / 2f - 1f })
        {
            k.Box(0, 0, z, 2f, size.Y, 2f, Wall, ClubNavy);
            k.Box(0, size.Y, z, 2.4f, 0.6f, 2.4f, ClubNavy);
        }

        // The beam reaches from pillar centre to pillar centre, so its ends are buried in them.
        k.Box(0, size.Y - 1.6f, 0, 1.2f, 1.2f, size.Z - 2f, ClubNavy, ClubLime);
        k.Box(-0.65f, size.Y - 1.5f, 0, 0.1f, 1f, size.Z * 0.5f, ClubLime);
    }

    public static void BusStop(MeshBuilder b, Vector3 size)
    {
        var k = new ModelKit(b, Vector3.Zero).At(0, 0);
        k.Box(0, 0, 0, size.X, 0.2f, size.Z, Concrete);
        k.Box(0, 0.2f, size.Z * 0.35f, size.X * 0.8f, size.Y - 0.4f, 0.15f, Glass);
        k.Box(0, size.Y - 0.2f, 0, size.X * 0.85f, 0.25f, size.Z * 0.9f, ClubNavy, ClubLime);
        k.Box(0, 0.2f, size.Z * 0.1f, size.X * 0.6f, 0.5f, 0.5f, Wood);
        // Taller than the roof, the pole ends 0.2 inside the sign that starts at size.Y + 0.6.
        k.Box(-size.X / 2f, 0, -size.Z * 0.3f, 0.15f, size.Y + 0.8f, 0.15f, Metal);
        k.Box(-size.X / 2f, size.Y + 0.6f, -size.Z * 0.3f, 0.9f, 0.9f, 0.1f, Gold);
    }
}
