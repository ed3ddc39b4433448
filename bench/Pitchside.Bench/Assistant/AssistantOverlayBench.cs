using BenchmarkDotNet.Attributes;
using Pitchside.Assistant;
using Pitchside.Bench.Shell;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game.Services;
using Pitchside.Numbers;

namespace Pitchside.Bench.Assistant;

/// <summary>
/// The assistant on the sample club's game screen: one frame while the coach's message types, one while it waits
/// for a tap, and the start of the world tutorial (made, shown and ended again).
/// </summary>
[MemoryDiagnoser]
public class AssistantOverlayBench
{
    // Long enough that the typing never ends during a run.
    private static readonly string LongMessage = string.Concat(Enumerable.Repeat("The club earns money every second. ", 20_000));

    private SampleClubSession _club = null!;
    private AssistantController _assistant = null!;

    [GlobalSetup]
    public void Setup()
    {
        _club = new SampleClubSession("assistant");
        DataController.generalData.mps = InfNumberC.Zero;
        _assistant = GameManager.AssistantController!;
        _assistant.CreateTutorial(nameof(Pitchside.Assistant.Tutorials.WorldTabTutorial));
        Runtime.RunSeconds(3f);
    }

    [GlobalCleanup]
    public void Cleanup() => _club.Dispose();

    [Benchmark]
    public void FrameWhileWaiting()
    {
        if (_assistant._assistantConversation!.Speaking)
        {
            _assistant.Clicked();
        }

        Runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void FrameWhileTyping()
    {
        if (!_assistant._assistantConversation!.Speaking)
        {
            _assistant.Speak("Coach", LongMessage, "Tap", null);
        }

        Runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void StartWorldTutorial()
    {
        var tutorial = _assistant.CreateTutorial(nameof(Pitchside.Assistant.Tutorials.WorldTabTutorial))!;
        tutorial.TutorialEnd();
    }
}
