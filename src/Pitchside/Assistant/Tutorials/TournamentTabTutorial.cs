using System.Numerics;
using Pitchside.Competition;
using Pitchside.Game.Services;
using Pitchside.Shell.Localization;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the guide's layout sets
/// <summary>
/// The tournament screen's guide: what the tournaments are, the boost button tapped ten times by the player
/// through the coach, and a prize collected from the collect button.
/// </summary>
public sealed class TournamentTabTutorial : Tutorial
{
    /// <summary>The tab the guide explains.</summary>
    public const int TabNumber = 1;

    /// <summary>The coach's place on the screen, by height above the bottom: over the match, clear of the boost and collect row.</summary>
    public const float InTabY = 1230f;

    /// <summary>How many taps on the boost button the guide asks for.</summary>
    public const int Upgrades = 10;

    public const string Progression = "TournamentOn";

    public string atkButtonHighlightSprite = AssistantShapes.Circle;
    public string collectButtonHighlightSprite = AssistantShapes.Rounded;

    /// <summary>Taps on the boost button still asked for.</summary>
    public int upgradeCount = Upgrades;

    private static readonly OneValueText PowerTimes = new("newAssistantPowerTimes");

    private TournamentTab? _screen;

    /// <inheritdoc />
    public override void Show()
    {
        bottomButtonRect = Linker?.BottomButtonsTournamentButtonTransform;
        tabId = TabNumber;
        SendStartEvent(Progression, AssistantKeys.TournamentStartedBefore);
        startText = Text("newAssistantGotoTournament");
        inTabPositionRect = TutorialPlace.Create("AssistantPlaceTournament", InTabY);
        TutorialStart();
    }

    /// <inheritdoc />
    protected override void OnCorrectScreen()
    {
        _screen = GameManager.TournamentTab;
        if (!Needs(_screen?.PowerBoost, "the tournament screen's boost") || !Needs(Linker?.TournamentTabPowerButtonRectTranform, "the boost button")
            || !Needs(Linker?.TournamentTabCollectButtonRect, "the collect button"))
        {
            return;
        }

        Assistant.SetClickState(true, true, true);
        Assistant.ClearHighlight();
        Assistant.HideHand();
        Say("newAssistantTournamentInfo", AssistantTexts.TapAnywhere, PowerInfo);
    }

    protected override void OnDestroy() => TutorialPlace.Remove(inTabPositionRect);

    private void PowerInfo()
    {
        Assistant.SetClickState(true, true, true);
        Assistant.HighlightObject(Linker!.TournamentTabPowerButtonRectTranform!, atkButtonHighlightSprite, 0);
        Say("newAssistantPowerInfo", AssistantTexts.TapAnywhere, AskForTaps);
    }

    private void AskForTaps()
    {
        var button = Linker!.TournamentTabPowerButtonRectTranform!;
        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(button, atkButtonHighlightSprite, 0);
        SayText(TapsLeftText(), AssistantTexts.TapHighlighted, PowerTapped);
        Assistant.Point(button, Vector3.Zero);
    }

    // Each tap the overlay took is one tap of the boost button; the message counts down without typing again.
    private void PowerTapped()
    {
        upgradeCount--;
        _screen!.PowerBoost!.OnClick();
        if (upgradeCount > 0)
        {
            Assistant.ChangeSpeakMiddleText(TapsLeftText());
            return;
        }

        CollectStep();
    }

    private void CollectStep()
    {
        var collect = Linker!.TournamentTabCollectButtonRect!;
        _screen!.TutorialClickPrep();
        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(collect, collectButtonHighlightSprite, 0);
        Assistant.Point(collect, new Vector3(0f, 180f, 0f));
        // Only the framed button takes the tap here, so the line under the message says so.
        Say("newAssistantCollectTournamentMoney", AssistantTexts.TapHighlighted, Collect);
    }

    private void Collect()
    {
        var screen = _screen!;
        SendCompleteEvent(Progression);
        CompleteWith(AssistantKeys.TournamentViewOn);
        screen.CollectClicked();
    }

    private string TapsLeftText() => PowerTimes.Format(upgradeCount);
}
