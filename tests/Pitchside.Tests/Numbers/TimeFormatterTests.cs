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
    private readonly TestGame _game = TestGame.Start();

    private static string D => LocalizationManager.GetLocalizedText("shortDays");

    private static string H => LocalizationManager.GetLocalizedText("shortHours");

    private static string M => LocalizationManager.GetLocalizedText("shortMinutes");

    private static string S => LocalizationManager.GetLocalizedText("shortSeconds");

    public static TheoryData<TimeSpan, string> FormatTimeCases => new()
    {
        { TimeSpan.Zero, "" },
        { TimeSpan.FromMinutes(3), $"3{M}" },
        { new TimeSpan(1, 2, 0, 5), $"1{D} 2{H} 5{S}" },
        { new TimeSpan(0, 0, 59, 59), $"59{M} 59{S}" },
        { new TimeSpan(12, 23, 59, 1), $"12{D} 23{H} 59{M} 1{S}" },
        { TimeSpan.FromMilliseconds(900), "" },
    };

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

    [Theory]
    [InlineData(LocalizationManager.English, "1d 2h 5s", "1d:2h:0m")]
    [InlineData(LocalizationManager.Turkish, "1g 2sa 5sn", "1g:2sa:0dk")]
    public void Units_come_from_the_language(string language, string formatted, string largestUnits)
    {
        LocalizationManager.LoadLocalizedText(language);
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

    [Theory]
    [InlineData(0, 1, 5, 9, "01:05:09")]
    [InlineData(1, 2, 0, 0, "02:00:00")]   // 26 hours: the day is not shown
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    public void Shows_the_time_of_day_as_a_clock(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, TimeFormatter.FormatTimeForDoubleTime(new TimeSpan(days, hours, minutes, seconds)));

    public void Dispose() => _game.Dispose();
}
