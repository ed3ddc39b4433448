using Pitchside.Analytics;
using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <summary>The counters the economy's events feed, in normal play and in balancing runs alike.</summary>
public sealed partial class StatisticsDataGatherer
{
    // The record the registry holds is replaced when the game restarts in-process; only the newest one may listen.
    private static StatisticsDataGatherer? _listeningRecord;

    private Action<InfNumberC>? _moneyChanged;
    private Action<int>? _goldChanged;
    private Action? _secondPassed;
    private Action<RushMatchResult>? _rushMatchCompleted;
    private Action<int>? _rewardedAdWatched;

    /// <summary>Counts one premium spending of that kind in the current run.</summary>
    public void PremiumSpent(PremiumSpentSource source)
    {
        var index = (int)source;
        while (currentSources.Count <= index)
        {
            currentSources.Add(0);
        }

        currentSources[index]++;
    }

    /// <summary>Money gained above zero counts as earned; anything else (zero included) as spent.</summary>
    public void MoneyChanged(InfNumberC amount)
    {
        if (amount > InfNumberC.Zero)
        {
            moneyEarned += amount;
            moneyEarnedThisRun += amount;
        }
        else
        {
            moneySpent -= amount;
            moneySpentThisRun -= amount;
        }
    }

    /// <summary>Gold gained counts as earned; anything else (zero included) as spent.</summary>
    public void GoldChanged(int amount)
    {
        if (amount >= 1)
        {
            goldEarned += amount;
            goldEarnedThisRun += amount;
        }
        else
        {
            goldSpent -= amount;
            goldSpentThisRun -= amount;
        }
    }

    /// <summary>One second of play.</summary>
    public void SecondPassed() => timePassedTimeSpan += TimeSpan.FromSeconds(1);

    /// <summary>A batch of rush matches ended winnable or not: wins, losses, their streaks and the furthest tournament.</summary>
    public void RushMatchCompleted(bool winnable)
    {
        if (winnable)
        {
            wins++;
            currentWinStreak++;
            maxWinStreak = Math.Max(maxWinStreak, currentWinStreak);
            currentLoseStreak = 0;
            maxTournamentReached = Math.Max(maxTournamentReached, DataController.generalData.tournamentLevel);
        }
        else
        {
            loses++;
            currentLoseStreak++;
            maxLoseStreak = Math.Max(maxLoseStreak, currentLoseStreak);
            currentWinStreak = 0;
        }
    }

    /// <summary>Reports a paid-out rewarded ad to analytics and counts it by source; a source the game lacks is only reported.</summary>
    public void RewardedAdWatched(int source)
    {
        AnalyticsController.NewDesignEvent(AnalyticsDesignEvents.RewardedAdName(((RewardedAdSource)source).ToString()));
        if (source >= 0 && source < rewardedAdsFromSources.Length)
        {
            rewardedAdsFromSources[source]++;
        }
    }

    private void StartListening()
    {
        _listeningRecord?.StopListening();
        EventManager.StartListening(GameEvents.MoneyChanged, _moneyChanged ??= MoneyChanged);
        EventManager.StartListening(GameEvents.GoldChanged, _goldChanged ??= GoldChanged);
        EventManager.StartListening(GameEvents.SecondPassed, _secondPassed ??= SecondPassed);
        EventManager.StartListening(GameEvents.RushMatchCompleted, _rushMatchCompleted ??= result => RushMatchCompleted(result.Won));
        EventManager.StartListening(GameEvents.RewardedAdWatched, _rewardedAdWatched ??= RewardedAdWatched);
        _listeningRecord = this;
    }

    private void StopListening()
    {
        EventManager.StopListening(GameEvents.MoneyChanged, _moneyChanged!);
        EventManager.StopListening(GameEvents.GoldChanged, _goldChanged!);
        EventManager.StopListening(GameEvents.SecondPassed, _secondPassed!);
        EventManager.StopListening(GameEvents.RushMatchCompleted, _rushMatchCompleted!);
        EventManager.StopListening(GameEvents.RewardedAdWatched, _rewardedAdWatched!);
        if (_listeningRecord == this)
        {
            _listeningRecord = null;
        }
    }
}
