using Pitchside.Platform.Notifications;

namespace Pitchside.Game.Services;

/// <summary>
/// The main screen's tab switching as the screens over the world reach it: which tab is shown, which one is being
/// opened, and the calls that switch. The main screen's controller is the one implementation.
/// </summary>
public interface IScreenTabs
{
    /// <summary>The full screens over the world, by the numbers the tab switch takes.</summary>
    public const int QuestsTab = -1, SettingsTab = -2, CelebrityTab = -3, StatsTab = -4;

    /// <summary>The tab shown: 0 world, 1 tournament, 2 premium shop, 3 prestige.</summary>
    int ActiveTab { get; }

    /// <summary>The tab or full screen being opened (negative numbers are the full screens over the world).</summary>
    int NewTab { get; }

    /// <summary>Where reminders go when the game leaves the foreground; null when reminders are not sent.</summary>
    INotifier? Notifier { get; }

    /// <summary>Switches to a bottom-bar tab, or with −1 to the quest screen.</summary>
    void ActiveTabChanged(int newTab);

    /// <summary>Opens the celebrity screen over the world.</summary>
    void CelebrityButtonClicked();
}
