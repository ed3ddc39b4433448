/*
 * Checks the route search and path listings of TravelGraph on graphs small enough to work out by
 * hand. Each test lays out nodes on the ground with Graph, may then mark nodes as occupied or give
 * them a look-at point, and compares node ids or listing text with the expected result. Nodes are
 * named by their place in the positions array throughout.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.World;
using Pitchside.World.Authoring;
using Xunit;

namespace Pitchside.Tests.World;

public class TravelGraphSearchTests
{
    // Builds a graph from positions on the ground and two-way links.
    private static TravelGraph Graph((float X, float Z)[] positions, (int A, int B)[] links, int[]? starts = null, int[]? ends = null)
    {
        var nodes = positions.Select(p => new TravelNode(new Vector3(p.X, 0, p.Z))).ToArray();
        var next = nodes.Select(_ => new List<TravelNode>()).ToArray();
        foreach (var (a, b) in links)
        {
            // A link is entered at both ends, so one pair such as (0, 1) can be walked either way.
            // Neighbours keep the order in which the links are given.
            next[a].Add(nodes[b]);
            next[b].Add(nodes[a]);
        }

        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Neighbours = [.. next[i]];
        }

        return new TravelGraph(nodes, starts ?? [], ends ?? [], new GraphInfo());
    }

    /// <summary>
    /// A null path throws at Value, so a search that finds nothing fails the test here instead of
    /// comparing as an empty list.
    /// </summary>
    private static int[] Ids(TravelPath? path) => path!.Value.Nodes.Select(n => n.index).ToArray();

    [Fact]
    public void Shortest_path_is_found_and_runs_source_to_destination()
    {
        //  0 — 1 — 2
        //   \     /
        //    3 — 4 (a longer way round)
        var g = Graph([(0, 0), (1, 0), (2, 0), (0, -2), (2, -2)], [(0, 1), (1, 2), (0, 3), (3, 4), (4, 2)]);

        Assert.Equal([0, 1, 2], Ids(g.FindShortestPath(0, 2)));
        Assert.Equal([4, 2, 1], Ids(g.FindShortestPath(4, 1)));
    }

    [Fact]
    public void Equal_distances_settle_the_lower_id_first()
    {
        // Two equally long ways from 0 to 3, through 1 or through 2: the lower id wins.
        var g = Graph([(0, 0), (1, 1), (1, -1), (2, 0)], [(0, 2), (0, 1), (2, 3), (1, 3)]);

        Assert.Equal([0, 1, 3], Ids(g.FindShortestPath(0, 3)));
    }

    [Fact]
    public void Source_equal_to_destination_is_a_one_node_path()
    {
        var g = Graph([(0, 0), (1, 0)], [(0, 1)]);

        Assert.Equal([1], Ids(g.FindShortestPath(1, 1)));
    }

    [Fact]
    public void Occupied_nodes_are_never_entered()
    {
        var g = Graph([(0, 0), (1, 0), (2, 0), (1, -3)], [(0, 1), (1, 2), (0, 3), (3, 2)]);
        g.AllNodes[1].isOccupied = true;

        Assert.Equal([0, 3, 2], Ids(g.FindShortestPath(0, 2)));
    }

    [Fact]
    public void Unreachable_destination_ends_the_search_without_following_stale_links()
    {
        // 0 — 1 — 2 and, cut off, 3 — 4. A first search leaves predecessor links behind.
        var g = Graph([(0, 0), (1, 0), (2, 0), (5, 5), (6, 5)], [(0, 1), (1, 2), (3, 4)]);
        Assert.NotNull(g.FindShortestPath(0, 2));
        // Plants a false predecessor: walking back from 4 without checking that it was reached
        // would give 4, 2, 1, 0 and look like a real path.
        g.AllNodes[4].prevNode = 2;

        Assert.Null(g.FindShortestPath(0, 4));
        Assert.Null(g.FindShortestPath(4, 0));
    }

    [Fact]
    public void Facility_listing_orders_pairs_leaves_gates_out_and_ends_with_the_look_at_lines()
    {
        // Entry 0, leaving 3, spots 1 and 2 (and 0, which is a gate, so it is skipped); 4 is what spot 2 faces.
        var g = Graph([(0, 0), (1, 0), (2, 0), (3, 0), (2, 1)], [(0, 1), (1, 2), (2, 3)], starts: [0], ends: [3]);
        g.AllNodes[2].LookPoint = g.AllNodes[4];
        g.AllNodes[1].LookPoint = g.AllNodes[3];
        var listing = new StringWriter { NewLine = "\n" };

        // The spots are passed in falling order on purpose: the path rows come out sorted by id,
        // while the look-at lines keep the order 2, 1, 0.
        var failed = g.PrepareDict([2, 1, 0], listing);

        Assert.Empty(failed);
        // A path row is source, destination, then x, y, z for each node, so 0 to 2 lists three
        // points. After the blank lines, spot 2 faces node 4 at (2, 0, 1), spot 1 faces node 3,
        // and 0 faces nothing and gets zeros.
        Assert.Equal(
            "0,1,0,0,0,1,0,0,\n0,2,0,0,0,1,0,0,2,0,0,\n1,3,1,0,0,2,0,0,3,0,0,\n2,3,2,0,0,3,0,0,\n\n\n2,2,0,1,\n1,3,0,0,\n0,0,0,0,\n",
            FileConverter.Convert(listing.ToString().TrimEnd('\n')));
    }

    [Fact]
    public void General_listing_adds_the_leaving_nodes_to_the_entries_and_lists_each_id_once()
    {
        var g = Graph([(0, 0), (1, 0), (2, 0), (3, 0)], [(0, 1), (1, 2), (2, 3)], starts: [0], ends: [3]);
        var entries = new List<int> { 2, 1, 2 };
        var listing = new StringWriter { NewLine = "\n" };

        g.PrepareDictGeneral(entries, [1], listing);

        // The caller's own list is changed: leaving node 3 is appended and the repeated 2 stays.
        // The repeat must vanish only from the listing, where start 0 pairs with 1, 2 and 3, and
        // exit 1 pairs with 3.
        Assert.Equal([2, 1, 2, 3], entries);
        var pairs = FileConverter.Convert(listing.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => string.Join(',', l.Split(',').Take(2)));
        Assert.Equal(["0,1", "0,2", "0,3", "1,3"], pairs);
    }

    [Fact]
    public void Random_picks_come_from_the_arrays_and_empty_arrays_give_minus_one()
    {
        var empty = Graph([(0, 0)], []);
        var g = Graph([(0, 0), (1, 0), (2, 0)], [], starts: [2, 0], ends: [1]);

        Assert.Equal(-1, empty.FetchRandomStartNode());
        Assert.Equal(-1, empty.FetchRandomDestinationNode());
        // Twenty draws check membership only; they do not require both start nodes to turn up.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(g.FetchRandomStartNode(), new[] { 2, 0 }));
        Assert.Equal(1, g.FetchRandomDestinationNode());
    }
}
