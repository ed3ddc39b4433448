using Pitchside.Ads.SponsorBreaks;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Platform.Ads;
using Pitchside.Shell;

namespace Pitchside.Ads;

/// <summary>
/// Puts the sponsor breaks into the game: the run-long ads controller on the start screen's services, and on the
/// game screen the offer pop-up, registered on the game manager.
/// </summary>
public static class AdsSetup
{
    /// <summary>
    /// The controller on the services object, over <paramref name="sdk"/> (the host's ads service) or, without one,
    /// the built-in sponsor breaks; <paramref name="rewardedAdUnitId"/> null takes the default unit.
    /// </summary>
    public static AdsController CreateController(GameObject services, IAdsSdk? sdk, bool instantSponsorBreaks, string? rewardedAdUnitId)
    {
        var ads = services.AddComponent<AdsController>();
        ads.sdk = sdk ?? new SponsorBreakService(
            instantSponsorBreaks ? SponsorBreakOptions.InstantBreaks : SponsorBreakOptions.Timed with { SponsorCount = SponsorCatalog.All.Count },
            new SponsorCardScreen());
        ads.RewardedId = rewardedAdUnitId ?? AdsController.DefaultRewardedId;
        return ads;
    }

    /// <summary>The offer pop-up on the game screen's pop-up layer, registered on <paramref name="manager"/>.</summary>
    public static RewardedAdWatcher AttachWatcher(GameManager? manager, UiCanvases canvases)
    {
        var watcher = RewardedAdWatcherBuilder.Build(canvases.popUps.rectTransform);
        if (manager != null)
        {
            manager.rewardedAdWatcher = watcher;
        }

        return watcher;
    }
}
