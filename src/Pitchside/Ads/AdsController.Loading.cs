using Pitchside.Data;
using Pitchside.Platform;
using Pitchside.Platform.Ads;

namespace Pitchside.Ads;

/// <summary>Loading one rewarded video at a time, and the service's callbacks, which only set flags.</summary>
public sealed partial class AdsController
{
    /// <summary>The value of "npa" that asks for non-personalised ads.</summary>
    public const string NonPersonalizedValue = "1";

    private void RequestRewardBasedVideo()
    {
        if (_requestCountRewarded >= MaxRequestAttempts)
        {
            // Two failures in a row: wait for the next Initialize (or a load that still succeeds).
            return;
        }

        if (sdk == null)
        {
            return;
        }

        _requestCountRewarded++;
        Detach(_rewardedAd);
        _rewardedAd?.Destroy();
        var ad = sdk.CreateRewardedAd(_rewardedId);
        _rewardedAd = ad;
        ad.Loaded += _onLoaded;
        ad.FailedToLoad += _onFailedToLoad;
        ad.Opening += _onOpening;
        ad.EarnedReward += _onEarnedReward;
        ad.Closed += _onClosed;

        var request = new AdRequest();
        if (!(DataController.generalData?.consentAccepted ?? false))
        {
            request.AddExtra(AdRequest.NonPersonalizedKey, NonPersonalizedValue);
        }

        // Marked before the load: a service that answers at once must not have its answer overwritten.
        _rewardedRequestWaiting = true;
        ad.Load(request);
    }

    // The ten-second retry after a failure; skipped when another path has loaded or is loading meanwhile.
    private void RetryRequest()
    {
        if (_rewardedRequestWaiting || IsRewardBasedVideoAdReady())
        {
            return;
        }

        RequestRewardBasedVideo();
    }

    private void Detach(IRewardedAd? ad)
    {
        if (ad == null)
        {
            return;
        }

        ad.Loaded -= _onLoaded;
        ad.FailedToLoad -= _onFailedToLoad;
        ad.Opening -= _onOpening;
        ad.EarnedReward -= _onEarnedReward;
        ad.Closed -= _onClosed;
    }

    private void HandleRewardBasedVideoLoaded()
    {
        _rewardedRequestWaiting = false;
        _requestCountRewarded = 0;
        _adLoaded = true;
    }

    private void HandleRewardBasedVideoFailedToLoad(string message)
    {
        _rewardedRequestWaiting = false;
        _adFailedToLoad = true;
        GameLog.Info($"Ads: a rewarded video did not load ({message})");
    }

    private void HandleRewardBasedVideoOpened()
    {
    }

    private void HandleRewardBasedVideoRewarded() => _rewarded = true;

    private void HandleRewardBasedVideoClosed() => _adClosed = true;
}
