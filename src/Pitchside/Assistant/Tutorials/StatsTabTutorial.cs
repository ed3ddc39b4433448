using Pitchside.Game.Services;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the guide's layout sets
/// <summary>The statistics screen's guide, waiting from the game's start until the player first opens that screen.</summary>
public sealed class StatsTabTutorial : ScreenTutorial
{
    public const string Progression = "StatsOn";

    /// <summary>The cut-out around the money summary.</summary>
    public string _moneyInfo = AssistantShapes.Rounded;

    public StatsTabTutorial()
        : base(IMainScreen.StatsTab, Progression, AssistantKeys.StatsStartedBefore, AssistantKeys.StatsViewOn, "newAssistantStatsTutorialIntro")
    {
    }

    /// <inheritdoc />
    protected override void AfterIntro()
    {
        if (!Needs(Linker?.StatsTabMoneyScreen, "the statistics screen's money summary"))
        {
            return;
        }

        Assistant.HighlightObject(Linker!.StatsTabMoneyScreen!, _moneyInfo, 0);
        Assistant.Cheer();
        Say("newAssistantStatsTutorialMoneyInfo", AssistantTexts.TapHighlighted, Finish);
    }
}
