using Pitchside.Ads.SponsorBreaks;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Platform.Ads;
using Pitchside.Shell.Host;

namespace Pitchside.Ads.Gallery;

/// <summary>The sponsor offer pop-up in its four variants and every sponsor's break card, for the screen gallery.</summary>
public static class AdsGallery
{
    /// <summary>Long enough to look at a card; the game's own breaks are shorter.</summary>
    public const float GalleryCountdownSeconds = 60f;

    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("AdOfferMoney", "the helicopter's money contract: 1.2M or 12M with a sponsor break", () =>
            Offer().OpenPopupMoney(new InfNumberC(1.2e6), Nothing, new InfNumberC(1.2e7), Nothing));
        ScreenGallery.Register("AdOfferGold", "the helicopter's gold contract: 20 gold or 40 with a sponsor break", () =>
            Offer().OpenPopupGold(20, Nothing, 40, Nothing));
        ScreenGallery.Register("AdOfferDouble", "the double-time offer: four hours of double income for a sponsor break", () =>
            Offer().OpenPopupDouble(TimeSpan.FromHours(4), Nothing));
        ScreenGallery.Register("AdOfferFastForward", "the fast-forward offer: half an hour at full speed for a sponsor break", () =>
            Offer().OpenPopupFastForward(TimeSpan.FromMinutes(30), Nothing));
        for (var i = 0; i < SponsorCatalog.All.Count; i++)
        {
            var index = i;
            ScreenGallery.Register("SponsorBreak" + i, $"the sponsor break card of {SponsorCatalog.All[i].Name}", () =>
            {
                InMemoryClub.Start();
                new SponsorCardScreen().Present(index, GalleryCountdownSeconds, muted: true, _ => { });
            });
        }
    }

    // A sample club with real sponsor breaks behind the pop-up (no waiting), so Watch plays a card.
    private static RewardedAdWatcher Offer()
    {
        InMemoryClub.Start();
        var ads = new GameObject("Services").AddComponent<AdsController>();
        ads.sdk = new SponsorBreakService(
            SponsorBreakOptions.Timed with { InitializeDelay = TimeSpan.Zero, LoadDelay = TimeSpan.Zero, SponsorCount = SponsorCatalog.All.Count },
            new SponsorCardScreen());
        AdsController.Initialize();
        var watcher = RewardedAdWatcherBuilder.Build(UiCanvases.Create().popUps.rectTransform);
        Runtime.Step(0f);
        return watcher;
    }

    private static void Nothing()
    {
    }
}
