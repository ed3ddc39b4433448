using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game.Services;

namespace Pitchside.Assistant.Tutorials;

/// <summary>
/// The prestige guide, waiting from the game's start for the club to reach the prestige tournament; it then comes
/// on the assistant's next free minute, or at once when the player opens the prestige screen first.
/// </summary>
public sealed class PrestigeTabTutorial : Tutorial
{
    public const string Progression = "PrestigeOn";

    /// <summary>
    /// The prestige screen's tab. The bottom bar's prestige button and the museum in the club both open this one
    /// tab, so opening the prestige screen by either way brings the guide at once.
    /// </summary>
    public const int TabNumber = 3;

    private readonly Action<bool> _matchCompleted;
    private readonly Action _tabChanged;
    private bool _listeningForMatches, _listeningForTabs, _shown;

    public PrestigeTabTutorial()
    {
        _matchCompleted = _ => MatchCompleted();
        _tabChanged = TabChanged;
    }

    /// <inheritdoc />
    public override void Show()
    {
        EventManager.StartListening(GameEvents.MatchCompleted, _matchCompleted);
        _listeningForMatches = true;
    }

    /// <summary>Brings the coach in; a second call (the waiter after the screen was opened) does nothing.</summary>
    public void ShowNow()
    {
        if (_shown)
        {
            return;
        }

        _shown = true;
        StopListeningForTabs();
        bottomButtonRect = Linker?.BottomButtonsPrestigeButtonTransform;
        SendStartEvent(Progression, AssistantKeys.PrestigeStartedBefore);
        tabId = TabNumber;
        startText = Text("newAssistantGotoPrestige");
        TutorialStart();
    }

    /// <inheritdoc />
    protected override void OnCorrectScreen()
    {
        Assistant.SetClickState(true, true, true);
        Assistant.Cheer();
        Say("newAssistantPrestigeInfo", AssistantTexts.TapAnywhere, End);
    }

    protected override void OnDestroy()
    {
        if (_listeningForMatches)
        {
            _listeningForMatches = false;
            EventManager.StopListening(GameEvents.MatchCompleted, _matchCompleted);
        }

        StopListeningForTabs();
    }

    private void MatchCompleted()
    {
        if (DataController.generalData.tournamentLevel < DataController.configurationInfo.TournamentLimit)
        {
            return;
        }

        _listeningForMatches = false;
        EventManager.StopListening(GameEvents.MatchCompleted, _matchCompleted);
        EventManager.StartListening(GameEvents.TabChanged, _tabChanged);
        _listeningForTabs = true;
        if (!Needs(GameManager.AssistantActivationController, "the assistant's waiter"))
        {
            return;
        }

        GameManager.AssistantActivationController!.StartCustomWaiter(ShowNow);
    }

    private void TabChanged()
    {
        if (CurrentTab != TabNumber)
        {
            return;
        }

        // The waiter goes back to the tab guides, and the coach comes now.
        GameManager.AssistantActivationController?.StopCustomWaiter();
        ShowNow();
    }

    private void End()
    {
        SendCompleteEvent(Progression);
        CompleteWith(AssistantKeys.PrestigeViewOn);
    }

    private void StopListeningForTabs()
    {
        if (_listeningForTabs)
        {
            _listeningForTabs = false;
            EventManager.StopListening(GameEvents.TabChanged, _tabChanged);
        }
    }
}
