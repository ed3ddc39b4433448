using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// The hotdog stand at its five stages: a cart with three tables, a terrace, then a food court with its own
/// car spaces off the south road. Fans sit at tables; each seat has a chair that shows them seated.
/// </summary>
internal static class HotdogAuthor
{
    private const float GateZ = -9;

    public static IEnumerable<FacilityStageData> Stages() => Enumerable.Range(1, 5).Select(Stage);

    private static FacilityStageData Stage(int m)
    {
        var g = new SceneGraphBuilder();
        var front = Walk(g, (-62, -12), (-28, -12));

        // Inside gate ids per stage, standing on (or between) the footpath gates they map to.
        (int Id, float X)[] gates = m switch
        {
            1 => [(0, -60), (50, -57), (46, -52), (1, -49), (2, -40), (48, -37)],
            2 or 3 => [(2, -60), (3, -57), (1, -52), (0, -49), (4, -36), (5, -33)],
            4 => [(90, -52), (89, -49), (87, -41), (88, -29)],
            _ => [(37, -52), (36, -49), (38, -41), (39, -29)],
        };
        int[] arrivals = m switch { 1 => [0, 1, 2], 2 or 3 => [2, 0, 4], 4 => [89, 88], _ => [36, 39] };
        var nodes = gates.ToDictionary(x => x.Id, x => Gate(g, x.Id, x.X, GateZ, front));

        // Table rows south of the front walk, each row with its own aisle along its north side.
        int[] tablesPerRow = m switch { 1 => [3], 2 => [5], 3 => [5, 4], 4 => [5, 5, 4], _ => [6, 6, 5] };
        var seats = new List<BuilderNode>();
        var chairs = new List<PlaceData>();
        for (var row = 0; row < tablesPerRow.Length; row++)
        {
            var tableZ = -16 - (row * 4.4f);
            var aisle = Walk(g, (-60, tableZ + 2.5f), (-30, tableZ + 2.5f));
            Join(g, front, aisle, -60, tableZ);
            Join(g, front, aisle, -30, tableZ);
            var count = tablesPerRow[row];
            for (var t = 0; t < count; t++)
            {
                var tableX = -45 + ((t - ((count - 1) / 2f)) * 5.5f);
                var table = g.Target(tableX, tableZ, 0.8f);
                foreach (var (dx, dz) in new[] { (-1.1f, 0f), (1.1f, 0f), (0f, 1.1f), (0f, -1.1f) })
                {
                    var seat = Spot(g, g.Node(tableX + dx, tableZ + dz), aisle, table);
                    seats.Add(seat);
                    chairs.Add(new PlaceData { Position = P(tableX + dx, 0, tableZ + dz), RotationY = Facing(dx, dz, 0, 0) });
                }
            }
        }

        var graph = g.Build($"Hotdog_{m}", arrivals.Select(id => nodes[id]), gates.Select(x => x.Id).Except(arrivals).Order().Select(id => nodes[id]));
        for (var i = 0; i < chairs.Count; i++)
        {
            chairs[i].Node = seats[i].Id;
        }

        var stage = NewStage(2, "Hotdog", m, graph, seats);
        stage.Chairs = chairs;
        stage.HumanCapacity = seats.Count * 4 / 5;
        if (m >= 4)
        {
            // Cars come in at the west end of the lane, park nose-in, back out and leave at the east end.
            var spaces = m == 4 ? 9 : 11;
            stage.CarPoints = new Dictionary<string, float[][]>
            {
                ["HotdogEntryPoint"] = [P(-60, 0, -33.5f), P(-58, 0, -31)],
                ["HotdogExitPoint"] = [P(-37, 0, -31), P(-36, 0, -33.5f)],
                ["HotdogParkinSpots"] = Enumerable.Range(0, spaces).Select(s => P(-56 + (s * 2), 0, -28.5f)).ToArray(),
            };
            stage.CarCapacity = spaces * 2 / 3;
        }

        return stage;
    }
}
