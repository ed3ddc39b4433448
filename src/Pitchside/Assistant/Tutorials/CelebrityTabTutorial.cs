using Pitchside.Engine.UI;
using Pitchside.Game.Services;

namespace Pitchside.Assistant.Tutorials;

#pragma warning disable IDE1006 // the fields keep the names the guide's layout sets
/// <summary>
/// The club screen's guide, waiting from the game's start until the player first opens that screen: the club's
/// own card, then the celebrities that the stars bring.
/// </summary>
public sealed class CelebrityTabTutorial : ScreenTutorial
{
    public const string Progression = "CelebrityOn";

    /// <summary>The coach's places by height above the screen's bottom: over the club's card, and at the foot of the list.</summary>
    public const float TopY = 1220f, BottomY = 420f;

    /// <summary>The coach's places high and low on the screen.</summary>
    public RectTransform? _botPositionRect, _topPositionRect;

    /// <summary>The cut-out around the club's card.</summary>
    public string _popularity = AssistantShapes.Rounded;

    public CelebrityTabTutorial()
        : base(IMainScreen.CelebrityTab, Progression, AssistantKeys.CelebStartedBefore, AssistantKeys.CelebrityViewOn, "newAssistantCelebrityTutorialIntro")
    {
    }

    /// <inheritdoc />
    protected override void BeforeStart()
    {
        _topPositionRect = TutorialPlace.Create("AssistantPlaceCelebritiesTop", TopY);
        _botPositionRect = TutorialPlace.Create("AssistantPlaceCelebritiesBottom", BottomY);
    }

    /// <inheritdoc />
    protected override void AfterIntro()
    {
        if (!Needs(Linker?.CelebrityTabTeamCard, "the club's card"))
        {
            return;
        }

        Assistant.HighlightObject(Linker!.CelebrityTabTeamCard!, _popularity, 0);
        Say("newAssistantCelebrityTutorialPopularity", AssistantTexts.TapHighlighted, Cards);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TutorialPlace.Remove(_topPositionRect, _botPositionRect);
    }

    private void Cards()
    {
        Assistant.ClearHighlight();
        Assistant.MoveBoxThen(_topPositionRect!, () =>
        {
            Assistant.SetClickState(true, true, true);
            Say("newAssistantCelebrityTutorialCards", AssistantTexts.TapAnywhere, LastWords);
        });
    }

    private void LastWords() => Assistant.MoveBoxThen(_botPositionRect!, () =>
    {
        Assistant.SetClickState(true, true, true);
        Assistant.Cheer();
        Say("newAssistantCelebrityTutorialLastWords", AssistantTexts.TapAnywhere, Finish);
    });
}
