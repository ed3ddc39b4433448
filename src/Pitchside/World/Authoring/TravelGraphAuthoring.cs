using System.Globalization;
using System.Numerics;
using Pitchside.Platform;

namespace Pitchside.World.Authoring;

/// <summary>
/// The authoring side of a travel graph: the shortest-path search and the path listings that become the
/// shipped path tables. Run by the authoring tool, never by the game.
/// </summary>
public static class TravelGraphAuthoring
{
    private const int MaxSettled = 1000;
    private const float Unreached = 10000;
    private const float Acceptable = 100000;

    /// <summary>
    /// Dijkstra over straight-line distances, settling the lowest id among equal distances. Returns the nodes
    /// from source to destination inclusive, or null (with a report of the pair) when the destination cannot
    /// be reached; stale predecessor links from an earlier search are never followed.
    /// </summary>
    public static TravelPath? FindShortestPath(this TravelGraph graph, int source, int destination)
    {
        var nodes = graph.AllNodes;
        if (!IsNode(nodes, source) || !IsNode(nodes, destination))
        {
            return Unreachable(source, destination, "no such node");
        }

        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].index = i;
            nodes[i].distance = Unreached;
            nodes[i].isVisited = false;
        }

        var current = nodes[source];
        current.distance = 0;
        current.isVisited = true;
        for (var step = 0; step < MaxSettled && !nodes[destination].isVisited; step++)
        {
            foreach (var neighbour in current.Neighbours)
            {
                if (neighbour.isVisited || neighbour.isOccupied)
                {
                    continue;
                }

                var d = current.distance + Vector3.Distance(current.position, neighbour.position);
                if (d < neighbour.distance)
                {
                    neighbour.distance = d;
                    neighbour.prevNode = current.index;
                }
            }

            current.isVisited = true;
            var next = NextToSettle(nodes);

            // A node still at its starting distance was never reached: the rest of the graph is cut off.
            if (next is null || next.distance >= Unreached)
            {
                break;
            }

            current = next;
        }

        if (!nodes[destination].isVisited)
        {
            return Unreachable(source, destination, "not reachable");
        }

        return new TravelPath(Backtrack(nodes, source, destination));
    }

    /// <summary>
    /// Lists the paths of a facility graph: every entry node to every spot, every spot to every leaving node
    /// (spots that are entry or leaving nodes themselves are left out), then, after two empty lines, where each
    /// spot faces. Returns the pairs that could not be reached.
    /// </summary>
    public static List<(int Source, int Destination)> PrepareDict(this TravelGraph graph, int[] spots, TextWriter listing)
    {
        var failed = new List<(int, int)>();
        var listed = new HashSet<int>(spots);
        foreach (var start in graph.StartNodes)
        {
            for (var i = 0; i < graph.AllNodes.Length; i++)
            {
                if (listed.Contains(i) && !IsGate(graph, i))
                {
                    WritePath(graph, start, i, listing, failed);
                }
            }
        }

        foreach (var end in graph.DestinationNodes)
        {
            for (var j = 0; j < graph.AllNodes.Length; j++)
            {
                if (listed.Contains(j) && !IsGate(graph, j))
                {
                    WritePath(graph, j, end, listing, failed);
                }
            }
        }

        listing.Write('\n');
        listing.Write('\n');
        WriteLookAtListing(graph, spots, alternative: false, listing);
        return failed;
    }

    /// <summary>
    /// Lists the paths of a general graph: every entry node to every id of <paramref name="entryPoints"/>
    /// (which first gains the leaving nodes, so that crossing the world is listed too), and every id of
    /// <paramref name="exitPoints"/> to every leaving node. Returns the pairs that could not be reached.
    /// </summary>
    public static List<(int Source, int Destination)> PrepareDictGeneral(
        this TravelGraph graph, List<int> entryPoints, int[] exitPoints, TextWriter listing)
    {
        var failed = new List<(int, int)>();
        entryPoints.AddRange(graph.DestinationNodes);
        var entries = new HashSet<int>(entryPoints);
        var exits = new HashSet<int>(exitPoints);
        foreach (var start in graph.StartNodes)
        {
            for (var i = 0; i < graph.AllNodes.Length; i++)
            {
                if (entries.Contains(i))
                {
                    WritePath(graph, start, i, listing, failed);
                }
            }
        }

        foreach (var end in graph.DestinationNodes)
        {
            for (var j = 0; j < graph.AllNodes.Length; j++)
            {
                if (exits.Contains(j))
                {
                    WritePath(graph, j, end, listing, failed);
                }
            }
        }

        return failed;
    }

    /// <summary>
    /// Lists the walks between the given spots, each to every later one in id order. The park needs them for
    /// fans that move on from one view spot to a later one.
    /// </summary>
    public static List<(int Source, int Destination)> PrepareDictOnwards(this TravelGraph graph, int[] spots, TextWriter listing)
    {
        var failed = new List<(int, int)>();
        var ordered = spots.Order().ToArray();
        for (var a = 0; a < ordered.Length; a++)
        {
            for (var b = a + 1; b < ordered.Length; b++)
            {
                WritePath(graph, ordered[a], ordered[b], listing, failed);
            }
        }

        return failed;
    }

    /// <summary>Lists, for each spot in order, the position of the node it faces (or its alternative target).</summary>
    public static void WriteLookAtListing(TravelGraph graph, int[] spots, bool alternative, TextWriter listing)
    {
        foreach (var spot in spots)
        {
            var node = graph.AllNodes[spot];
            var target = alternative ? node.LookPointAltenative : node.LookPoint;
            listing.Write("Spot ");
            listing.Write(spot.ToString(CultureInfo.InvariantCulture));
            listing.Write(", faces ");
            WritePoint(target?.position ?? Vector3.Zero, listing);
            listing.Write('\n');
        }
    }

    private static void WritePath(TravelGraph graph, int source, int destination, TextWriter listing, List<(int, int)> failed)
    {
        if (graph.FindShortestPath(source, destination) is not { } path)
        {
            failed.Add((source, destination));
            return;
        }

        // Every number is closed by a comma or a parenthesis, which is what the converter keys on.
        listing.Write("From ");
        listing.Write(source.ToString(CultureInfo.InvariantCulture));
        listing.Write(", to ");
        listing.Write(destination.ToString(CultureInfo.InvariantCulture));
        listing.Write(", via");
        foreach (var node in path.Nodes)
        {
            listing.Write(' ');
            WritePoint(node.position, listing);
        }

        listing.Write('\n');
    }

    private static void WritePoint(Vector3 p, TextWriter listing)
    {
        listing.Write('(');
        listing.Write(Number(p.X));
        listing.Write(", ");
        listing.Write(Number(p.Y));
        listing.Write(", ");
        listing.Write(Number(p.Z));
        listing.Write(')');
    }

    // Three decimals, no exponent and no "-0", so the text reads back to the same float everywhere.
    private static string Number(float value)
    {
        var rounded = MathF.Round(value, 3);
        return (rounded == 0 ? 0f : rounded).ToString("0.###", CultureInfo.InvariantCulture);
    }

    private static TravelNode? NextToSettle(TravelNode[] nodes)
    {
        TravelNode? best = null;
        var bestDistance = Acceptable;
        foreach (var node in nodes)
        {
            if (!node.isVisited && node.distance < bestDistance)
            {
                best = node;
                bestDistance = node.distance;
            }
        }

        return best;
    }

    private static TravelNode[] Backtrack(TravelNode[] nodes, int source, int destination)
    {
        if (source == destination)
        {
            return [nodes[source]];
        }

        var steps = 0;
        for (var id = destination; id != source && steps < MaxSettled; id = nodes[id].prevNode)
        {
            steps++;
        }

        var result = new TravelNode[steps + 1];
        var at = destination;
        for (var k = steps; k >= 1; k--)
        {
            result[k] = nodes[at];
            at = nodes[at].prevNode;
        }

        result[0] = nodes[source];
        return result;
    }

    private static bool IsGate(TravelGraph graph, int id) =>
        Array.IndexOf(graph.StartNodes, id) >= 0 || Array.IndexOf(graph.DestinationNodes, id) >= 0;

    private static bool IsNode(TravelNode[] nodes, int id) => id >= 0 && id < nodes.Length;

    private static TravelPath? Unreachable(int source, int destination, string why)
    {
        GameLog.Error($"Path search: no path from node {source} to node {destination} ({why}).");
        return null;
    }
}
