using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Host;

namespace Pitchside.Competition.Gallery;

/// <summary>The competition's screens in the gallery, on a new game's records.</summary>
public static class CompetitionGallery
{
    [GalleryRegistration]
    public static void Register()
    {
        ScreenGallery.Register("tournament", "an 8-second semi-final in play above the bracket after a won quarter-final", Open);
        ScreenGallery.Register("tournament-tab", "the main screen's tournament tab of the sample club, some seconds into a match", OpenTab);
        ScreenGallery.Register("tournament-won", "the tournament tab just after the sample club won its final: the trophy moment over the lit bracket, then the next draw, and the pulsing collect button", OpenWon);
    }

    private static void OpenWon()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        DataController.generalData.mps = new InfNumberC(1200);
        DataController.generalData.tournamentMatch = 3;
        // The quarter- and semi-final wins drawn again, as at a start-up into the final.
        host.GameController.GetComponent<TournamentController>()!.CheckTournament();
        host.GameController.ActiveTabChanged(CompetitionSceneBuilder.TournamentTab);
        // The live match's own end: its result goes out as a won final.
        var match = GameManager.MatchController!;
        (match.playerScore, match.opponentScore) = (3, 1);
        match.MatchCompleted();
        host.RunSeconds(0.6);
    }

    private static void OpenTab()
    {
        var host = ShellGalleryScreens.StartSampleClub();
        host.GameController.ActiveTabChanged(CompetitionSceneBuilder.TournamentTab);
        host.RunSeconds(12);
    }

    private static void Open()
    {
        NewGameInMemory();
        var team = DataController.teamData;
        (team.crestTypeIndex, team.crestPatternIndex, team.crestShapeIndex) = (0, 1, 5);
        (team.crestTypeColorIndex, team.crestPatternColorIndex, team.crestShapeColorIndex) = (8, 7, 6);
        DataController.generalData.mps = new InfNumberC(120);
        // Short matches, so a person (or a window test) sees one end and the next begin within seconds.
        DataController.generalData.matchTime = 8;
        var canvases = UiCanvases.Create();
        var (match, tournament) = CompetitionSceneBuilder.BuildStandalone();
        var tab = new GameObject("TournamentTab", canvases.bottom.transform);
        ((RectTransform)tab.transform).sizeDelta = new System.Numerics.Vector2(1080, 1920);
        CompetitionSceneBuilder.AttachViews(tab.transform, match, tournament);
        Runtime.Step(0);
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        // Five of the semi-final's eight seconds played, so the commentary has lines.
        Runtime.RunSeconds(5, GameTime.fixedDeltaTime);
    }

    /// <summary>A new game's records the competition reads, set in the registry without touching the save folder.</summary>
    public static void NewGameInMemory()
    {
        DataController.configurationInfo = new ConfigurationInfo();
        DataController.gameInfo = new GameInfo();
        DataController.controllerData = new ControllerData();
        DataController.controllerData.Init();
        DataController.generalData = new GeneralData();
        DataController.generalData.Init();
        DataController.teamData = new TeamData();
        DataController.teamData.Init();
        DataController.facilityData = new FacilityData();
        DataController.facilityData.Init();
        DataController.multipliersChancesData = new MultipliersChancesData();
        DataController.multipliersChancesData.Init();
        DataController.TournamentData = new TournamentData();
        DataController.TournamentData.Init();
        DataController.TournamentData.AfterRead();
    }
}
