/*
 * Presents a card for two simulated seconds, may flip its mute halfway, and looks for a "play "
 * call in the recorded audio once the break has been earned.
 */
using Pitchside.Ads;
using Pitchside.Ads.SponsorBreaks;
using Pitchside.Engine;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>The card's jingle at the end of a break obeys the ads' mute, also when it changes during the break.</summary>
public sealed class SponsorCardSoundTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_jingle_plays_at_the_end_only_when_the_ads_are_not_muted_then(bool mutedAtStart, bool toggleDuring, bool plays)
    {
        using var shell = new ShellTestData();
        Pitchside.Game.Facilities.InMemoryClub.Start();
        var screen = new SponsorCardScreen();
        bool? earned = null;
        screen.Present(0, 2f, mutedAtStart, e => earned = e);
        Runtime.RunSeconds(1f);
        if (toggleDuring)
        {
            screen.SetMuted(!mutedAtStart);
        }

        // Together the two runs make 2.5 seconds, past the 2f given to Present, so earned is set
        // by now; the toggle at 1 second falls while the card still runs.
        Runtime.RunSeconds(1.5f);

        Assert.True(earned);
        Assert.Equal(plays, shell.Audio.Calls.Any(c => c.StartsWith("play ", StringComparison.Ordinal)));
    }
}
