using Pitchside.Collection;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the guide's layout sets
/// <summary>
/// The club screen's guide, waiting from the game's start until the player first opens that screen: the club's
/// own card, then the celebrities that the stars bring.
/// </summary>
public sealed class CelebrityTabTutorial : Tutorial
{
    public const string Progression = "CelebrityOn";

    /// <summary>The coach's places by height above the screen's bottom: over the club's card, and at the foot of the list.</summary>
    public const float TopY = 1220f, BottomY = 420f;

    /// <summary>The coach's places high and low on the screen.</summary>
    public RectTransform? _botPositionRect, _topPositionRect;

    /// <summary>The cut-out around the club's card.</summary>
    public string _popularity = AssistantShapes.Rounded;

    private readonly ScreenOpenedTrigger _trigger;

    public CelebrityTabTutorial() => _trigger = new ScreenOpenedTrigger(IMainScreen.CelebrityTab, Begin);

    /// <inheritdoc />
    public override void Show() => _trigger.Arm();

    /// <inheritdoc />
    protected override void OnCorrectScreen()
    {
        WorldInputGate.enabled = false;
        Assistant.HideHand();
        Assistant.ClearHighlight();
        Assistant.SetClickState(true, true, true);
        Say("newAssistantCelebrityTutorialIntro", AssistantTexts.TapAnywhere, TeamCard);
    }

    protected override void OnDestroy()
    {
        _trigger.Disarm();
        TutorialPlace.Remove(_topPositionRect, _botPositionRect);
    }

    private void Begin()
    {
        bottomButtonRect = Linker?.BottomButtonsWorldButtonTransform;
        SendStartEvent(Progression, AssistantKeys.CelebStartedBefore);
        tabId = IMainScreen.CelebrityTab;
        _topPositionRect = TutorialPlace.Create("AssistantPlaceCelebritiesTop", TopY);
        _botPositionRect = TutorialPlace.Create("AssistantPlaceCelebritiesBottom", BottomY);
        TutorialStart();
    }

    private void TeamCard()
    {
        if (!Needs(Linker?.CelebrityTabTeamCard, "the club's card"))
        {
            return;
        }

        Assistant.HighlightObject(Linker!.CelebrityTabTeamCard!, _popularity, 0);
        Say("newAssistantCelebrityTutorialPopularity", AssistantTexts.TapHighlighted, Cards);
    }

    private void Cards()
    {
        Assistant.ClearHighlight();
        Assistant.SetClickState(false, false, false);
        Assistant.MoveBox(_topPositionRect!, false, () =>
        {
            Assistant.SetClickState(true, true, true);
            Say("newAssistantCelebrityTutorialCards", AssistantTexts.TapAnywhere, LastWords);
        });
    }

    private void LastWords()
    {
        Assistant.SetClickState(false, false, false);
        Assistant.MoveBox(_botPositionRect!, false, () =>
        {
            Assistant.SetClickState(true, true, true);
            Assistant.Cheer();
            Say("newAssistantCelebrityTutorialLastWords", AssistantTexts.TapAnywhere, End);
        });
    }

    private void End()
    {
        _trigger.Disarm();
        SendCompleteEvent(Progression);
        CompleteWith(AssistantKeys.CelebrityViewOn);
    }
}
