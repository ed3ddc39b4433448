using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell.Settings;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Host;

/// <summary>The main screen, the settings screen and the notation pop-up in the screen gallery, over a sample club.</summary>
public static class ShellGalleryScreens
{
    /// <summary>The sample club's moment: a fixed afternoon, so every gallery picture is the same.</summary>
    public static readonly DateTime SampleTime = new(2026, 5, 16, 15, 30, 0);

    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("main", "the main screen: money and gold counters, bottom bar, the world tab", () => StartSampleClub());
        ScreenGallery.Register("settings", "the settings screen with its switches, notation and graphics quality", () => OpenSettings());
        ScreenGallery.Register("notation-popup", "the pop-up confirming a change to scientific notation", () =>
        {
            OpenSettings().NumberRepresentaitonButtonClicked(3);
            Engine.Runtime.RunSeconds(SettingsTab.PopUpTime + 0.1f);
        });
        ScreenGallery.Register("new-game-popup", "the last of the two confirmations before a new game", () =>
        {
            var settings = OpenSettings();
            settings.NewGameButtonClicked();
            settings.NewGameConfirmClicked();
        });
    }

    /// <summary>
    /// Starts the game in the current data folder (the gallery gives each run a throw-away one) with a club that
    /// has some money and gold to show, and lets the screen settle.
    /// </summary>
    public static GameHost StartSampleClub()
    {
        var host = GameHost.Start(new GameHostOptions
        {
            Clock = new ManualClock(SampleTime),
            // A gallery run never shows desktop reminders.
            Notifier = new InMemoryNotifier(),
            BuildGameScene = GameScreenBuilder.Build,
            // The sample club runs on a hand-moved clock: sponsor breaks that wait on real time would land at random frames.
            InstantSponsorBreaks = true,
        });
        DataController.generalData.money = new InfNumberC(4.82e7);
        DataController.generalData.gold = 1250;
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        EventManager.TriggerEvent(GameEvents.GoldChanged, 0);
        host.RunSeconds(0.5);
        return host;
    }

    private static SettingsTab OpenSettings()
    {
        StartSampleClub().GameController.SettingsButtonClicked();
        Engine.Runtime.RunSeconds(SettingsElement.TransitionTime + 0.1f);
        return Engine.GameObject.Find("SettingsScreen")!.GetComponent<SettingsTab>()!;
    }
}
