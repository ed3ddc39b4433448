namespace Pitchside.Platform.Ads;

/// <summary>
/// The desktop's rewarded-ad service: short breaks from invented local sponsors instead of a network of ads.
/// Starting and loading take a moment on the thread pool, so their callbacks arrive on another thread as a real
/// SDK's would; showing asks the game's <see cref="Screen"/> for a full-screen card with a countdown, and the
/// card's outcome is handed back on the thread pool too. Closing a card early pays nothing.
/// </summary>
public sealed class SponsorBreakService : IAdsSdk, IDisposable
{
    private readonly SponsorBreakOptions _options;
    private readonly CancellationTokenSource _stop = new();
    private readonly Random _sponsorDraws = new();
    private readonly object _callbackGate = new();
    private Task _lastCallback = Task.CompletedTask;
    private int _loads;
    private volatile bool _muted;
    private volatile bool _showing;

    public SponsorBreakService(SponsorBreakOptions options, ISponsorBreakScreen? screen = null)
    {
        _options = options ?? throw new ArgumentNullException(nameof(options));
        Screen = screen;
    }

    /// <summary>Where cards are shown; without one a timed break is shown as an instant one.</summary>
    public ISponsorBreakScreen? Screen { get; set; }

    /// <summary>True from a break's showing until its card has closed.</summary>
    public bool Showing => _showing;

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (_options.Instant)
        {
            onComplete();
            return;
        }

        After(_options.InitializeDelay, onComplete);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnitId);
        return new SponsorBreakAd(this, adUnitId);
    }

    public void SetMuted(bool muted)
    {
        _muted = muted;
        Screen?.SetMuted(muted);
    }

    /// <summary>Stops every pending start and load: their callbacks never come.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _stop.Dispose();
    }

    internal void BeginLoad(SponsorBreakAd ad)
    {
        var number = Interlocked.Increment(ref _loads);
        var fails = _options.LoadFails?.Invoke(number) ?? false;
        if (_options.Instant)
        {
            ad.CompleteLoad(fails);
            return;
        }

        After(_options.LoadDelay, () => ad.CompleteLoad(fails));
    }

    // Called on the main thread by the ad's Show; the card lives on the main thread, its outcome goes back on the pool.
    internal void Present(SponsorBreakAd ad)
    {
        var screen = Screen;
        if (_options.Instant || screen == null)
        {
            ad.RaiseOpening();
            ad.RaiseFinished(earned: true);
            return;
        }

        _showing = true;
        Post(ad.RaiseOpening);
        var sponsor = _sponsorDraws.Next(Math.Max(1, _options.SponsorCount));
        screen.Present(sponsor, _options.CountdownSeconds, _muted, earned =>
        {
            _showing = false;
            Post(() => ad.RaiseFinished(earned));
        });
    }

    // Callbacks run one after another in the order they were handed over, as an SDK delivers them: on a busy
    // machine a break's "opening" must still come before its outcome.
    private void Post(Action callback)
    {
        if (!TryGetStopToken(out var token))
        {
            return;
        }

        lock (_callbackGate)
        {
            _lastCallback = _lastCallback.ContinueWith(_ => Run(callback, token), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    // False once the service is disposed: nothing more is handed over.
    private bool TryGetStopToken(out CancellationToken token)
    {
        try
        {
            token = _stop.Token;
            return true;
        }
        catch (ObjectDisposedException)
        {
            token = CancellationToken.None;
            return false;
        }
    }

    private static void Run(Action callback, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            // Nothing waits on this thread: a failing listener would otherwise vanish without a trace.
            GameLog.Error($"Sponsor break: a callback failed: {e}");
        }
    }

    private void After(TimeSpan delay, Action callback)
    {
        if (!TryGetStopToken(out var token))
        {
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                await Task.Delay(delay, token).ConfigureAwait(false);
                Post(callback);
            }
            catch (OperationCanceledException)
            {
                // The service was stopped while the call waited.
            }
        }, CancellationToken.None);
    }
}
