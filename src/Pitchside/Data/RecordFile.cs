namespace Pitchside.Data;

/// <summary>Where one saved record lives: its scrambled file and the plain file of earlier builds.</summary>
/// <param name="FileName">The scrambled file in the save folder.</param>
/// <param name="LegacyFileName">The plain-JSON file an earlier build wrote, read only when the scrambled one is absent.</param>
public readonly record struct RecordFile(string FileName, string LegacyFileName)
{
    public static readonly RecordFile Controller = new("WrOreEj", "ControllerData");
    public static readonly RecordFile Statistics = new("TkeElO", "StatisticsDataGatherer");
    public static readonly RecordFile Multipliers = new("GoWnnTy", "MultipliersChancesData");
    public static readonly RecordFile Facility = new("GNMewtkw", "FacilityData");
    public static readonly RecordFile Prestige = new("WEnSAFn", "PrestigeData");
    public static readonly RecordFile Team = new("VnasdJWR", "TeamData");
    public static readonly RecordFile Premium = new("WRtnkasfI", "PremiumData");
    public static readonly RecordFile General = new("DsnrsrR", "GeneralData");
    public static readonly RecordFile Quest = new("NStjer", "QuestData");
    public static readonly RecordFile Gatcha = new("NasOadr", "GatchaData");
    public static readonly RecordFile Tournament = new("NjyMdr", "TournamentData");

    /// <summary>Every record, in the order a save writes them.</summary>
    public static readonly RecordFile[] All =
        [Controller, Statistics, Multipliers, Facility, Prestige, Team, Premium, General, Quest, Gatcha, Tournament];

    /// <summary>The record's class name, which is also its legacy file name.</summary>
    public string RecordName => LegacyFileName;

    /// <summary>The record whose scrambled or legacy file has this name; null for any other file.</summary>
    public static RecordFile? Named(string fileName)
    {
        foreach (var file in All)
        {
            if (file.FileName == fileName || file.LegacyFileName == fileName)
            {
                return file;
            }
        }

        return null;
    }
}
