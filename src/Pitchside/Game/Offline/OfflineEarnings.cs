using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Numbers;

namespace Pitchside.Game.Offline;

/// <summary>
/// The money side of time away: eight hours at most are paid, at the offline multiplier, and the seconds still
/// covered by double time earn twice. Using up the double time (and fast forward) by the absence happens here too.
/// </summary>
public static class OfflineEarnings
{
    /// <summary>Longest absence paid as facility income, in seconds (eight hours).</summary>
    public const long CapSeconds = 28800;

    /// <summary>Seconds of the capped absence from which the panel is shown instead of paying silently.</summary>
    public const long PanelThresholdSeconds = 300;

    /// <summary>
    /// Most instant matches one absence plays: an int would wrap long before the absence ends, and beyond this the
    /// batch only costs time (138 days away at a 30-second match and a new game's multiplier).
    /// </summary>
    public const int MaxInstantMatches = 100_000;

    /// <summary>Whole seconds of <paramref name="diff"/>, fraction dropped; a negative absence is none.</summary>
    public static long WholeSeconds(TimeSpan diff) => diff.Ticks <= 0 ? 0 : diff.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The capped seconds that are paid as income.</summary>
    public static long CappedSeconds(TimeSpan diff) => Math.Min(WholeSeconds(diff), CapSeconds);

    /// <summary>The matches the whole absence would hold, scaled by the offline multiplier and kept within <see cref="MaxInstantMatches"/>.</summary>
    public static int InstantMatches(TimeSpan diff, float matchTime, float multiplier)
    {
        var seconds = Math.Max(diff.TotalSeconds, 0);
        // A damaged match time is raised to the game's minimum, as reading a save does.
        var perMatch = float.IsFinite(matchTime) ? Math.Max(matchTime, GeneralData.MinimumMatchTime) : GeneralData.MinimumMatchTime;
        var matches = Math.Floor(seconds / perMatch * multiplier);
        return matches is > 0 and var m && double.IsFinite(m) ? (int)Math.Min(m, MaxInstantMatches) : 0;
    }

    /// <summary>Uses up fast forward by the absence.</summary>
    public static void DecreaseFastForwardTime(TimeSpan diff) => DataController.multipliersChancesData.SubFastForward(diff);

    /// <summary>Uses up double time by the absence and returns the facility income the capped absence earned.</summary>
    public static InfNumberC CalculateFacilityMoney(TimeSpan diff)
    {
        var multipliers = DataController.multipliersChancesData;
        // Time left on a boost that is not running (a damaged save) is not double time.
        var remainingDouble = multipliers.DoubleTimeOn ? DataController.premiumData.remainingDoubleTime : TimeSpan.Zero;
        var capped = CappedSeconds(diff);
        long doubleSeconds;
        long normalSeconds;
        if (remainingDouble < diff)
        {
            doubleSeconds = WholeSeconds(remainingDouble);
            normalSeconds = WholeSeconds(diff - remainingDouble);
        }
        else
        {
            doubleSeconds = WholeSeconds(diff);
            normalSeconds = 0;
        }

        multipliers.SubDoubleTime(diff);

        var doubled = Math.Min(capped, doubleSeconds);
        var rest = capped < doubleSeconds ? 0 : (normalSeconds + doubleSeconds > capped ? capped - doubleSeconds : normalSeconds);
        var m = multipliers.offlineProgressionMultiplier;
        var mps = DataController.generalData.mps;
        // While double time still runs the income per second already holds the double; otherwise it is added here.
        return multipliers.DoubleTimeOn
            ? (mps * (m * doubled)) + (mps * (rest * m * 0.5f))
            : (mps * (m * doubled * 2f)) + (mps * (rest * m));
    }
}
