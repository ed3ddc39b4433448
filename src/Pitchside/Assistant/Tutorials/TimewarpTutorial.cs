using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Premium;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the guide's layout sets
/// <summary>
/// The time warp's guide, waiting from the game's start for a club far stronger than its opponents: the coach
/// gives the price of the first time warp in gold and has the player buy it with that gift.
/// </summary>
public sealed class TimewarpTutorial : Tutorial
{
    public const string Progression = "TimeWarpChecker";

    /// <summary>The shop's tab.</summary>
    public const int TabNumber = 2;

    /// <summary>From this tournament on the guide may come.</summary>
    public const int FirstTournament = 3;

    /// <summary>How many times stronger than the opponent the team must be.</summary>
    public const double PowerLead = 5;

    /// <summary>The coach's place on the shop, by height above the bottom: under the time warps, so the hand under the first one shows.</summary>
    public const float InTabY = 420f;

    /// <summary>Where the shop's list would be scrolled to show the time warps.</summary>
    public const float WarpOffersY = 930f;

    /// <summary>The gold the coach gives: the price of the first time warp in the shop.</summary>
    public static int GiftGold => DataController.configurationInfo.premiumGoldCosts[PremiumTab.FirstTimeWarp];

    public string _premiumBuyButtonSprite = AssistantShapes.Rounded;

    private readonly Action<bool> _matchCompleted;
    private bool _listening;

    public TimewarpTutorial() => _matchCompleted = _ => MatchCompleted();

    /// <inheritdoc />
    public override void Show()
    {
        EventManager.StartListening(GameEvents.MatchCompleted, _matchCompleted);
        _listening = true;
    }

    /// <summary>Brings the coach in with his present.</summary>
    public void ShowNow()
    {
        SendStartEvent(Progression, AssistantKeys.TimewarpStartedBefore);
        tabId = TabNumber;
        bottomButtonRect = Linker?.BottomButtonsPremiumButtonTransform;
        startText = Text("newAssistantGotoPremium");
        inTabPositionRect = TutorialPlace.Create("AssistantPlaceShop", InTabY);
        TutorialStart();
    }

    /// <summary>True when the club is in the time warp's tournaments and far stronger than the opponent it plays.</summary>
    public static bool ClubFarAhead()
    {
        if (DataController.generalData.tournamentLevel < FirstTournament)
        {
            return false;
        }

        var opponent = MatchController.CurrentOpponentPower();
        return opponent > InfNumberC.Zero && DataController.teamData.totalPower / opponent > new InfNumberC(PowerLead);
    }

    /// <inheritdoc />
    protected override void OnCorrectScreen()
    {
        if (!Needs(Shop, "the shop") || !Needs(Linker?.TimeWarp0BuyButtonRect, "the first time warp's buy button"))
        {
            return;
        }

        var gift = GiftGold;
        DataController.generalData.gold += gift;
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Source, "Gold", gift, "Premium", "Assistant Timewarp Gift");
        EventManager.TriggerEvent(GameEvents.GoldChanged, gift);
        Assistant.HideHand();
        Assistant.ClearHighlight();
        Assistant.SetClickState(true, true, true);
        Say("newAssistantPremiumInfo", AssistantTexts.TapAnywhere, ScrollToWarps);
    }

    protected override void OnDestroy()
    {
        StopListening();
        TutorialPlace.Remove(inTabPositionRect);
    }

    private static PremiumTab? Shop => GameManager.GameControllerOrNull?.view.tabRoots[TabNumber]?.GetComponent<PremiumTab>();

    private void MatchCompleted()
    {
        if (!ClubFarAhead())
        {
            return;
        }

        StopListening();
        if (!Needs(GameManager.AssistantActivationController, "the assistant's waiter"))
        {
            return;
        }

        GameManager.AssistantActivationController!.StartCustomWaiter(ShowNow);
    }

    // The shop shows every offer on one page, so there is nothing to scroll unless a list was given a slide.
    private void ScrollToWarps()
    {
        var scroll = GameManager.GameControllerOrNull?.view.scrollPremiumContent;
        if (scroll == null)
        {
            FrameFirstWarp();
            return;
        }

        Assistant.SetClickState(false, false, false);
        scroll(WarpOffersY, 1f);
        Invoke(FrameFirstWarp, 1f);
    }

    private void FrameFirstWarp()
    {
        var buy = Linker!.TimeWarp0BuyButtonRect!;
        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(buy, _premiumBuyButtonSprite, 0);
        Assistant.Point(buy, Vector3.Zero);
        Say("newAssistantTimewarpInfo", AssistantTexts.TapHighlighted, Buy);
    }

    private void Buy()
    {
        Assistant.HideHand();
        Assistant.ClearHighlight();
        Shop?.TimeWarpClicked(0);
        DataController.controllerData.TimeWarped();
        SendCompleteEvent(Progression);
        CompleteWith(AssistantKeys.TimewarpUsed);
    }

    private void StopListening()
    {
        if (_listening)
        {
            _listening = false;
            EventManager.StopListening(GameEvents.MatchCompleted, _matchCompleted);
        }
    }
}
