using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// The stadium at its five stages: a pitch with one small stand, then stands on more sides, then a full bowl.
/// Fans enter through the gates on the south face; from the third stage on, every fan is shown in the stands.
/// </summary>
internal static class StadiumAuthor
{
    private const float PitchX = 0;
    private const float PitchZ = 62;

    public static IEnumerable<FacilityStageData> Stages() => Enumerable.Range(1, 5).Select(Stage);

    private static FacilityStageData Stage(int m)
    {
        var g = new SceneGraphBuilder();
        var concourse = Walk(g, (-31, 43), (31, 43));
        var ring = Walk(g, (-17, 46), (17, 46), (17, 78), (-17, 78), (-17, 46));
        Join(g, concourse, ring, -17, 44);
        Join(g, concourse, ring, 17, 44);

        // Inside gate ids per stage, each standing on the footpath gate it is mapped to.
        (int Id, float X)[] gates = m switch
        {
            1 => [(5, -28), (4, -25), (3, -12), (2, -9), (6, 9), (7, 12), (0, 25), (1, 28)],
            2 or 3 => [(2, 9), (3, 12), (0, 25), (1, 28)],
            4 => [(4, -28), (5, -25), (2, 9), (3, 12), (0, 25), (1, 28)],
            _ => [(5, -28), (4, -25), (3, -3), (2, 0), (6, 9), (7, 12), (0, 25), (1, 28)],
        };
        int[] arrivals = m switch { 1 or 5 => [5, 3, 6, 0], 2 or 3 => [2, 0], _ => [4, 2, 0] };
        var nodes = gates.ToDictionary(gate => gate.Id, gate => Gate(g, gate.Id, gate.X, 39, concourse));

        var centre = g.Target(PitchX, PitchZ);
        var spots = new List<BuilderNode>();
        void Side(float x0, float z0, float x1, float z1, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var t = count == 1 ? 0.5f : i / (float)(count - 1);
                spots.Add(Spot(g, g.Node(x0 + ((x1 - x0) * t), z0 + ((z1 - z0) * t)), ring, centre));
            }
        }

        var perSide = m + 3;
        Side(-12, 48, 12, 48, perSide + 4);
        if (m >= 2)
        {
            Side(15, 52, 15, 72, perSide);
        }

        if (m == 2)
        {
            // The new east stand's stairway: fans who get this spot climb into the stand.
            spots.Add(Spot(g, g.Pin(26, 19, 50), ring, centre));
        }

        if (m >= 3)
        {
            Side(-15, 52, -15, 72, perSide);
            Side(-12, 76, 12, 76, perSide + 4);
        }

        var graph = g.Build($"Stadium_{m}", arrivals.Select(id => nodes[id]), gates.Select(x => x.Id).Except(arrivals).Order().Select(id => nodes[id]));
        var stage = NewStage(0, "Stadium", m, graph, spots);
        stage.StandPlaces = StandPlaces(m);
        stage.HumanCapacity = Math.Min(spots.Count, m >= 3 ? stage.StandPlaces.Count : spots.Count) * 4 / 5;
        return stage;
    }

    // Rows of seats rising away from the pitch, every seat turned towards the centre spot.
    private static List<PlaceData> StandPlaces(int m)
    {
        var places = new List<PlaceData>();
        var rows = m switch { 1 => 0, 2 => 2, 3 => 3, 4 => 4, _ => 5 };
        void Stand(float x0, float z0, float x1, float z1, float outX, float outZ)
        {
            for (var row = 0; row < rows; row++)
            {
                for (var i = 0; i < 9; i++)
                {
                    var t = i / 8f;
                    var x = x0 + ((x1 - x0) * t) + (outX * row * 1.6f);
                    var z = z0 + ((z1 - z0) * t) + (outZ * row * 1.6f);
                    places.Add(new PlaceData { Position = P(x, 1.2f + (row * 1.1f), z), RotationY = Facing(x, z, PitchX, PitchZ) });
                }
            }
        }

        if (m >= 2)
        {
            Stand(19.5f, 52, 19.5f, 72, 1, 0);
        }

        if (m >= 3)
        {
            Stand(-12, 44.8f, 12, 44.8f, 0, -1);
            Stand(-19.5f, 52, -19.5f, 72, -1, 0);
            Stand(-12, 79.5f, 12, 79.5f, 0, 1);
        }

        return places;
    }
}
