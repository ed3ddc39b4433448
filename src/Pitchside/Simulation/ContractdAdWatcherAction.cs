/*
 * Takes the helicopter's ad contract offer for the simulated player while the contract controller
 * shows its buttons. One roll decides whether the ad is watched and a second whether it pays gold
 * or money; each payout is then announced through events.
 */
using Pitchside.Analytics;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Simulation;

/// <summary>Answers the helicopter's ad contract offer: watches it at its chance, for gold or money with equal odds.</summary>
public sealed class ContractdAdWatcherAction : SimulationAgentAction
{
    private static readonly InfNumberC LeastMoney = new(1_000_000);

    public int watchChance = 50;

    public override bool DoAction()
    {
        if (SimulationScene.Current.Contracts is not { } contracts || !SimulationReflector.GetValue<Ads.Contracts.AdContractController, bool>(contracts, "showingAdButtons"))
        {
            return false;
        }

        // Cleared before the roll, so a declined offer is used up too and still counts as the
        // agent's move for this second.
        SimulationReflector.SetValue(contracts, "showingAdButtons", false);
        if (Roll() >= watchChance)
        {
            return true;
        }

        var general = DataController.generalData;
        var configuration = DataController.configurationInfo;
        if (Roll() < 50)
        {
            general.gold += configuration.rewardedAdPremiumCurrencyBonus;
            EventManager.TriggerEvent(GameEvents.GoldChanged, configuration.rewardedAdPremiumCurrencyBonus);
            EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)RewardedAdSource.GOLD_CONTRACT);
        }
        else
        {
            // The payout is income times the multiplier, but at least LeastMoney: an offer of
            // 250,000 pays 1,000,000.
            var offer = general.mps * (double)configuration.rewardedAdMPSMultiplier;
            var amount = offer > LeastMoney ? offer : LeastMoney;
            general.money += amount;
            EventManager.TriggerEvent(GameEvents.MoneyChanged, amount);
            EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)RewardedAdSource.MONEY_CONTRACT);
        }

        return true;
    }
}
