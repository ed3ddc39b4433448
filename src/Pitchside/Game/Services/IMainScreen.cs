using Pitchside.Platform.Notifications;

namespace Pitchside.Game.Services;

/// <summary>
/// The main screen as the subsystems reach it: the state the shell draws, which tab is shown and which one is being
/// opened, and the calls that switch. The main screen's controller is the one implementation.
/// </summary>
public interface IMainScreen
{
    /// <summary>The full screens over the world, by the numbers the tab switch takes.</summary>
    public const int QuestsTab = -1, SettingsTab = -2, CelebrityTab = -3, StatsTab = -4;

    /// <summary>The screen state the shell draws; the subsystems' builders fill its roots and start-up hooks.</summary>
    GameScreenView View { get; }

    /// <summary>The tab shown: 0 world, 1 tournament, 2 premium shop, 3 prestige.</summary>
    int ActiveTab { get; }

    /// <summary>The tab or full screen being opened (negative numbers are the full screens over the world).</summary>
    int NewTab { get; }

    /// <summary>Where reminders go when the game leaves the foreground; null when reminders are not sent.</summary>
    INotifier? Notifier { get; }

    /// <summary>Switches to a bottom-bar tab, or with −1 to the quest screen.</summary>
    void ActiveTabChanged(int newTab);

    /// <summary>Opens the quest screen over the world, with the button's sound when <paramref name="playAudio"/>.</summary>
    void QuestsButtonClicked(bool playAudio);

    /// <summary>Opens the celebrity screen over the world.</summary>
    void CelebrityButtonClicked();
}
