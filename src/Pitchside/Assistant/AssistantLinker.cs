using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the references keep the names the tutorials know them by
/// <summary>
/// The controls the tutorials point at, set once by the game screen's assembly (and by each screen for its own
/// controls) and never changed by the tutorials. A reference left empty means the screen does not have it: a
/// tutorial that needs it ends with a log line instead of blocking the game.
/// </summary>
public sealed class AssistantLinker : Component
{
    /// <summary>The assistant figure's rectangle.</summary>
    public RectTransform? Assistant;

    /// <summary>The cut-out shape of a bottom-bar button.</summary>
    public string BottomButtonsSprite = AssistantShapes.BottomButton;

    /// <summary>Where the box group sits when it points at the bottom bar.</summary>
    public RectTransform? BottomButtonsAssistantPosition;

    /// <summary>Two further places of the box group: high on the screen, and in its middle.</summary>
    public RectTransform? TopAssistantPosition;
    public RectTransform? MiddleAssistantPosition;

    public RectTransform? BottomButtonsWorldButtonTransform;
    public RectTransform? BottomButtonsTeamButtonTransform;
    public RectTransform? BottomButtonsTournamentButtonTransform;
    public RectTransform? BottomButtonsPremiumButtonTransform;
    public RectTransform? BottomButtonsCollectionButtonTransform;
    public RectTransform? BottomButtonsPrestigeButtonTransform;
    public RectTransform? BottomButtonsQuestButtonTransform;

    public RectTransform? TournamentTabDefButtonRectTranform;
    public RectTransform? TournamentTabPowerButtonRectTranform;
    public RectTransform? TournamentTabCollectButtonRect;

    /// <summary>The stadium in the club.</summary>
    public Transform? StadiumTransform;

    public RectTransform? FacilityBuildButtonRect;
    public RectTransform? FacilityLevelUpButtonRect;
    public RectTransform? FacilityMoneyRect;
    public RectTransform? FacilityPowerRect;

    public RectTransform? TimeWarp0BuyButtonRect;
    public RectTransform? FreeChestBackgroundRect;
    public RectTransform? MainQuestBackgroundRect;
    public RectTransform? DailiesBackgroundRect;
    public RectTransform? CelebrityTabTeamCard;
    public RectTransform? StatsTabMoneyScreen;
}
