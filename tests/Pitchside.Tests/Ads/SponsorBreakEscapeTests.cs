/*
 * Lays a sponsor card over an open offer and goes back twice, checking that each step closes only
 * the topmost of the two.
 */
using Pitchside.Ads;
using Pitchside.Ads.SponsorBreaks;
using Pitchside.Desktop.Ui;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>Escape in the window over a sponsor break: the card closes first (paying nothing), then the offer under it.</summary>
public sealed class SponsorBreakEscapeTests : IDisposable
{
    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void Escape_closes_the_card_without_pay_before_the_offer_under_it()
    {
        var screen = new SponsorCardScreen();
        var watcher = RewardedAdWatcherBuilder.Build(UiCanvases.Create().popUps.rectTransform);
        var paid = 0;
        watcher.OpenPopupDouble(TimeSpan.FromHours(1), () => paid++);
        AdsFixture.Run(0.5f);
        // Starts as null so that a card which never reports fails the check below, since
        // Assert.False rejects null as well as true.
        bool? earned = null;
        screen.Present(2, 5f, muted: true, e => earned = e);
        AdsFixture.Step();

        Assert.Equal("Close", BackNavigation.GoBack());
        AdsFixture.Step();
        Assert.False(earned);
        Assert.Null(screen.Card);
        Assert.True(watcher.IsOpen);

        // The same button name comes back for both steps, so the state checks around them tell
        // which one closed.
        Assert.Equal("Close", BackNavigation.GoBack());
        AdsFixture.Run(0.5f);
        Assert.False(watcher.IsOpen);
        Assert.Equal(0, paid);
    }
}
