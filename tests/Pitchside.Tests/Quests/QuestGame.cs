using Pitchside.Data.Records;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Quests;
using Pitchside.Tests.Game;

namespace Pitchside.Tests.Quests;

/// <summary>
/// A launched headless game with a record of every quest event raised since it started. Unless asked to keep them,
/// the new game's own quests stop counting, so a test hears only the quests it builds.
/// </summary>
internal sealed class QuestGame : IDisposable
{
    public QuestGame(DateTime? start = null, bool keepGameQuests = false)
    {
        Host = new HostFixture();
        if (start is { } time)
        {
            Host.Clock.LocalNow = time;
        }

        Host.Launch();
        if (!keepGameQuests)
        {
            Quests.StopTracking();
        }

        Listen();
    }

    public HostFixture Host { get; }

    /// <summary>Every quest event as (event name, quest id or daily position), in order.</summary>
    public List<(GameEvent<int> Event, int Id)> Events { get; } = [];

    public static Pitchside.Data.Records.QuestData Quests => DataController.questData;

    public int Count(GameEvent<int> gameEvent, int id) => Events.Count(e => e.Event == gameEvent && e.Id == id);

    /// <summary>Closes and starts the game again on the same data folder.</summary>
    public void Restart()
    {
        Host.Host!.Shutdown();
        Host.Launch();
        Events.Clear();
        Listen();
    }

    /// <summary>Puts <paramref name="quest"/> at daily position <paramref name="position"/> and starts it.</summary>
    public static Quest SetDaily(int position, Quest quest)
    {
        Quests.dailyQuests[position].Stop();
        quest.id = position;
        Quests.dailyQuests[position] = quest.SetReward(QuestRewardType.CHEST0).Start();
        return quest;
    }

    public void Dispose() => Host.Dispose();

    private void Listen()
    {
        foreach (var name in new[] { GameEvents.QuestProgress, GameEvents.QuestCompleted, GameEvents.QuestRedeamed, GameEvents.QuestReset })
        {
            EventManager.StartListening(name, id => Events.Add((name, id)));
        }
    }
}
