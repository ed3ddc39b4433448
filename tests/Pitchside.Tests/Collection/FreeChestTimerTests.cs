/*
 * Checks the free chest's countdown through its collect, ratio, remaining text, ready event and
 * saved end time. The first two tests launch a hosted game on a manual clock, set the local time
 * by hand and compare the timer with worked times, one across a restart and one across a daylight
 * saving change. The last test needs no host: it puts saved text straight into a timer and checks
 * what is read and what is written back.
 */
using System.Globalization;
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Collection;

/// <summary>The free chest's four hours, across ticks, restarts and the languages its end time was written in.</summary>
public sealed class FreeChestTimerTests
{
    private static FreeChestTimer Timer => DataController.questData.freeChestTimer;

    [Fact]
    public void Collected_at_ten_it_is_three_quarters_full_at_one_and_ready_once_from_two_even_across_a_restart()
    {
        using var game = new HostFixture();
        game.Clock.LocalNow = new DateTime(2026, 6, 10, 10, 0, 0);
        game.Launch();
        // The manual clock has just been set by hand, so the engine's timer is made to check the
        // time before the chest uses it. The later jumps inside a running session do the same.
        Pitchside.Engine.Timer.RecheckTime();
        var money = DataController.generalData.money;
        var announced = 0;
        EventManager.StartListening(GameEvents.FreeChestReady, () => announced++);

        Assert.True(Timer.Collect());
        // A second collect is refused while the countdown runs, and the end time stays at 10:00
        // plus four hours.
        Assert.False(Timer.Collect());
        Assert.Equal(new DateTime(2026, 6, 10, 14, 0, 0), Timer.EndTime);
        Assert.True(DataController.generalData.money >= money);

        // 10:00 collect ── 13:00 (an hour left) ── closed and restarted ── 14:00 ready, once.
        game.Clock.LocalNow = new DateTime(2026, 6, 10, 13, 0, 0);
        Pitchside.Engine.Timer.RecheckTime();
        // Three of the four hours have passed, so the ratio is 3 / 4 and one hour is left.
        Assert.Equal(0.75f, Timer.GetRatio(), 4);
        Assert.Equal("01:00:00", Timer.GetRemainingTimeString());

        game.Host!.Shutdown();
        game.Clock.LocalNow = new DateTime(2026, 6, 10, 14, 0, 0);
        game.Launch();
        // Listens again for the new session while keeping the same counter. The final count of 1
        // therefore covers both sessions, and a listener that outlived the restart would make it
        // 2.
        EventManager.StartListening(GameEvents.FreeChestReady, () => announced++);
        // The end time has been reached, yet the chest isn't ready until the host has run. The
        // first run below makes it ready, and the second gives it time to announce itself twice if
        // it would.
        Assert.False(Timer.IsReady());
        game.Host!.RunSeconds(1.1);
        game.Host!.RunSeconds(2.1);

        Assert.True(Timer.IsReady());
        Assert.Equal(1, announced);
        Assert.Equal("READY", Timer.GetRemainingTimeString());
        Assert.Equal(1f, Timer.GetRatio());
    }

    [Fact]
    public void The_four_hours_are_real_hours_across_the_night_the_clocks_go_forward()
    {
        using var game = new HostFixture();
        game.Clock.LocalZone = TestZones.Summer;
        game.Clock.LocalNow = new DateTime(2026, 3, 29, 1, 30, 0);
        game.Launch();
        Pitchside.Engine.Timer.RecheckTime();

        // Four elapsed hours from 01:30 would read 05:30 without the change; the skipped hour
        // makes it 06:30.
        Assert.True(Timer.Collect());

        // 01:30 collect ── 02:00 becomes 03:00 ── 05:30 on the clock is three real hours later.
        Assert.Equal(new DateTime(2026, 3, 29, 6, 30, 0), Timer.EndTime);
        game.Clock.LocalNow = new DateTime(2026, 3, 29, 5, 30, 0);
        Pitchside.Engine.Timer.RecheckTime();
        Assert.Equal("01:00:00", Timer.GetRemainingTimeString());
        Assert.Equal(0.75f, Timer.GetRatio(), 4);
    }

    /// <summary>
    /// Each row holds the writing culture, the saved text and the reading culture. The English text
    /// puts the month first and the Turkish one the day, so 6/5 and 5.06 both mean 5 June, and
    /// every row must give 14:07:09 on that day.
    /// </summary>
    public static TheoryData<string, string, string> GeneralForms() => new()
    {
        // Saves of earlier builds, in the general form of the language they were written in, read in either.
        { "en-US", "6/5/2026 2:07:09 PM", "en-US" },
        { "en-US", "6/5/2026 2:07:09 PM", "tr-TR" },
        { "tr-TR", "5.06.2026 14:07:09", "en-US" },
        { "tr-TR", "5.06.2026 14:07:09", "tr-TR" },
        { "invariant", "2026-06-05T14:07:09.0000000", "tr-TR" },
    };

    [Theory]
    [MemberData(nameof(GeneralForms))]
    public void The_end_time_reads_back_as_written_whatever_language_wrote_or_reads_it(string writtenIn, string text, string readIn)
    {
        // The culture and the clock outlive this test, so both are kept here and put back in the
        // finally block, even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        var clock = Pitchside.Platform.Clocks.Current;
        try
        {
            Pitchside.Platform.Clocks.Current = new Pitchside.Platform.ManualClock(new DateTime(2026, 6, 1, 9, 0, 0), TestZones.Named("+03:00"));
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(readIn);
            // Setting the text field and calling AfterRead by hand takes the place of loading a
            // save.
            var timer = new FreeChestTimer { _endTimeString = text };
            timer.AfterRead();
            Assert.Equal(new DateTime(2026, 6, 5, 14, 7, 9), timer.EndTime);

            // Whatever it was read from, it is written back in the one invariant form, with the zone's offset.
            timer.BeforeWrite();
            Assert.Equal("2026-06-05T14:07:09.0000000+03:00", timer._endTimeString);
            // The writing culture only labels the case; no check depends on it.
            _ = writtenIn;
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Pitchside.Platform.Clocks.Current = clock;
        }
    }
}
