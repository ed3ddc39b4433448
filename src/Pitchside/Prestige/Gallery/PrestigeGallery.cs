/*
 * Registers named gallery screens that drive the prestige tab of a sample club into each of its
 * states. The helpers build on one another: Open starts the club and shows the tab, OpenReset
 * presses its prestige button, and Confirm and OpenAfterReset go on from the reset screen. They
 * press the tab's own click handlers, then run the clock until its slides and fades have ended, so
 * each entry rests in a settled state.
 */
using Pitchside.Engine;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Prestige.Gallery;

/// <summary>The prestige screen in the gallery in each of its states, on the sample club.</summary>
public static class PrestigeGallery
{
    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("prestige-locked", "the prestige tab before the first reset: the lock naming the tournament that opens it", () => Open(atLimit: false));
        ScreenGallery.Register("prestige-available", "the prestige tab at the tournament limit: stars, the glowing button, rows bought and rows waiting", () => Open(atLimit: true));
        ScreenGallery.Register("prestige-reset", "the reset screen: a plain reset or a sponsor break for twice the stars", () => OpenReset());
        ScreenGallery.Register("prestige-sure", "the confirmation of a plain reset", () => Confirm(ad: false));
        ScreenGallery.Register("prestige-sure-ad", "the confirmation of a reset doubled by a sponsor break", () => Confirm(ad: true));
        ScreenGallery.Register("prestige-after", "the prestige tab just after a reset: the stars paid, the button grey until the limit comes again", OpenAfterReset);
    }

    private static PrestigeTab Open(bool atLimit)
    {
        var host = ShellGalleryScreens.StartSampleClub();
        var record = DataController.prestigeData;
        var tab = host.GameController.view.tabRoots[3]!.GetComponent<PrestigeTab>()!;
        if (atLimit)
        {
            // This must come before the prestige button is pressed: below the limit its handler
            // returns early, and OpenReset would stay on the main screen.
            DataController.generalData.tournamentLevel = DataController.configurationInfo.TournamentLimit;
            // A club on its second run: some rows bought, some too dear for what is left.
            record.currentPrestige = 1;
            record.star = 3700;
            foreach (var id in new[] { 0, 0, 1, 2, 6 })
            {
                tab.BuyButtonClicked(id);
            }
        }

        host.GameController.ActiveTabChanged(3);
        host.RunSeconds(0.8);
        return tab;
    }

    private static PrestigeTab OpenReset()
    {
        var tab = Open(atLimit: true);
        tab.MainSreenPrestigeButtonClicked();
        // One slide of 0.3 s plus a margin of 0.1 s, so the reset screen has reached x = 0.
        Runtime.RunSeconds(PrestigeTab.SlideTime + 0.1f);
        return tab;
    }

    private static void Confirm(bool ad)
    {
        var tab = OpenReset();
        if (ad)
        {
            tab.PrestigeScreenWatchAdButtonClicked();
        }
        else
        {
            tab.PrestigeScreenResetButtonClicked();
        }

        // The choice fades out before the confirmation fades in, one after the other, so the wait
        // covers two fades: 2 × 0.3 + 0.1 = 0.7 s.
        Runtime.RunSeconds((2 * PrestigeTab.FadeTime) + 0.1f);
    }

    private static void OpenAfterReset()
    {
        var tab = OpenReset();
        tab.PrestigeSureScreenResetButtonClicked();
        // The reset itself runs inside the click; the wait only lets the main screen slide back
        // and the reset screen hide.
        Runtime.RunSeconds(PrestigeTab.SlideTime + 0.1f);
    }
}
