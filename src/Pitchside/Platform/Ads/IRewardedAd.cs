namespace Pitchside.Platform.Ads;

/// <summary>
/// One rewarded ad of an ads SDK: loaded once with a request, shown once. Its events may be raised on any thread;
/// a listener that must touch the game only records what happened.
/// </summary>
public interface IRewardedAd
{
    /// <summary>The ad finished loading and can be shown.</summary>
    event Action? Loaded;

    /// <summary>The ad could not be loaded; the text says why.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The ad began to cover the screen.</summary>
    event Action? Opening;

    /// <summary>The player watched long enough to be paid.</summary>
    event Action? EarnedReward;

    /// <summary>The ad stopped covering the screen, paid or not.</summary>
    event Action? Closed;

    /// <summary>The ad unit this ad belongs to.</summary>
    string AdUnitId { get; }

    /// <summary>True between a successful load and the ad being shown or destroyed.</summary>
    bool IsLoaded { get; }

    void Load(AdRequest request);

    /// <summary>Shows a loaded ad; does nothing when it is not loaded.</summary>
    void Show();

    /// <summary>Releases the ad: no event is raised for it afterwards.</summary>
    void Destroy();
}
