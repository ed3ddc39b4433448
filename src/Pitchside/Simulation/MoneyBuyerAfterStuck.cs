/*
 * Once canReset is set and the gold reaches prestigeBuyCost, rolls against spendChance, then
 * records a premium purchase and writes the run's stars into the prestige screen.
 */
using Pitchside.Data.Records;

namespace Pitchside.Simulation;

/// <summary>When stuck and the gold covers it, sometimes buys the run's prestige stars with gold instead of waiting.</summary>
public sealed class MoneyBuyerAfterStuck : StuckMatchCounter
{
    public ResetAfterStuck? resetAfterStuck;

    public override bool DoAction()
    {
        if (!canReset || DataController.generalData.gold < DataController.configurationInfo.prestigeBuyCost)
        {
            return false;
        }

        Restart();
        // A failed roll returns false, so the agent goes on to its next action this second.
        if (Roll() >= spendChance)
        {
            return false;
        }

        DataController.statisticsDataGatherer.PremiumSpent(PremiumSpentSource.MONEY);
        if (SimulationScene.Current.Prestige is { } tab)
        {
            SimulationReflector.SetValue(tab, "starToGive", DataController.prestigeData.CalculateResetCurrency());
        }

        // Withdraws the linked action's pending reset and restarts its lost-match count; its
        // seconds count stays.
        if (resetAfterStuck != null)
        {
            SimulationReflector.SetValue(resetAfterStuck, "canReset", false);
            SimulationReflector.SetValue(resetAfterStuck, "counter", ResetAfterStuck.resetAfterCounter);
        }

        return true;
    }
}
