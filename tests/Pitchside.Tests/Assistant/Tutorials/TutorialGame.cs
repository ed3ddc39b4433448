using System.Numerics;
using Pitchside.Assistant;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell.Host;
using Pitchside.Tests.Shell;

namespace Pitchside.Tests.Assistant.Tutorials;

/// <summary>
/// The sample club started headless with its assistant on and every guide done but one, so the game is where that
/// guide begins; with taps on the overlay's pieces that wait for the coach to finish moving and typing.
/// </summary>
internal sealed class TutorialGame : ShellTestData
{
    public const string Overlay = "PopUpCanvas/AssistantOverlay";
    public const string Box = Overlay + "/AssistantBoxGroup/AssistantBox";
    public const string Cutout = Overlay + "/AssistantCutout0";
    public const string Message = Box + "/AssistantMessage";

    /// <summary>Every flag that marks a guide done.</summary>
    public static readonly string[] CompletionFlags =
    [
        AssistantKeys.GameStarted, AssistantKeys.TournamentViewOn, AssistantKeys.QuestViewOn, AssistantKeys.CelebrityViewOn,
        AssistantKeys.StatsViewOn, AssistantKeys.PrestigeViewOn, AssistantKeys.TimewarpUsed,
    ];

    // The coach has this long of game time to finish an entrance, a move or a message.
    private const double SettleLimitSeconds = 30;

    private readonly Action<bool> _matchCompleted;

    /// <summary>A sample club where only the guide marked by <paramref name="pendingFlag"/> is still to come.</summary>
    public TutorialGame(string pendingFlag)
    {
        foreach (var flag in CompletionFlags)
        {
            PrefsController.SetBool(flag, flag != pendingFlag);
        }

        Host = Launch();
        Host.RunSeconds(0.5);
        Audio.Calls.Clear();
        _matchCompleted = _ => MatchesPlayed++;
        EventManager.StartListening(GameEvents.MatchCompleted, _matchCompleted);
    }

    /// <summary>Live matches finished since the start.</summary>
    public int MatchesPlayed { get; private set; }

    public GameHost Host { get; private set; }

    public static GameController Controller => GameManager.GameController;

    public static AssistantController Assistant => GameManager.AssistantController!;

    public static bool Showing => Assistant.ShowingTutorial;

    public static string MessageText => UiTestDriver.TextOf(Message);

    /// <summary>The canvas rectangle cut-out 0 frames now.</summary>
    public static Rect Framed => ((RectTransform)UiTestDriver.Find(Cutout).transform).worldRect;

    public static Rect RectOf(RectTransform? control) => control?.worldRect ?? throw new InvalidOperationException("no such control");

    public static bool IsFraming(RectTransform? control)
    {
        var framed = Framed;
        var target = RectOf(control);
        return Vector2.Distance(framed.center, target.center) < 1f && Vector2.Distance(framed.size, target.size) < 1f;
    }

    public TutorialGame Wait(double seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    /// <summary>Waits until the coach stands still and his message is typed out.</summary>
    public TutorialGame Settle()
    {
        var group = UiTestDriver.Find(Overlay + "/AssistantBoxGroup").GetComponent<AssistantBoxGroup>()!;
        var conversation = UiTestDriver.Find(Box).GetComponent<AssistantConversation>()!;
        var waited = 0.0;
        while (group.Animating || conversation.Speaking)
        {
            if (waited > SettleLimitSeconds)
            {
                throw new InvalidOperationException($"the coach did not settle in {SettleLimitSeconds} s of game time");
            }

            Host.RunSeconds(0.05);
            waited += 0.05;
        }

        return this;
    }

    /// <summary>A tap on the speech box once the message is typed (a tap-anywhere step goes on).</summary>
    public TutorialGame TapBox() => TapSettled(Box);

    /// <summary>A tap on the framed control once the message is typed.</summary>
    public TutorialGame TapFramed() => TapSettled(Cutout);

    /// <summary>A tap on a control of the game, beneath the overlay when it shows.</summary>
    public TutorialGame Tap(string path)
    {
        UiTestDriver.Tap(path);
        return this;
    }

    /// <summary>Runs the game, a second at a time up to <paramref name="limitSeconds"/>, until <paramref name="condition"/> holds.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds)
    {
        for (var waited = 0.0; waited < limitSeconds; waited++)
        {
            if (condition())
            {
                return true;
            }

            Host.RunSeconds(1);
        }

        return condition();
    }

    /// <summary>The game closed (saved as on leaving) and started again on the same data folder.</summary>
    public TutorialGame Relaunch()
    {
        Host.Shutdown();
        Host = Launch();
        Host.RunSeconds(0.5);
        return this;
    }

    public override void Dispose()
    {
        EventManager.StopListening(GameEvents.MatchCompleted, _matchCompleted);
        Host.Shutdown();
        base.Dispose();
    }

    private GameHost Launch() => GameHost.Start(new GameHostOptions
    {
        DataDir = DataRoot,
        Clock = new ManualClock(ShellGalleryScreens.SampleTime),
        Notifier = new InMemoryNotifier(),
        BuildGameScene = GameScreenBuilder.Build,
        InstantSponsorBreaks = true,
        Assistant = true,
    });

    private TutorialGame TapSettled(string path)
    {
        Settle();
        var landed = UiTestDriver.Tap(path);
        if (landed == null)
        {
            throw new InvalidOperationException($"the tap on {path} landed on nothing");
        }

        return Settle();
    }
}
