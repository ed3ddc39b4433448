using Pitchside.Analytics;
using Pitchside.Assistant;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Host;
using Pitchside.Tests.Analytics;

namespace Pitchside.Tests.Assistant;

/// <summary>
/// The game started headless with its real screens and the assistant on, in a clean data folder (a new player
/// unless the flags say otherwise), with the analytics and the log recorded.
/// </summary>
internal sealed class AssistantFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 10, 14, 0, 0);

    private readonly TestGame _game = TestGame.Start(new ManualClock(Start));
    private readonly IDisposable _sink;

    /// <summary>Starts the game; <paramref name="flags"/> are set true in the settings first, as an earlier run left them.</summary>
    public AssistantFixture(params string[] flags)
    {
        _sink = GameLog.AddSink((_, line) => Log.Add(line));
        if (flags.Length > 0)
        {
            // An earlier run of the game left these set.
            var host = GameHost.Start(new GameHostOptions { DataDir = _game.DataRoot, Clock = _game.Clock });
            foreach (var flag in flags)
            {
                PrefsController.SetBool(flag, true);
            }

            host.Shutdown();
        }

        Host = GameHost.Start(new GameHostOptions
        {
            DataDir = _game.DataRoot,
            Clock = _game.Clock,
            // The analytics record from the game screen's start, where the first tutorial starts.
            BuildGameScene = (scene, controller) =>
            {
                AnalyticsController.AddSink(Analytics);
                GameScreenBuilder.Build(scene, controller);
            },
            InstantSponsorBreaks = true,
            Assistant = true,
        });
        Frames(2);
    }

    public GameHost Host { get; }

    public RecordingAnalyticsSink Analytics { get; } = new();

    public List<string> Log { get; } = [];

    public AssistantController Assistant => GameManager.AssistantController!;

    public AssistantActivationController Activation => GameManager.AssistantActivationController!;

    public AssistantLinker Linker => GameManager.AssistantLinker!;

    public AssistantConversation Conversation => Assistant._assistantConversation!;

    public string Message => Conversation.middleText!.text;

    /// <summary>Runs the game for that many seconds of game time.</summary>
    public void Wait(double seconds) => Host.RunSeconds(seconds);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(UiTestDriver.FrameSeconds);
        }
    }

    /// <summary>
    /// Steps until the box group stands still and the message is typed out, and a panel that was opening has
    /// opened (a bounded number of frames, so a stuck animation fails the test).
    /// </summary>
    public void Settle()
    {
        for (var i = 0; i < 2_000; i++)
        {
            Frames(1);
            if (!Conversation.Speaking && !Assistant._asistantBoxGroup!.Animating && !Tweening())
            {
                Frames(1);
                return;
            }
        }

        throw new InvalidOperationException("the assistant never settled");
    }

    // A step that waits for a panel to open does so with a delayed call of its own.
    private bool Tweening() => Assistant.CurrentTutorial?.IsInvoking() == true;

    /// <summary>A real tap at the centre of a piece of the overlay (or anything else); returns what it landed on.</summary>
    public GameObject? Tap(GameObject target) => UiTestDriver.Tap(target);

    public GameObject? Tap(string name) => UiTestDriver.Tap(UiTestDriver.FindAny(name));

    /// <summary>Taps the overlay low on the screen, where nothing of it but its background lies, and lets the step settle.</summary>
    public string? TapBackground()
    {
        var landed = UiTestDriver.TapAt(new System.Numerics.Vector2(540f, 300f))?.name;
        Settle();
        return landed;
    }

    /// <summary>Taps a piece of the overlay and lets the step that follows settle.</summary>
    public string? TapAndSettle(string name)
    {
        var landed = Tap(name)?.name;
        Settle();
        return landed;
    }

    public void Dispose()
    {
        _sink.Dispose();
        Host.Shutdown();
        _game.Dispose();
    }
}
