/*
 * Builds the debug drawing of the shipped scene and checks its lines and labels. The order of
 * drawing.Lines matters as much as its content, because stored paths have to come before the graph
 * edges that lie over them.
 */
using Pitchside.Data;
using Pitchside.World;
using Pitchside.World.Debug;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.World;

public class WorldDebugViewTests
{
    [Fact]
    public void Draws_each_edge_once_every_stored_path_under_the_edges_and_names_the_gates()
    {
        var scene = WorldScene.Load();

        var drawing = WorldDebugView.Build(scene, new GraphInfo(), 5);

        // A two-way link is listed by both its nodes. Putting the smaller id first turns 3 to 7
        // and 7 to 3 into the same pair, which Distinct then counts once.
        var roadEdges = scene.Road!.Nodes.SelectMany(n => n.Neighbours.Select(m => (Math.Min(n.Id, m), Math.Max(n.Id, m)))).Distinct().Count();
        Assert.Equal(roadEdges, drawing.Lines.Count(l => l.Layer == DebugLayer.Road));
        Assert.Contains(drawing.Lines, l => l.Layer == DebugLayer.RoadPath);
        Assert.Contains(drawing.Lines, l => l.Layer == DebugLayer.InsidePath);
        // The first edge splits the list: before it only paths and footprints may stand, and after
        // it no path may follow.
        var firstEdge = drawing.Lines.FindIndex(l => l.Layer is DebugLayer.Road or DebugLayer.Footpath or DebugLayer.Inside);
        Assert.DoesNotContain(drawing.Lines.Take(firstEdge), l => l.Layer is not (DebugLayer.RoadPath or DebugLayer.FootpathPath or DebugLayer.InsidePath or DebugLayer.Footprint));
        Assert.DoesNotContain(drawing.Lines.Skip(firstEdge), l => l.Layer is DebugLayer.RoadPath or DebugLayer.FootpathPath or DebugLayer.InsidePath);
        Assert.Contains(drawing.Labels, l => l is { Text: "333", Layer: DebugLayer.Road, Named: true });
        Assert.Contains(drawing.Labels, l => l is { Text: "106", Layer: DebugLayer.Footpath, Named: true });
        Assert.Contains(drawing.Labels, l => l is { Text: "Stadium 5", Layer: DebugLayer.Footprint });
    }
}
