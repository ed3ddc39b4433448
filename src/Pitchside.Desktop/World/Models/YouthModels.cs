/*
 * Composes a training ground on its plot, growing with the stage number. Build places everything
 * from the plot's south edge, centre line or west edge, and the pitch count it derives from the
 * stage also sets the number of trees. Cones and Clubhouse move the ModelKit's origin with k.At
 * before adding parts as offsets from it.
 */
using System.Numerics;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>The youth academy by stage: one training pitch, then more pitches northwards, a clubhouse, a stand and floodlights.</summary>
internal static class YouthModels
{
    public static void Build(ModelKit k, int stage, Vector2 centre, Vector2 size)
    {
        if (stage == 0)
        {
            Plot(k, centre, size.X, size.Y);
            return;
        }

        var south = centre.Y - (size.Y / 2f);
        var west = centre.X - (size.X / 2f);
        k.At(centre.X, centre.Y);
        k.Slab(0, 0.03f, 0, size.X - 1f, size.Y - 1f, Hedge);
        Pitch(k, new Vector2(centre.X - 3f, south + 10f), 24f, 14f);
        Cones(k, centre.X + 12.5f, south + 5f);
        // Stages 1 to 3 give as many pitches, and any other value reaching this line gives 4.
        var pitches = stage switch { 1 => 1, 2 => 2, 3 => 3, _ => 4 };
        // Starts at 1 because the main pitch is already laid; the extra centres fall at south +
        // 25, 36 and 47.
        for (var i = 1; i < pitches; i++)
        {
            // The later pitches are small-sided ones, one per new row of the academy.
            Pitch(k, new Vector2(centre.X - 3f, south + 10f + 4f + (i * 11f)), 20f, 8f);
        }

        if (stage >= 2)
        {
            Clubhouse(k, west + size.X - 5f, south + 22f, stage >= 4 ? 2 : 1);
        }

        if (stage >= 3)
        {
            // The run from south + 5 to south + 15 is centred on the main pitch, whose centre is
            // at south + 10.
            Stand(k, new Vector2(west + 4.2f, south + 5f), new Vector2(west + 4.2f, south + 15f), -Vector2.UnitX, 2, false);
        }

        if (stage >= 5)
        {
            Floodlight(k, new Vector2(west + 2f, south + 2f), new Vector2(centre.X, south + 10f), 12f);
            Floodlight(k, new Vector2(west + size.X - 9f, south + 2f), new Vector2(centre.X, south + 10f), 12f);
            Sign(k, centre.X + 13f, south + 1.5f, 6f, 2.5f, ClubNavy, ClubLime);
        }

        for (var i = 0; i < pitches; i++)
        {
            // One tree per pitch along the east edge, at south + 10, 21, 32 and 43.
            Tree(k, west + size.X - 2.5f, south + 4f + (i * 11f) + 6f, 1.2f);
        }
    }

    private static void Cones(ModelKit k, float x, float z)
    {
        for (var i = 0; i < 5; i++)
        {
            k.At(x, z + (i * 2f));
            // Tapering the radius from 0.3 to 0.02 turns the cylinder into a cone.
            k.Cylinder(0, 0.05f, 0, 0.3f, 0.02f, 0.6f, 6, i % 2 == 0 ? Rendering.Palette.Hex(0xFF8A3D) : Gold);
        }
    }

    private static void Clubhouse(ModelKit k, float x, float z, int floors)
    {
        var h = 3.2f * floors;
        k.At(x, z);
        k.Box(0, 0, 0, 7f, h, 9f, Wall, ClubNavy);
        k.GableRoof(0, h, 0, 7.6f, 9.6f, 2.2f, Red, Wall);
        for (var f = 0; f < floors; f++)
        {
            // The 3.2 step matches the storey height in h, so sills sit at 1 and 4.2.
            k.Box(-3.55f, 1f + (f * 3.2f), -2f, 0.1f, 1.2f, 2f, Glass);
            k.Box(-3.55f, 1f + (f * 3.2f), 2f, 0.1f, 1.2f, 2f, Glass);
        }

        k.Box(0, 0, -4.55f, 1.6f, 2.2f, 0.1f, WoodDark);
        // With one floor this band starts at 2.2, exactly the top of the door; with two it rises
        // to 5.4.
        k.Box(0, h - 1f, -4.6f, 4f, 0.8f, 0.1f, ClubLime);
    }
}
