/*
 * Checks how TimeChecker turns game frames into SecondPassed and DayPassed events, and how it
 * behaves as a single instance. StartClock prepares the clock and the save data and initializes
 * the component; a test then adds its listeners and only afterwards moves the clock. That order
 * matters, because the day change for an older save is raised within the first frame and a later
 * listener would miss it.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Xunit;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Tests.Game;

public sealed class TimeCheckerTests
{
    private static TimeChecker StartClock(DateTime start, DateTime saveTime, out GameClock clock)
    {
        clock = new GameClock(start);
        // The save time is stored before the checker exists, so the checker can compare the saved
        // date with the clock's from its first frame.
        DataController.generalData = new GeneralData { saveTime = saveTime };
        var checker = new GameObject("Clock").AddComponent<TimeChecker>();
        checker.Initialize();
        return checker;
    }

    [Fact]
    public void Second_listeners_see_the_clock_already_refreshed_and_the_first_tick_comes_one_second_later()
    {
        var start = new DateTime(2026, 4, 2, 10, 0, 0);
        StartClock(start, start, out var clock);
        var seen = new List<DateTime>();
        EventManager.StartListening(GameEvents.SecondPassed, () => seen.Add(Timer.Now));

        clock.Frames(3); // 0.75 s
        Assert.Empty(seen);
        clock.Frames(5); // 2.0 s
        // The eight frames end exactly on the 2.0 s mark, and the tick on that mark is expected to
        // be included.
        Assert.Equal([start.AddSeconds(1), start.AddSeconds(2)], seen);
    }

    [Fact]
    public void Passing_midnight_raises_the_day_change_once_one_frame_after_the_tick_past_it()
    {
        // Timeline (0.25 s frames): start 23:59:58.6, ticks at 23:59:59.6 and 00:00:00.6 (the first past
        // midnight), 00:00:01.6 ... The day change must follow the 00:00:00.6 tick by exactly one frame.
        var start = new DateTime(2026, 4, 2, 23, 59, 58, 600);
        StartClock(start, start, out var clock);
        var tickFrames = new List<long>();
        var dayFrames = new List<long>();
        // Frame numbers are recorded instead of times, since the two events are only one frame
        // apart.
        EventManager.StartListening(GameEvents.SecondPassed, () => tickFrames.Add(GameTime.frameCount));
        EventManager.StartListening(GameEvents.DayPassed, () => dayFrames.Add(GameTime.frameCount));

        clock.Seconds(6);

        // Six seconds from 23:59:58.6 hold the ticks from 23:59:59.6 to 00:00:04.6, so index 1 is
        // the first tick past midnight.
        Assert.Equal(6, tickFrames.Count);
        Assert.Equal([tickFrames[1] + 1], dayFrames);
        // Timer.Midnight is the last second of the current day, so after the change it falls on 3
        // April.
        Assert.Equal(new DateTime(2026, 4, 3, 23, 59, 59), Timer.Midnight);
    }

    [Theory]
    [InlineData("2026-04-02T08:00:00", 0)] // same day
    [InlineData("2026-04-01T23:59:59", 1)] // yesterday
    [InlineData("2026-03-02T12:00:00", 1)] // same day of the month, a month earlier: a new day all the same
    [InlineData("2025-12-24T12:00:00", 1)]
    public void Starting_on_another_date_than_the_save_raises_one_day_change(string saveTime, int expected)
    {
        StartClock(new DateTime(2026, 4, 2, 9, 0, 0), DateTime.Parse(saveTime, System.Globalization.CultureInfo.InvariantCulture), out var clock);
        var days = 0;
        EventManager.StartListening(GameEvents.DayPassed, () => days++);

        // One frame is enough to raise the change; the five seconds after it show that it is not
        // raised again.
        clock.Frames(1);
        Assert.Equal(expected, days);
        clock.Seconds(5);
        Assert.Equal(expected, days);
    }

    [Fact]
    public void A_second_clock_removes_itself_the_first_survives_scene_loads_and_a_restart_may_start_anew()
    {
        var start = new DateTime(2026, 4, 2, 9, 0, 0);
        var first = StartClock(start, start, out var clock);
        // Loading this scene adds another TimeChecker, which must give way to the one already
        // running.
        SceneManager.Register("Game3D", _ => new GameObject("Clock again").AddComponent<TimeChecker>());
        var ticks = 0;
        EventManager.StartListening(GameEvents.SecondPassed, () => ticks++);

        SceneManager.LoadScene("Game3D");
        // Initializing again must not start a second run of ticks: three seconds still give three
        // ticks, not six.
        first.Initialize();
        clock.Seconds(3);

        Assert.Same(first, TimeChecker.Instance);
        Assert.False(first.destroyed);
        Assert.Equal(3, ticks);

        // Destroying the first checker stops the ticks, so the count stays at 3, and clears the
        // initialized flag, after which a new component can become the instance.
        GameObject.Destroy(first.gameObject);
        clock.Seconds(2);
        Assert.Equal(3, ticks);
        Assert.False(TimeChecker.initialized);
        var next = new GameObject("New clock").AddComponent<TimeChecker>();
        Assert.Same(next, TimeChecker.Instance);
    }
}
