using System.Numerics;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Quests;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the guide's layout sets
/// <summary>
/// The quest screen's guide: from the club tab the coach points at the quest button (from any other tab first at
/// the club tab's button), then explains the board, the free chest and the main quests, and opens the daily page.
/// </summary>
public sealed class QuestTabTutorial : Tutorial
{
    public const string Progression = "QuestOn";

    /// <summary>
    /// The coach's places by height above the screen's bottom: on the screen between the page buttons and the free
    /// chest's card, under the main quests, and at the foot of the page.
    /// </summary>
    public const float InTabY = 1040f, TopY = 620f, BottomY = 420f;

    /// <summary>The coach's places while the main quests and the daily page's button are framed.</summary>
    public RectTransform? _botPositionRect, _topPositionRect;

    public string _questButtonSprite = AssistantShapes.Circle;
    public string _questSprite = AssistantShapes.Rounded;
    public string _dailiesButtonSprite = AssistantShapes.Rounded;

    /// <inheritdoc />
    public override void Show()
    {
        bottomButtonRect = Linker?.BottomButtonsWorldButtonTransform;
        SendStartEvent(Progression, AssistantKeys.QuestStartedBefore);
        tabId = CurrentTab == IMainScreen.QuestsTab ? IMainScreen.QuestsTab : 0;
        startText = Text("newAssistantGotoQuests");
        inTabPositionRect = TutorialPlace.Create("AssistantPlaceQuests", InTabY);
        _topPositionRect = TutorialPlace.Create("AssistantPlaceQuestsTop", TopY);
        _botPositionRect = TutorialPlace.Create("AssistantPlaceQuestsBottom", BottomY);
        TutorialStart();
    }

    /// <inheritdoc />
    protected override void OnCorrectScreen()
    {
        if (!Needs(GameManager.QuestTab, "the quest screen"))
        {
            return;
        }

        if (tabId == IMainScreen.QuestsTab)
        {
            ScreenInfo();
            return;
        }

        var questButton = Linker?.BottomButtonsQuestButtonTransform;
        if (!Needs(questButton, "the quest button"))
        {
            return;
        }

        WorldInputGate.enabled = false;
        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(questButton!, _questButtonSprite, 0);
        Assistant.Point(questButton!, new Vector3(0f, 180f, 0f));
        Say("newAssistantGotoQuests", AssistantTexts.TapHighlighted, OpenQuests);
    }

    protected override void OnDestroy() => TutorialPlace.Remove(inTabPositionRect, _topPositionRect, _botPositionRect);

    private void OpenQuests()
    {
        GameManager.MainScreenOrNull?.QuestsButtonClicked(true);
        ScreenInfo();
    }

    private void ScreenInfo()
    {
        Assistant.HideHand();
        Assistant.ClearHighlight();
        Assistant.SetClickState(true, true, true);
        Say("newAssistantQuestScreenInfo", AssistantTexts.TapAnywhere, FreeChest);
    }

    private void FreeChest()
    {
        if (!Needs(Linker?.FreeChestBackgroundRect, "the free chest's card"))
        {
            return;
        }

        Assistant.HighlightObject(Linker!.FreeChestBackgroundRect!, _questSprite, 0);
        Say("newAssistantFreeChestInfo", AssistantTexts.TapAnywhere, MainQuest);
    }

    private void MainQuest()
    {
        if (!Needs(Linker?.MainQuestBackgroundRect, "the main quest's row"))
        {
            return;
        }

        Assistant.MoveBoxThen(_topPositionRect!, () =>
        {
            Assistant.SetClickState(true, true, true);
            Assistant.HighlightObject(Linker!.MainQuestBackgroundRect!, _questSprite, 0);
            Say("newAssistantQuestInfo", AssistantTexts.TapAnywhere, Dailies);
        });
    }

    private void Dailies()
    {
        if (!Needs(Linker?.DailiesBackgroundRect, "the daily page's button"))
        {
            return;
        }

        Assistant.MoveBoxThen(_botPositionRect!, () =>
        {
            var dailies = Linker!.DailiesBackgroundRect!;
            Assistant.SetClickState(false, true, false);
            Assistant.HighlightObject(dailies, _dailiesButtonSprite, 0);
            Assistant.Point(dailies, new Vector3(0f, 180f, 0f));
            // Only the framed page button takes the tap here, so the line under the message says so.
            Say("newAssistantClickDailies", AssistantTexts.TapHighlighted, DailiesOpened);
        });
    }

    private void DailiesOpened()
    {
        Assistant.SetClickState(true, true, true);
        GameManager.QuestTab?.DailyQuestsButtonClicked();
        Assistant.HideHand();
        Assistant.HighlightObject(Linker!.DailiesBackgroundRect!, _dailiesButtonSprite, 0);
        Assistant.Cheer();
        Say("newAssistantDailyQuestsInfo", AssistantTexts.TapAnywhere, End);
    }

    private void End()
    {
        SendCompleteEvent(Progression);
        CompleteWith(AssistantKeys.QuestViewOn);
    }
}
