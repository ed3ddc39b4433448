namespace Pitchside.Analytics;

/// <summary>Why a rewarded ad was watched; carried by "REWARDED_AD_WATCHED" and counted by the statistics.</summary>
public enum RewardedAdSource
{
    UNKNOWN = 0,
    MONEY_CONTRACT = 1,
    GOLD_CONTRACT = 2,
    PRESTIGE_EXTRA_CURRENCY_BONUS = 3,
    OFFLINE_DOUBLE_REWARD = 4,
    DOUBLE_EARNING = 5,
    FAST_FORWARD = 6,
}
