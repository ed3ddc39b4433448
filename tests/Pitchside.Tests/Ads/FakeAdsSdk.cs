using Pitchside.Platform;
using Pitchside.Platform.Ads;

namespace Pitchside.Tests.Ads;

/// <summary>
/// An ads service the test answers by hand: it records every start and load, and raises each callback when told,
/// on the test thread or on a thread of its own.
/// </summary>
internal sealed class FakeAdsSdk : IAdsSdk
{
    public List<Action> InitializeCalls { get; } = [];

    /// <summary>The frame time of every start, in seconds.</summary>
    public List<double> InitializeTimes { get; } = [];

    public List<FakeRewardedAd> Ads { get; } = [];

    public bool? Muted { get; private set; }

    public FakeRewardedAd LastAd => Ads[^1];

    public void Initialize(Action onComplete)
    {
        InitializeCalls.Add(onComplete);
        InitializeTimes.Add(Math.Round(Pitchside.Engine.GameTime.time, 3));
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new FakeRewardedAd(adUnitId);
        Ads.Add(ad);
        return ad;
    }

    public void SetMuted(bool muted) => Muted = muted;

    /// <summary>Completes the last start, on another thread when <paramref name="offThread"/>.</summary>
    public void CompleteInitialization(bool offThread = false) => Run(InitializeCalls[^1], offThread);

    public static void Run(Action callback, bool offThread)
    {
        if (!offThread)
        {
            callback();
            return;
        }

        var thread = new Thread(() => callback());
        thread.Start();
        thread.Join();
    }
}

/// <summary>A rewarded ad of <see cref="FakeAdsSdk"/>: loads and shows are recorded, callbacks raised by the test.</summary>
internal sealed class FakeRewardedAd(string adUnitId) : IRewardedAd
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? EarnedReward;

    public event Action? Closed;

    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded { get; private set; }

    public bool Destroyed { get; private set; }

    public List<AdRequest> Requests { get; } = [];

    /// <summary>The frame time the ad was made, in seconds.</summary>
    public double CreatedAt { get; } = Math.Round(Pitchside.Engine.GameTime.time, 3);

    public int Shows { get; private set; }

    /// <summary>The thread each callback ran on, for the hand-off tests.</summary>
    public int? CallbackThread { get; private set; }

    public void Load(AdRequest request) => Requests.Add(request);

    public void Show()
    {
        Shows++;
        IsLoaded = false;
    }

    public void Destroy() => Destroyed = true;

    public void SucceedLoad(bool offThread = false) => Raise(() =>
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }, offThread);

    public void FailLoad(bool offThread = false) => Raise(() => FailedToLoad?.Invoke("test"), offThread);

    /// <summary>The player watched to the end: opening, reward, closed.</summary>
    public void PayOut(bool offThread = false) => Raise(() =>
    {
        Opening?.Invoke();
        EarnedReward?.Invoke();
        Closed?.Invoke();
    }, offThread);

    /// <summary>The player closed the ad early: opening and closed, no reward.</summary>
    public void CloseEarly(bool offThread = false) => Raise(() =>
    {
        Opening?.Invoke();
        Closed?.Invoke();
    }, offThread);

    private void Raise(Action callback, bool offThread) => FakeAdsSdk.Run(() =>
    {
        CallbackThread = Environment.CurrentManagedThreadId;
        callback();
    }, offThread);
}
