/*
 * Checks BeforeWrite on three records, which turns live values into the fields that are saved. The
 * tests call it, change a value and call it again: the saved fields must follow the change,
 * whether it is a new time, another clock zone or a claimed card. The timer test replaces the
 * global Clocks.Current, which Dispose puts back.
 */
using Pitchside.Data.Records;
using Pitchside.Platform;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>Texts a save writes again unchanged follow every change made between two saves.</summary>
public sealed class SavedTextReuseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this reads the clock before the test body can
    /// replace it.
    /// </summary>
    private readonly IClock _previousClock = Clocks.Current;

    public void Dispose() => Clocks.Current = _previousClock;

    [Fact]
    public void Boost_times_are_written_anew_once_they_change()
    {
        var premium = new PremiumData();
        premium.Init();
        premium.remainingDoubleTime = TimeSpan.FromHours(1);
        premium.BeforeWrite();
        // A second call with nothing changed must leave the same texts.
        premium.BeforeWrite();
        Assert.Equal(("01:00:00", "00:00:00"), (premium._remainingDoubleTimeString, premium._remainingFastForwardTimeString));

        premium.remainingDoubleTime = TimeSpan.FromMinutes(59);
        premium.remainingFastForwardTime = TimeSpan.FromSeconds(5);
        premium.BeforeWrite();
        Assert.Equal(("00:59:00", "00:00:05"), (premium._remainingDoubleTimeString, premium._remainingFastForwardTimeString));
    }

    [Fact]
    public void The_free_chest_end_is_written_anew_when_it_moves_or_the_zone_changes()
    {
        var start = new DateTime(2026, 6, 10, 10, 0, 0, DateTimeKind.Utc);
        Clocks.Current = new ManualClock(start, TestZones.Named("+01:00"));
        var timer = new FreeChestTimer { EndTime = new DateTime(2026, 6, 10, 15, 0, 0) };
        timer.BeforeWrite();
        Assert.Equal("2026-06-10T15:00:00.0000000+01:00", timer._endTimeString);

        timer.EndTime = new DateTime(2026, 6, 10, 16, 0, 0);
        timer.BeforeWrite();
        Assert.Equal("2026-06-10T16:00:00.0000000+01:00", timer._endTimeString);

        // EndTime is not set again, yet the text must change: 16:00 at +01:00 is 15:00 universal
        // time, which is 10:00 at -05:00.
        Clocks.Current = new ManualClock(start, TestZones.Named("-05:00"));
        timer.BeforeWrite();
        Assert.Equal("2026-06-10T10:00:00.0000000-05:00", timer._endTimeString);
    }

    [Fact]
    public void Celebrity_lists_follow_claims_made_since_the_last_save()
    {
        var gatcha = new GatchaData();
        gatcha.unlockedCards["Ada"] = 1;
        gatcha.BeforeWrite();
        var savedKeys = gatcha.unlockedKeys;
        gatcha.BeforeWrite();
        // With no claim in between, the list object itself is kept, not merely an equal one.
        Assert.Same(savedKeys, gatcha.unlockedKeys);

        // Only the value changes, not the number of cards, so comparing counts or keys would miss
        // it.
        gatcha.unlockedCards["Ada"] = 2;
        gatcha.BeforeWrite();
        Assert.Equal(["Ada"], gatcha.unlockedKeys);
        Assert.Equal([2], gatcha.unlockedValues);

        gatcha.unlockedCards["Bo"] = 1;
        gatcha.BeforeWrite();
        // Keys and values are paired by position: Ada has 2 and Bo has 1.
        Assert.Equal(["Ada", "Bo"], gatcha.unlockedKeys);
        Assert.Equal([2, 1], gatcha.unlockedValues);
    }
}
