namespace Pitchside.World.Authoring;

/// <summary>
/// Every node the game can route cars and fans to or from on the road and footpath graphs, found by walking
/// every draw of the facility gate tables at every stage.
/// </summary>
public static class TravelRequests
{
    /// <summary>Stages with their own rows in the gate tables; anything above the last behaves as it.</summary>
    public static readonly int[] Stages = [1, 2, 3, 4, 5];

    private static readonly int[] CarFacilities = [1, 2, 3, 5];
    private static readonly int[] FanFacilities = [0, 6, 2, 3, 4, 5];

    public static IEnumerable<int> CarEntryNodes() => CarNodes(entry: true);

    public static IEnumerable<int> CarLeavingNodes() => CarNodes(entry: false);

    /// <summary>Footpath nodes fans are sent to, per facility and stage (the park counts as stage 1).</summary>
    public static IEnumerable<int> FanArrivalNodes() =>
        FanFacilities.SelectMany(f => Stages.SelectMany(m => FanArrivals(f, m))).Distinct().Order();

    /// <summary>Footpath nodes fans walk on from after leaving a facility.</summary>
    public static IEnumerable<int> FanLeavingNodes() =>
        FanFacilities.SelectMany(f => Stages.SelectMany(m => FanExits(f, m))).Distinct().Order();

    public static IEnumerable<int> FanArrivals(int facilityId, int milestone) =>
        Draws().Select(a => FacilityTravelNodes.FindDestinationNodeIndex(facilityId, true, true, facilityId == 6 ? 1 : milestone, a))
            .Where(n => n >= 0).Distinct().Order();

    /// <summary>The inside nodes fans leave a facility by at a stage.</summary>
    public static IEnumerable<int> InsideExits(int facilityId, int milestone) =>
        Draws().Select(a => FacilityNodeMapping.FindExitPoint(facilityId, milestone, a)).Where(n => n >= 0).Distinct().Order();

    /// <summary>The inside nodes fans start from at a stage: the mapping of every footpath node they arrive at.</summary>
    public static IEnumerable<int> InsideStarts(int facilityId, int milestone) =>
        FanArrivals(facilityId, milestone).Select(n => FacilityNodeMapping.FindNodeMappingOfHumanGraphs(facilityId, milestone, n, 0))
            .Where(n => n >= 0).Distinct().Order();

    public static IEnumerable<int> FanExits(int facilityId, int milestone) =>
        InsideExits(facilityId, milestone)
            .SelectMany(e => new[] { 0, 1 }.Select(coin => FacilityNodeMapping.FindNodeMappingOfHumanGraphs(facilityId, milestone, e, coin)))
            .Where(n => n >= 0).Distinct().Order();

    private static IEnumerable<int> CarNodes(bool entry) =>
        CarFacilities.SelectMany(f => Stages.Select(m => FacilityTravelNodes.FindDestinationNodeIndex(f, false, entry, m, 0)))
            .Where(n => n >= 0).Distinct().Order();

    private static IEnumerable<int> Draws() => Enumerable.Range(0, 100);
}
