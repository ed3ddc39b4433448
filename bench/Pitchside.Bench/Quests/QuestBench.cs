using BenchmarkDotNet.Attributes;
using Pitchside.Bench.Shell;
using Pitchside.Competition;
using Pitchside.Data.Records;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Quests;

namespace Pitchside.Bench.Quests;

/// <summary>
/// Quests on a sample club: a match result counted by four daily quests at once (only the quests listen, so the
/// bus and the trackers are all that is measured), the day's daily draw, and one step along a progression line.
/// </summary>
[MemoryDiagnoser]
public class QuestBench
{
    private static readonly DateTime Day = new(2026, 6, 10);

    private SampleClubSession _club = null!;
    private bool _won;

    [GlobalSetup]
    public void Setup()
    {
        _club = new SampleClubSession("quests");
        var quests = DataController.questData;
        EventManager.ClearAllEvent();
        quests.StopTracking();
        Quest[] counting =
        [
            QuestController.GetMatchesWonQuest(int.MaxValue, 0),
            QuestController.GetMatchesPlayedQuest(int.MaxValue, 1),
            QuestController.GetConsecutiveWinQuest(int.MaxValue, 2),
            QuestController.GetMatchesWonQuest(int.MaxValue, 3),
        ];
        for (var position = 0; position < counting.Length; position++)
        {
            quests.dailyQuests[position] = counting[position].SetReward(QuestRewardType.CHEST0).Start();
        }

        // The screen's progress listener is there as it would be while the quest screen is shown.
        EventManager.StartListening(GameEvents.QuestProgress, OnProgress);
    }

    [GlobalCleanup]
    public void Cleanup() => _club.Dispose();

    [Benchmark]
    public void MatchCountedByFourQuests()
    {
        // Wins only: a loss would start the winning run again, and the counts must never reach their targets.
        _won = true;
        EventManager.TriggerEvent(GameEvents.MatchCompleted, _won);
    }

    [Benchmark]
    public int DailyDraw() => QuestController.GetDailies(Pitchside.Data.Records.QuestData.DailyQuestCount, Day).Count;

    [Benchmark]
    public void ProgressionAdvance() => DataController.questData.ProgressionQuestCompleted(1);

    private static void OnProgress(int questId)
    {
    }
}
