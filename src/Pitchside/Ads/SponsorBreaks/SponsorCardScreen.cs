using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform;
using Pitchside.Platform.Ads;

namespace Pitchside.Ads.SponsorBreaks;

/// <summary>
/// Shows sponsor breaks on a canvas above every other layer, kept across scene loads so a break that is showing
/// when a screen changes still ends and reports. Called on the main thread only.
/// </summary>
public sealed class SponsorCardScreen : ISponsorBreakScreen
{
    /// <summary>Above the pop-up layer (20), so the card covers everything.</summary>
    public const int SortingOrder = 100;

    private Canvas? _canvas;
    private SponsorCard? _card;

    /// <summary>The card showing now, or null.</summary>
    public SponsorCard? Card => _card is { destroyed: false } ? _card : null;

    public void Present(int sponsorIndex, float countdownSeconds, bool muted, Action<bool> finished)
    {
        if (_canvas == null || _canvas.destroyed)
        {
            _canvas = Canvas.Create("SponsorBreakCanvas", SortingOrder);
            GameObject.DontDestroyOnLoad(_canvas.gameObject);
        }

        Card?.CloseEarly();
        _card = SponsorCardBuilder.Build(_canvas.rectTransform, SponsorCatalog.At(sponsorIndex), countdownSeconds, muted, finished);
    }

    public void SetMuted(bool muted) => Card?.SetMuted(muted);
}
