using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data.Records;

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

    /// <summary>
    /// Universal time of the last save, from which the time away is measured; rebuilt from <see cref="saveTimeString"/>
    /// at start-up, the file only holds the text.
    /// </summary>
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
        money = new InfNumberC(NewClubMoney);
        gold = 0;
        matchTime = NewGameMatchTime;
        maxTournament = 0;
        tournamentLevel = 1;
        tournamentMatch = 1;
        mps = new InfNumberC(0);
    }

    public void SetMatchTime(float newMatchTime) => matchTime = Math.Max(newMatchTime, MinimumMatchTime);

    /// <summary>Runs on "CONST_DAY_PASSED": the daily quests are replaced (the quest record decides whether the day is new).</summary>
    public void NewDay() => DataController.questData.DailyReset();

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
        RepairDamage();
        // A record is read once per launch, but tests and the headless host restart in-process: never listen twice.
        if (!_listeningForNewDay)
        {
            EventManager.StartListening(GameEvents.DayPassed, NewDay);
            _listeningForNewDay = true;
        }
    }

    /// <summary>The length of a new game's matches; rewards only ever shorten them.</summary>
    public const float NewGameMatchTime = 30;

    /// <summary>
    /// A new club's purse: the stadium (18.3) and a first run of its levels at once, so that in the first minutes,
    /// while the club earns a few tenths a second, something is affordable at least every ten seconds.
    /// </summary>
    public const double NewClubMoney = 100;

    // A damaged file must not leave the game with matches that end at once or never, a bracket past its final, or
    // negative money, gold or income.
    private void RepairDamage()
    {
        matchTime = LoadedValue.Within(matchTime, MinimumMatchTime, NewGameMatchTime, NewGameMatchTime, "GeneralData.matchTime");
        tournamentLevel = LoadedValue.Within(tournamentLevel, 1, int.MaxValue, "GeneralData.tournamentLevel");
        maxTournament = LoadedValue.Within(maxTournament, 0, int.MaxValue, "GeneralData.maxTournament");
        if (tournamentMatch is < 1 or > 3)
        {
            GameLog.Warning($"GeneralData.tournamentMatch {tournamentMatch} read from the save; the tournament starts again");
            tournamentMatch = 1;
        }

        gold = LoadedValue.Within(gold, 0, int.MaxValue, "GeneralData.gold");
        money = LoadedValue.AtLeast(money, InfNumberC.Zero, "GeneralData.money");
        mps = LoadedValue.AtLeast(mps, InfNumberC.Zero, "GeneralData.mps");
    }

    /// <summary>Drops this record's day-change subscription when the registry replaces it in-process.</summary>
    internal void StopListening()
    {
        if (_listeningForNewDay)
        {
            EventManager.StopListening(GameEvents.DayPassed, NewDay);
            _listeningForNewDay = false;
        }
    }
}
