using BenchmarkDotNet.Attributes;
using Pitchside.Assistant;
using Pitchside.Assistant.Tutorials;
using Pitchside.Bench.Shell;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game.Services;
using Pitchside.Numbers;

namespace Pitchside.Bench.Assistant;

/// <summary>
/// The start of each screen tutorial on the sample club's game screen: made and brought in as its trigger would
/// (the time warp's and the prestige's waiter, the celebrity and statistics screens opening), then ended again.
/// The two screen tutorials include the screen's own opening and closing. Each start is measured alone, after the
/// game ran long enough for the previous coach to leave, so no unfinished exit piles up under the next start.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 25, invocationCount: 1)]
public class TutorialStartBench
{
    private SampleClubSession _club = null!;
    private AssistantController _assistant = null!;

    [Params(nameof(TournamentTabTutorial), nameof(QuestTabTutorial), nameof(TimewarpTutorial), nameof(PrestigeTabTutorial),
        nameof(CelebrityTabTutorial), nameof(StatsTabTutorial))]
    public string Tutorial { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _club = new SampleClubSession("tutorials");
        DataController.generalData.mps = InfNumberC.Zero;
        _assistant = GameManager.AssistantController!;
    }

    [IterationSetup]
    public void LetTheCoachLeave() => Runtime.RunSeconds(1.5f);

    [GlobalCleanup]
    public void Cleanup() => _club.Dispose();

    [Benchmark]
    public void StartTutorial()
    {
        var tutorial = _assistant.CreateTutorial(Tutorial)!;
        var game = _club.Host.GameController;
        switch (tutorial)
        {
            case TimewarpTutorial warp:
                warp.ShowNow();
                break;
            case PrestigeTabTutorial prestige:
                prestige.ShowNow();
                break;
            case CelebrityTabTutorial:
                game.CelebrityButtonClicked();
                break;
            case StatsTabTutorial:
                game.StatsButtonClicked();
                break;
        }

        tutorial.TutorialEnd();
        if (game.activeTab != 0)
        {
            game.ActiveTabChanged(0);
        }
    }
}
