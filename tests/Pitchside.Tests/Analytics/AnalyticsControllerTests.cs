/*
 * Checks AnalyticsController from two sides: the events it hands to a recording sink, and the JSON
 * lines its local log writes to disk. The controller is static, so each test starts from the Reset
 * inside RecordingAnalyticsSink.Install and ends with another in Dispose. The log tests also call
 * Initialize, send events, and then flush SaverLoader before they read the file, because the lines
 * are written later than the calls that send them.
 */
using System.Text.Json;
using Pitchside.Analytics;
using Pitchside.Platform;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Analytics;

public sealed class AnalyticsControllerTests : IDisposable
{
    private readonly TempDataRoot _data = new();
    /// <summary>
    /// Install resets the controller and then adds the sink, so nothing sent by an earlier test
    /// shows up in Events. Field initializers run in order, so the temporary data root is already
    /// in place at that point.
    /// </summary>
    private readonly RecordingAnalyticsSink _sink = RecordingAnalyticsSink.Install();

    public void Dispose()
    {
        // Reset goes first, while the temporary data root still stands, so that the controller is
        // done with it before it is disposed.
        AnalyticsController.Reset();
        _data.Dispose();
    }

    /// <summary>
    /// The filter matches the exact spelling: "Gold" is held back while "gold" goes out.
    /// </summary>
    [Theory]
    [InlineData("Gold", false)]
    [InlineData("Star", false)]
    [InlineData("Money", true)]
    [InlineData("FacilityLevel", true)]
    [InlineData("gold", true)]
    public void Resource_events_for_gold_and_stars_never_leave_the_game(string currency, bool sent)
    {
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Source, currency, 5, "Chest", "Free");
        Assert.Equal(sent ? 1 : 0, _sink.Events.Count);
    }

    [Fact]
    public void Progression_overloads_join_their_parts_and_keep_the_score()
    {
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Start, "Initialization");
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Complete, "Prestige", "Prestige_3");
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Start, "ProgressionQuest_1", "Level_4", 12);
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Complete, "A", "B", "C", 7);

        Assert.Equal(["Initialization", "Prestige:Prestige_3", "ProgressionQuest_1:Level_4", "A:B:C"], _sink.Names);
        // The overloads without a score leave it null rather than 0, so a missing score can be
        // told from a real zero.
        Assert.Equal([null, null, 12, 7], _sink.Events.Select(e => e.Score));
        Assert.Equal(GAProgressionStatus.Complete, _sink.Events[1].ProgressionStatus);
    }

    [Fact]
    public void Error_events_also_reach_the_development_log()
    {
        var lines = new List<string>();
        // The sink stays registered until the end of the test, where the using declaration removes
        // it again.
        using var _ = GameLog.AddSink((_, line) => lines.Add(line));

        AnalyticsController.NewErrorEvent(GAErrorSeverity.Critical, "ERROR: Quest data is null");

        Assert.Contains(lines, l => l.Contains("ERROR: Quest data is null", StringComparison.Ordinal));
        Assert.Equal(GAErrorSeverity.Critical, Assert.Single(_sink.Events).Severity);
    }

    [Fact]
    public void Custom_dimensions_travel_with_every_later_event()
    {
        AnalyticsController.NewDesignEvent("Before");
        AnalyticsController.SetCustomDimension01("1010");
        AnalyticsController.SetCustomDimension02("0000");
        AnalyticsController.NewDesignEvent("After", 2);

        // The first event keeps its empty dimension although it is read after the value was set:
        // an event takes the dimensions at the time of sending, not when someone looks at it.
        Assert.Equal(["", "1010"], _sink.Events.Select(e => e.Dimension01));
        Assert.Equal("0000", _sink.Events[1].Dimension02);
    }

    [Fact]
    public void The_local_log_holds_one_parseable_json_line_per_event_in_the_data_folder()
    {
        AnalyticsController.Initialize();
        // The second call must change nothing. Were another log receiver added, the three events
        // below would give six lines instead of three.
        AnalyticsController.Initialize();
        AnalyticsController.NewDesignEvent("Consent:Accept");
        // The message holds a line feed, quotes and a non-ASCII letter. Unless the line feed is
        // escaped, the event would spread over two lines and break the one-line-per-event rule.
        AnalyticsController.NewErrorEvent(GAErrorSeverity.Error, "path failed\n\"quoted\" \u00e7");
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Sink, "Money", 3, "Facility", "LevelUp");

        Assert.Equal(Path.Combine(_data.Path, "logs", AnalyticsController.LogFileName), AnalyticsController.LogPath);
        // Waits until the queued lines are on disk; without it the file could still be missing or
        // short when it is read.
        Assert.True(Pitchside.Data.Store.SaverLoader.Flush(Pitchside.Data.Store.SaverLoader.DefaultFlushTimeout));
        var lines = File.ReadAllLines(AnalyticsController.LogPath!);
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal("Consent:Accept", docs[0].GetProperty("name").GetString());
        Assert.Equal("path failed\n\"quoted\" \u00e7", docs[1].GetProperty("message").GetString());
        Assert.Equal("Sink", docs[2].GetProperty("flow").GetString());
        Assert.Equal(3, docs[2].GetProperty("amount").GetDouble());
    }

    [Fact]
    public void Logged_lines_keep_the_moment_and_the_dimensions_of_their_sending()
    {
        // A hand-driven clock gives the lines a known time, so whole lines can be compared as
        // text.
        var clock = new ManualClock(new DateTime(2026, 6, 10, 14, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        var previous = Clocks.Current;
        Clocks.Current = clock;
        try
        {
            AnalyticsController.Initialize();
            AnalyticsController.SetCustomDimension01("1010");
            AnalyticsController.NewProgressionEvent(GAProgressionStatus.Complete, "Prestige", "Prestige_3");
            AnalyticsController.NewResourceEvent(GAResourceFlowType.Sink, "Money", 7.5f, "Prestige", "Prestige");

            // The writer formats the lines later, after the dimension and the clock have moved on.
            AnalyticsController.SetCustomDimension01("0000");
            // Formatting that read the clock or the dimension at write time would now give 15:00
            // and "0000" in place of 14:00 and "1010".
            clock.UtcNow = clock.UtcNow.AddHours(1);
            Assert.True(Pitchside.Data.Store.SaverLoader.Flush(Pitchside.Data.Store.SaverLoader.DefaultFlushTimeout));

            // Order and spelling of the JSON fields count here, since the lines are compared as
            // plain strings. dimension02 is "0000" although this test does not set it, while
            // dimension03 is empty.
            Assert.Equal(
                [
                    """{"time":"2026-06-10T14:00:00.000","kind":"progression","status":"Complete","progression":"Prestige:Prestige_3","dimension01":"1010","dimension02":"0000","dimension03":""}""",
                    """{"time":"2026-06-10T14:00:00.000","kind":"resource","flow":"Sink","currency":"Money","itemType":"Prestige","itemId":"Prestige","amount":7.5,"dimension01":"1010","dimension02":"0000","dimension03":""}""",
                ],
                File.ReadAllLines(AnalyticsController.LogPath!));
        }
        finally
        {
            // Clocks.Current is shared by the whole process, so it is put back even when an
            // assertion fails.
            Clocks.Current = previous;
        }
    }
}
