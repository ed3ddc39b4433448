using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;

namespace Pitchside.Game.Boosts;

/// <summary>
/// A time warp: the income of 1, 2 or 4 hours paid at once, and the matches those hours would have held played
/// instantly. The pop-up shows the result.
/// </summary>
public static class TimeWarp
{
    /// <summary>Hours of a time-warp offer: 1 for id 0, 2 for id 1, 4 for any other.</summary>
    public static int Hours(int id) => id switch
    {
        0 => 1,
        1 => 2,
        _ => 4,
    };

    /// <summary>
    /// Pays the warp of offer <paramref name="id"/>; <paramref name="playInstantMatches"/> is called once with the
    /// number of matches the skipped time holds, so they are played as one batch against one opponent draw.
    /// </summary>
    public static TimeWarpResult Apply(int id, Action<int>? playInstantMatches)
    {
        var hours = Hours(id);
        var seconds = 3600 * hours;
        var general = DataController.generalData;
        var earned = general.mps * seconds;

        // The match time is at least the game's minimum; a damaged value must not turn into endless matches.
        var matches = (int)(seconds / Math.Max(general.matchTime, GeneralData.MinimumMatchTime));
        playInstantMatches?.Invoke(matches);

        general.money += earned;
        AnalyticsResourceController.MoneySource(
            AnalyticsResourceController.FlowType.SOURCE, earned, "Timewarp", string.Create(CultureInfo.InvariantCulture, $"Timewarp{id}"));
        EventManager.TriggerEvent(GameEvents.MoneyChanged, earned);
        DataController.facilityData.ReCalculateMPS();
        return new TimeWarpResult(hours, earned, matches);
    }
}
