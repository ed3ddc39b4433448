using System.Numerics;
using static Pitchside.Desktop.World.Models.FacilityParts;
using static Pitchside.Desktop.World.Models.ModelPalette;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// The stadium by stage: a pitch with a small stand, then a full side stand, stands on all four sides, filled corners
/// with floodlights, and at last a roofed bowl. Stand rows sit exactly where the fans of each stage are placed.
/// </summary>
internal static class StadiumModels
{
    private static readonly Vector2 PitchCentre = new(0f, 62f);

    public static void Build(ModelKit k, int stage, Vector2 centre, Vector2 size)
    {
        if (stage == 0)
        {
            Plot(k, centre, size.X, size.Y);
            return;
        }

        // The ground of the stadium: a concrete apron around the pitch.
        k.At(centre.X, centre.Y);
        k.Slab(0, 0.03f, 0, size.X - 2f, size.Y - 2f, stage >= 3 ? Concrete : Sand);
        Pitch(k, PitchCentre, 30f, 22f);
        AdBoards(k);
        var rows = stage switch { 1 => 1, 2 => 2, 3 => 3, 4 => 4, _ => 5 };
        var roof = stage >= 5;
        if (stage == 1)
        {
            // One small stand by the east touchline and the two dugouts.
            Stand(k, new Vector2(19.5f, 56f), new Vector2(19.5f, 68f), Vector2.UnitX, 2, false);
            Dugouts(k);
            return;
        }

        Stand(k, new Vector2(19.5f, 52f), new Vector2(19.5f, 72f), Vector2.UnitX, rows, roof);
        if (stage == 2)
        {
            Stand(k, new Vector2(-19.5f, 56f), new Vector2(-19.5f, 68f), -Vector2.UnitX, 1, false);
            Dugouts(k);
            Floodlight(k, new Vector2(-24f, 46f), PitchCentre, 14f);
            Floodlight(k, new Vector2(24f, 78f), PitchCentre, 14f);
            return;
        }

        Stand(k, new Vector2(-19.5f, 52f), new Vector2(-19.5f, 72f), -Vector2.UnitX, rows, roof);
        Stand(k, new Vector2(-12f, 44.8f), new Vector2(12f, 44.8f), -Vector2.UnitY, rows, roof);
        Stand(k, new Vector2(-12f, 79.5f), new Vector2(12f, 79.5f), Vector2.UnitY, rows, roof);
        if (stage >= 4)
        {
            Corners(k, rows);
        }

        var mast = stage switch { 3 => 16f, 4 => 20f, _ => 24f };
        // Masts stand just outside the stands, inside the plot: the bowl of the last stage leaves no more room.
        var reach = MathF.Min(4f + (rows * 1.5f), 10f);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            Floodlight(k, PitchCentre + new Vector2(x * (15f + reach), z * (13f + reach)), PitchCentre, mast);
        }

        if (stage >= 4)
        {
            Scoreboard(k, rows);
        }

        if (stage >= 5)
        {
            Flags(k, rows);
        }
    }

    private static void AdBoards(ModelKit k)
    {
        k.At(PitchCentre.X, PitchCentre.Y);
        for (var i = 0; i < 6; i++)
        {
            var color = i % 2 == 0 ? ClubLime : ClubPurple;
            var x = -12.5f + (i * 5f);
            k.Box(x, 0, -12.6f, 4.8f, 0.9f, 0.2f, color, White);
            k.Box(x, 0, 12.6f, 4.8f, 0.9f, 0.2f, color, White);
        }
    }

    private static void Dugouts(ModelKit k)
    {
        foreach (var x in new[] { -5f, 5f })
        {
            k.At(x, 49.2f);
            k.Box(0, 0, 0, 4f, 1.8f, 1.2f, ClubNavy, Glass);
            k.Box(0, 0.1f, 0.4f, 3.6f, 0.5f, 0.5f, ClubLime);
        }
    }

    // Stepped corners between the stands, rising towards the outer corner, close the four sides into a bowl.
    private static void Corners(ModelKit k, int rows)
    {
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var inner = PitchCentre + new Vector2(x * 13.5f, z * 11.5f);
            for (var row = 0; row < rows; row++)
            {
                var reach = 5.5f + (rows * 1.6f) - (row * 1.6f);
                var c = inner + (new Vector2(x, z) * ((row * 1.6f) + (reach / 2f)));
                k.At(c.X, c.Y);
                k.Box(0, 0, 0, reach, 1.2f + (row * 1.1f), reach, Concrete, row % 2 == 0 ? ClubNavy : ClubLight);
            }
        }
    }

    private static void Scoreboard(ModelKit k, int rows)
    {
        var z = 79.5f + (rows * 1.6f) + 1f;
        var y = 1.2f + (rows * 1.1f) + 2f;
        k.At(0, z);
        k.Box(-3f, 0, 0, 0.5f, y, 0.5f, Metal);
        k.Box(3f, 0, 0, 0.5f, y, 0.5f, Metal);
        k.Box(0, y, 0, 10f, 4f, 0.6f, ClubDark);
        k.Box(0, y + 0.6f, -0.35f, 8.6f, 2.8f, 0.1f, ClubLime);
    }

    private static void Flags(ModelKit k, int rows)
    {
        var y = 1.2f + (rows * 1.1f) + 4f;
        for (var i = 0; i < 4; i++)
        {
            var x = -10f + (i * 6.6f);
            k.At(x, 44.8f - (rows * 1.6f) + 1.2f);
            k.Cylinder(0, y, 0, 0.08f, 0.08f, 3.5f, 4, White);
            k.Box(0.9f, y + 2.4f, 0, 1.8f, 1f, 0.05f, i % 2 == 0 ? ClubLime : ClubPurple);
        }
    }
}
