using Pitchside.Analytics;
using Pitchside.Data.Configuration;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.World;

namespace Pitchside.Data.Records;

/// <summary>The registry's start-up: configuration, a new game on the first run, then every record in its order.</summary>
public static partial class DataController
{
    /// <summary>Raw settings key: 1 once a new game has been written.</summary>
    public const string FirstRunKey = "Frw12ioowr";

    private static bool _firstTimeNullCheck;

    /// <summary>True when this launch found no save and made a new game.</summary>
    public static bool MadeNewGame => _firstTimeNullCheck;

    // The new game of this launch could not be written: it lives in memory and every record load finds nothing.
    private static bool _newGameUnsaved;

    private static void StartUp()
    {
        _firstTimeNullCheck = false;
        _newGameUnsaved = false;
        (gameInfo, configurationInfo, graphInfo) = TakeAuthoredRecords();
        InfNumberC.FacilityLevelsForDiagnostics = SavedFacilityLevels;

        SaverLoader.RecoverPendingSnapshot();
        SaverLoader.LoadFailed -= ReportUnreadableRecord;
        SaverLoader.LoadFailed += ReportUnreadableRecord;
        try
        {
            if (PrefsController.GetRawInt(FirstRunKey, 0) == 0)
            {
                if (AnyRecordFileExists(includeController: true))
                {
                    // A lost or unreadable settings file must not turn a player's save into a new game.
                    GameLog.Warning("The first-run flag is not set but a save is present; the save is kept and the flag set again");
                    PrefsController.SetRawInt(FirstRunKey, 1);
                }
                else
                {
                    FirstTime();
                }
            }

            LoadControllerData();
            facilityData = LoadRecord(RecordFile.Facility, facilityData, NewFacilityData);
            statisticsDataGatherer = LoadRecord(RecordFile.Statistics, statisticsDataGatherer, NewStatistics);
            multipliersChancesData = LoadRecord(RecordFile.Multipliers, multipliersChancesData, NewMultipliers);
            prestigeData = LoadRecord(RecordFile.Prestige, prestigeData, NewPrestigeData);
            teamData = LoadRecord(RecordFile.Team, teamData, NewTeamData);
            premiumData = LoadRecord(RecordFile.Premium, premiumData, NewPremiumData);
            generalData = LoadRecord(RecordFile.General, generalData, NewGeneralData);
            questData = LoadRecord(RecordFile.Quest, questData, NewQuestData, "ERROR: Quest data is null");
            gatchaData = LoadRecord(RecordFile.Gatcha, gatchaData, NewGatchaData);
            TournamentData = LoadRecord(RecordFile.Tournament, TournamentData, NewTournamentData);
        }
        finally
        {
            SaverLoader.LoadFailed -= ReportUnreadableRecord;
        }

        generalData.saveTime = DateTimeText.ReadInstantOr(generalData.saveTimeString, Clocks.Current.LocalZone, Pitchside.Engine.Timer.UtcNow, "Save time");
        controllerData.CheckVersion();
        SaverLoader.PrepareForSaves(RecordFileNames);
    }

    private static readonly string[] RecordFileNames = [.. RecordFile.All.Select(f => f.FileName)];

    /// <summary>Creates and writes a new game, then sets the first-run flag.</summary>
    private static void FirstTime()
    {
        _firstTimeNullCheck = true;
        Pitchside.Shell.Naming.NameController.FirstTime();
        SaverLoader.FirstTime();
        controllerData = NewControllerData();
        statisticsDataGatherer = NewStatistics();
        multipliersChancesData = NewMultipliers();
        prestigeData = NewPrestigeData();
        premiumData = NewPremiumData();
        facilityData = NewFacilityData();
        generalData = NewGeneralData();
        questData = NewQuestData();
        gatchaData = NewGatchaData();
        teamData = NewTeamData();
        TournamentData = NewTournamentData();
        // The flag may only say "a game is saved" once the new game really is on disk.
        if (SaveDataDurably(false))
        {
            PrefsController.SetRawInt(FirstRunKey, 1);
        }
        else
        {
            _newGameUnsaved = true;
            GameLog.Error("The new game could not be written to the save folder; it is played from memory and not kept");
        }
    }

    private static void LoadControllerData()
    {
        var loaded = SaverLoader.Load<ControllerData>(RecordFile.Controller.FileName, RecordFile.Controller.LegacyFileName);
        if (loaded != null && !SaverLoader.LastLoadFromBackup)
        {
            controllerData = loaded;
            return;
        }

        if (_firstTimeNullCheck)
        {
            AnalyticsController.NewErrorEvent(GAErrorSeverity.Critical, "ERROR: Controller data is null because of first time");
        }

        if (loaded != null)
        {
            // Its file was missing or unreadable: the backup's copy is the recovery, and it is reported as one.
            controllerData = loaded;
        }
        else if (_newGameUnsaved)
        {
            controllerData = AsIfRead(controllerData);
        }
        else if (AnyRecordFileExists(includeController: false))
        {
            // A new game here would overwrite the player's other records: only the controller record starts anew.
            GameLog.Error("The controller record is missing while the other records are there; it starts anew and the rest is kept");
            controllerData = AsIfRead(NewControllerData());
            loaded = controllerData;
        }
        else
        {
            FirstTime();
            loaded = SaverLoader.Load<ControllerData>(RecordFile.Controller.FileName, RecordFile.Controller.LegacyFileName);
            controllerData = loaded ?? AsIfRead(controllerData);
        }

        AnalyticsController.NewErrorEvent(GAErrorSeverity.Critical, "ERROR: Controller data is null " + (loaded != null ? "set" : "still null"));
    }

    /// <summary>Loads one record; one that is missing and has no good backup starts as in a new game.</summary>
    private static T LoadRecord<T>(RecordFile file, T current, Func<T> create, string? missingMessage = null)
        where T : class, new()
    {
        var loaded = SaverLoader.Load<T>(file.FileName, file.LegacyFileName);
        if (loaded != null)
        {
            return loaded;
        }

        if (_newGameUnsaved)
        {
            return AsIfRead(current);
        }

        AnalyticsController.NewErrorEvent(
            GAErrorSeverity.Critical,
            missingMessage ?? $"ERROR: {file.RecordName} is null, a new one was created");
        GameLog.Error($"{file.RecordName} could not be loaded from the save folder; it starts as in a new game");
        return AsIfRead(create());
    }

    private static void ReportUnreadableRecord(string fileName, string reason)
    {
        var name = RecordFile.Named(fileName)?.RecordName ?? fileName;
        AnalyticsController.NewErrorEvent(GAErrorSeverity.Critical, $"ERROR: {name} could not be read ({fileName}): {reason}");
    }

    private static bool AnyRecordFileExists(bool includeController)
    {
        var folder = SaverLoader.dataPath;
        foreach (var file in RecordFile.All)
        {
            if ((includeController || file != RecordFile.Controller)
                && (File.Exists(Path.Combine(folder, file.FileName)) || File.Exists(Path.Combine(folder, file.LegacyFileName))))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A record created in place of one that could not be loaded goes through a write and a read, so its hooks run
    /// exactly as on a loaded record (subscriptions, companion fields, the launch counter).
    /// </summary>
    private static T AsIfRead<T>(T record)
        where T : new() => RecordJson.Deserialize<T>(RecordJson.Serialize(record!));

    private static ControllerData NewControllerData() => Created(new ControllerData(), r => r.Init());

    private static StatisticsDataGatherer NewStatistics() => Created(new StatisticsDataGatherer(), r => r.Init());

    private static MultipliersChancesData NewMultipliers() => Created(new MultipliersChancesData(), r => r.Init());

    private static PrestigeData NewPrestigeData() => Created(new PrestigeData(), r => r.Init());

    private static PremiumData NewPremiumData() => Created(new PremiumData(), r => r.Init());

    private static FacilityData NewFacilityData() => Created(new FacilityData(), r => r.Init());

    private static GeneralData NewGeneralData() => Created(new GeneralData(), r => r.Init());

    private static QuestData NewQuestData() => Created(new QuestData(), r => r.Init());

    private static GatchaData NewGatchaData() => Created(new GatchaData(), r => r.Init());

    private static TeamData NewTeamData() => Created(new TeamData(), r => r.Init());

    private static TournamentData NewTournamentData() => Created(new TournamentData(), r => r.Init());

    private static T Created<T>(T record, Action<T> init)
    {
        init(record);
        return record;
    }
}
