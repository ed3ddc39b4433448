using System.Numerics;

namespace Pitchside.World;

/// <summary>
/// A waypoint of a travel graph. Its id is its place in the graph's node array; the search fields are
/// scratch state of the authoring search and mean nothing while the game runs.
/// </summary>
public sealed class TravelNode
{
    public Vector3 position;
    public TravelNode? LookPoint;
    public TravelNode? LookPointAltenative;
    public TravelNode[] Neighbours = [];
    public int index;
    public int prevNode;
    public bool isVisited;
    public bool isOccupied;
    public float distance = 1000;

    public TravelNode(Vector3 position) => this.position = position;
}
