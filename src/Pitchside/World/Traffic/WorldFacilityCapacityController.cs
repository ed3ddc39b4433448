using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.World.Scene;

namespace Pitchside.World.Traffic;

/// <summary>
/// What one facility model can take in: its capacities, its free fan spots and parking spaces, and the ways in and
/// out. It lives on the model; a model shown again frees every spot, as a new one starts. The
/// park has one for the whole game.
/// </summary>
public sealed partial class WorldFacilityCapacityController : Component
{
    /// <summary>The facility 0–5, or 6 for the park.</summary>
    public int FacilityId;

    /// <summary>The facility's milestone stage this model stands for (the park counts as 1).</summary>
    public int MilestoneLevel;

    public int CarCapacity;
    public int HumanCapacity;

    /// <summary>Free fan spots (inside node ids); in the car park, free parking space indices.</summary>
    public readonly List<int> EmptySpots = new(80);

    /// <summary>Free parking spaces of the hotdog stand, the store or the team building centre.</summary>
    public readonly List<int> EmptySpots_Car = new(32);

    /// <summary>Stadium: free places in the stands (indices into <see cref="TeleportPoints"/>).</summary>
    public readonly List<int> EmptyTeleportPoints = new(180);

    /// <summary>Park: view spot v at position v − 1, −1 while taken.</summary>
    public int[] EmptySpotsPark = [];

    /// <summary>Fan spots in their authored order (store: queue places from the counter back).</summary>
    public int[] Spots = [];

    /// <summary>Stadium: the places in the stands, with the way each faces.</summary>
    public PlaceData[] TeleportPoints = [];

    /// <summary>Hotdog stand: the chairs, and which chair each seat node has.</summary>
    public readonly List<Chair> ChairList = [];
    public readonly Dictionary<int, int> ChairAndEmptyIndexMap = [];

    /// <summary>Store: where the fan being served stands.</summary>
    public Vector3 StoreFirstInLine;

    /// <summary>The model's car lanes and spaces.</summary>
    public CarPoints Points = new(new Dictionary<string, float[][]>());

    /// <summary>The path tables fans walk inside by.</summary>
    public GraphInfo Graphs = new();

    /// <summary>The traffic this facility serves, for the figures its fault reports give.</summary>
    public TravelController? Traffic;

    // Ways in and out per parking space, built with the model: cars take the same few ways again and again, and a
    // way that cannot be built (the model lacks a lane point) is null with its reason kept for the report.
    private Vector3[]?[] _waysIn = [];
    private Vector3[]?[] _waysOut = [];
    private string?[] _wayFailures = [];

    /// <summary>How many parking spaces the model has.</summary>
    public int ParkingSpaceCount { get; private set; }

    /// <summary>The inside path family of this facility (the park's own table for the park).</summary>
    public GraphType Family => (GraphType)FacilityId;

    /// <summary>The stage the inside tables are looked up at: the facility's own, the park's table has one.</summary>
    private int TableMilestone => FacilityId == 6 ? 0 : MilestoneLevel;

    /// <summary>Sets the controller up from a facility stage's authored data; every spot and space starts free.</summary>
    public void Init(int facilityId, int milestoneLevel, FacilityStageData? stage, GraphInfo graphs)
    {
        FacilityId = facilityId;
        MilestoneLevel = milestoneLevel;
        Graphs = graphs;
        CarCapacity = stage?.CarCapacity ?? 0;
        HumanCapacity = stage?.HumanCapacity ?? 0;
        Spots = stage?.Spots ?? [];
        TeleportPoints = stage?.StandPlaces.ToArray() ?? [];
        Points = new CarPoints(stage?.CarPoints ?? new Dictionary<string, float[][]>());
        StoreFirstInLine = stage?.FirstInLine is { } first ? ToVector(first.Position) : Vector3.Zero;
        ChairList.Clear();
        ChairAndEmptyIndexMap.Clear();
        foreach (var chair in stage?.Chairs ?? [])
        {
            if (chair.Node is { } seat)
            {
                ChairAndEmptyIndexMap[seat] = ChairList.Count;
                ChairList.Add(new Chair(ToVector(chair.Position), chair.RotationY));
            }
        }

        var spaces = facilityId switch
        {
            1 => "ParkinSpots",
            2 => "HotdogParkinSpots",
            3 => "StoreParkinSpots",
            5 => "TeamParkinSpots",
            _ => "",
        };
        ParkingSpaceCount = Points.Count(spaces);
        BuildCarWays();
        FillFreeLists();
    }

    /// <summary>How many fan spots (car park: parking spaces) the model has in all.</summary>
    public int SpotCount => FacilityId == 1 ? ParkingSpaceCount : Spots.Length;

    /// <summary>How many parking spaces the model's free list counts from (the car park's share its fan list).</summary>
    public int CarSpaceCount => FacilityId is 2 or 3 or 5 ? ParkingSpaceCount : 0;

    /// <summary>
    /// Takes a spot: a fan's spot or a car's space, as the facility hands them out (the store's queue from the
    /// counter back, the park's later view spot, everywhere else at random). −1 in the park means no later view
    /// spot is free; −2 means none was free at all, which is reported.
    /// </summary>
    public int FindEmptySpot(int oldEmptyIndex, bool isHuman)
    {
        if (FacilityId is < 0 or >= 6)
        {
            return LaterViewSpot(oldEmptyIndex);
        }

        var list = !isHuman && FacilityId is 2 or 3 or 5 ? EmptySpots_Car : EmptySpots;
        if (list.Count == 0)
        {
            ReportSpotFailure("no spot is free");
            return -2;
        }

        var at = FacilityId == 3 && isHuman ? 0 : GameRandom.Range(0, list.Count);
        var spot = list[at];
        list.RemoveAt(at);
        return spot;
    }

    /// <summary>Gives a spot back; a negative value (no spot) does nothing, a spot already free is not listed twice.</summary>
    public void FixEmptySpot(int parkedIndex, bool isHuman)
    {
        if (parkedIndex < 0)
        {
            return;
        }

        if (FacilityId == 6)
        {
            if (parkedIndex - 1 >= EmptySpotsPark.Length)
            {
                ReportFixFailure(parkedIndex, isHuman, "the park has no such view spot");
                return;
            }

            if (!EmptySpots.Contains(parkedIndex))
            {
                EmptySpots.Add(parkedIndex);
                EmptySpotsPark[parkedIndex - 1] = parkedIndex;
            }

            return;
        }

        var list = !isHuman && FacilityId is 2 or 3 or 5 ? EmptySpots_Car : EmptySpots;
        if (!list.Contains(parkedIndex))
        {
            list.Add(parkedIndex);
        }
    }

    /// <summary>Kept for the model's shared shape: a spot is taken by <see cref="FindEmptySpot"/> alone.</summary>
    public void SetOccupiedTrue(int emptyIndex)
    {
    }

    /// <summary>The inside node of the other graph at a gate (footpath ↔ facility), or −1.</summary>
    public int FindNodeMappingOfHumanGraphs(int generalGraphFinishNode) =>
        FacilityNodeMapping.FindNodeMappingOfHumanGraphs(FacilityId, MilestoneLevel, generalGraphFinishNode);

    /// <summary>The inside node a fan's way out of the facility ends at, drawn afresh.</summary>
    public int FindExitPoint() => FacilityNodeMapping.FindExitPoint(FacilityId, MilestoneLevel);

    /// <summary>Every fan spot, parking space, place in the stands and chair free again, as on a new model.</summary>
    public void FreeEverySpot()
    {
        FillFreeLists();
        foreach (var chair in ChairList)
        {
            chair.Set(false, 0);
        }
    }

    private void FillFreeLists()
    {
        EmptySpots.Clear();
        EmptySpots_Car.Clear();
        EmptyTeleportPoints.Clear();
        if (FacilityId == 1)
        {
            for (var s = 0; s < ParkingSpaceCount; s++)
            {
                EmptySpots.Add(s);
            }
        }
        else
        {
            EmptySpots.AddRange(Spots);
            for (var s = 0; s < CarSpaceCount; s++)
            {
                EmptySpots_Car.Add(s);
            }
        }

        for (var i = 0; i < TeleportPoints.Length; i++)
        {
            EmptyTeleportPoints.Add(i);
        }

        EmptySpotsPark = FacilityId == 6 ? (int[])Spots.Clone() : [];
    }

    // A park fan moves on only to a view spot further along; entering with 0, the last spot is never drawn directly.
    private int LaterViewSpot(int oldEmptyIndex)
    {
        var n = EmptySpotsPark.Length;
        if (oldEmptyIndex >= n)
        {
            return -1;
        }

        for (var tries = 0; tries < n; tries++)
        {
            var k = oldEmptyIndex == n - 1 ? n - 1 : GameRandom.Range(oldEmptyIndex, n - 1);
            var v = EmptySpotsPark[k];
            if (v != -1 && v > oldEmptyIndex)
            {
                EmptySpots.Remove(v);
                EmptySpotsPark[v - 1] = -1;
                return v;
            }
        }

        return -1;
    }

    private string Prestige => DataController.prestigeData?.currentPrestige.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";

    private void ReportSpotFailure(string failure)
    {
        var f = FacilityId;
        var t = Traffic;
        AnalyticsController.NewErrorEvent(
            GAErrorSeverity.Error,
            $"FindEmptySpot:\nFacilityId: {f}\n currentPrestige: {Prestige}\n milestoneLevel: {MilestoneLevel}\n EmptySpots.Count: {EmptySpots.Count}"
            + $"\n _currentCarCount: {t?.CurrentCarCount(f)}\n _maxCarCount: {t?.MaxCarCount(f)}\n _currentHumanCount: {t?.CurrentHumanCount(f)}"
            + $"\n _maxHumanCount: {t?.MaxHumanCount(f)}\n {failure}");
    }

    private void ReportFixFailure(int parkedIndex, bool isHuman, string failure) =>
        AnalyticsController.NewErrorEvent(
            GAErrorSeverity.Error,
            $"FixEmptySpot:\nFacilityId: {FacilityId}\n currentPrestige: {Prestige}\n milestoneLevel: {MilestoneLevel}\n isHuman: {isHuman}"
            + $"\n parkedIndex: {parkedIndex}{Lengths}\n {failure}");

    private string Lengths =>
        $"\n StoreParkinSpots.Length: {Points.Count("StoreParkinSpots")}\n HotdogParkinSpots.Length: {Points.Count("HotdogParkinSpots")}\n ParkinSpots.Length: {Points.Count("ParkinSpots")}";

    private static Vector3 ToVector(float[] p) => p.Length >= 3 ? new Vector3(p[0], p[1], p[2]) : Vector3.Zero;
}
