namespace Pitchside.Ads;

/// <summary>The offline panel's ad provider: sponsor breaks through <see cref="AdsController"/>.</summary>
public sealed class RewardedAdServiceAdapter : IRewardedAdService
{
    public bool IsRewardBasedVideoAdReady => AdsController.IsRewardBasedVideoAdReady();

    public void WatchRewardBasedVideoAd(Action rewarded)
    {
        ArgumentNullException.ThrowIfNull(rewarded);
        AdsController.WatchRewardBasedVideoAd(() => rewarded());
    }
}
