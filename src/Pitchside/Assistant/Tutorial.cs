using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Localization;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the fields keep the names every tutorial sets
/// <summary>
/// What every tutorial shares: it starts by bringing the coach in, either beside the bottom-bar button of its tab
/// (tapping the framed button switches to the tab) or, when the player is already there, at its place on the tab;
/// its own steps follow; it ends by taking the coach away, and its object goes at once.
/// </summary>
public abstract class Tutorial : Component
{
    /// <summary>Where the coach stands on the tab, sideways from the middle of his box.</summary>
    public const float FigureX = 190f;

    /// <summary>The bottom-bar button that leads to the tutorial's tab.</summary>
    public RectTransform? bottomButtonRect;

    /// <summary>The tab the tutorial explains.</summary>
    public int tabId;

    /// <summary>The message shown while pointing at the bottom button (already localised).</summary>
    public string startText = "";

    /// <summary>Where the box group sits once the right tab shows; the bottom bar's place when left unset.</summary>
    public RectTransform? inTabPositionRect;

    public bool _worldInputControllerLastState;

    /// <summary>The assistant that made this tutorial.</summary>
    public AssistantController? assistant;

    private bool _ended;

    /// <summary>What the tutorial does when it is made: start at once, or arm its own trigger.</summary>
    public abstract void Show();

    /// <summary>The first step once the right tab shows.</summary>
    protected abstract void OnCorrectScreen();

    /// <summary>True once the tutorial has ended (its object is on its way out).</summary>
    public bool Ended => _ended;

    protected AssistantController Assistant => assistant ?? throw new InvalidOperationException($"{GetType().Name} was not made by the assistant.");

    protected static AssistantLinker? Linker => GameManager.AssistantLinker;

    /// <summary>The tab the game shows now (the quest and other full screens have negative numbers).</summary>
    protected static int CurrentTab => GameManager.GameControllerOrNull?.activeTab ?? 0;

    /// <summary>Brings the coach in, on the tab or beside the bottom button that leads to it.</summary>
    public void TutorialStart()
    {
        var linker = Linker;
        if (linker?.Assistant is { } figure)
        {
            figure.localRotation = Quaternion.Identity;
            figure.localPosition = figure.localPosition with { X = FigureX };
        }

        inTabPositionRect ??= linker?.BottomButtonsAssistantPosition;
        var bottomPlace = linker?.BottomButtonsAssistantPosition;
        if (inTabPositionRect == null || bottomPlace == null)
        {
            Abandon("the assistant's place on the screen");
            return;
        }

        Assistant.CurrentTutorial = this;
        Assistant.ShowTutorial();
        Assistant.worldTab?.CloseFacility();
        _worldInputControllerLastState = WorldInputGate.enabled;
        WorldInputGate.enabled = false;
        if (CurrentTab == tabId)
        {
            Assistant.ShowBox(inTabPositionRect, OnCorrectScreenCallback);
        }
        else
        {
            Assistant.ShowBox(bottomPlace, BottomButtonAvailable);
        }
    }

    /// <summary>The player is on another tab: frame the bottom button and wait for a tap on it.</summary>
    public void BottomButtonAvailable()
    {
        if (!Needs(bottomButtonRect, "the bottom-bar button"))
        {
            return;
        }

        WorldInputGate.enabled = false;
        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(bottomButtonRect!, Linker?.BottomButtonsSprite, 0);
        Assistant.Speak(Text(AssistantTexts.Name), startText, Text(AssistantTexts.TapHighlighted), SwitchedToCorrectScreen);
        Assistant.Point(bottomButtonRect!, new Vector3(0f, tabId == 0 ? 180f : 0f, 180f));
    }

    /// <summary>The framed bottom button was tapped: switch to the tab, then the tutorial's first step.</summary>
    public void SwitchedToCorrectScreen()
    {
        WorldInputGate.enabled = _worldInputControllerLastState;
        if (inTabPositionRect != null)
        {
            Assistant.MoveBox(inTabPositionRect, true, null);
        }

        SwitchTab(tabId);
        Assistant.ClearHighlight();
        Assistant.HideHand();
        OnCorrectScreen();
    }

    /// <summary>The player was on the tab already: the tutorial's first step.</summary>
    public void OnCorrectScreenCallback()
    {
        WorldInputGate.enabled = _worldInputControllerLastState;
        if (inTabPositionRect != null)
        {
            Assistant.MoveBox(inTabPositionRect, true, null);
        }

        Assistant.ClearHighlight();
        Assistant.HideHand();
        OnCorrectScreen();
    }

    /// <summary>Takes the coach away; the overlay goes when he has gone, and this tutorial's object goes now.</summary>
    public void TutorialEnd()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        var owner = Assistant;
        owner.SetClickState(false, false, false);
        owner.ClearHighlight();
        owner.HideHand();
        if (owner.CurrentTutorial == this)
        {
            owner.CurrentTutorial = null;
        }

        // A tutorial that starts while the coach is still leaving keeps the overlay.
        owner.HideBox(() =>
        {
            if (owner.CurrentTutorial == null)
            {
                owner.HideTutorial();
            }
        });
        GameObject.Destroy(gameObject);
    }

    /// <summary>Switches the game to <paramref name="tab"/> as its own button would.</summary>
    public static void SwitchTab(int tab)
    {
        var game = GameManager.GameControllerOrNull;
        if (game == null || game.activeTab == tab)
        {
            return;
        }

        switch (tab)
        {
            case IMainScreen.SettingsTab:
                game.SettingsButtonClicked();
                break;
            case IMainScreen.CelebrityTab:
                game.CelebrityButtonClicked();
                break;
            case IMainScreen.StatsTab:
                game.StatsButtonClicked();
                break;
            default:
                game.ActiveTabChanged(tab);
                break;
        }
    }

    /// <summary>The current language's text of <paramref name="key"/>.</summary>
    protected static string Text(string key) => LocalizationManager.GetLocalizedText(key, TextType.NORMAL);

    /// <summary>Speaks a message and its instruction, both by key, as the coach; the next accepted tap runs <paramref name="next"/>.</summary>
    protected void Say(string messageKey, string instructionKey, AssistantController.Callback next) =>
        Assistant.Speak(Text(AssistantTexts.Name), Text(messageKey), Text(instructionKey), next);

    /// <summary>Speaks an already worded message as the coach.</summary>
    protected void SayText(string message, string instructionKey, AssistantController.Callback next) =>
        Assistant.Speak(Text(AssistantTexts.Name), message, Text(instructionKey), next);

    /// <summary>
    /// True when <paramref name="control"/> is there; otherwise the tutorial ends with a log line (and nothing
    /// marked), so a screen without the control never leaves the overlay blocking the game.
    /// </summary>
    protected bool Needs(object? control, string what)
    {
        if (control != null && control is not Component { destroyed: true })
        {
            return true;
        }

        Abandon(what);
        return false;
    }

    /// <summary>The progression start event, only the first time this tutorial starts on the device.</summary>
    protected static void SendStartEvent(string progression, string startedBeforeKey)
    {
        if (PrefsController.GetBool(startedBeforeKey, false))
        {
            return;
        }

        PrefsController.SetBool(startedBeforeKey, true);
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Start, AssistantKeys.ProgressionArea, progression);
    }

    protected static void SendCompleteEvent(string progression) =>
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Complete, AssistantKeys.ProgressionArea, progression);

    /// <summary>Marks the tutorial done in the settings store and ends it.</summary>
    protected void CompleteWith(string flagKey)
    {
        PrefsController.SetBool(flagKey, true);
        TutorialEnd();
    }

    private void Abandon(string what)
    {
        GameLog.Warning($"Assistant: {GetType().Name} cannot go on without {what}; it ends here.");
        if (assistant == null)
        {
            GameObject.Destroy(gameObject);
            return;
        }

        if (!Assistant.ShowingTutorial)
        {
            _ended = true;
            GameObject.Destroy(gameObject);
            return;
        }

        Assistant.CurrentTutorial ??= this;
        TutorialEnd();
    }
}
