using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;

namespace Pitchside.Assistant.Tutorials;

/// <summary>
/// A tutorial of one screen over the club that waits from the game's start until the player first opens that screen,
/// then begins there, once, with its first words; the steps after them are the subclass's.
/// </summary>
public abstract class ScreenTutorial : Tutorial
{
    private readonly int _screen;
    private readonly string _progression, _startedBeforeKey, _completionKey, _introKey;
    private readonly Action _tabChanged;
    private bool _listening, _begun;

    /// <summary>The tutorial of <paramref name="screen"/> (its tab number), with its analytics name, flags and first words.</summary>
    protected ScreenTutorial(int screen, string progression, string startedBeforeKey, string completionKey, string introKey)
    {
        _screen = screen;
        _progression = progression;
        _startedBeforeKey = startedBeforeKey;
        _completionKey = completionKey;
        _introKey = introKey;
        _tabChanged = TabChanged;
    }

    /// <inheritdoc />
    public override void Show()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.TabChanged, _tabChanged);
        }
    }

    /// <inheritdoc />
    protected override void OnCorrectScreen()
    {
        WorldInputGate.enabled = false;
        Assistant.HideHand();
        Assistant.ClearHighlight();
        Assistant.SetClickState(true, true, true);
        Say(_introKey, AssistantTexts.TapAnywhere, AfterIntro);
    }

    /// <summary>Readies what the steps need just before the coach comes in.</summary>
    protected virtual void BeforeStart()
    {
    }

    /// <summary>The step after the first words.</summary>
    protected abstract void AfterIntro();

    /// <summary>The last step: the tutorial marked done and ended.</summary>
    protected void Finish()
    {
        StopListening();
        SendCompleteEvent(_progression);
        CompleteWith(_completionKey);
    }

    protected override void OnDestroy() => StopListening();

    private void TabChanged()
    {
        if (_begun || GameManager.MainScreenOrNull?.ActiveTab != _screen)
        {
            return;
        }

        _begun = true;
        bottomButtonRect = Linker?.BottomButtonsWorldButtonTransform;
        SendStartEvent(_progression, _startedBeforeKey);
        tabId = _screen;
        BeforeStart();
        TutorialStart();
    }

    private void StopListening()
    {
        if (_listening)
        {
            _listening = false;
            EventManager.StopListening(GameEvents.TabChanged, _tabChanged);
        }
    }
}
