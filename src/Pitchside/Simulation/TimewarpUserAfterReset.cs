using Pitchside.Competition;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Platform;

namespace Pitchside.Simulation;

/// <summary>
/// Fifty seconds after a prestige reset, sometimes spends gold on the longest time warp it covers (one of those at
/// random): the matches of that time are played without their money and the income of that time is paid.
/// </summary>
public sealed class TimewarpUserAfterReset : SimulationAgentAction
{
    public const int resetAfterCounter = 50;

    private static readonly int[] Hours = [1, 2, 4];
    private static readonly PremiumSpentSource[] Sources = [PremiumSpentSource.TIMEWARP0, PremiumSpentSource.TIMEWARP1, PremiumSpentSource.TIMEWARP2];

    public int spendChance;
    public int counter;

    public TimewarpUserAfterReset() => EventManager.StartListening(GameEvents.PrestigeReset, () => counter = resetAfterCounter);

    public override bool DoAction()
    {
        if (counter <= 0 || counter-- != 1 || Roll() >= spendChance)
        {
            return false;
        }

        var prices = DataController.configurationInfo.premiumGoldCosts;
        var gold = DataController.generalData.gold;
        int warp;
        if (gold >= prices[5])
        {
            warp = GameRandom.Range(0, 3);
        }
        else if (gold >= prices[4])
        {
            warp = GameRandom.Range(0, 2);
        }
        else if (gold >= prices[3])
        {
            warp = 0;
        }
        else
        {
            return false;
        }

        var price = prices[3 + warp];
        var general = DataController.generalData;
        general.gold -= price;
        EventManager.TriggerEvent(GameEvents.GoldChanged, -price);
        DataController.statisticsDataGatherer.PremiumSpent(Sources[warp]);
        var seconds = Hours[warp] * 3600;
        SimulationScene.Current.Match?.RushMatch((int)(seconds / general.matchTime), MatchController.TimeWarpCaller);
        var income = general.mps * (double)seconds;
        general.money += income;
        EventManager.TriggerEvent(GameEvents.MoneyChanged, income);
        return true;
    }
}
