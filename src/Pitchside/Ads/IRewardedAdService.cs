namespace Pitchside.Ads;

/// <summary>
/// The rewarded-ad provider the offline panel's Double button asks for an ad. The ads work supplies the real one;
/// until then no service is set and the button stays visible but disabled.
/// </summary>
public interface IRewardedAdService
{
    /// <summary>True when an ad can be shown now.</summary>
    bool IsRewardBasedVideoAdReady { get; }

    /// <summary>Shows an ad; <paramref name="rewarded"/> runs only when the player watched it to the end.</summary>
    void WatchRewardBasedVideoAd(Action rewarded);
}
