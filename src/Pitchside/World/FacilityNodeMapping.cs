using Pitchside.Platform;

namespace Pitchside.World;

/// <summary>
/// How a facility's inside graph meets the footpath graph: the footpath gate a fan arrives at gives the
/// inside node it starts from, and the inside node its way out ends at gives the footpath node it walks on
/// from. Both directions share one look-up because the two sets of ids never overlap within a stage.
/// </summary>
public static class FacilityNodeMapping
{
    /// <summary>The node of the other graph, or −1 when the id is no gate of this facility at this stage.</summary>
    public static int FindNodeMappingOfHumanGraphs(int facilityId, int milestone, int generalGraphFinishNode) =>
        FindNodeMappingOfHumanGraphs(facilityId, milestone, generalGraphFinishNode, null);

    /// <summary>The same with the hotdog stand's 0-or-1 draw given (null draws it), so both ways out can be enumerated.</summary>
    public static int FindNodeMappingOfHumanGraphs(int facilityId, int milestone, int generalGraphFinishNode, int? coin)
    {
        var n = generalGraphFinishNode;
        return facilityId switch
        {
            0 => milestone switch
            {
                1 => n switch { 80 => 5, 82 => 3, 84 => 6, 86 => 0, 1 => 87, 2 => 83, 4 => 81, 7 => 85, _ => -1 },
                2 or 3 => n switch { 84 => 2, 86 => 0, 1 => 87, 3 => 85, _ => -1 },
                4 => n switch { 80 => 4, 84 => 2, 86 => 0, 1 => 87, 3 => 85, 5 => 81, _ => -1 },
                _ => n switch { 80 => 5, 106 => 3, 84 => 6, 86 => 0, 1 => 87, 2 => 107, 4 => 81, 7 => 85, _ => -1 },
            },
            2 => milestone switch
            {
                1 => n switch
                {
                    72 => 0, 75 => 1, 76 => 2, 78 => 2, 46 => 74, 50 => 73,
                    48 => (coin ?? GameRandom.Range(0, 2)) == 1 ? 77 : 79,
                    _ => -1,
                },
                2 or 3 => n switch { 72 => 2, 75 => 0, 78 => 4, 1 => 74, 3 => 73, 5 => 79, _ => -1 },
                4 => n switch { 75 => 89, 100 => 88, 87 => 77, 90 => 74, _ => -1 },
                _ => n switch { 75 => 36, 100 => 39, 37 => 74, 38 => 77, _ => -1 },
            },
            3 => milestone is 1 or 2
                ? n switch { 95 => 1, 0 => 94, _ => -1 }
                : n switch { 105 => 1, 0 => 104, _ => -1 },
            4 => n switch { 88 => 4, 91 => 2, 93 => 0, 1 => 92, 3 => 90, 5 => 89, _ => -1 },
            5 => milestone is >= 1 and <= 4
                ? n switch { 96 => 0, 98 => 2, 1 => 97, 3 => 99, _ => -1 }
                : n switch { 98 => 0, 102 => 2, 1 => 99, 3 => 103, _ => -1 },
            6 => n switch { 66 => 32, 67 => 34, 68 => 0, 54 => 69, 55 => 70, 56 => 71, _ => -1 },
            _ => -1,
        };
    }

    /// <summary>The inside node where a fan's way out of the facility ends, drawn afresh (0–99) on every call.</summary>
    public static int FindExitPoint(int facilityId, int milestone) => FindExitPoint(facilityId, milestone, GameRandom.Range(0, 100));

    /// <summary>The same with the 0–99 draw given.</summary>
    public static int FindExitPoint(int facilityId, int milestone, int a)
    {
        return facilityId switch
        {
            0 => milestone switch
            {
                1 => a < 25 ? 1 : a < 50 ? 2 : a < 75 ? 4 : 7,
                2 or 3 => a < 50 ? 1 : 3,
                4 => a < 33 ? 1 : a < 66 ? 3 : 5,
                _ => a < 25 ? 1 : a < 50 ? 7 : a < 75 ? 4 : 2,
            },
            1 => -1,
            2 => milestone switch
            {
                1 => a < 30 ? 46 : a < 66 ? 48 : 50,
                2 or 3 => a < 30 ? 1 : a < 66 ? 3 : 5,
                4 => a < 50 ? 87 : 90,
                _ => a < 50 ? 37 : 38,
            },
            3 => 0,
            4 => a < 33 ? 1 : a < 66 ? 3 : 5,
            5 => a < 50 ? 1 : 3,
            6 => a < 30 ? 54 : a < 66 ? 55 : 56,
            _ => -1,
        };
    }
}
