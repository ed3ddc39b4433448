using Pitchside.Data.Records;

namespace Pitchside.Simulation;

/// <summary>Buys prestige upgrades cheapest first (the lower id on a tie) until the stars cover none.</summary>
public sealed class PrestigeUpgradeBalancedBuyer : SimulationAgentAction
{
    public const int UpgradeCount = 8;

    public List<int> availableUpgrades = [];
    public List<long> costs = [];

    public override bool DoAction()
    {
        var prestige = DataController.prestigeData;
        var bought = false;
        while (SimulationScene.Current.Prestige is { } tab)
        {
            availableUpgrades.Clear();
            costs.Clear();
            for (var id = 0; id < UpgradeCount; id++)
            {
                var cost = prestige.GetCost(id);
                if (cost != -1 && prestige.star >= cost)
                {
                    availableUpgrades.Add(id);
                    costs.Add(cost);
                }
            }

            if (availableUpgrades.Count == 0)
            {
                break;
            }

            var cheapest = 0;
            long min = int.MaxValue;
            for (var i = 0; i < costs.Count; i++)
            {
                if (costs[i] < min)
                {
                    min = costs[i];
                    cheapest = i;
                }
            }

            var before = prestige.star;
            tab.BuyButtonClicked(availableUpgrades[cheapest]);
            if (prestige.star == before)
            {
                // The screen refused the purchase (its own price list disagrees): stop rather than loop for ever.
                break;
            }

            bought = true;
        }

        return bought;
    }
}
