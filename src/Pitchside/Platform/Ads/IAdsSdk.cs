namespace Pitchside.Platform.Ads;

/// <summary>
/// The rewarded-ad service the game talks to, shaped like a mobile ads SDK: it is started once with a completion
/// callback, makes one rewarded-ad object per ad unit, and plays ad sound unless muted. Its callbacks may arrive on
/// any thread.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the service; <paramref name="onComplete"/> runs (on any thread) once it is ready. May be called again after a stall.</summary>
    void Initialize(Action onComplete);

    /// <summary>A new, unloaded rewarded ad of the ad unit <paramref name="adUnitId"/>.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);

    /// <summary>Silences (true) or restores (false) the sound of ads shown from now on and of one showing now.</summary>
    void SetMuted(bool muted);
}
