using Pitchside.Analytics;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Audio;

namespace Pitchside.Prestige;

/// <summary>The reset itself: the run starts again, the stars are paid, and the whole game is saved as one snapshot.</summary>
public sealed partial class PrestigeTab
{
    /// <summary>The money a new run starts with.</summary>
    public const double StartingMoney = 4.5;

    /// <summary>At most this many facilities are open, however many resets are done.</summary>
    public const int MaxAvailableFacilities = 6;

    /// <summary>
    /// Resets the run for <see cref="starToGive"/> stars. Money, income, facilities, the world's models, the bracket,
    /// the live match and the team power start again; stars, upgrades, gold, multipliers, quests, celebrities, the
    /// uncollected tournament money, the club's names and crest and the running boosts stay. The stadium restarts
    /// built at level 1.
    /// </summary>
    public void Prestige()
    {
        // The confirmation stops taking taps at once: a second tap during the slide back would reset the new run.
        if (confirmGroup != null)
        {
            confirmGroup.interactable = false;
        }

        _awaitingAd = false;
        var facilities = DataController.facilityData;
        var general = DataController.generalData;
        facilities.AvailableFacilityCount = Math.Min(MaxAvailableFacilities, facilities.AvailableFacilityCount + 1);
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SINK, general.money, "Prestige", "Prestige");
        DataController.statisticsDataGatherer.Prestige(Competition.MatchController.CurrentOpponentPower(), starToGive);
        Record.Prestige(Competition.MatchController.CurrentOpponentPower());

        general.mps = InfNumberC.Zero;
        general.tournamentLevel = 1;
        general.tournamentMatch = 1;
        general.money = new InfNumberC(StartingMoney);
        facilities.Prestige();

        var match = matchController ?? GameManager.MatchController;
        var tournament = tournamentController ?? match?.tournamentController;
        tournament?.Prestige();
        match?.Prestige();
        worldTab?.Prestige();
        SlideBack();

        Record.star = AddedStars(Record.star, starToGive);
        DataController.gatchaData.totalStar = AddedStars(DataController.gatchaData.totalStar, starToGive);
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Source, "Star", starToGive, "StarPrestige", "ResetGain");
        CurrencyChanged();
        Celebrate();

        general.mps += Formulas.BulkFacilityEffectMoney(0, 1);
        LevelUpStadium();
        DataController.teamData.Prestige();
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        DataController.SaveData(false);
        EventManager.TriggerEvent(GameEvents.PrestigeResetForGatcha);
    }

    internal void Celebrate()
    {
        GameManager.AudioController?.PlayAudio(Shell.Audio.AudioTypes.GOLD_BUY);
        starBurst?.Emit(starBurst.maxParticles);
    }

    // The world's stadium levels up as a purchase would (its model and stage follow); with no world built the
    // record alone takes the level.
    internal static void LevelUpStadium()
    {
        if (WorldFacility.Of(0) is { } stadium)
        {
            stadium.LevelUp(1);
        }
        else if (DataController.facilityData.facilityLevels.Length > 0)
        {
            DataController.facilityData.facilityLevels[0] += 1;
        }
    }

    // Stars are counted in 64 bits; a balance at the top of the range stays there rather than wrapping negative.
    private static long AddedStars(long balance, long gained) =>
        gained > 0 && balance > long.MaxValue - gained ? long.MaxValue : balance + gained;
}
