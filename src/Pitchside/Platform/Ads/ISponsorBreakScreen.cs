namespace Pitchside.Platform.Ads;

/// <summary>
/// Where a sponsor break is shown: the game's interface puts the sponsor's card over everything, counts down and
/// reports on the main thread whether the player stayed to the end (true) or closed it early (false).
/// </summary>
public interface ISponsorBreakScreen
{
    /// <summary>Covers the screen with the card of sponsor <paramref name="sponsorIndex"/>; runs on the main thread.</summary>
    void Present(int sponsorIndex, float countdownSeconds, bool muted, Action<bool> finished);

    /// <summary>Silences or restores the sound of a card showing now.</summary>
    void SetMuted(bool muted);
}
