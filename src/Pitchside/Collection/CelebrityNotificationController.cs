using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Services;

namespace Pitchside.Collection;

/// <summary>
/// The notice on the club tab that a celebrity can now be claimed. It appears after a prestige reset whose stars
/// reached the next celebrity's threshold, and goes when tapped or when the celebrity screen is opened any other way.
/// </summary>
public sealed class CelebrityNotificationController : Component
{
    private Action? _prestigeReset, _tabChanged;
    private bool _listening;

    /// <summary>Hides the notice; it listens from then on.</summary>
    public void Construct()
    {
        Listen();
        gameObject.SetActive(false);
    }

    /// <summary>After a reset: shows when the first celebrity that was still locked has reached its threshold.</summary>
    public void PrestigeReset()
    {
        var index = DataController.gatchaData.LastOpenCelebIndex;
        var celebrities = DataController.configurationInfo.gatchaData;
        // −1 means every celebrity was open at the last look. The notice compares with "at most", one star
        // earlier than the card itself unlocks.
        if (index >= 0 && index < celebrities.Length && celebrities[index].ruleAmount <= DataController.gatchaData.totalStar)
        {
            gameObject.SetActive(true);
        }
    }

    /// <summary>The notice was tapped: it goes and the celebrity screen opens.</summary>
    public void Clicked()
    {
        var wasShown = gameObject.activeSelf;
        Close();
        if (wasShown)
        {
            GameManager.MainScreenOrNull?.CelebrityButtonClicked();
        }
    }

    public void Close() => gameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventManager.StopListening(GameEvents.PrestigeResetForGatcha, _prestigeReset!);
            EventManager.StopListening(GameEvents.TabChanged, _tabChanged!);
            _listening = false;
        }
    }

    private void Listen()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.PrestigeResetForGatcha, _prestigeReset ??= PrestigeReset);
            EventManager.StartListening(GameEvents.TabChanged, _tabChanged ??= TabChanged);
        }
    }

    // The celebrity building and the side button both open the screen through the main controller.
    private void TabChanged()
    {
        if (GameManager.MainScreenOrNull is { ActiveTab: IMainScreen.CelebrityTab })
        {
            Close();
        }
    }
}
