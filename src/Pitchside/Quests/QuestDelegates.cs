using Pitchside.Data;
using Pitchside.Numbers;

namespace Pitchside.Quests;

/// <summary>The counting rule of each tracker kind, chosen by the tracker's name.</summary>
public static class QuestDelegates
{
    public const string FacilityLevelReached = "FacilityLevelReached";
    public const string TotalFacilityLevel = "TotalFacilityLevel";
    public const string MatchesPlayed = "MatchesPlayed";
    public const string MatchesWon = "MatchesWon";
    public const string ConsecutiveWin = "ConsecutiveWin";
    public const string ReachTeamPower = "ReachTeamPower";
    public const string TournamentReached = "TournamentReached";
    public const string TournamentWon = "TournamentWon";
    public const string ContractReward = "ContractReward";
    public const string Prestige = "Prestige";
    public const string RankUpPlayers = "RankUpPlayers";

    private static readonly Action<QuestData, QuestEventValue> FacilityLevel = CountFacilityLevel;
    private static readonly Action<QuestData, QuestEventValue> TotalLevels = CountTotalLevels;
    private static readonly Action<QuestData, QuestEventValue> Played = CountPlayed;
    private static readonly Action<QuestData, QuestEventValue> Won = CountWon;
    private static readonly Action<QuestData, QuestEventValue> Consecutive = CountConsecutive;
    private static readonly Action<QuestData, QuestEventValue> TeamPower = CountTeamPower;
    private static readonly Action<QuestData> Tournament = CountTournamentLevel;
    private static readonly Action<QuestData> Once = CountOne;

    /// <summary>True for the names that have a counting rule.</summary>
    public static bool IsKnown(string? name) =>
        GetParameterizedDelegate(name) != null || GetNonParameterizedDelegate(name) != null;

    /// <summary>The rule of a tracker whose event carries a value; null for a name without one.</summary>
    public static Action<QuestData, QuestEventValue>? GetParameterizedDelegate(DelegateIdentifier identifier) =>
        GetParameterizedDelegate(identifier.name);

    /// <summary>The rule of a tracker whose event carries nothing; null for a name without one.</summary>
    public static Action<QuestData>? GetNonParameterizedDelegate(DelegateIdentifier identifier) =>
        GetNonParameterizedDelegate(identifier.name);

    private static Action<QuestData, QuestEventValue>? GetParameterizedDelegate(string? name) => name switch
    {
        FacilityLevelReached => FacilityLevel,
        TotalFacilityLevel => TotalLevels,
        MatchesPlayed => Played,
        MatchesWon => Won,
        ConsecutiveWin => Consecutive,
        ReachTeamPower => TeamPower,
        _ => null,
    };

    private static Action<QuestData>? GetNonParameterizedDelegate(string? name) => name switch
    {
        TournamentReached => Tournament,
        TournamentWon or ContractReward or Prestige or RankUpPlayers => Once,
        _ => null,
    };

    // Only ever raises the count: the facility's level now, whatever the event says was bought.
    private static void CountFacilityLevel(QuestData data, QuestEventValue value)
    {
        var levels = DataController.facilityData.facilityLevels;
        var id = data.identifier.dat0;
        if (id >= 0 && id < levels.Length && levels[id] > data.currentInt)
        {
            data.UpdateCurrentInt(levels[id]);
        }
    }

    private static void CountTotalLevels(QuestData data, QuestEventValue value)
    {
        if (value.TryGetInt(out var bought) && bought > 0)
        {
            data.UpdateCurrentInt(SaturatingAdd(data.currentInt, bought));
        }
    }

    private static void CountPlayed(QuestData data, QuestEventValue value) => data.UpdateCurrentInt(SaturatingAdd(data.currentInt, 1));

    private static void CountWon(QuestData data, QuestEventValue value)
    {
        if (value.TryGetBool(out var won) && won)
        {
            data.UpdateCurrentInt(SaturatingAdd(data.currentInt, 1));
        }
    }

    // A loss breaks the run: back to nothing, and the screens are told even when it already was nothing.
    private static void CountConsecutive(QuestData data, QuestEventValue value)
    {
        if (!value.TryGetBool(out var won))
        {
            return;
        }

        if (won)
        {
            data.UpdateCurrentInt(SaturatingAdd(data.currentInt, 1));
        }
        else
        {
            data.currentInt = 0;
            data.Progress();
        }
    }

    private static void CountTeamPower(QuestData data, QuestEventValue value)
    {
        if (value.TryGetNumber(out var power) && power > data.currentInfc)
        {
            data.UpdateCurrentInfc(power);
        }
    }

    // The highest level only: a prestige's return to the first tournament takes nothing back.
    private static void CountTournamentLevel(QuestData data)
    {
        var level = DataController.generalData.tournamentLevel;
        if (level > data.currentInt)
        {
            data.UpdateCurrentInt(level);
        }
    }

    private static void CountOne(QuestData data) => data.UpdateCurrentInt(SaturatingAdd(data.currentInt, 1));

    internal static int SaturatingAdd(int value, int add) => (int)Math.Min((long)value + add, int.MaxValue);
}
