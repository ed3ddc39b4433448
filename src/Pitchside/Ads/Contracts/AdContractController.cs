using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell.Rewards;

namespace Pitchside.Ads.Contracts;

/// <summary>
/// The helicopter contracts: every <c>timeBetweenRewardedAds</c> seconds of the game screen a helicopter brings one
/// in; tapping it offers money or gold with equal odds, the plain amount to collect or several times it for a
/// sponsor break. Each offer pays once, with its pop-up and events.
/// </summary>
public sealed class AdContractController : Component
{

    /// <summary>The least a money contract offers before the contract multiplier, however small the income.</summary>
    public static readonly InfNumberC MinimumMoney = new(1_000_000);

    /// <summary>How many times the plain money a sponsor break pays.</summary>
    public const int MoneyAdFactor = 10;

    /// <summary>The reward of the open offer: 0 money, 1 gold.</summary>
    public int chosenReward;

    public InfNumberC moneyCurrency;
    public InfNumberC moneyCurrencyAd;
    public int goldCurrency;
    public int goldCurrencyAd;

    /// <summary>A contract has come since the flag was last cleared (the balancing simulation reads and clears it).</summary>
    public bool showingAdButtons;

    public WorldAdHeliController? heliController;

    /// <summary>The offer pop-up; the game screen's watcher when none was given.</summary>
    public RewardedAdWatcher? rewardedAdWatcher;

    private RewardedAdWatcher.AdWatchedDelegate? _giveReward;
    private RewardedAdWatcher.AdWatchedDelegate? _giveRewardAd;
    private bool _offerPending;

    private RewardedAdWatcher? Watcher => rewardedAdWatcher ?? RewardedAdWatcher.Current;

    /// <summary>Offers a contract: money or gold, with equal odds.</summary>
    public void OpenAdPopUp()
    {
        var watcher = Watcher;
        if (watcher == null)
        {
            GameLog.Warning("Contract: no offer pop-up on this screen; the contract is dropped");
            return;
        }

        _giveReward ??= GiveReward;
        _giveRewardAd ??= GiveRewardAd;
        _offerPending = true;
        var configuration = DataController.configurationInfo;
        chosenReward = GameRandom.Range(0, 2);
        if (chosenReward == 1)
        {
            goldCurrency = configuration.rewardedAdPremiumCurrencyBonus;
            goldCurrencyAd = goldCurrency * 2;
            watcher.OpenPopupGold(goldCurrency, _giveReward, goldCurrencyAd, _giveRewardAd);
        }
        else
        {
            moneyCurrency = MoneyOffer();
            moneyCurrencyAd = moneyCurrency * MoneyAdFactor;
            watcher.OpenPopupMoney(moneyCurrency, _giveReward, moneyCurrencyAd, _giveRewardAd);
        }
    }

    /// <summary>The plain money of a contract: a sponsor-sized share of the income, never under a million, times the contract multiplier.</summary>
    public static InfNumberC MoneyOffer()
    {
        var baseMoney = InfNumberC.Max(MinimumMoney, DataController.generalData.mps * DataController.configurationInfo.rewardedAdMPSMultiplier);
        return baseMoney * DataController.multipliersChancesData.contractIncomeMultiplier;
    }

    /// <summary>Pays the plain amount of the open offer (its Collect button).</summary>
    public void GiveReward() => Give(ad: false);

    /// <summary>Pays the sponsor-break amount of the open offer (a break that paid out).</summary>
    public void GiveRewardAd() => Give(ad: true);

    protected override void Start()
    {
        var period = DataController.configurationInfo.timeBetweenRewardedAds;
        if (period <= 0)
        {
            GameLog.Error($"Contracts: timeBetweenRewardedAds is {period}; no helicopter comes this session");
            return;
        }

        InvokeRepeating(ContractArrived, period, period);
    }

    /// <summary>A helicopter brings an offer now; the frame-time schedule calls it, and a driver that runs the clock itself.</summary>
    internal void ContractArrived()
    {
        heliController?.EnterWorld();
        showingAdButtons = true;
    }

    private void Give(bool ad)
    {
        // A contract pays once: a late second answer to the same offer (a break that pays after Collect) is ignored.
        if (!_offerPending)
        {
            GameLog.Warning("Contract: a reward was asked for with no offer open; nothing paid");
            return;
        }

        _offerPending = false;
        var restoreWorldInput = Watcher?.disabledWorldInput ?? false;
        var general = DataController.generalData;
        if (chosenReward == 1)
        {
            var amount = ad ? goldCurrencyAd : goldCurrency;
            GameManager.GoldRewardPopUp?.Open(0, amount, restoreWorldInput);
            general.gold += amount;
            AnalyticsController.NewResourceEvent(GAResourceFlowType.Source, "Gold", amount, "AdContract", ad ? "Gold0_Ad" : "Gold0");
            EventManager.TriggerEvent(GameEvents.GoldChanged, amount);
            if (ad)
            {
                EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)RewardedAdSource.GOLD_CONTRACT);
            }
        }
        else
        {
            var amount = ad ? moneyCurrencyAd : moneyCurrency;
            GameManager.PremiumMoneyPopUp?.Open(amount, restoreWorldInput);
            general.money += amount;
            EventManager.TriggerEvent(GameEvents.MoneyChanged, amount);
            if (ad)
            {
                EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)RewardedAdSource.MONEY_CONTRACT);
            }
        }

        EventManager.TriggerEvent(GameEvents.ContractRewarded);
    }
}
