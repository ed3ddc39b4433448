using Pitchside.Numbers;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Data.Records;

/// <summary>Counts what happens in the economy and keeps one snapshot per prestige reset, for balancing reports.</summary>
public sealed partial class StatisticsDataGatherer : ISerializationHooks
{
    /// <summary>Number of rewarded-ad sources counted in <see cref="rewardedAdsFromSources"/>.</summary>
    public const int RewardedAdSourceCount = 7;

    /// <summary>Number of premium spending purposes counted in <see cref="currentSources"/>.</summary>
    public const int PremiumSpentSourceCount = 5;

    [AlwaysSaved]
    public InfNumberC moneyEarned;
    public InfNumberC moneyEarnedThisRun;
    [AlwaysSaved]
    public InfNumberC moneySpent;
    public InfNumberC moneySpentThisRun;
    public int goldEarned;
    public int goldEarnedThisRun;
    public int goldSpent;
    public int goldSpentThisRun;
    public string timePassed = "";
    public int wins;
    public int loses;
    public int maxWinStreak;
    public int currentWinStreak;
    public int maxLoseStreak;
    public int currentLoseStreak;
    public int maxTournamentReached;
    public List<PrestigeData> prestigeData = [];
    public string startTimeString = "";
    public int[] rewardedAdsFromSources = [];
    public List<int> currentSources = [];

    [NotStored]
    public TimeSpan timePassedTimeSpan;

    public void Init()
    {
        moneyEarned = new InfNumberC(0);
        moneyEarnedThisRun = new InfNumberC(0);
        moneySpent = new InfNumberC(0);
        moneySpentThisRun = new InfNumberC(0);
        goldEarned = 0;
        goldEarnedThisRun = 0;
        goldSpent = 0;
        goldSpentThisRun = 0;
        timePassedTimeSpan = TimeSpan.Zero;
        timePassed = TimeSpanText.Write(TimeSpan.Zero);
        prestigeData = [];
        currentSources = [.. new int[PremiumSpentSourceCount]];
        startTimeString = DateTimeText.Write(Timer.Now);
        rewardedAdsFromSources = new int[RewardedAdSourceCount];
    }

    public void BeforeWrite() => timePassed = TimeSpanText.Write(timePassedTimeSpan);

    public void AfterRead()
    {
        timePassedTimeSpan = TimeSpanText.ReadOr(timePassed, TimeSpan.Zero, "Statistics play time");
        prestigeData ??= [];
        if (rewardedAdsFromSources is null || rewardedAdsFromSources.Length < RewardedAdSourceCount)
        {
            var counts = new int[RewardedAdSourceCount];
            rewardedAdsFromSources?.CopyTo(counts, 0);
            rewardedAdsFromSources = counts;
        }

        currentSources ??= [];
        while (currentSources.Count < PremiumSpentSourceCount)
        {
            currentSources.Add(0);
        }
    }

    /// <summary>One snapshot taken at a prestige reset; every figure is kept as the text the report prints.</summary>
    public sealed class PrestigeData
    {
        public int tournament;
        public string resetTimeString = "";
        public string sinceLastResetTime = "";
        public string teamTotalPower = "";
        public string oppTotalPower = "";
        public string totalFacilityLevels = "";
        public string[] facilityLevels = [];
        public string moneyEarnedThisRun = "";
        public string moneySpentThisRun = "";
        public string goldEarnedThisRun = "";
        public string goldSpentThisRun = "";
        public string premiumCurrencySources = "";

        // Kept for the past-runs table; a snapshot from an older save has none of them (0 and empty).
        public long starsGained;
        public string incomeAtReset = "";
        public long runSeconds;
    }
}
