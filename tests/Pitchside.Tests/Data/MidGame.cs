/*
 * Supplies one filled record for each saved record type, as sample data for tests that write
 * records and read them back. Records builds a fresh set on each call, so a test may change what
 * it gets without affecting another, and Snapshot and Quest build the repeated parts. The values
 * have to meet two demands: they differ from the new-game ones, so a member lost on the way shows
 * up, and they stay within what the read accepts, so no repair is logged. Keep related numbers
 * consistent when changing one.
 */
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Quests;

namespace Pitchside.Tests.Data;

/// <summary>Records of a game some hours in: every field away from its new-game value, big numbers far from 1.</summary>
internal static class MidGame
{
    /// <summary>
    /// The keys are the names of the record types and also serve as the case names of the
    /// round-trip theory.
    /// </summary>
    public static Dictionary<string, object> Records()
    {
        var statistics = new StatisticsDataGatherer();
        statistics.Init();
        statistics.moneyEarned = new InfNumberC(48, 3.25);
        statistics.moneySpent = new InfNumberC(47, 9.5);
        statistics.timePassedTimeSpan = new TimeSpan(2, 3, 4, 5);
        statistics.startTimeString = "2026-12-01T08:00:00.0000000";
        // Thirty snapshots match the currentPrestige of 30 set in the prestige record below.
        for (var i = 0; i < 30; i++)
        {
            statistics.prestigeData.Add(Snapshot(i));
        }

        var facility = new FacilityData();
        facility.Init();
        facility.AvailableFacilityCount = 5;
        facility.facilityLevels = [612, 340, 201, 150, 88, 12];
        // Each multiplier is 2 to the power of its stage minus one: stage 5 gives 16, stage 3
        // gives 4, stage 1 gives 1. A read restores a damaged multiplier from the stage, so the
        // two arrays must agree.
        facility.mileStoneMultipliers = [16, 4, 4, 2, 2, 1];
        facility.mileStoneMultiplierLevels = [5, 3, 3, 2, 2, 1];
        facility.reachedMilestoneMultiplierLevels = [5, 3, 3, 2, 2, 1];
        // The lists hold 3, 2, 2, 2, 3 and 3 players, each at 0.4 of the facility's level: 612
        // gives 244.8 and 12 gives 4.8.
        facility.internalPlayerLevels = [[244.8f, 244.8f, 244.8f], [136, 136], [80.4f, 80.4f], [60, 60], [35.2f, 35.2f, 35.2f], [4.8f, 4.8f, 4.8f]];

        var multipliers = new MultipliersChancesData();
        multipliers.Init();
        // This is 3125/1024, which binary floating point holds exactly.
        multipliers.facilityMultiplierMultiplicative = new InfNumberC(3.0517578125);
        // The total is assigned to its backing field directly and is not worked out from the parts
        // here.
        multipliers._facilityMultiplier = new InfNumberC(6.5);
        multipliers.DoubleTimeOn = true;
        multipliers._activeAdCount = 1;

        var quest = new Pitchside.Data.Records.QuestData();
        quest.Init();
        quest.freeChestTimer = new FreeChestTimer { ready = false, EndTime = new DateTime(2026, 12, 23, 13, 30, 0) };
        quest.progressionQuestIndexes = [12, 9];
        quest.dailyQuests = [Quest(0, "TotalFacilityLevel"), Quest(1, "TournamentWon"), Quest(2, "ContractReward"), Quest(3, "MatchesWon")];
        // Progression quests have negative ids and daily ones count up from 0, so no id occurs
        // twice.
        quest.progressionQuests = [Quest(-2, "TournamentReached"), Quest(-1, "ReachTeamPower")];

        var gatcha = new GatchaData();
        gatcha.Init();
        gatcha.totalStar = 61000;
        gatcha.popularity = new InfNumberC(12, 1.5);
        gatcha.unlockedCards["The Chairman"] = 1;

        var controller = new ControllerData();
        controller.Init();
        // Reading the record counts a launch, so it comes back as 42 and the round-trip test takes
        // one off.
        controller.sessionId = 41;
        controller.prestiged = true;

        // The star count is beyond the 32-bit range, and the team texts hold letters outside
        // ASCII, so narrowing or a wrong encoding would show. The temporary power is the total
        // raised by its 0.1 multiplier: 7.77 times 1.1 is 8.547.
        return new Dictionary<string, object>
        {
            ["ControllerData"] = controller,
            ["StatisticsDataGatherer"] = statistics,
            ["MultipliersChancesData"] = multipliers,
            ["FacilityData"] = facility,
            ["PrestigeData"] = new PrestigeData { star = 123456789012, currentPrestige = 30, facilityMultiplierUpgradeLevel = 9, facilityCostReductionUpgradeLevel = 25 },
            ["TeamData"] = new TeamData { managerName = "Ana", stadiumName = "Şükrü Park", teamName = "Ümraniye United", crestShapeIndex = 4, totalPower = new InfNumberC(210, 7.77), tmpTotalPower = new InfNumberC(210, 8.547), tmpPowerMultiplier = 0.1f },
            ["PremiumData"] = new PremiumData { moneyToBuy = new InfNumberC(95, 2), remainingDoubleTime = TimeSpan.FromMinutes(42) },
            ["GeneralData"] = new GeneralData { money = new InfNumberC(301, 4.2), gold = 950, matchTime = 12, maxTournament = 88, tournamentLevel = 90, tournamentMatch = 2, saveTimeString = "2026-12-23T09:30:15.0000000", mps = new InfNumberC(299, 1.75) },
            ["QuestData"] = quest,
            ["GatchaData"] = gatcha,
            ["TournamentData"] = new TournamentData { AccumulatedMoneyMatchWin = new InfNumberC(300, 1), AccumulatedMoneyMatchLose = new InfNumberC(290, 5), AccumulatedMoneyTournament = new InfNumberC(302, 2.5) },
        };
    }

    /// <summary>
    /// The number n makes each snapshot different, so a lost or swapped entry changes the text. For
    /// n = 0 the figures agree with each other: the six levels add up to 900, and 3 h 12 m 5 s is
    /// 11,525 seconds.
    /// </summary>
    private static StatisticsDataGatherer.PrestigeData Snapshot(int n) => new()
    {
        tournament = 75 + n,
        resetTimeString = "2026-12-02T10:00:00.0000000",
        sinceLastResetTime = "0 d 3 h 12 m 5 s",
        teamTotalPower = "1.23e" + (40 + n),
        oppTotalPower = "1.20e" + (40 + n),
        totalFacilityLevels = (900 + n).ToString(System.Globalization.CultureInfo.InvariantCulture),
        facilityLevels = ["400", "250", "150", "60", "30", "10"],
        moneyEarnedThisRun = "5.5e45",
        moneySpentThisRun = "5.4e45",
        goldEarnedThisRun = "200",
        goldSpentThisRun = "120",
        premiumCurrencySources = "1 0 2 0 0 ",
        starsGained = 300 + n,
        incomeAtReset = "4.2e30",
        runSeconds = 11_525 + n,
    };

    /// <summary>
    /// Both progress pairs are unfinished, 7 of 15 and 1.5e25 of 1e27, and all members besides the
    /// id and the tracker name are shared by the quests.
    /// </summary>
    private static Quest Quest(int id, string tracker) => new()
    {
        id = id,
        eventName = "CONST_MATCH_COMPLETED",
        title = "Matches",
        description = "questWinMatches",
        description_count = 15,
        description_count_infc = new InfNumberC(3000),
        longDescription = "questWinMatchesLong",
        spriteDescriptionPath = "QuestInfoMatch",
        shouldNotify = true,
        data = new Pitchside.Quests.QuestData
        {
            identifier = new DelegateIdentifier { name = tracker, dat0 = 2 },
            isParameterized = true,
            currentInt = 7,
            neededInt = 15,
            currentInfc = new InfNumberC(25, 1.5),
            neededInfc = new InfNumberC(27, 1),
        },
        reward = new QuestReward(QuestRewardType.CHEST1),
    };
}
