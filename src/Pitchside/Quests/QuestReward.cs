/*
 * Pays out and describes a quest reward from one stored value, its type. Redeam picks the payment
 * by type, while GetRewardText and GetRewardSprite derive the wording and picture from the same
 * type. The amounts come from shared constants and MoneyAmount, so text and payment follow the
 * same formula. A new type needs a case in both switches; without one it gives nothing and shows
 * an empty text.
 */
using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Collection;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game.Boosts;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Rewards;

namespace Pitchside.Quests;

/// <summary>The reward of one quest, saved inside it: what collecting gives and how it is shown.</summary>
public sealed class QuestReward
{
    public const int RewardGold = 200;
    public const float MatchTimeCut = 2;
    public const string SpriteFolder = "AchievementRewardSprites/";
    public static readonly TimeSpan DoubleTime = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Internal rather than private because QuestRepair overwrites an undefined value directly.
    /// </summary>
    [Stored]
    internal QuestRewardType _questRewardType;

    // Relinked after every load; never written.
    private Quest? _quest;
    /// <summary>
    /// Filled by the first GetRewardSprite call and not rebuilt afterwards, so the type must be
    /// settled before that call.
    /// </summary>
    private string? _sprite;

    public QuestReward()
    {
    }

    public QuestReward(QuestRewardType type) => _questRewardType = type;

    public QuestRewardType RewardType => _questRewardType;

    public Quest? Owner => _quest;

    public void SetQuest(Quest quest) => _quest = quest;

    public QuestRewardType GetRewardType() => _questRewardType;

    /// <summary>Gives the reward to the club.</summary>
    public void Redeam()
    {
        // Nothing here records that the reward was paid: a second call pays again, so the caller
        // must redeem once. Types without a case, such as NONE, fall through silently.
        switch (_questRewardType)
        {
            case QuestRewardType.TEST:
                GameLog.Info("TEST REWARD REDEAMED");
                break;
            case QuestRewardType.CHEST0:
                ChestController.OpenChest(ChestData.Small);
                break;
            case QuestRewardType.CHEST1:
                ChestController.OpenChest(ChestData.Medium);
                break;
            case QuestRewardType.CHEST2:
                ChestController.OpenChest(ChestData.Big);
                break;
            case QuestRewardType.DOUBLE:
                // The boost is added before the pop-up is asked for, so a scene without the pop-up
                // still pays.
                DataController.multipliersChancesData.AddDoubleTime(DoubleTime);
                GameManager.QuestRewardPopUp?.Open(QuestRewardType.DOUBLE, TimeFormatter.FormatTime(DoubleTime), false);
                break;
            case QuestRewardType.GOLD0:
                GiveGold();
                break;
            case QuestRewardType.MATCHTIME:
                var general = DataController.generalData;
                // The cut is taken from the current match time, so repeated rewards add up: 20
                // becomes 18, then 16. The pop-up gets an empty text because its line for this
                // type has no value to insert.
                general.SetMatchTime(general.matchTime - MatchTimeCut);
                GameManager.QuestRewardPopUp?.Open(QuestRewardType.MATCHTIME, "", false);
                break;
            case QuestRewardType.MONEY0:
                GiveMoney();
                break;
            case QuestRewardType.TIMEWARP0:
                GiveTimeWarp(0);
                break;
            case QuestRewardType.TIMEWARP1:
                GiveTimeWarp(1);
                break;
        }
    }

    /// <summary>
    /// Built afresh on each call. The money text follows current income, so it can differ between
    /// two calls.
    /// </summary>
    public string GetRewardText() => _questRewardType switch
    {
        QuestRewardType.TEST => "Test",
        QuestRewardType.CHEST0 => LocalizationManager.GetLocalizedText("rewardTextSmallChest"),
        QuestRewardType.CHEST1 => LocalizationManager.GetLocalizedText("rewardTextMediumChest"),
        QuestRewardType.CHEST2 => LocalizationManager.GetLocalizedText("rewardTextBigChest"),
        QuestRewardType.DOUBLE => QuestTexts.DoubleTimeReward.Format(TimeFormatter.FormatTime(DoubleTime)),
        QuestRewardType.GOLD0 => RewardGold.ToString(CultureInfo.InvariantCulture) + " " + LocalizationManager.GetLocalizedText("gold", TextType.TITLE),
        QuestRewardType.MATCHTIME => LocalizationManager.GetLocalizedText("macthTimeRewardText"),
        QuestRewardType.MONEY0 => MoneyAmount() + " <sprite=0>",
        QuestRewardType.TIMEWARP0 => QuestTexts.TimeWarpReward.Format(TimeWarp.Hours(0)),
        QuestRewardType.TIMEWARP1 => QuestTexts.TimeWarpReward.Format(TimeWarp.Hours(1)),
        _ => "",
    };

    /// <summary>The name of the reward's picture, made once.</summary>
    public string GetRewardSprite() => _sprite ??= SpriteFolder + _questRewardType;

    /// <summary>
    /// Income rate times the configured multiplier: a rate of 50 and a multiplier of 100 give 5000.
    /// </summary>
    private static InfNumberC MoneyAmount() =>
        DataController.generalData.mps * DataController.configurationInfo.buyMoneyMultiplier;

    private static void GiveGold()
    {
        // The sum is made in long so it cannot wrap, then capped: 2,147,483,600 plus 200 is stored
        // as 2,147,483,647. The pop-up, analytics and event still report 200.
        DataController.generalData.gold = (int)Math.Min((long)DataController.generalData.gold + RewardGold, int.MaxValue);
        GameManager.GoldRewardPopUp?.Open(0, RewardGold, false);
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Source, "Gold", RewardGold, "Achievement", "Gold0");
        EventManager.TriggerEvent(GameEvents.GoldChanged, RewardGold);
    }

    private static void GiveMoney()
    {
        // Computed once and kept, so the balance, analytics, pop-up and event carry the same
        // amount. The event comes after the balance change, so listeners read the new balance.
        var amount = MoneyAmount();
        DataController.generalData.money += amount;
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, amount, "Achievement", "Money0");
        GameManager.PremiumMoneyPopUp?.Open(amount, false);
        EventManager.TriggerEvent(GameEvents.MoneyChanged, amount);
    }

    // The game screen's time-warp pop-up pays the warp and shows what it brought; without a screen it is paid here.
    // Either way its matches are played by the live match when there is one, and the game is saved.
    private static void GiveTimeWarp(int kind)
    {
        if (GameManager.TimeWarpPopUp is { } popUp)
        {
            popUp.Open(kind);
        }
        else
        {
            TimeWarp.Apply(kind, PlayWarpMatches);
        }

        // Runs after either branch; the other rewards make no save call in this class.
        DataController.SaveData(false);
    }

    /// <summary>
    /// Handed to TimeWarp.Apply as its way to play matches; without a match controller it does
    /// nothing.
    /// </summary>
    private static void PlayWarpMatches(int matches) =>
        GameManager.MatchController?.RushMatch(matches, Competition.MatchController.TimeWarpCaller);
}
