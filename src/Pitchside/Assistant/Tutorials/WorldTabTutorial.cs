/*
 * Runs the opening guide as a chain of steps, each of which sets up the screen and names the next
 * step as a callback. Show hands over to the base class, OnCorrectScreen starts the talk, and
 * control then passes through the stadium, the build button and the level-up button to Finish.
 * Steps are joined either by the player's tap or by a timed Invoke that gives a panel time to move
 * in. Where Needs turns a control down, the step returns without naming a successor. The level-up
 * steps share levelUpCount and _press.
 */
using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Shell.Localization;
using Pitchside.World.Navigation;
using Camera = Pitchside.Engine.World.Camera;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the tutorial's layout sets
/// <summary>
/// A new player's first minutes: the coach explains the club, has the player tap the stadium, build it, and press
/// its level-up button five times, then lets the club run.
/// </summary>
public sealed class WorldTabTutorial : Tutorial
{
    /// <summary>
    /// Sent with both the start and the complete event, so the two can be paired in the analytics.
    /// </summary>
    public const string Progression = "GameStarted";

    public const string GotoWorld = "newAssistantGotoWorld";
    public const string WorldInfo = "newAssistantWorldInfo";
    public const string ClickStadium = "newAssistantClickStadium";
    public const string BuildStadium = "newAssistantBuildStadium";
    public const string WorldEndInfo = "newAssistantWorldEndInfo";

    /// <summary>The figure's place once it steps aside for the facility panel.</summary>
    public const float AsideX = -190f;

    /// <summary>
    /// Takes the number of presses still to go, so the player reads 5 down to 1; the last press
    /// moves on to the closing line and 0 is not shown.
    /// </summary>
    private static readonly OneValueText LevelUpStadium = new("newAssistantLevelUpStadium");

    public string _moneyAndPowerSprite = AssistantShapes.Rounded;
    public string _buildAndLevelUpSprite = AssistantShapes.Rounded;
    public string _stadiumBuildSprite = AssistantShapes.Building;
    /// <summary>
    /// Counts down with each press, and also sets how many levels GiftLevelUps pays for, so the
    /// gift must be worked out before the first press.
    /// </summary>
    public int levelUpCount = 5;

    private FastButtonPress? _press;

    /// <summary>
    /// Fills in the inherited fields first and calls TutorialStart last, when the tab, the opening
    /// text and the coach's place are set. Without a linker the two places are null.
    /// </summary>
    public override void Show()
    {
        var linker = Linker;
        bottomButtonRect = linker?.BottomButtonsWorldButtonTransform;
        SendStartEvent(Progression, AssistantKeys.WorldStartedBefore);
        tabId = 0;
        // Stored when the guide opens and not when it finishes, so the flag is already set if the
        // player leaves midway.
        Pitchside.Data.Store.PrefsController.SetBool(AssistantKeys.GameStarted, true);
        startText = Text(GotoWorld);
        inTabPositionRect = linker?.TopAssistantPosition;
        TutorialStart();
    }

    protected override void OnCorrectScreen()
    {
        WorldInputGate.enabled = false;
        Assistant.SetClickState(true, true, true);
        Say(WorldInfo, AssistantTexts.TapAnywhere, FrameStadium);
    }

    private void FrameStadium()
    {
        var stadium = Linker?.StadiumTransform;
        if (!Needs(stadium, "the stadium"))
        {
            return;
        }

        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(stadium!, _stadiumBuildSprite, Camera.main, true, false, true);
        Say(ClickStadium, AssistantTexts.TapHighlighted, OpenStadium);
        Assistant.Point(stadium!, Vector3.Zero, Camera.main, false);
    }

    private void OpenStadium()
    {
        var stadium = Linker?.StadiumTransform;
        var worldTab = Assistant.worldTab;
        if (!Needs(stadium, "the stadium") || !Needs(worldTab, "the club's tap router"))
        {
            return;
        }

        // As a tap on the stadium itself would open it.
        if (stadium!.gameObject.tag == WorldTab.FacilityTag)
        {
            worldTab!.WorldObjectClicked(stadium);
        }
        else if (stadium.gameObject.GetComponent<WorldFacility>() is { } facility)
        {
            worldTab!.FacilityClicked(facility);
        }

        // Taps stay off until the next step turns them on again, so a second tap cannot open the
        // stadium twice during the wait.
        Assistant.SetClickState(false, false, false);
        Assistant.HideHand();
        Assistant.ClearHighlight();
        // The next step checks whether the build button is active, so it has to run after the
        // panel has had its transition time.
        Invoke(FrameBuildButton, BuildTab.transitionSpeed);
    }

    private void FrameBuildButton()
    {
        var build = Linker?.FacilityBuildButtonRect;
        // A stadium built already opened its level-up panel: the building step has nothing to do.
        if (build == null || !build.gameObject.activeInHierarchy)
        {
            // Goes on at once, as the wait for the panel is already over. On this path the coach
            // is neither turned nor moved, since only Build does that.
            FrameLevelUp();
            return;
        }

        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(build, _buildAndLevelUpSprite, 0);
        Assistant.Point(build, new Vector3(0f, 180f, 0f));
        Say(BuildStadium, AssistantTexts.TapHighlighted, Build);
    }

    /// <summary>
    /// Buys the stadium through the BuildTab that holds the button, then clears the pointers and
    /// moves the coach aside while no taps are taken.
    /// </summary>
    private void Build()
    {
        var build = Linker?.FacilityBuildButtonRect;
        if (build?.gameObject.GetComponentInParent<BuildTab>() is { } tab)
        {
            tab.LevelUp();
        }

        Assistant.SetClickState(false, false, false);
        Assistant.HideHand();
        Assistant.ClearHighlight();
        if (Linker?.Assistant is { } figure)
        {
            figure.localRotation = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));
            // Only X changes; the figure keeps its height and depth.
            figure.localPosition = figure.localPosition with { X = AsideX };
        }

        Invoke(FrameLevelUp, FacilityTab.transitionSpeed);
    }

    private void FrameLevelUp()
    {
        var levelUp = Linker?.FacilityLevelUpButtonRect;
        if (!Needs(levelUp, "the level-up button") || !levelUp!.gameObject.activeInHierarchy)
        {
            Needs(null, "an open level-up panel");
            return;
        }

        // Kept for PressLevelUp, which runs once per tap. If the button has no such component, the
        // presses still count down but buy nothing.
        _press = levelUp.gameObject.GetComponent<FastButtonPress>();
        GiftLevelUps();
        Assistant.SetClickState(false, true, false);
        Assistant.HighlightObject(levelUp, _buildAndLevelUpSprite, 0);
        if (Linker?.FacilityMoneyRect is { } money)
        {
            Assistant.HighlightObject(money, _moneyAndPowerSprite, 1);
        }

        Assistant.Point(levelUp, Vector3.Zero);
        SayText(LevelUpStadium.Format(levelUpCount), AssistantTexts.TapHighlighted, PressLevelUp);
    }

    // A new club's purse does not reach five levels once the stadium is built; the coach makes up the difference,
    // so each of the five presses he asks for really buys a level.
    private void GiftLevelUps()
    {
        var general = DataController.generalData;
        var needed = Formulas.BulkFacilityCost((int)FacilityEnum.Stadium, levelUpCount);
        if (!(needed > general.money))
        {
            return;
        }

        // Taken before the purse is overwritten, or the difference would be zero. With a cost of
        // 500 and a purse of 120, the gift is 380 and the purse becomes 500.
        var gift = needed - general.money;
        general.money = needed;
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, gift, "Assistant", "WorldTutorialGift");
        EventManager.TriggerEvent(GameEvents.MoneyChanged, gift);
    }

    /// <summary>
    /// Stays the callback for all the presses: while some remain, only the spoken text changes.
    /// Starting from 5, four presses leave 4, 3, 2 and 1 and return early, and the fifth reaches 0
    /// and falls through to the farewell.
    /// </summary>
    private void PressLevelUp()
    {
        levelUpCount--;
        _press?.SimulateFastButton();
        if (levelUpCount > 0)
        {
            Assistant.ChangeSpeakMiddleText(LevelUpStadium.Format(levelUpCount));
            return;
        }

        // Releases the button once, after the last simulated press, not after each one.
        _press?.PointerUp();
        Assistant.HideHand();
        Assistant.ClearHighlight();
        Assistant.SetClickState(true, true, true);
        Assistant.Cheer();
        Say(WorldEndInfo, AssistantTexts.TapAnywhere, Finish);
    }

    private void Finish()
    {
        SendCompleteEvent(Progression);
        TutorialEnd();
    }
}
