using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// The youth academy at its five stages: one training pitch, then a pitch more per stage up to four, with a
/// clubhouse. Fans watch from the touchlines; from stage 2 on each spot also faces the nearer goal now and then.
/// </summary>
internal static class YouthAuthor
{
    public static IEnumerable<FacilityStageData> Stages() => Enumerable.Range(1, 5).Select(Stage);

    private static FacilityStageData Stage(int m)
    {
        var g = new SceneGraphBuilder();
        var pitches = Math.Min(m, 4);
        var front = Walk(g, (-86, 42), (-52, 42));
        var west = g.Chain(WalkSpacing, front[0], g.Node(-86, 46 + (11 * (pitches - 1))));

        (int Id, float X)[] gates = [(4, -80), (5, -77), (3, -71), (2, -68), (1, -62), (0, -59)];
        var nodes = gates.ToDictionary(x => x.Id, x => Gate(g, x.Id, x.X, 39, front));

        var spots = new List<BuilderNode>();
        for (var p = 0; p < pitches; p++)
        {
            var centreZ = 52 + (11 * p);
            var touchline = Walk(g, (-86, centreZ - 6), (-60, centreZ - 6));
            g.Link(touchline[0], SceneGraphBuilder.Nearest(west, -86, centreZ - 6));
            var centre = g.Target(-68, centreZ);
            var westGoal = g.Target(-76, centreZ, 1);
            var eastGoal = g.Target(-60, centreZ, 1);
            for (var i = 0; i < 7; i++)
            {
                var x = -74 + (i * 2);
                spots.Add(Spot(g, g.Node(x, centreZ - 4.5f), touchline, centre, m >= 2 ? (x < -68 ? westGoal : eastGoal) : null));
            }
        }

        var graph = g.Build($"Youth_{m}", new[] { 4, 2, 0 }.Select(id => nodes[id]), new[] { 1, 3, 5 }.Select(id => nodes[id]));
        var stage = NewStage(4, "Youth", m, graph, spots);
        stage.HumanCapacity = 6 * pitches;
        return stage;
    }
}
