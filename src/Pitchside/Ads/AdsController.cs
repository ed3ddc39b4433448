using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Platform;
using Pitchside.Platform.Ads;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.Ads;

/// <summary>
/// The only code that talks to the ads service: starts it (at most six tries, two seconds apart), keeps one
/// rewarded video loaded (two tries, the second ten seconds after a failure), shows it, and hands the reward back
/// on the main thread. The service's callbacks may come from any thread, so they only set flags that the next
/// frame acts on. One instance for the whole run, made with the start screen; a second one removes itself.
/// </summary>
public sealed partial class AdsController : Component
{

    /// <summary>The rewarded ad unit of the game's sponsor account when the host names none.</summary>
    public const string DefaultRewardedId = "pitchside-rewarded-sponsor-break";

    public const int MaxInitializeAttempts = 6;
    public const float InitializeCheckSeconds = 2f;
    public const int MaxRequestAttempts = 2;
    public const float RequestRetrySeconds = 10f;

    private static AdsController? _instance;

    /// <summary>The ads service (set by the host before the first <see cref="Initialize"/>).</summary>
    public IAdsSdk? sdk;

    private string _rewardedId = DefaultRewardedId;

    private AdWatchedDelegate? _adWatchedDelegate;
    private volatile bool _rewarded;
    private volatile bool _adLoaded;
    private volatile bool _adFailedToLoad;
    private volatile bool _adClosed;
    private volatile bool _initializationCompleted;
    private volatile bool _rewardedRequestWaiting;
    private bool _firstTime = true;
    private volatile int _requestCountRewarded;
    private int _initializeCount;
    private bool _isInitialized;
    private IRewardedAd? _rewardedAd;

    private readonly Action _onLoaded;
    private readonly Action<string> _onFailedToLoad;
    private readonly Action _onOpening;
    private readonly Action _onEarnedReward;
    private readonly Action _onClosed;
    private readonly Action _onInitializationComplete;
    private readonly Action _initializeCheck;
    private readonly Action _retryRequest;
    private readonly Action<bool> _fxMuteChanged;

    public AdsController()
    {
        _onLoaded = HandleRewardBasedVideoLoaded;
        _onFailedToLoad = HandleRewardBasedVideoFailedToLoad;
        _onOpening = HandleRewardBasedVideoOpened;
        _onEarnedReward = HandleRewardBasedVideoRewarded;
        _onClosed = HandleRewardBasedVideoClosed;
        _onInitializationComplete = () => _initializationCompleted = true;
        _initializeCheck = InitializeCheck;
        _retryRequest = RetryRequest;
        _fxMuteChanged = muted => sdk?.SetMuted(muted);
    }

    /// <summary>The action run when a shown ad pays out.</summary>
    public delegate void AdWatchedDelegate();

    /// <summary>The rewarded ad unit the controller loads from (host configuration); a blank one keeps the default.</summary>
    public string RewardedId
    {
        get => _rewardedId;
        set => _rewardedId = string.IsNullOrWhiteSpace(value) ? DefaultRewardedId : value;
    }

    /// <summary>The live controller, or null before the start screen made it.</summary>
    public static AdsController? Instance => _instance;

    /// <summary>True once the ads service reported that it started.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Load attempts since the last successful load.</summary>
    public int RequestAttempts => _requestCountRewarded;

    /// <summary>True while a load is in flight.</summary>
    public bool RequestWaiting => _rewardedRequestWaiting;

    /// <summary>Starts or restarts the ads service and keeps one rewarded video loaded; may be called repeatedly.</summary>
    public static void Initialize()
    {
        if (_instance == null)
        {
            GameLog.Warning("Ads: Initialize was called before the start screen made the ads controller; ignored");
            return;
        }

        _instance.InitializeAds();
    }

    /// <summary>True when a rewarded video is loaded and can be shown now.</summary>
    public static bool IsRewardBasedVideoAdReady() => _instance is { _rewardedAd.IsLoaded: true };

    /// <summary>Shows the loaded video; <paramref name="onRewarded"/> runs on the main thread if the player earns the reward.</summary>
    public static void WatchRewardBasedVideoAd(AdWatchedDelegate onRewarded)
    {
        if (_instance == null || !IsRewardBasedVideoAdReady())
        {
            return;
        }

        _instance._adWatchedDelegate = onRewarded;
        EventManager.TriggerEvent(GameEvents.RewardedAdUnavailable);
        _instance._rewardedAd!.Show();
    }

    public static void Mute() => _instance?.sdk?.SetMuted(true);

    public static void UnMute() => _instance?.sdk?.SetMuted(false);

    protected override void Awake()
    {
        if (PersistentInstance.Claim(ref _instance, this))
        {
            // Sponsor breaks are sound effects to the player: they follow the sound-effects setting.
            AudioController.FxMuteChanged += _fxMuteChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (PersistentInstance.Release(ref _instance, this))
        {
            AudioController.FxMuteChanged -= _fxMuteChanged;
            Detach(_rewardedAd);
            _rewardedAd?.Destroy();
            _rewardedAd = null;
            // The controller owns its service: pending starts and loads of a torn-down run never call back.
            (sdk as IDisposable)?.Dispose();
        }
    }

    // The hand-off: what the service's threads reported since the last frame is acted on here, on the main thread.
    protected override void Update()
    {
        if (_rewarded)
        {
            _rewarded = false;
            _adWatchedDelegate?.Invoke();
        }

        if (_adLoaded)
        {
            _adLoaded = false;
            EventManager.TriggerEvent(GameEvents.RewardedAdAvailable);
        }

        // Work that may load again comes after the raise, so an ad that loads at once is announced on the next frame.
        ConsumeInitialization();
        if (_adFailedToLoad)
        {
            _adFailedToLoad = false;
            CancelInvoke(_retryRequest);
            Invoke(_retryRequest, RequestRetrySeconds);
        }

        if (_adClosed)
        {
            _adClosed = false;
            RequestRewardBasedVideo();
        }
    }

    private void InitializeAds()
    {
        if (_firstTime)
        {
            sdk?.SetMuted(AudioController.FxMuted);
            InitializeStep();
            _firstTime = false;
            return;
        }

        _requestCountRewarded = 0;
        _initializeCount = 0;
        ConsumeInitialization();
        if (!_isInitialized)
        {
            InitializeStep();
        }
        else if (!_rewardedRequestWaiting && !IsRewardBasedVideoAdReady())
        {
            RequestRewardBasedVideo();
        }
    }

    private void InitializeStep()
    {
        if (_isInitialized || _initializeCount >= MaxInitializeAttempts)
        {
            return;
        }

        if (sdk == null)
        {
            GameLog.Warning("Ads: no ads service is set; rewarded videos stay unavailable");
            return;
        }

        _initializeCount++;
        sdk.Initialize(_onInitializationComplete);
        CancelInvoke(_initializeCheck);
        Invoke(_initializeCheck, InitializeCheckSeconds);
    }

    private void InitializeCheck()
    {
        ConsumeInitialization();
        if (!_isInitialized)
        {
            InitializeStep();
        }
    }

    private void ConsumeInitialization()
    {
        if (!_initializationCompleted || _isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _initializeCount = 0;
        CancelInvoke(_initializeCheck);
        RequestRewardBasedVideo();
    }
}
