using System.Text;
using Pitchside.Analytics;
using Pitchside.Competition;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Prestige;

namespace Pitchside.Tests.Prestige;

/// <summary>
/// A late club at the limit on the real game screen, and the bytes the game's thread allocates over a reset: the
/// whole reset, and the same steps taken one at a time to say where the bytes go.
/// </summary>
internal sealed class ResetAllocationProbe(PrestigeTab tab)
{
    /// <summary>Every facility's level before a reset: the largest club the game builds.</summary>
    public const int Level = 1000;

    /// <summary>All six facilities at <see cref="Level"/>, their models in the world, at the tournament limit, settled, the saves written.</summary>
    public void LargestClubAtTheLimit()
    {
        InMemoryClub.SetAllFacilityLevels(Level);
        DataController.generalData.tournamentLevel = DataController.configurationInfo.TournamentLimit;
        DataController.generalData.money = new InfNumberC(300, 4);
        tab.starToGive = DataController.prestigeData.CalculateResetCurrency();
        // A second for the models placed above, and for the last reset's slide and sparks to end, as they have long
        // before a player resets again.
        Runtime.RunSeconds(1f);

        // The last reset's save and log lines are on disk: a writer still busy with them would have the next save
        // take a new snapshot and the log lines pile up in a longer list, neither of which a player's reset meets.
        SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
    }

    /// <summary>The bytes of one whole reset of the largest club.</summary>
    public long WholeReset()
    {
        LargestClubAtTheLimit();
        var before = GC.GetAllocatedBytesForCurrentThread();
        tab.Prestige();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The bytes of only the new bracket and match that every reset makes.</summary>
    public long NewBracketAndMatch()
    {
        LargestClubAtTheLimit();
        var match = GameManager.MatchController!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        match.tournamentController!.Prestige();
        match.Prestige();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The reset's steps in its order, each measured on its own: one line per step that allocates.</summary>
    public string ByStep()
    {
        LargestClubAtTheLimit();
        var facilities = DataController.facilityData;
        var general = DataController.generalData;
        var record = DataController.prestigeData;
        var match = GameManager.MatchController!;
        var steps = new (string Name, Action Run)[]
        {
            ("money sink and statistics snapshot", () =>
            {
                facilities.AvailableFacilityCount = Math.Min(PrestigeTab.MaxAvailableFacilities, facilities.AvailableFacilityCount + 1);
                AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SINK, general.money, "Prestige", "Prestige");
                DataController.statisticsDataGatherer.Prestige(MatchController.CurrentOpponentPower(), tab.starToGive);
            }),
            ("prestige record", () => record.Prestige(MatchController.CurrentOpponentPower())),
            ("facility record", () =>
            {
                general.mps = InfNumberC.Zero;
                general.tournamentLevel = 1;
                general.tournamentMatch = 1;
                general.money = new InfNumberC(PrestigeTab.StartingMoney);
                facilities.Prestige();
            }),
            ("tournament", () => match.tournamentController!.Prestige()),
            ("match", match.Prestige),
            ("world tab", () => tab.worldTab!.Prestige()),
            ("slide back", tab.SlideBack),
            ("stars and currency labels", () =>
            {
                record.star += tab.starToGive;
                DataController.gatchaData.totalStar += tab.starToGive;
                AnalyticsController.NewResourceEvent(GAResourceFlowType.Source, "Star", tab.starToGive, "StarPrestige", "ResetGain");
                tab.CurrencyChanged();
                tab.Celebrate();
            }),
            ("stadium level-up", () =>
            {
                general.mps += Formulas.BulkFacilityEffectMoney(0, 1);
                PrestigeTab.LevelUpStadium();
            }),
            ("team", DataController.teamData.Prestige),
            ("money changed", () => EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero)),
            ("save", () => DataController.SaveData(false)),
            ("celebrity notice", () => EventManager.TriggerEvent(GameEvents.PrestigeResetForGatcha)),
        };

        var lines = new StringBuilder();
        var total = 0L;
        foreach (var (name, run) in steps)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0)
            {
                lines.Append(name).Append(": ").Append(bytes).AppendLine(" B");
            }
        }

        return lines.Append("in all: ").Append(total).Append(" B").ToString();
    }
}
