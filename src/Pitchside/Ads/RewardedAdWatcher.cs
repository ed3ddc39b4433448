using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Ads;

/// <summary>
/// The sponsor offer pop-up: shows the plain reward beside the reward for watching a sponsor break (money, gold,
/// double time or fast forward), runs the watch flow, and keeps every watch button in step with whether a break is
/// loaded. Opening turns world input off; closing gives it back only after a plain close of a boost offer, because
/// otherwise the reward pop-up that follows gives it back.
/// </summary>
public sealed partial class RewardedAdWatcher : Component
{
    public const string AmountFormat = "+{0} <sprite=0, tint=1>";

    private static RewardedAdWatcher? _current;

    public Button[] _rewardedAdButtons = [];
    public Image? blackBackground;
    public RectTransform? popUpTransform;
    public RectTransform? pilotTransform;
    public GameObject? pilotObject;
    public GameObject? adPopupParentObject;
    public GameObject? moneyButtonsParent;
    public GameObject? goldButtonsParent;
    public GameObject? doubleButtonsParent;
    public GameObject? fastForwardButtonsParent;
    public RichText? infoText;
    public RichText? moneyCurrencyText;
    public RichText? moneyCurrencyAdText;
    public RichText? goldCurrencyText;
    public RichText? goldCurrencyAdText;
    public RichText? doubleTimeText;
    public RichText? fastForwardTimeText;

    public int _adButtonsLength;

    /// <summary>World input was on when the pop-up opened.</summary>
    public bool disabledWorldInput;

    /// <summary>Closing gives world input back (a plain close of a boost offer).</summary>
    public bool shouldChangeWorldInput;

    public AdWatchedDelegate? adWatchedDelegate;
    public AdWatchedDelegate? adNotWatchedDelegate;

    /// <summary>Dims and undims the world behind the pop-up (argument: fast); set where the world camera is known.</summary>
    public Action<bool>? blurWorld;
    public Action<bool>? stopBlurWorld;

    private readonly Action _available;
    private readonly Action _unavailable;
    private readonly AdsController.AdWatchedDelegate _paidOut;
    private bool _listening;

    public RewardedAdWatcher()
    {
        _available = () => SetButtonsInteractable(true);
        _unavailable = () => SetButtonsInteractable(false);
        _paidOut = AdWatched;
    }

    /// <summary>The action run when an offer is taken (watched) or declined (collected).</summary>
    public delegate void AdWatchedDelegate();

    /// <summary>The game screen's watcher, or null while no game screen is built.</summary>
    public static RewardedAdWatcher? Current => _current is { destroyed: false } ? _current : null;

    /// <summary>True while the pop-up is shown (including its closing animation).</summary>
    public bool IsOpen => adPopupParentObject != null && adPopupParentObject.activeSelf;

    public void OpenPopupMoney(InfNumberC currency, AdWatchedDelegate adNotWatchedDelegate, InfNumberC currencyAd, AdWatchedDelegate adWatchedDelegate)
    {
        Variant(moneyButtonsParent, "adOfferInfo", pilot: true);
        SetText(moneyCurrencyText, Amount(currency.ToString()));
        SetText(moneyCurrencyAdText, Amount(currencyAd.ToString()));
        Remember(adNotWatchedDelegate, adWatchedDelegate);
        OpenPopUp();
    }

    public void OpenPopupGold(int currency, AdWatchedDelegate adNotWatchedDelegate, int currencyAd, AdWatchedDelegate adWatchedDelegate)
    {
        Variant(goldButtonsParent, "adOfferInfo", pilot: true);
        SetText(goldCurrencyText, Amount(currency.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        SetText(goldCurrencyAdText, Amount(currencyAd.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Remember(adNotWatchedDelegate, adWatchedDelegate);
        OpenPopUp();
    }

    public void OpenPopupDouble(TimeSpan timeSpan, AdWatchedDelegate adWatchedDelegate)
    {
        Variant(doubleButtonsParent, "doubleAdPopUpInfo", pilot: false);
        SetText(doubleTimeText, Duration(timeSpan));
        Remember(null, adWatchedDelegate);
        OpenPopUp();
    }

    public void OpenPopupFastForward(TimeSpan timeSpan, AdWatchedDelegate adWatchedDelegate)
    {
        Variant(fastForwardButtonsParent, "fastForwardAdPopUpInfo", pilot: false);
        SetText(fastForwardTimeText, Duration(timeSpan));
        Remember(null, adWatchedDelegate);
        OpenPopUp();
    }

    /// <summary>Shows a sponsor break without the pop-up; <paramref name="watched"/> runs if it pays out.</summary>
    public void WatchAd(AdWatchedDelegate watched)
    {
        adWatchedDelegate = watched;
        AdsController.WatchRewardBasedVideoAd(_paidOut);
    }

    /// <summary>The pop-up's watch button.</summary>
    public void WatchAd()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        AdsController.WatchRewardBasedVideoAd(_paidOut);
    }

    /// <summary>The pop-up's collect button: the plain reward.</summary>
    public void Collect()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        var notWatched = adNotWatchedDelegate;
        adNotWatchedDelegate = null;
        notWatched?.Invoke();
        ClosePopUp();
    }

    /// <summary>Closes a double-time or fast-forward offer without watching.</summary>
    public void CloseDoublePopUp()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        shouldChangeWorldInput = true;
        ClosePopUp();
    }

    /// <summary>Forgets the pending watched-action.</summary>
    public void RemoveDelegate() => adWatchedDelegate = null;

    protected override void Awake() => _current = this;

    protected override void Start()
    {
        _adButtonsLength = _rewardedAdButtons.Length;
        if (!_listening)
        {
            EventManager.StartListening(GameEvents.RewardedAdAvailable, _available);
            EventManager.StartListening(GameEvents.RewardedAdUnavailable, _unavailable);
            _listening = true;
        }

        SetButtonsInteractable(AdsController.IsRewardBasedVideoAdReady());
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.RewardedAdAvailable, _available);
            EventManager.StopListening(GameEvents.RewardedAdUnavailable, _unavailable);
            _listening = false;
        }

        if (_current == this)
        {
            _current = null;
        }
    }

    // Runs on the main thread on the frame after the break paid out.
    private void AdWatched()
    {
        var watched = adWatchedDelegate;
        watched?.Invoke();
        if (IsOpen && !_closing)
        {
            ClosePopUp();
        }
    }

    private void SetButtonsInteractable(bool interactable)
    {
        for (var i = 0; i < _rewardedAdButtons.Length; i++)
        {
            _rewardedAdButtons[i].interactable = interactable;
        }
    }

    private void Variant(GameObject? group, string infoKey, bool pilot)
    {
        shouldChangeWorldInput = false;
        moneyButtonsParent?.SetActive(group == moneyButtonsParent);
        goldButtonsParent?.SetActive(group == goldButtonsParent);
        doubleButtonsParent?.SetActive(group == doubleButtonsParent);
        fastForwardButtonsParent?.SetActive(group == fastForwardButtonsParent);
        SetText(infoText, LocalizationManager.GetLocalizedText(infoKey));
        pilotObject?.SetActive(pilot);
    }

    private void Remember(AdWatchedDelegate? notWatched, AdWatchedDelegate watched)
    {
        adNotWatchedDelegate = notWatched;
        adWatchedDelegate = watched;
    }

    private static string Amount(string value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, AmountFormat, value);

    private static string Duration(TimeSpan timeSpan) => "+" + TimeFormatter.FormatTime(timeSpan) + " <sprite=0, tint=1>";

    private static void SetText(RichText? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
