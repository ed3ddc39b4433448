using System.Numerics;
using Pitchside.Data;
using Pitchside.Platform;

namespace Pitchside.World;

/// <summary>
/// A graph agents travel on: the road graph, the footpath graph, or the small graph inside a facility
/// model. Nothing is searched while the game runs; paths come from the precomputed tables.
/// </summary>
public sealed class TravelGraph
{
    public TravelNode[] AllNodes;
    public int[] StartNodes;
    public int[] DestinationNodes;

    /// <summary>Builds a graph over its nodes; <paramref name="paths"/> is the table store the game looks paths up in.</summary>
    public TravelGraph(TravelNode[] allNodes, int[] startNodes, int[] destinationNodes, GraphInfo paths)
    {
        AllNodes = allNodes;
        StartNodes = startNodes;
        DestinationNodes = destinationNodes;
        Paths = paths;
    }

    /// <summary>The path tables this graph's look-ups go to.</summary>
    public GraphInfo Paths { get; set; }

    /// <summary>A uniformly drawn entry node, or −1 when the graph has none (then no agent is sent).</summary>
    public int FetchRandomStartNode() => Pick(StartNodes);

    /// <summary>A uniformly drawn leaving node, or −1 when the graph has none.</summary>
    public int FetchRandomDestinationNode() => Pick(DestinationNodes);

    /// <summary>
    /// The stored waypoints from source to destination, or null when the tables hold no such pair. No search
    /// runs: the array is the table's own, shared by every agent that takes the same way.
    /// </summary>
    public Vector3[]? FindShortestPath_(GraphType graphType, int facilityMilestone, int source, int destination) =>
        Paths.GetPath(graphType, facilityMilestone, (source, destination));

    /// <summary>The road or footpath node where a trip to a facility ends or a car leaves it; −1 when the facility takes no such agent at that stage.</summary>
    public int FindDestinationNodeIndex(int facilityId, bool human, bool entry, int facilityMilestone) =>
        FacilityTravelNodes.FindDestinationNodeIndex(facilityId, human, entry, facilityMilestone);

    private static int Pick(int[] nodes) => nodes.Length == 0 ? -1 : nodes[GameRandom.Range(0, nodes.Length)];
}
