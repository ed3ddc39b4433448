/*
 * Starts the sample club and lets tests reach its live objects by hierarchy path. Tap and Wait
 * return the fixture, so steps can be chained.
 */
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Tests.Shell;

/// <summary>The game started headless with its real screens, on a clean data folder, with taps and clock steps at hand.</summary>
internal sealed class GameScreenFixture : ShellTestData
{
    public GameScreenFixture(Action? beforeStart = null)
    {
        // Runs before the game starts, so a test can change what is read at launch, such as the
        // system language.
        beforeStart?.Invoke();
        Host = ShellGalleryScreens.StartSampleClub();
        // Drops the sounds of starting up.
        Audio.Calls.Clear();
    }

    public GameHost Host { get; }

    public GameController Controller => GameManager.GameController;

    public static GameObject Find(string path) => UiTestDriver.Find(path);

    /// <summary>
    /// A path that finds nothing counts as not shown, whereas TextOf needs the object to exist.
    /// </summary>
    public static bool IsShown(string path) => GameObject.Find(path) is { activeInHierarchy: true };

    public static string TextOf(string path) => Find(path).GetComponent<RichText>()!.text;

    public GameScreenFixture Tap(string path)
    {
        var landed = UiTestDriver.Tap(path);
        if (landed == null)
        {
            throw new InvalidOperationException($"the tap on {path} landed on nothing");
        }

        return this;
    }

    public GameScreenFixture Wait(float seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    public override void Dispose()
    {
        // The game stops first, while the data it runs on is still in place.
        Host.Shutdown();
        base.Dispose();
    }
}
