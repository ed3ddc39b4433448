namespace Pitchside.Platform.Ads;

/// <summary>
/// One sponsor break of <see cref="SponsorBreakService"/>: loaded once, shown once. Its state is written from the
/// service's timer threads and read from the main thread, so every field is volatile; a destroyed break is silent.
/// </summary>
public sealed class SponsorBreakAd : IRewardedAd
{
    private readonly SponsorBreakService _service;
    private volatile bool _loaded;
    private volatile bool _loading;
    private volatile bool _destroyed;

    internal SponsorBreakAd(SponsorBreakService service, string adUnitId)
    {
        _service = service;
        AdUnitId = adUnitId;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? EarnedReward;

    public event Action? Closed;

    public string AdUnitId { get; }

    public bool IsLoaded => _loaded && !_destroyed;

    /// <summary>The request of the last load, as it was asked for.</summary>
    public AdRequest? LastRequest { get; private set; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed || _loading || _loaded)
        {
            GameLog.Warning($"Sponsor break: a load of \"{AdUnitId}\" was asked for while it was {(_destroyed ? "destroyed" : _loading ? "loading" : "loaded")}; ignored");
            return;
        }

        LastRequest = request;
        _loading = true;
        _service.BeginLoad(this);
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        // A shown break is used up: the next one must be loaded afresh.
        _loaded = false;
        _service.Present(this);
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }

    internal void CompleteLoad(bool failed)
    {
        if (_destroyed)
        {
            return;
        }

        _loading = false;
        if (failed)
        {
            FailedToLoad?.Invoke("no sponsor is free for a break right now");
            return;
        }

        _loaded = true;
        Loaded?.Invoke();
    }

    internal void RaiseOpening()
    {
        if (!_destroyed)
        {
            Opening?.Invoke();
        }
    }

    internal void RaiseFinished(bool earned)
    {
        if (_destroyed)
        {
            return;
        }

        if (earned)
        {
            EarnedReward?.Invoke();
        }

        Closed?.Invoke();
    }
}
