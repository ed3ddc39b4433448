/*
 * Builds small graphs in memory, damages one thing at a time and checks that SceneChecks returns
 * false and describes the fault. Problems are added to a list that the caller supplies, so each
 * test starts with an empty one. The JSON reader reports differently: it returns null and hands
 * its message back through an out parameter.
 */
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.World;

// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(SceneChecksTests))]
public class SceneChecksTests
{
    /// <summary>
    /// Node 0 is the way in and node 1 the way out, so a graph built here needs both ids to be
    /// sound.
    /// </summary>
    private static GraphData Graph(params NodeData[] nodes) => new() { Name = "t", Nodes = [.. nodes], StartNodes = [0], DestinationNodes = [1] };

    private static NodeData Node(int id, params int[] next) => new() { Id = id, Position = [id, 0, 0], Neighbours = next };

    [Fact]
    public void A_sound_graph_passes()
    {
        var problems = new List<string>();

        Assert.True(SceneChecks.CheckGraph("World/T", Graph(Node(0, 1), Node(1, 0)), problems));
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("order", "says it is node")]
    [InlineData("link", "links to node 7")]
    [InlineData("look", "faces node 9")]
    [InlineData("nan", "finite")]
    [InlineData("gate", "entry or leaving node 5")]
    public void A_broken_graph_is_reported_with_its_file(string fault, string expected)
    {
        var a = Node(0, 1);
        var b = Node(1, 0);
        var graph = Graph(a, b);
        // A node's id must equal its place in the list, so the second node may not call itself 4.
        // With only nodes 0 and 1 present, the references to 5, 7 and 9 lead nowhere.
        switch (fault)
        {
            case "order": b.Id = 4; break;
            case "link": b.Neighbours = [7]; break;
            case "look": a.LookPoint = 9; break;
            case "nan": a.Position = [float.NaN, 0, 0]; break;
            default: graph.DestinationNodes = [5]; break;
        }

        var problems = new List<string>();

        Assert.False(SceneChecks.CheckGraph("World/T", graph, problems));
        Assert.Contains(problems, p => p.StartsWith("World/T") && p.Contains(expected));
    }

    [Fact]
    public void A_stage_whose_spots_or_chairs_are_off_its_graph_is_reported()
    {
        var stage = new FacilityStageData
        {
            Graph = Graph(Node(0, 1), Node(1, 0)),
            Spots = [1, 8],
            Chairs = [new PlaceData { Node = 0 }],
        };
        var problems = new List<string>();

        // Both problems are expected from one call, so the check must not stop at the first.
        Assert.False(SceneChecks.CheckStage("World/S", stage, problems));
        Assert.Contains(problems, p => p.Contains("spot 8"));
        Assert.Contains(problems, p => p.Contains("seat 0"));
    }

    [Fact]
    public void Scene_text_that_is_not_json_is_reported_not_thrown()
    {
        Assert.Null(SceneJson.Read<GraphData>("{\"nodes\": [", out var problem));
        Assert.NotEmpty(problem);
    }
}
