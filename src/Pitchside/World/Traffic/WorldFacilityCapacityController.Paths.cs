using System.Numerics;
using Pitchside.Analytics;

namespace Pitchside.World.Traffic;

/// <summary>The ways into and out of a spot: the inside tables for fans, the lane points for cars.</summary>
public sealed partial class WorldFacilityCapacityController
{
    /// <summary>The waypoints into a spot from an inside node (fans) or from the road gate (cars), or null (reported).</summary>
    public Vector3[]? FindPathToEmptyParkSpot(int emptySpot, int startNode, bool isHuman)
    {
        var way = Way(startNode, emptySpot, isHuman, _waysIn, emptySpot, out var failure);
        if (way == null)
        {
            AnalyticsController.NewErrorEvent(
                GAErrorSeverity.Error,
                $"FindPathToEmptyParkSpot:\nFacilityId: {FacilityId}\n currentPrestige: {Prestige}\n milestoneLevel: {MilestoneLevel}\n emptySpot: {emptySpot}"
                + $"\n startNode: {startNode}\n isHuman: {isHuman}{Lengths}\n {failure}");
        }

        return way;
    }

    /// <summary>
    /// Gives the spot back and returns the waypoints from it to the inside exit node (fans) or to the road gate
    /// (cars), or null (reported). A store fan's queue place is handed back by the queue instead.
    /// </summary>
    public Vector3[]? FindPathToExit(int exitPoint, int parkedIndex, bool isHuman)
    {
        if (!(isHuman && FacilityId == 3))
        {
            FixEmptySpot(parkedIndex, isHuman);
        }

        var way = Way(parkedIndex, exitPoint, isHuman, _waysOut, parkedIndex, out var failure);
        if (way == null)
        {
            AnalyticsController.NewErrorEvent(
                GAErrorSeverity.Error,
                $"FindPathToExit:\nFacilityId: {FacilityId}\n currentPrestige: {Prestige}\n milestoneLevel: {MilestoneLevel}\n exitPoint: {exitPoint}"
                + $"\n parkedIndex: {parkedIndex}{Lengths}\n travelPath_: 0\n {failure}");
        }

        return way;
    }

    // A fan's way is the inside table's path between two nodes; a car's is the route built for its space.
    private Vector3[]? Way(int from, int to, bool isHuman, Vector3[]?[] carWays, int space, out string failure)
    {
        if (!isHuman)
        {
            return CarWay(carWays, space, out failure);
        }

        failure = "no stored path";
        return Graphs.GetPath(Family, TableMilestone, (from, to));
    }

    private Vector3[]? CarWay(Vector3[]?[] ways, int space, out string failure)
    {
        if (space < 0 || space >= ways.Length)
        {
            failure = $"the model has no parking space {space}";
            return null;
        }

        failure = _wayFailures[space] ?? "";
        return ways[space];
    }

    private void BuildCarWays()
    {
        _waysIn = new Vector3[]?[ParkingSpaceCount];
        _waysOut = new Vector3[]?[ParkingSpaceCount];
        _wayFailures = new string?[ParkingSpaceCount];
        for (var s = 0; s < ParkingSpaceCount; s++)
        {
            try
            {
                _waysIn[s] = CarRoutes.WayIn(FacilityId, MilestoneLevel, s, Points);
                _waysOut[s] = CarRoutes.WayOut(FacilityId, MilestoneLevel, s, Points);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
            {
                _wayFailures[s] = e.Message;
            }
        }
    }
}
