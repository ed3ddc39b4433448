/*
 * Turns a losing streak into a prestige: the base class sets canReset from match events, then
 * DoAction checks gold, rolls the chance, hands the star amount to the prestige tab and restarts
 * both linked counters.
 */
using Pitchside.Data.Records;

namespace Pitchside.Simulation;

/// <summary>When stuck and the gold covers it, sometimes takes a free prestige once a run; its sub-action then buys upgrades.</summary>
public sealed class SpendPremiumAfterStuck : StuckMatchCounter
{
    public ResetAfterStuck? resetAfterStuck;
    public MoneyBuyerAfterStuck? moneyBuyerAfterStuck;

    public override bool DoAction()
    {
        if (!canReset || DataController.generalData.gold < DataController.configurationInfo.prestigeBuyCost)
        {
            return false;
        }

        // Restarting before the roll makes a failed roll wait for five more unwinnable matches;
        // too little gold returns earlier and keeps canReset.
        Restart();
        if (DataController.prestigeData.boughtCurrencyInThisRun || Roll() >= spendChance)
        {
            return false;
        }

        if (SimulationScene.Current.Prestige is { } tab)
        {
            // The setter is matched by exact value type, so anything but a long would be silently
            // ignored.
            SimulationReflector.SetValue(tab, "starToGive", DataController.prestigeData.CalculateResetCurrency());
        }

        DataController.statisticsDataGatherer.PremiumSpent(PremiumSpentSource.FREE_PRESTIGE);
        if (resetAfterStuck != null)
        {
            SimulationReflector.SetValue(resetAfterStuck, "canReset", false);
            SimulationReflector.SetValue(resetAfterStuck, "counter", ResetAfterStuck.resetAfterCounter);
        }

        if (moneyBuyerAfterStuck != null)
        {
            SimulationReflector.SetValue(moneyBuyerAfterStuck, "canReset", false);
            SimulationReflector.SetValue(moneyBuyerAfterStuck, "counter", resetAfterCounter);
        }

        return true;
    }
}
