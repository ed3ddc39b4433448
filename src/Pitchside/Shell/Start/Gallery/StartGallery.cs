/*
 * Registers named pictures of the start and setup screens, each with a delegate that builds the
 * screen and, where something must move, runs it for a set time. Most go through a full game host
 * from NewPlayer or ToNames; two build the start screen alone. The setup entries change panels by
 * calling the controller's own click handlers, as a player's taps would.
 */
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell.Host;
using Pitchside.Shell.Start;

namespace Pitchside.Shell.Start.Gallery;

/// <summary>The logo, the loading screen and each panel of a new player's club setup in the screen gallery.</summary>
public static class StartGallery
{
    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("start-logo", "the logo a new player sees first, fading in over the first loading tip", () => NewPlayer(showLogo: true).RunSeconds(StartSceneController.LogoFadeSeconds));
        ScreenGallery.Register("start-loading", "the loading screen with a tip, after the logo", () =>
        {
            // On its own, with nothing behind it to finish loading, the loading screen stays up to be looked at.
            GameRandom.Seed(7);
            // The empty callback raises no SceneLoaded event, so loaded stays false and TryUnload
            // keeps refusing even after canLoad turns true.
            StartScreenBuilder.Build().Begin(showLogo: true, () => { });
            Runtime.RunSeconds(StartSceneController.LogoFadeSeconds + StartSceneController.LogoRunSeconds + 0.05f);
        });
        ScreenGallery.Register("start-returning", "the loading screen with a tip that a returning player sees while the club is built", () =>
        {
            GameRandom.Seed(7);
            // Begin is skipped, so the logo countdown is still 0: the first Update hides the logo
            // and, with no next screen set, loads nothing.
            StartScreenBuilder.Build().ShowLoadingScreen();
            Runtime.RunSeconds(0.5f);
        });
        ScreenGallery.Register("setup-consent", "the first-run consent panel with its privacy link", () => NewPlayer(showLogo: false));
        ScreenGallery.Register("setup-preset", "the first-run choice: play now with the ready club, or make one", () =>
        {
            var host = NewPlayer(showLogo: false);
            host.Setup!.ConsentAccepted();
            host.RunSeconds(InitializationController.SlideSeconds + 0.1);
        });
        ScreenGallery.Register("setup-names", "the first-run names panel, the stadium field refused with a shake", () =>
        {
            // With two names filled, NextClicked gets as far as the empty stadium field. Stopping
            // at 0.15 s catches the 0.5 s shake under way and the box halfway through its 0.3 s
            // turn to red.
            var host = ToNames();
            var setup = host.Setup!;
            setup.RandomUserName();
            setup.RandomTeamName();
            setup.NextClicked();
            host.RunSeconds(0.15);
        });
        ScreenGallery.Register("setup-crest", "the first-run crest builder under the new club's name", () =>
        {
            var host = ToNames();
            host.Setup!.NamesRandomClicked();
            host.Setup.NextClicked();
            host.RunSeconds(InitializationController.SlideSeconds + 0.1);
        });
    }

    private static GameHost NewPlayer(bool showLogo)
    {
        // Callers use Setup without a null check, which relies on NewClubPath.Setup here.
        var host = GameHost.Start(new GameHostOptions
        {
            Clock = new ManualClock(ShellGalleryScreens.SampleTime),
            Notifier = new InMemoryNotifier(),
            BuildGameScene = GameScreenBuilder.Build,
            InstantSponsorBreaks = true,
            NewClub = NewClubPath.Setup,
            ShowLogo = showLogo,
        });
        // The same tip and the same random names in every picture.
        GameRandom.Seed(7);
        return host;
    }

    private static GameHost ToNames()
    {
        var host = NewPlayer(showLogo: false);
        host.Setup!.ConsentAccepted();
        host.Setup.EditClicked();
        // 0.3 s of sliding plus 0.1 s to spare, so the names panel has settled.
        host.RunSeconds(InitializationController.SlideSeconds + 0.1);
        return host;
    }
}
