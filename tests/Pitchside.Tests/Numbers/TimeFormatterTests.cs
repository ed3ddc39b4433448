/*
 * Checks the duration texts of TimeFormatter: joined parts, largest units, a clock, a countdown
 * with days and a wait in two units. The unit names come from LocalizationManager, whose language
 * is shared static state, so tests that load Turkish reset it in a finally block. The countdown
 * and wait writers fill a buffer the caller owns and return a length, and the tests compare just
 * that slice.
 */
using Pitchside.Numbers;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>
/// Duration texts; the unit texts come from the current language. The cases are read when the tests are found, so
/// each test runs on a fresh game, in the English the cases were read in.
/// </summary>
public sealed class TimeFormatterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the game starts before the test
    /// body and Dispose ends it afterwards.
    /// </summary>
    private readonly TestGame _game = TestGame.Start();

    /// <summary>
    /// Looked up on each access, so the text follows the language loaded at that moment and is not
    /// fixed when the class loads.
    /// </summary>
    private static string D => LocalizationManager.GetLocalizedText("shortDays");

    private static string H => LocalizationManager.GetLocalizedText("shortHours");

    private static string M => LocalizationManager.GetLocalizedText("shortMinutes");

    private static string S => LocalizationManager.GetLocalizedText("shortSeconds");

    /// <summary>
    /// Parts that are zero are left out, even between others: 1 day, 2 hours, 0 minutes and 5
    /// seconds has no minutes. Below one whole second nothing is left, so 900 milliseconds give an
    /// empty text.
    /// </summary>
    public static TheoryData<TimeSpan, string> FormatTimeCases => new()
    {
        { TimeSpan.Zero, "" },
        { TimeSpan.FromMinutes(3), $"3{M}" },
        { new TimeSpan(1, 2, 0, 5), $"1{D} 2{H} 5{S}" },
        { new TimeSpan(0, 0, 59, 59), $"59{M} 59{S}" },
        { new TimeSpan(12, 23, 59, 1), $"12{D} 23{H} 59{M} 1{S}" },
        { TimeSpan.FromMilliseconds(900), "" },
    };

    /// <summary>
    /// The largest non-zero unit decides the shape, and zeros after it stay. With days it is days,
    /// hours and minutes; with hours it is hours and minutes; with minutes it is minutes and
    /// seconds. So 2:05:30 loses its 30 seconds.
    /// </summary>
    public static TheoryData<TimeSpan, string> TimeSpanToStringCases => new()
    {
        { TimeSpan.Zero, "" },
        { new TimeSpan(1, 0, 7, 30), $"1{D}:0{H}:7{M}" },
        { new TimeSpan(0, 2, 5, 30), $"2{H}:5{M}" },
        { new TimeSpan(0, 3, 0, 0), $"3{H}:0{M}" },
        { new TimeSpan(0, 0, 3, 9), $"3{M}:9{S}" },
        { TimeSpan.FromSeconds(9), $"9{S}" },
    };

    [Theory]
    [MemberData(nameof(FormatTimeCases))]
    public void Joins_the_non_zero_parts(TimeSpan t, string expected) => Assert.Equal(expected, TimeFormatter.FormatTime(t));

    [Theory]
    [MemberData(nameof(TimeSpanToStringCases))]
    public void Shows_the_largest_units(TimeSpan t, string expected) => Assert.Equal(expected, TimeFormatter.TimeSpanToString(t));

    /// <summary>
    /// The expected texts are written out here, whereas the cases above build theirs from the same
    /// lookup the formatter uses and could not notice a wrong unit name.
    /// </summary>
    [Theory]
    [InlineData(LocalizationManager.English, "1d 2h 5s", "1d:2h:0m")]
    [InlineData(LocalizationManager.Turkish, "1g 2sa 5sn", "1g:2sa:0dk")]
    public void Units_come_from_the_language(string language, string formatted, string largestUnits)
    {
        LocalizationManager.LoadLocalizedText(language);
        // The loaded language outlives the test body, so it must be reset even when an assertion
        // throws.
        try
        {
            var t = new TimeSpan(1, 2, 0, 5);

            Assert.Equal(formatted, TimeFormatter.FormatTime(t));
            Assert.Equal(largestUnits, TimeFormatter.TimeSpanToString(t));
        }
        finally
        {
            LocalizationManager.Reset();
        }
    }

    /// <summary>
    /// Takes the hours of the day and not the total hours, so 26 hours show as 02.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, 9, "01:05:09")]
    [InlineData(1, 2, 0, 0, "02:00:00")]   // 26 hours: the day is not shown
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    public void Shows_the_time_of_day_as_a_clock(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, TimeFormatter.FormatTimeForDoubleTime(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// Parts of a second are cut off (2.4 shows 2) and negative times show as zero. A day count
    /// goes in front from 86400 seconds on, so 90000 is one day and 3600 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.0, "00:00:00")]
    [InlineData(-5.0, "00:00:00")]
    [InlineData(2.4, "00:00:02")]
    [InlineData(59.0, "00:00:59")]
    [InlineData(2518.0, "00:41:58")]
    [InlineData(86399.0, "23:59:59")]
    [InlineData(86400.0, "1d 00:00:00")]   // a boost past a day: never "24:00:00"
    [InlineData(90000.0, "1d 01:00:00")]   // nor "25:00:00", nor the day dropped to "01:00:00"
    [InlineData(1000 * 86400.0 + 61, "1000d 00:01:01")]
    public void Writes_a_countdown_with_the_days_before_the_clock(double seconds, string expected)
    {
        // The stack buffer is larger than the text. Characters past the returned length are not
        // part of it, so the slice is needed before comparing.
        Span<char> text = stackalloc char[TimeFormatter.ShortTextCapacity];
        var length = TimeFormatter.WriteCountdown(text, TimeSpan.FromSeconds(seconds));
        Assert.Equal(expected, text[..length].ToString());
    }

    /// <summary>
    /// Seconds are rounded up before they are split, so 3599.5 becomes 3600 and reads 1h, not 59m
    /// 60s. At most two units remain, zero units are dropped, and 999 days exactly is still written
    /// in full. One second more gives the capped text.
    /// </summary>
    [Theory]
    [InlineData(0.0, "")]
    [InlineData(-3.0, "")]
    [InlineData(double.NaN, "")]
    [InlineData(0.2, "1s")]                 // a part second is a whole one: never "0s"
    [InlineData(45.0, "45s")]
    [InlineData(120.0, "2m")]
    [InlineData(133.0, "2m 13s")]
    [InlineData(3599.5, "1h")]
    [InlineData(3900.0, "1h 5m")]
    [InlineData(4 * 86400.0 + 7 * 3600 + 59, "4d 7h")]
    [InlineData(999 * 86400.0, "999d")]
    [InlineData(999 * 86400.0 + 1, "> 999d")]
    [InlineData(double.PositiveInfinity, "> 999d")]
    public void Writes_a_wait_in_its_two_largest_units(double seconds, string expected)
    {
        Span<char> text = stackalloc char[TimeFormatter.ShortTextCapacity];
        var length = TimeFormatter.WriteTwoUnits(text, seconds);
        Assert.Equal(expected, text[..length].ToString());
    }

    [Fact]
    public void Countdowns_and_waits_take_the_language_s_units()
    {
        LocalizationManager.LoadLocalizedText(LocalizationManager.Turkish);
        try
        {
            Span<char> text = stackalloc char[TimeFormatter.ShortTextCapacity];
            Assert.Equal("1g 01:00:00", text[..TimeFormatter.WriteCountdown(text, TimeSpan.FromHours(25))].ToString());
            Assert.Equal("2dk 13sn", text[..TimeFormatter.WriteTwoUnits(text, 133)].ToString());
            // The wait is passed as a double number of seconds, so it can exceed what a TimeSpan
            // holds. TimeSpan.FromSeconds would throw for this value, so the cap has to be checked
            // before any such conversion.
            Assert.Equal("> 999g", text[..TimeFormatter.WriteTwoUnits(text, double.MaxValue)].ToString());
        }
        finally
        {
            LocalizationManager.Reset();
        }
    }

    public void Dispose() => _game.Dispose();
}
