using Pitchside.Collection;
using Pitchside.Competition;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Quests;
using Pitchside.Shell.Premium;
using Pitchside.Shell.Stats;

namespace Pitchside.Assistant.Tutorials;

/// <summary>
/// Hands the assistant's linker the controls of the screens these guides drive: the tournament row's boost and
/// collect buttons, the shop's first time warp, the quest screen's free chest, main quest and daily page button,
/// the club card of the celebrity screen and the statistics screen's money summary.
/// </summary>
public static class TutorialControls
{
    /// <summary>Links what the built screens hold now; the tournament row, drawn when the main screen starts, is linked then.</summary>
    public static void Link(AssistantLinker linker, GameScreenView view)
    {
        if (view.tabRoots[TimewarpTutorial.TabNumber]?.GetComponent<PremiumTab>() is { } shop)
        {
            linker.TimeWarp0BuyButtonRect = shop.goldBuyButtons[PremiumTab.FirstTimeWarp]?.transform as RectTransform;
        }

        if (view.questScreenRoot?.GetComponent<QuestTab>() is { } quests)
        {
            linker.FreeChestBackgroundRect = quests.freeChestCard;
            linker.MainQuestBackgroundRect = quests.progressionQuests[0]?.transform as RectTransform;
            linker.DailiesBackgroundRect = quests.dailyPageButton?.rectTransform;
        }

        linker.CelebrityTabTeamCard = view.celebrityScreenRoot?.GetComponent<CelebrityTab>()?.teamCard;
        linker.StatsTabMoneyScreen = view.statsScreenRoot?.GetComponent<StatsTab>()?._moneyPanel;

        var drawTournament = view.initializeTournamentController;
        view.initializeTournamentController = () =>
        {
            drawTournament?.Invoke();
            LinkTournament(linker);
        };
    }

    /// <summary>Links the tournament row's buttons once the row is drawn.</summary>
    public static void LinkTournament(AssistantLinker linker)
    {
        if (GameManager.TournamentTab is not { } row)
        {
            return;
        }

        linker.TournamentTabPowerButtonRectTranform = row.PowerButtonRect;
        linker.TournamentTabCollectButtonRect = row.CollectButton?.transform as RectTransform;
    }
}
