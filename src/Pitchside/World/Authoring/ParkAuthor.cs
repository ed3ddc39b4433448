using System.Numerics;
using Pitchside.World.Scene;
using static Pitchside.World.Authoring.InteriorKit;

namespace Pitchside.World.Authoring;

/// <summary>
/// The park between the avenue and the north road: a loop walk around a pond with benches. View spots are
/// numbered 1 … n along the loop, so a fan moving on always walks further round.
/// </summary>
internal static class ParkAuthor
{
    public const int ViewSpotCount = 12;

    public static FacilityStageData Park()
    {
        var g = new SceneGraphBuilder();
        var loop = new List<BuilderNode>();
        const int Around = 40;
        for (var i = 0; i < Around; i++)
        {
            var a = i / (float)Around * MathF.Tau;
            loop.Add(g.Node(-MathF.Cos(a) * 14, 15 - (MathF.Sin(a) * 5.5f)));
        }

        for (var i = 0; i < Around; i++)
        {
            g.Link(loop[i], loop[(i + 1) % Around]);
        }

        var pond = g.Target(0, 15);
        var spots = new List<BuilderNode>();
        for (var v = 1; v <= ViewSpotCount; v++)
        {
            // Benches on the outer side of the loop, from the west end round by the south side.
            var a = ((v - 0.5f) / ViewSpotCount * MathF.Tau) + 0.15f;
            var at = new Vector2(-MathF.Cos(a) * 16, 15 - (MathF.Sin(a) * 6.8f));
            spots.Add(Spot(g, g.Pin(v, at.X, at.Y), loop, pond));
        }

        var arrivals = new[] { (32, -18f, 8f), (34, -1.5f, 22f), (0, 15f, 8f) }.Select(x => Gate(g, x.Item1, x.Item2, x.Item3, loop)).ToList();
        var exits = new[] { (54, -15f, 8f), (55, 1.5f, 22f), (56, 18f, 8f) }.Select(x => Gate(g, x.Item1, x.Item2, x.Item3, loop)).ToList();
        var graph = g.Build("Park", arrivals, exits);
        var stage = NewStage(6, "Park", 0, graph, spots);
        stage.HumanCapacity = ViewSpotCount - 1;
        return stage;
    }
}
