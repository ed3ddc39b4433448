using Pitchside.Analytics;
using Pitchside.Ads;
using Pitchside.Data.Records;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Rewards;

namespace Pitchside.Game.Boosts;

/// <summary>
/// Offers double time and fast forward for a sponsor break, an hour each, and counts down the running ones on their
/// buttons. A boost's buttons can be tapped only while it is not running and a break is ready; a running boost keeps
/// its main button shown with its countdown, an idle one hides it while no break is ready.
/// </summary>
public sealed class DoubleTimeAdController : Component
{

    /// <summary>How long a tap on a running boost's button keeps the world from taking it as a tap of its own.</summary>
    public const float TapShield = 0.1f;

    public Button? _rewardedAdButton_Double;
    public Button? _rewardedAdButtonPremium_Double;
    public Button? _rewardedAdButton_FastForward;
    public Button? _rewardedAdButtonPremium_FastForward;
    public RichText? remainingDoubleMoneyTimeText;
    public RichText? remainingFastForwardTimeText;

    /// <summary>The boost one break gives.</summary>
    public TimeSpan time = TimeSpan.FromHours(1);

    /// <summary>The offer pop-up; the game screen's watcher when none was given.</summary>
    public RewardedAdWatcher? rewardedAdWatcher;

    private bool _doubleTimeOn;
    private bool _fastForwardOn;
    private int _activeAdCount;
    private bool _listening;
    private bool _started;
    private readonly Action _doubleStarted;
    private readonly Action _doubleFinished;
    private readonly Action _fastForwardStarted;
    private readonly Action _fastForwardFinished;
    private readonly Action _adAvailable;
    private readonly Action _adUnavailable;
    private readonly Action _secondPassed;
    private RewardedAdWatcher.AdWatchedDelegate? _doubleWatched;
    private RewardedAdWatcher.AdWatchedDelegate? _fastForwardWatched;

    public DoubleTimeAdController()
    {
        _doubleStarted = DoubleStarted;
        _doubleFinished = DoubleFinished;
        _fastForwardStarted = FastForwardStarted;
        _fastForwardFinished = FastForwardFinished;
        _adAvailable = RewardedAdAvailable;
        _adUnavailable = RewardedAdUnavailable;
        _secondPassed = SecondPassed;
    }

    /// <summary>The running boosts this controller counts down (at most two).</summary>
    public int ActiveAdCount => _activeAdCount;

    /// <summary>The double-time button on the club tab.</summary>
    public void WatchAdClickedMainScreen() => DoubleClicked();

    /// <summary>The double-time button of the premium shop.</summary>
    public void WatchAdClickedPremiumTab() => DoubleClicked();

    /// <summary>Either fast-forward button.</summary>
    public void WatchAdFastForwardClicked()
    {
        if (_fastForwardOn)
        {
            ShieldWorld();
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        Watcher?.OpenPopupFastForward(time, _fastForwardWatched ??= FastForwardWatched);
    }

    public void RewardedAdAvailable()
    {
        Show(_rewardedAdButton_Double, true);
        SetTappable(_rewardedAdButton_Double, _rewardedAdButtonPremium_Double, !_doubleTimeOn);
        Show(_rewardedAdButton_FastForward, true);
        SetTappable(_rewardedAdButton_FastForward, _rewardedAdButtonPremium_FastForward, !_fastForwardOn);
    }

    public void RewardedAdUnavailable()
    {
        if (!_doubleTimeOn)
        {
            Show(_rewardedAdButton_Double, false);
        }

        if (!_fastForwardOn)
        {
            Show(_rewardedAdButton_FastForward, false);
        }

        SetTappable(_rewardedAdButton_Double, _rewardedAdButtonPremium_Double, false);
        SetTappable(_rewardedAdButton_FastForward, _rewardedAdButtonPremium_FastForward, false);
    }

    public void DoubleStarted()
    {
        _doubleTimeOn = true;
        Started(_rewardedAdButton_Double, _rewardedAdButtonPremium_Double);
    }

    public void FastForwardStarted()
    {
        _fastForwardOn = true;
        Started(_rewardedAdButton_FastForward, _rewardedAdButtonPremium_FastForward);
    }

    public void DoubleFinished()
    {
        _doubleTimeOn = false;
        Finished(_rewardedAdButton_Double, _rewardedAdButtonPremium_Double, remainingDoubleMoneyTimeText);
    }

    public void FastForwardFinished()
    {
        _fastForwardOn = false;
        Finished(_rewardedAdButton_FastForward, _rewardedAdButtonPremium_FastForward, remainingFastForwardTimeText);
    }

    /// <summary>Each second: the running boosts' countdowns.</summary>
    public void SecondPassed()
    {
        var premium = DataController.premiumData;
        if (_doubleTimeOn)
        {
            Countdown(remainingDoubleMoneyTimeText, premium.remainingDoubleTime);
        }

        if (_fastForwardOn)
        {
            Countdown(remainingFastForwardTimeText, premium.remainingFastForwardTime);
        }
    }

    protected override void Start()
    {
        _started = true;
        time = TimeSpan.FromHours(1);
        Listen(true);
        SetLabel(remainingDoubleMoneyTimeText, Off());
        SetLabel(remainingFastForwardTimeText, Off());
        Resync();
    }

    // Back from being switched off, the boosts and the break may have changed meanwhile: take them as they are now.
    protected override void OnEnable()
    {
        if (_started && !_listening)
        {
            Listen(true);
            Resync();
        }
    }

    protected override void OnDisable() => Listen(false);

    // Switched off, the countdown keeps its seconds so a return resyncs from them; a destroyed controller lets them go.
    protected override void OnDestroy()
    {
        Listen(false);
        if (_activeAdCount > 0)
        {
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed);
            _activeAdCount = 0;
        }
    }

    private void Resync()
    {
        var boosts = DataController.multipliersChancesData;
        if (_activeAdCount > 0)
        {
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed);
        }

        _activeAdCount = 0;
        _doubleTimeOn = false;
        _fastForwardOn = false;
        if (AdsController.IsRewardBasedVideoAdReady())
        {
            RewardedAdAvailable();
        }
        else
        {
            RewardedAdUnavailable();
        }

        if (boosts.DoubleTimeOn)
        {
            DoubleStarted();
        }

        if (boosts.FastForwardOn)
        {
            FastForwardStarted();
        }

        SecondPassed();
    }

    private void DoubleClicked()
    {
        if (_doubleTimeOn)
        {
            ShieldWorld();
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        Watcher?.OpenPopupDouble(time, _doubleWatched ??= DoubleWatched);
    }

    private void DoubleWatched()
    {
        DataController.multipliersChancesData.AddDoubleTime(time);
        BoostWatched(QuestRewardType.DOUBLE, RewardedAdSource.DOUBLE_EARNING);
    }

    private void FastForwardWatched()
    {
        DataController.multipliersChancesData.AddFastForward(time);
        BoostWatched(QuestRewardType.FAST_FORWARD, RewardedAdSource.FAST_FORWARD);
    }

    private void BoostWatched(QuestRewardType type, RewardedAdSource source)
    {
        SecondPassed();
        // The offer left world input off after the break; the confirmation gives it back if the offer found it on.
        GameManager.BoostRewardPopUp?.Open(type, BoostRewardPopUp.TimerText(time), Watcher?.disabledWorldInput ?? false);
        EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)source);
    }

    private void ShieldWorld()
    {
        var wasEnabled = WorldInputGate.Disable();
        Invoke(() => WorldInputGate.Restore(wasEnabled), TapShield);
    }

    private void Started(Button? main, Button? premium)
    {
        Show(main, true);
        SetTappable(main, premium, false);
        if (_activeAdCount == 0)
        {
            EventManager.StartListening(GameEvents.SecondPassed, _secondPassed);
        }

        _activeAdCount++;
    }

    private void Finished(Button? main, Button? premium, RichText? label)
    {
        _activeAdCount = Math.Max(0, _activeAdCount - 1);
        var ready = AdsController.IsRewardBasedVideoAdReady();
        SetTappable(main, premium, ready);
        if (!ready)
        {
            Show(main, false);
        }

        SetLabel(label, Off());
        if (_activeAdCount == 0)
        {
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed);
        }
    }

    private void Listen(bool on)
    {
        if (on == _listening)
        {
            return;
        }

        _listening = on;
        if (on)
        {
            EventManager.StartListening(GameEvents.DoubleTimeStarted, _doubleStarted);
            EventManager.StartListening(GameEvents.FastForwardStarted, _fastForwardStarted);
            EventManager.StartListening(GameEvents.DoubleTimeFinished, _doubleFinished);
            EventManager.StartListening(GameEvents.FastForwardFinished, _fastForwardFinished);
            EventManager.StartListening(GameEvents.RewardedAdAvailable, _adAvailable);
            EventManager.StartListening(GameEvents.RewardedAdUnavailable, _adUnavailable);
            return;
        }

        EventManager.StopListening(GameEvents.DoubleTimeStarted, _doubleStarted);
        EventManager.StopListening(GameEvents.FastForwardStarted, _fastForwardStarted);
        EventManager.StopListening(GameEvents.DoubleTimeFinished, _doubleFinished);
        EventManager.StopListening(GameEvents.FastForwardFinished, _fastForwardFinished);
        EventManager.StopListening(GameEvents.RewardedAdAvailable, _adAvailable);
        EventManager.StopListening(GameEvents.RewardedAdUnavailable, _adUnavailable);
    }

    private RewardedAdWatcher? Watcher => rewardedAdWatcher ?? RewardedAdWatcher.Current;

    // The countdown changes every second while a boost runs, so it is written as characters, not a new string,
    // in the same clock as the shop's ("1d 01:00:00" past a day).
    private static void Countdown(RichText? label, TimeSpan remaining)
    {
        if (label == null)
        {
            return;
        }

        if (remaining.TotalSeconds <= 0)
        {
            SetLabel(label, Off());
            return;
        }

        Span<char> clock = stackalloc char[TimeFormatter.ShortTextCapacity];
        label.SetText(clock[..TimeFormatter.WriteCountdown(clock, remaining)]);
    }

    private static string Off() => LocalizationManager.GetLocalizedText("doubleEarningsOff", TextType.TITLE);

    private static void Show(Button? button, bool shown) => button?.gameObject.SetActive(shown);

    private static void SetTappable(Button? main, Button? premium, bool tappable)
    {
        if (main != null)
        {
            main.interactable = tappable;
        }

        if (premium != null)
        {
            premium.interactable = tappable;
        }
    }

    private static void SetLabel(RichText? label, string text) => label?.SetText(text);
}
