using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.Game;

/// <summary>The bottom-bar tabs (0 world, 1 tournament, 2 premium shop, 3 prestige) and the full screens over the world (−1 quests, −2 settings, −3 celebrities, −4 statistics).</summary>
public sealed partial class GameController
{
    public const int QuestsTab = IMainScreen.QuestsTab, SettingsTab = IMainScreen.SettingsTab, CelebrityTab = IMainScreen.CelebrityTab, StatsTab = IMainScreen.StatsTab;

    /// <summary>Where a tap on the money counter scrolls the premium list: its money offers.</summary>
    public const float PremiumMoneyOffersY = 1867f;

    /// <summary>Where a tap on the gold counter scrolls the premium list: its gold offers.</summary>
    public const float PremiumGoldOffersY = 1946f;

    /// <summary>Where a hint about time warps scrolls the premium list: its time-warp offers.</summary>
    public const float PremiumTimeWarpOffersY = 930f;

    /// <summary>Switches to a bottom-bar tab, or with −1 to the quest screen.</summary>
    public void ActiveTabChanged(int newTab)
    {
        // Checked before anything changes, so a wrong number leaves the screen as it was.
        if (newTab < QuestsTab || newTab >= GameScreenView.TabCount)
        {
            throw new ArgumentOutOfRangeException(nameof(newTab), newTab, "Tabs run from 0 to 3; only −1 (quests) is a valid full screen here.");
        }

        PlayButtonSound();
        this.newTab = newTab;
        LeaveCurrentTab();

        if (newTab < 0)
        {
            view.WorldInputEnabled = false;
            view.tabButtonSelected[0] = true;
            view.layersOnCanvasCamera = true;
            QuestsButtonClicked(false);
            return;
        }

        view.WorldInputEnabled = newTab == 0;
        view.tabButtonSelected[newTab] = true;
        view.layersOnCanvasCamera = true;
        activeTab = newTab;
        view.tabRootVisible[newTab] = true;
        view.tabButtonInteractable[newTab] = false;
        view.ShowTabs();
        EventManager.TriggerEvent(GameEvents.TabChanged);
    }

    public void QuestsButtonClicked(bool playAudio) => OpenFullScreen(QuestsTab, playAudio);

    public void SettingsButtonClicked() => OpenFullScreen(SettingsTab, playAudio: true);

    public void CelebrityButtonClicked() => OpenFullScreen(CelebrityTab, playAudio: true);

    public void StatsButtonClicked() => OpenFullScreen(StatsTab, playAudio: true);

    /// <summary>A tap on the money counter: the premium shop at its money offers.</summary>
    public void MoneyClicked() => OpenPremiumAt(PremiumMoneyOffersY);

    /// <summary>A tap on the gold counter: the premium shop at its gold offers.</summary>
    public void GoldClicked() => OpenPremiumAt(PremiumGoldOffersY);

    /// <summary>The premium shop, its list scrolled to <paramref name="contentY"/>.</summary>
    public void OpenPremiumAt(float contentY)
    {
        ActiveTabChanged(2);
        view.premiumScrollTarget = contentY;
        view.scrollPremiumContent?.Invoke(contentY, 0.1f);
    }

    private void OpenFullScreen(int screen, bool playAudio)
    {
        if (playAudio)
        {
            PlayButtonSound();
        }

        LeaveCurrentTab();
        view.tabButtonSelected[0] = true;
        activeTab = screen;
        newTab = screen;
        switch (screen)
        {
            case QuestsTab:
                view.questScreenVisible = true;
                view.openQuestScreen?.Invoke();
                break;
            case SettingsTab:
                view.settingsScreenVisible = true;
                break;
            case CelebrityTab:
                view.celebrityScreenVisible = true;
                break;
            default:
                view.initializeStatsScreen?.Invoke();
                view.statsScreenVisible = true;
                break;
        }

        view.WorldInputEnabled = false;
        view.ShowTabs();
        EventManager.TriggerEvent(GameEvents.TabChanged);
    }

    private static void PlayButtonSound() => GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);

    private void LeaveCurrentTab()
    {
        if (activeTab < 0)
        {
            view.celebrityScreenVisible = false;
            view.settingsScreenVisible = false;
            view.questScreenVisible = false;
            view.statsScreenVisible = false;
            view.tabButtonSelected[0] = false;
            return;
        }

        view.tabRootVisible[activeTab] = false;
        view.tabButtonInteractable[activeTab] = true;
        view.tabButtonSelected[activeTab] = false;
    }

    /// <summary>The look of the world tab when the main screen opens.</summary>
    private void ShowTab(int tab)
    {
        for (var i = 0; i < GameScreenView.TabCount; i++)
        {
            view.tabRootVisible[i] = i == tab;
            view.tabButtonSelected[i] = i == tab;
            view.tabButtonInteractable[i] = i != tab;
        }

        view.WorldInputEnabled = tab == 0;
        view.ShowTabs();
    }
}
