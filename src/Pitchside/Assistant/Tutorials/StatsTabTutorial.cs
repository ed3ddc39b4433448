using Pitchside.Engine.UI;
using Pitchside.Game.Services;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the guide's layout sets
/// <summary>The statistics screen's guide, waiting from the game's start until the player first opens that screen.</summary>
public sealed class StatsTabTutorial : Tutorial
{
    public const string Progression = "StatsOn";

    /// <summary>The cut-out around the money summary.</summary>
    public string _moneyInfo = AssistantShapes.Rounded;

    private readonly ScreenOpenedTrigger _trigger;

    public StatsTabTutorial() => _trigger = new ScreenOpenedTrigger(IMainScreen.StatsTab, Begin);

    /// <inheritdoc />
    public override void Show() => _trigger.Arm();

    /// <inheritdoc />
    protected override void OnCorrectScreen()
    {
        WorldInputGate.enabled = false;
        Assistant.HideHand();
        Assistant.ClearHighlight();
        Assistant.SetClickState(true, true, true);
        Say("newAssistantStatsTutorialIntro", AssistantTexts.TapAnywhere, MoneyInfo);
    }

    protected override void OnDestroy() => _trigger.Disarm();

    private void Begin()
    {
        bottomButtonRect = Linker?.BottomButtonsWorldButtonTransform;
        SendStartEvent(Progression, AssistantKeys.StatsStartedBefore);
        tabId = IMainScreen.StatsTab;
        TutorialStart();
    }

    private void MoneyInfo()
    {
        if (!Needs(Linker?.StatsTabMoneyScreen, "the statistics screen's money summary"))
        {
            return;
        }

        Assistant.HighlightObject(Linker!.StatsTabMoneyScreen!, _moneyInfo, 0);
        Assistant.Cheer();
        Say("newAssistantStatsTutorialMoneyInfo", AssistantTexts.TapHighlighted, End);
    }

    private void End()
    {
        _trigger.Disarm();
        SendCompleteEvent(Progression);
        CompleteWith(AssistantKeys.StatsViewOn);
    }
}
