using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data;

/// <summary>The player's general state: money, gold, income per second, match length, tournament position and save time.</summary>
public sealed class GeneralData : ISerializationHooks
{
    /// <summary>No match is ever shorter than this, however many match-time rewards are collected.</summary>
    public const float MinimumMatchTime = 4;

    public bool consentAccepted;
    [AlwaysSaved]
    public InfNumberC money;
    [AlwaysSaved]
    public int gold;
    [AlwaysSaved]
    public float matchTime;
    public int maxTournament;
    [AlwaysSaved]
    public int tournamentLevel;
    [AlwaysSaved]
    public int tournamentMatch;

    /// <summary>Rebuilt from <see cref="saveTimeString"/> at start-up; the file only holds the text.</summary>
    [NotStored]
    public DateTime saveTime;

    [AlwaysSaved]
    public string saveTimeString = "";
    [AlwaysSaved]
    public InfNumberC mps;

    private bool _listeningForNewDay;

#pragma warning disable IDE1006 // the derived amounts keep the names the rest of the game uses
    /// <summary>Money paid for a won match.</summary>
    public InfNumberC mpw => mps * DataController.configurationInfo.moneyWinSecondMultiplier;

    /// <summary>Money paid for a lost match.</summary>
    public InfNumberC mpl => mps * DataController.configurationInfo.moneyLoseSecondMultiplier;

    /// <summary>Money paid for a won tournament.</summary>
    public InfNumberC mpt => mps * DataController.configurationInfo.moneyTournamentSecondMultiplier;
#pragma warning restore IDE1006

    public void Init()
    {
        consentAccepted = true;
        money = new InfNumberC(32);
        gold = 0;
        matchTime = 30;
        maxTournament = 0;
        tournamentLevel = 1;
        tournamentMatch = 1;
        mps = new InfNumberC(0);
    }

    public void SetMatchTime(float newMatchTime) => matchTime = Math.Max(newMatchTime, MinimumMatchTime);

    /// <summary>
    /// Runs on "CONST_DAY_PASSED". The daily quests are replaced by the quest record's own reset, which
    /// arrives with the quest screens; until then a new day changes nothing in the general record.
    /// </summary>
    public void NewDay()
    {
    }

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
        RepairDamage();
        // A record is read once per launch, but tests and the headless host restart in-process: never listen twice.
        if (!_listeningForNewDay)
        {
            EventManager.StartListening("CONST_DAY_PASSED", NewDay);
            _listeningForNewDay = true;
        }
    }

    // A damaged file must not leave the game with matches that end at once, a bracket past its final or no money.
    private void RepairDamage()
    {
        if (!float.IsFinite(matchTime) || matchTime < MinimumMatchTime)
        {
            GameLog.Warning($"GeneralData.matchTime {matchTime} read from the save; using {(float.IsFinite(matchTime) ? MinimumMatchTime : 30)}");
            matchTime = float.IsFinite(matchTime) ? MinimumMatchTime : 30;
        }

        if (tournamentLevel < 1)
        {
            GameLog.Warning($"GeneralData.tournamentLevel {tournamentLevel} read from the save; using 1");
            tournamentLevel = 1;
        }

        if (tournamentMatch is < 1 or > 3)
        {
            GameLog.Warning($"GeneralData.tournamentMatch {tournamentMatch} read from the save; the tournament starts again");
            tournamentMatch = 1;
        }

        money = Finite(money, nameof(money));
        mps = Finite(mps, nameof(mps));
    }

    private static InfNumberC Finite(InfNumberC amount, string what)
    {
        if (double.IsFinite(amount.Precision) && double.IsFinite(amount.Exponent))
        {
            return amount;
        }

        GameLog.Warning($"GeneralData.{what} read from the save is not a number; using 0");
        return new InfNumberC(0);
    }

    /// <summary>Drops this record's day-change subscription when the registry replaces it in-process.</summary>
    internal void StopListening()
    {
        if (_listeningForNewDay)
        {
            EventManager.StopListening("CONST_DAY_PASSED", NewDay);
            _listeningForNewDay = false;
        }
    }
}
