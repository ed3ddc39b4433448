using Pitchside.Platform;

namespace Pitchside.World;

/// <summary>
/// Where on the road and footpath graphs an agent reaches or leaves each facility, per milestone stage.
/// The node ids are bound to the authored graphs; −1 means the facility takes no such agent at that stage.
/// </summary>
public static class FacilityTravelNodes
{
    /// <summary>
    /// The road node (cars) or footpath node (fans) where a trip to a facility ends (<paramref name="entry"/>)
    /// or a car's trip away from it starts. Where a stage spreads its visitors over several gates, one draw
    /// of 0–99 picks the gate.
    /// </summary>
    public static int FindDestinationNodeIndex(int facilityId, bool human, bool entry, int facilityMilestone) =>
        FindDestinationNodeIndex(facilityId, human, entry, facilityMilestone, null);

    /// <summary>The same with the 0–99 draw given (null draws it when the row splits), so every gate can be enumerated.</summary>
    public static int FindDestinationNodeIndex(int facilityId, bool human, bool entry, int facilityMilestone, int? draw)
    {
        switch (facilityId)
        {
            case 0:
                return !human ? -1 : facilityMilestone switch
                {
                    1 => Split4(draw, 80, 82, 84, 86),
                    2 or 3 => Split2(draw, 84, 86),
                    4 => Split3(draw, 84, 86, 80),
                    _ => Split4(draw, 80, 106, 84, 86),
                };
            case 1:
                // Fans headed for the car park use the cars' gate numbers.
                return facilityMilestone is >= 1 and <= 4 ? (entry ? 180 : 43) : 333;
            case 2:
                if (human)
                {
                    return facilityMilestone switch
                    {
                        1 => Split4(draw, 72, 75, 76, 78),
                        2 or 3 => Split3(draw, 72, 75, 78),
                        _ => Split2(draw, 75, 100),
                    };
                }

                // The stand only gets its own car spaces with the food court of stage 4.
                return facilityMilestone is >= 1 and <= 3 ? -1 : entry ? 294 : 295;
            case 3:
                if (human)
                {
                    // From stage 3 on the store's door faces the promenade at 105; the flagship of stage 5 and
                    // beyond keeps that door, and its inside graph only knows that gate.
                    return facilityMilestone >= 3 ? 105 : 95;
                }

                return facilityMilestone switch
                {
                    1 => -1,
                    2 => entry ? 308 : 311,
                    3 or 4 => entry ? 317 : 320,
                    _ => entry ? 326 : 329,
                };
            case 4:
                return human ? Split3(draw, 88, 91, 93) : -1;
            case 5:
                if (human)
                {
                    return facilityMilestone is >= 1 and <= 4 ? Split2(draw, 96, 98) : Split2(draw, 102, 98);
                }

                return facilityMilestone is >= 1 and <= 4 ? -1 : entry ? 299 : 300;
            case 6:
                return entry ? Split3(draw, 66, 67, 68) : -1;
            default:
                return -1;
        }
    }

    // a 76–99, 51–75, 26–50, 0–25
    private static int Split4(int? draw, int top, int upper, int lower, int bottom)
    {
        var a = draw ?? GameRandom.Range(0, 100);
        return a > 75 ? top : a > 50 ? upper : a > 25 ? lower : bottom;
    }

    // a 67–99, 34–66, 0–33
    private static int Split3(int? draw, int top, int middle, int bottom)
    {
        var a = draw ?? GameRandom.Range(0, 100);
        return a > 66 ? top : a > 33 ? middle : bottom;
    }

    // a 51–99, 0–50
    private static int Split2(int? draw, int top, int bottom) => (draw ?? GameRandom.Range(0, 100)) > 50 ? top : bottom;
}
