using System.Globalization;
using Pitchside.Data;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>The save time's text: written with its offset, and the local texts of earlier builds read in the clock's zone.</summary>
public class SaveTimeTextTests
{
    [Theory]
    //          text in the save                      zone of the clock  universal time read
    [InlineData("2026-12-23T07:15:42.0000000+01:00", "-05:00", "2026-12-23T06:15:42")]
    [InlineData("2026-12-23T07:15:42.0000000", "+01:00", "2026-12-23T06:15:42")] // an earlier build's local time
    [InlineData("12/23/2026 07:15:42", "+01:00", "2026-12-23T06:15:42")] // an earlier build's culture form
    [InlineData("2026-03-29T01:30:00.0000000", "Summer", "2026-03-29T00:30:00")] // before summer time begins
    [InlineData("2026-03-29T03:30:00.0000000", "Summer", "2026-03-29T01:30:00")] // after it began
    [InlineData("2026-10-25T02:30:00.0000000", "Summer", "2026-10-25T01:30:00")] // the repeated hour: standard time
    [InlineData("9999-12-31T23:59:59.0000000", "+03:00", "9999-12-31T20:59:59")]
    public void A_save_time_text_reads_as_its_universal_time(string text, string zone, string utc)
    {
        Assert.True(DateTimeText.TryReadInstant(text, TestZones.Named(zone), out var read));

        Assert.Equal(DateTime.Parse(utc, CultureInfo.InvariantCulture), read);
    }

    [Theory]
    [InlineData("Summer", "2026-07-01T10:00:00", "2026-07-01T12:00:00.0000000+02:00")]
    [InlineData("Summer", "2026-12-01T10:00:00", "2026-12-01T11:00:00.0000000+01:00")]
    [InlineData("-05:00", "2026-12-01T02:00:00", "2026-11-30T21:00:00.0000000-05:00")]
    [InlineData("+03:00", "9999-12-31T22:00:00", "9999-12-31T22:00:00.0000000+00:00")] // no local time past the calendar
    public void A_save_time_is_written_as_local_time_with_its_offset_and_reads_back_in_any_zone(string zone, string utc, string text)
    {
        var time = DateTime.Parse(utc, CultureInfo.InvariantCulture);

        var written = DateTimeText.WriteInstant(time, TestZones.Named(zone));

        Assert.Equal(text, written);
        Assert.True(DateTimeText.TryReadInstant(written, TestZones.Named("-08:00"), out var read));
        Assert.Equal(time, read);
    }
}
