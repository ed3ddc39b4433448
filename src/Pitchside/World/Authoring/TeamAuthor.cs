using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// The team building centre at its five stages: a hut with a few training stations, growing into a complex
/// with a climbing wall and, at the last stage, its own two-row car lot on the east side.
/// </summary>
internal static class TeamAuthor
{
    public static IEnumerable<FacilityStageData> Stages() => Enumerable.Range(1, 5).Select(Stage);

    private static FacilityStageData Stage(int m)
    {
        var g = new SceneGraphBuilder();
        var stations = 2 + (4 * m);
        var rows = (stations + 5) / 6;
        var front = Walk(g, (52, 42), (82, 42));
        var west = g.Chain(WalkSpacing, front[0], g.Node(52, 46 + (6 * (rows - 1))));

        (int Id, float X)[] gates = m <= 4 ? [(0, 56), (1, 59), (2, 68), (3, 71)] : [(0, 68), (1, 71), (2, 77), (3, 80)];
        var nodes = gates.ToDictionary(x => x.Id, x => Gate(g, x.Id, x.X, 39, front));

        var spots = new List<BuilderNode>();
        for (var r = 0; r < rows; r++)
        {
            var z = 46 + (6 * r);
            var lane = Walk(g, (52, z), (78, z));
            g.Link(lane[0], SceneGraphBuilder.Nearest(west, 52, z));
            for (var i = 0; i < 6 && spots.Count < stations; i++)
            {
                var x = 56 + (i * 4);
                var equipment = g.Target(x, z + 3.5f, 1);
                spots.Add(Spot(g, g.Node(x, z + 1.5f), lane, equipment));
            }
        }

        var graph = g.Build($"Team_{m}", new[] { 0, 2 }.Select(id => nodes[id]), new[] { 1, 3 }.Select(id => nodes[id]));
        var stage = NewStage(5, "TeamBuilding", m, graph, spots);
        stage.HumanCapacity = stations * 4 / 5;
        if (m == 5)
        {
            stage.CarPoints = CarLot();
            stage.CarCapacity = 16;
        }

        return stage;
    }

    // Up the driveway to the north end, south down a lane into a space; out backwards, north again and home.
    private static Dictionary<string, float[][]> CarLot() => new()
    {
        ["TeamEnrtyPoint"] = [P(85, 0, 36.5f), P(87.5f, 0, 78)],
        ["TeamExitPoint"] = [P(88.5f, 0, 76), P(90, 0, 37)],
        ["TeamFirstRowEntryPoint"] = [P(86, 0, 80), P(85, 0, 78)],
        ["TeamSecondRowEntryPoint"] = [P(89, 0, 80), P(90, 0, 78)],
        ["TeamFirstRowExitPoint"] = [P(85, 0, 79), P(87, 0, 80)],
        ["TeamSecondRowExitPoint"] = [P(90, 0, 79), P(89, 0, 80)],
        ["TeamParkinSpots"] = Enumerable.Range(0, 14).Select(s => P(83, 0, 76 - (s * 2)))
            .Concat(Enumerable.Range(0, 10).Select(s => P(92, 0, 76 - (s * 2)))).ToArray(),
    };
}
