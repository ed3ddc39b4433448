using System.Numerics;
using Pitchside.Ads;
using Pitchside.Analytics;
using Pitchside.Competition;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Rewards;
using Pitchside.World.Navigation;
using Pitchside.Shell.Localization;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Game.Offline;

/// <summary>
/// The offline-earnings panel: each time it becomes active it pays the time away since the last save (income for
/// at most eight hours, instant matches for all of it), then either shows what was earned with Collect and Double
/// or, for a short absence, pays silently and hides.
/// </summary>
public sealed class OfflineProgressionController : Component
{

    /// <summary>The rewarded-ad source of the offline double, carried as every other reward giver carries its source.</summary>
    public const Ads.RewardedAdSource OfflineDoubleReward = Ads.RewardedAdSource.OFFLINE_DOUBLE_REWARD;

    /// <summary>Seconds the panel takes to shrink away.</summary>
    public const float CloseSeconds = 0.2f;

    public InfNumberC earned;
    public bool disabledWorldInput;

    public RectTransform? panel;
    public Image? background;
    public RichText? offlineTimeText;
    public RichText? offlineMultiplerText;
    public RichText? tournamentProgressionText;
    public RichText? earnedText;
    public RichText? doubleText;
    public Button? collectButton;
    public Button? rewardedAdButton;
    public Image? rewardedAdIconImage;
    public MatchController? matchController;

    /// <summary>The rewarded-ad offer pop-up; while it is open a long absence is paid silently.</summary>
    public GameObject? rewardedAdWatcherPopUp;

    /// <summary>True while the prestige screen is open; a long absence is then paid silently.</summary>
    public Func<bool>? prestigeScreenShown;

    /// <summary>Where the Double button gets its ad; none means no ad can be shown.</summary>
    public IRewardedAdService? rewardedAds;

    private readonly Action _adAvailable;
    private readonly Action _adUnavailable;
    private readonly Action _doubleSuccess;
    private bool _subscribed;
    private bool _wired;
    private bool _waiting;

    public OfflineProgressionController()
    {
        _adAvailable = RewardedAdAvailable;
        _adUnavailable = RewardedAdUnavailable;
        _doubleSuccess = DoubleSuccess;
    }

    /// <summary>True while the panel is shown and waits for Collect or Double.</summary>
    public bool Waiting => _waiting;

    public void Collect()
    {
        if (!_waiting)
        {
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        Pay(earned, "Collect");
        Close(earned);
    }

    public void Double()
    {
        if (!_waiting)
        {
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        // An ad that is not watched to the end pays nothing and leaves the panel waiting.
        if (rewardedAds is { IsRewardBasedVideoAdReady: true } ads)
        {
            ads.WatchRewardBasedVideoAd(_doubleSuccess);
        }
    }

    public void DoubleSuccess()
    {
        if (!_waiting)
        {
            return;
        }

        Pay(earned * 2, "Double");
        Close(earned * 2);
        EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)OfflineDoubleReward);
    }

    public void RewardedAdAvailable() => ApplyAdAvailability(true);

    public void RewardedAdUnavailable() => ApplyAdAvailability(false);

    // Escape takes the money as Collect does: the panel is in the way of everything until it is answered.
    protected override void Update()
    {
        if (_waiting && Input.GetKeyDown(Key.Escape))
        {
            Input.ConsumeEscape();
            Collect();
        }
    }

    protected override void Start()
    {
        Wire();
        ApplyAdAvailability(rewardedAds?.IsRewardBasedVideoAdReady ?? false);
    }

    protected override void OnEnable()
    {
        Wire();
        Compute();
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            EventManager.StopListening(GameEvents.RewardedAdAvailable, _adAvailable);
            EventManager.StopListening(GameEvents.RewardedAdUnavailable, _adUnavailable);
        }
    }

    private void Compute()
    {
        var general = DataController.generalData;
        var diff = Timer.UtcNow - general.saveTime;
        if (diff < TimeSpan.Zero)
        {
            // The clock was set back or the save came from another machine: no time has been earned.
            GameLog.Warning($"Offline: the clock reads {diff.Negate()} before the last save; nothing paid, no matches played");
            earned = InfNumberC.Zero;
            DataController.SaveTime();
            Hide();
            return;
        }

        var capped = OfflineEarnings.CappedSeconds(diff);
        var multiplier = DataController.multipliersChancesData.offlineProgressionMultiplier;
        FacilityUi.SetText(offlineTimeText, TimeFormatter.FormatTime(diff));
        FacilityUi.SetText(offlineMultiplerText, "×" + NumberCulture.Format(multiplier, "0.###"));

        // The instant matches are played with fast forward's power still in place; only then is it used up.
        matchController?.RushMatch(OfflineEarnings.InstantMatches(diff, general.matchTime, multiplier), MatchController.OfflineCaller);
        FacilityUi.SetText(tournamentProgressionText, general.tournamentLevel.ToString(NumberCulture.Current));
        OfflineEarnings.DecreaseFastForwardTime(diff);

        earned = OfflineEarnings.CalculateFacilityMoney(diff);
        GameLog.Info($"Offline: {diff} away, {earned} earned");
        FacilityUi.SetText(earnedText, earned.ToString());
        if (earned == InfNumberC.Zero)
        {
            Hide();
            return;
        }

        var blocked = (rewardedAdWatcherPopUp != null && rewardedAdWatcherPopUp.activeInHierarchy) || (prestigeScreenShown?.Invoke() ?? false);
        if (capped >= OfflineEarnings.PanelThresholdSeconds && !blocked)
        {
            disabledWorldInput = WorldInputGate.Disable();
            GameManager.CameraController?.Blur(false);
            ApplyAdAvailability(rewardedAds?.IsRewardBasedVideoAdReady ?? false);
            if (panel != null)
            {
                Tweens.Kill(panel);
                panel.localScale = Vector3.One;
            }

            if (background != null)
            {
                background.color = background.color.WithAlpha(0.5f);
            }

            _waiting = true;
            return;
        }

        general.money += earned;
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, earned, "Offline", "Fast");
        EventManager.TriggerEvent(GameEvents.MoneyChanged, earned);
        DataController.SaveTime();
        Hide();
    }

    private static void Pay(InfNumberC amount, string itemId)
    {
        DataController.generalData.money += amount;
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, amount, "Offline", itemId);
        EventManager.TriggerEvent(GameEvents.MoneyChanged, amount);
    }

    // The money pop-up that follows gives world input back when it closes; without one (headless) the panel does.
    private void Close(InfNumberC paid)
    {
        _waiting = false;
        var restore = disabledWorldInput;
        disabledWorldInput = false;
        GameManager.CameraController?.StopBlur(false);
        if (background != null)
        {
            Tweens.Kill(background);
            background.TweenFade(0f, CloseSeconds);
        }

        var target = panel != null ? panel : transform;
        Tweens.Kill(target);
        target.TweenScale(0f, CloseSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            gameObject.SetActive(false);
            target.localScale = Vector3.One;
            if (GameManager.PremiumMoneyPopUp is { } moneyPopUp)
            {
                moneyPopUp.Open(paid, restore);
            }
            else
            {
                WorldInputGate.Restore(restore);
            }
        });
    }

    private void Hide()
    {
        _waiting = false;
        gameObject.SetActive(false);
    }

    private void ApplyAdAvailability(bool available)
    {
        if (rewardedAdButton == null)
        {
            return;
        }

        rewardedAdButton.interactable = available;
        var colour = available ? FacilityUi.Lime : FacilityUi.Muted;
        if (doubleText != null)
        {
            doubleText.color = colour;
        }

        if (rewardedAdIconImage != null)
        {
            rewardedAdIconImage.color = colour;
        }
    }

    // The widgets are authored after the component is added, so they are wired when it first wakes or starts.
    private void Wire()
    {
        if (!_subscribed)
        {
            EventManager.StartListening(GameEvents.RewardedAdAvailable, _adAvailable);
            EventManager.StartListening(GameEvents.RewardedAdUnavailable, _adUnavailable);
            _subscribed = true;
        }

        if (_wired || (collectButton == null && rewardedAdButton == null))
        {
            return;
        }

        _wired = true;
        collectButton?.onClick.AddListener(Collect);
        rewardedAdButton?.onClick.AddListener(Double);
    }
}
