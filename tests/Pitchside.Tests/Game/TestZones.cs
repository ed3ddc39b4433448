namespace Pitchside.Tests.Game;

/// <summary>Time zones built in the test, so no case depends on the machine's zone data.</summary>
internal static class TestZones
{
    /// <summary>One hour ahead of universal time, two in summer: from the last Sunday of March 02:00 to the last Sunday of October 03:00.</summary>
    public static readonly TimeZoneInfo Summer = TimeZoneInfo.CreateCustomTimeZone(
        "Pitchside/Summer",
        TimeSpan.FromHours(1),
        "Summer test zone",
        "Standard",
        "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                new DateTime(2000, 1, 1),
                new DateTime(2099, 12, 31),
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>A zone by name: "Summer", or a fixed offset such as "+02:00" or "-05:00".</summary>
    public static TimeZoneInfo Named(string name) => name == "Summer"
        ? Summer
        : TimeZoneInfo.CreateCustomTimeZone("Fixed" + name, TimeSpan.Parse(name.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture), name, name);
}
