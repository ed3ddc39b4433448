using Pitchside.Ads.SponsorBreaks;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Game;
using Pitchside.Game.Offline;
using Pitchside.Platform;
using Pitchside.Platform.Ads;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Ads;

/// <summary>
/// Puts the sponsor breaks into the game: the run-long ads controller on the start screen's services, and on the
/// game screen the offer pop-up, registered on the game manager and handed to the offline panel.
/// </summary>
public static class AdsSetup
{
    /// <summary>The controller on the services object, over the host's ads service or the built-in sponsor breaks.</summary>
    public static AdsController CreateController(GameObject services, GameHostOptions options)
    {
        var ads = services.AddComponent<AdsController>();
        ads.sdk = options.AdsSdk ?? new SponsorBreakService(
            options.InstantSponsorBreaks ? SponsorBreakOptions.InstantBreaks : SponsorBreakOptions.Timed with { SponsorCount = SponsorCatalog.All.Count },
            new SponsorCardScreen());
        ads.RewardedId = options.RewardedAdUnitId ?? AdsController.DefaultRewardedId;
        return ads;
    }

    /// <summary>The offline panel's Double asks the sponsor breaks (headless too).</summary>
    public static void ConnectOfflinePanel(OfflineFocusTester? focusTester)
    {
        var offline = focusTester?.offlineParent?.GetComponent<OfflineProgressionController>();
        if (offline != null)
        {
            offline.rewardedAds = new RewardedAdServiceAdapter();
        }
    }

    /// <summary>The offer pop-up on the game screen's pop-up layer, registered on <paramref name="manager"/>.</summary>
    public static RewardedAdWatcher AttachWatcher(GameManager? manager, UiCanvases canvases, GameController controller)
    {
        var watcher = RewardedAdWatcherBuilder.Build(canvases.popUps.rectTransform);
        if (manager != null)
        {
            manager.rewardedAdWatcher = watcher;
        }

        // While an offer is open the offline panel pays a long absence silently instead of opening over it.
        var offline = controller.GetComponent<OfflineFocusTester>()?.offlineParent?.GetComponent<OfflineProgressionController>();
        if (offline != null)
        {
            offline.rewardedAdWatcherPopUp = watcher.adPopupParentObject;
        }

        return watcher;
    }
}
