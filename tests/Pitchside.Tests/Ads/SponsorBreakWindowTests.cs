using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>
/// A sponsor break in the real window: the offer's Watch button plays a card whose load and outcome come back
/// from the thread pool; Escape closes the card early and leaves the offer open; a break watched to the end pays
/// and closes the offer. The screenshots land in /tmp/pitchside-sponsor-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class SponsorBreakWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("sponsor");

    [SkippableFact]
    public void Watch_plays_a_card_Escape_closes_it_without_pay_and_a_break_watched_to_the_end_closes_the_offer()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        const string watch = "PopUpCanvas/RewardedAdWatcher/AdPopUp/Panel/DoubleButtons/WatchAd";
        var script = Path.Combine(data, "break.txt");
        File.WriteAllText(script, $"""
            wait-until-widget {watch}
            wait 0.8
            screenshot {Shots}/1-offer.png
            tap-widget {watch}
            wait-until-text-contains SponsorBreakCanvas/SponsorBreak/CountdownText reward in
            wait 0.3
            screenshot {Shots}/2-card.png
            key Escape
            wait-until-gone SponsorBreakCanvas/SponsorBreak/CountdownText
            wait 0.8
            expect-text-contains PopUpCanvas/RewardedAdWatcher/AdPopUp/Panel/DoubleButtons/Amount +4h
            screenshot {Shots}/3-closed-early-offer-open.png
            tap-widget {watch}
            wait-until-widget SponsorBreakCanvas/SponsorBreak/CountdownText
            wait-until-gone SponsorBreakCanvas/SponsorBreak/CountdownText
            wait-until-gone {watch}
            wait 0.8
            screenshot {Shots}/4-paid-offer-closed.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "gallery", "AdOfferDouble", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        foreach (var shot in new[] { "1-offer", "2-card", "3-closed-early-offer-open", "4-paid-offer-closed" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }

        // Closed, the offer leaves the canvas nearly empty: a far smaller picture than the open offer.
        Assert.True(new FileInfo(Path.Combine(Shots, "4-paid-offer-closed.png")).Length * 5 < new FileInfo(Path.Combine(Shots, "1-offer.png")).Length * 3);
    }

    [SkippableFact]
    public void In_the_game_a_loaded_break_brings_the_fast_forward_button_whose_offer_plays_a_card_and_starts_fast_forward()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "game.txt");
        // A break loads on the thread pool, so the script waits for what the game shows rather than for a time: the
        // boost buttons once the break is announced, the card, then the fast forward counting down from an hour.
        File.WriteAllText(script, $"""
            wait-until-widget FastForwardButton
            screenshot {Shots}/4b-game-start.png
            tap-widget FastForwardButton
            wait 0.8
            screenshot {Shots}/5-game-offer.png
            tap-widget PopUpCanvas/RewardedAdWatcher/AdPopUp/Panel/FastForwardButtons/WatchAd
            wait-until-widget SponsorBreakCanvas/SponsorBreak/CountdownText
            wait 0.3
            screenshot {Shots}/6-game-card.png
            wait-until-text-contains Canvas/WorldTab/FastForwardButton/Countdown/Time 00:59:5
            screenshot {Shots}/7-game-paid.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        foreach (var shot in new[] { "5-game-offer", "6-game-card", "7-game-paid" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }
    }
}
