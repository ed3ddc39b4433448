using Pitchside.Data;

namespace Pitchside.World.Traffic;

/// <summary>Fans: the facility loop and the random loop, a fan's walk to a facility and its way out of the world.</summary>
public sealed partial class TravelController
{
    private Human.Callback? _humanArrivedFacility;
    private Human.Callback? _humanArrivedDestination;
    private Human.Callback? _sendHumanAnotherViewPoint;
    private Human.Callback? _humanLeftFacility;
    private Human.Callback? _humanArrivedExitPoint;

    /// <summary>
    /// Sends a fan: to facility <paramref name="facilityID"/> from a world entrance (the pool slot used, or −1 when
    /// none went), or (not to the facility) the fan of <paramref name="humanControllerIndex"/> from the facility's way
    /// out, continuing at the footpath node that <paramref name="humanFacilityIndex"/> (an inside exit node) maps to.
    /// </summary>
    public int SendHuman(int facilityID, bool toFacility, int humanControllerIndex, int humanFacilityIndex)
    {
        var graph = TravelGraph_Human;
        if (graph == null)
        {
            return -1;
        }

        if (!toFacility)
        {
            var fan = _allHumans[humanControllerIndex];
            var from = _facilityCapacityControllers[facilityID]?.FindNodeMappingOfHumanGraphs(humanFacilityIndex) ?? -1;
            var end = graph.FetchRandomDestinationNode();
            var away = from < 0 || end < 0 ? null : Graphs.GetPath(GraphType.HUMAN, 0, (from, end));
            if (away == null)
            {
                // A fan with no way on would stand at the gate for good; it leaves the world instead.
                PutAway(fan);
                return -1;
            }

            fan.ChangeAnim(HumanAnimEnum.Walk, false);
            fan.Move(away, -1, false, _humanArrivedExitPoint!);
            return -1;
        }

        var start = graph.FetchRandomStartNode();
        if (start == -1)
        {
            return -1;
        }

        var m = MilestoneOf(facilityID);
        var node = graph.FindDestinationNodeIndex(facilityID, true, true, m);
        if (node == -1)
        {
            return -1;
        }

        var path = Graphs.GetPath(GraphType.HUMAN, 0, (start, node));
        if (path == null || TakeHuman(facilityID) is not { } human)
        {
            return -1;
        }

        human.ArrivalNode = node;
        human.Move(path, facilityID, true, _humanArrivedFacility!);
        return human.ControllerIndex;
    }

    /// <summary>Withdraws a fan: out of the world, its spot (and stand place or chair) given back, every pending step stopped.</summary>
    public void ResetHumanObject(Human human, int facilityID)
    {
        var capacity = _facilityCapacityControllers[facilityID];
        if (capacity != null)
        {
            capacity.FixEmptySpot(human.FacilityEmptySpotIndex, true);
            capacity.AddTeleportIndex(human);
            if (human.IsSitting && capacity.ChairAndEmptyIndexMap.ContainsKey(human.FacilityEmptySpotIndex))
            {
                capacity.SetChair(human.FacilityEmptySpotIndex, false, 0);
            }
        }

        StoreHumans.Remove(human);
        if (human.FacilityIndex == facilityID && facilityID is >= 0 and < 7)
        {
            // A fan given up on the way loses the facility nothing: its unit of the quota is free for the next fan.
            _currentHumanCount[facilityID] = Math.Max(0, _currentHumanCount[facilityID] - 1);
        }

        Withdraw(human);
    }

    public void HumanArrivedExitPoint(int facilityID, Human human) => PutAway(human);

    private void HumanArrivedFacility(int facilityID, Human human)
    {
        if (human.CoughtInMilestoneUpdate)
        {
            return;
        }

        human.PlayMoneyAnim();
        var capacity = _facilityCapacityControllers[facilityID];
        var spot = capacity?.FindEmptySpot(0, true) ?? -2;
        if (spot < 0)
        {
            // −2: nothing was free (reported); −1: the park had no view spot left to walk on to.
            ResetHumanObject(human, facilityID);
            return;
        }

        human.FacilityEmptySpotIndex = spot;
        if (facilityID == 3)
        {
            StoreHumans.Add(human);
        }

        var inside = capacity!.FindNodeMappingOfHumanGraphs(human.ArrivalNode);
        var path = capacity.FindPathToEmptyParkSpot(spot, inside, true);
        if (path == null)
        {
            ResetHumanObject(human, facilityID);
            return;
        }

        var then = facilityID == 6 && Platform.GameRandom.Range(0, 2) == 0 ? _sendHumanAnotherViewPoint : _humanArrivedDestination;
        human.MoveToEmptySpot(path, facilityID, spot, then!);
    }

    private void HumanLeftFacility(int facilityID, Human human)
    {
        if (human.CoughtInMilestoneUpdate)
        {
            return;
        }

        human.CoughtInMilestoneUpdate = false;
        human.FacilityIndex = -1;
        _currentHumanCount[facilityID] = Math.Max(0, _currentHumanCount[facilityID] - 1);
        SendHuman(facilityID, false, human.ControllerIndex, human.FacilityExitPoint);
    }

    private void SendRandomHuman()
    {
        var graph = TravelGraph_Human;
        var start = graph?.FetchRandomStartNode() ?? -1;
        var end = graph?.FetchRandomDestinationNode() ?? -1;
        var path = start == -1 || end == -1 ? null : Graphs.GetPath(GraphType.HUMAN, 0, (start, end));
        if (path == null)
        {
            _randomHumansEnded = true;
            return;
        }

        TakeHuman(-1)?.Move(path, -1, true, _humanArrivedExitPoint!);
    }

    // The next idle fan, out on a new trip and walking.
    private Human? TakeHuman(int facilityID)
    {
        var slot = NextIdle(_allHumans, ref _humanIndex);
        if (slot < 0)
        {
            return null;
        }

        var human = _allHumans[slot];
        human.FacilityExitPoint = -1;
        Dispatch(human, slot, facilityID);
        human.ChangeAnim(HumanAnimEnum.Walk, false);
        return human;
    }
}
