namespace Pitchside.Data;

/// <summary>
/// The registry through which the whole game reaches the configuration and the player's saved records.
/// </summary>
public static partial class DataController
{
    public static StatisticsDataGatherer statisticsDataGatherer = new();
    public static TeamData teamData = new();
    public static GeneralData generalData = new();
    public static PremiumData premiumData = new();
    public static FacilityData facilityData = new();
    public static GameInfo gameInfo = new();
    public static MultipliersChancesData multipliersChancesData = new();
    public static PrestigeData prestigeData = new();
    public static QuestData questData = new();
    public static ConfigurationInfo configurationInfo = new();
    public static ControllerData controllerData = new();
    public static GatchaData gatchaData = new();
    public static TournamentData TournamentData = new();

    /// <summary>Completed quests whose reward is not collected yet; the quest screen keeps it current.</summary>
    public static int NotRedeamedQuestCount;
}
