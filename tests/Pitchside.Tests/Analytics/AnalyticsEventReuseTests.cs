/*
 * Follows events through the pool: sent, written to the local log by a flush, returned, and taken
 * up again by later events of another kind. A fixed clock keeps the lines comparable as text. The
 * flushes set the order, because an event is free for reuse once its line is written.
 */
using Pitchside.Analytics;
using Pitchside.Data.Store;
using Pitchside.Platform;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Analytics;

/// <summary>With the local log as the only receiver, events are reused once their lines are written.</summary>
public sealed class AnalyticsEventReuseTests : IDisposable
{
    private readonly TempDataRoot _data = new();
    private readonly IClock _previousClock = Clocks.Current;

    public AnalyticsEventReuseTests()
    {
        Clocks.Current = new ManualClock(new DateTime(2026, 6, 10, 14, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        // Reset clears the receivers earlier tests left behind. No recording sink is installed
        // here, since it would hold on to events that are meant to go back to the pool.
        AnalyticsController.Reset();
        AnalyticsController.Initialize();
    }

    public void Dispose()
    {
        Clocks.Current = _previousClock;
        // The controller and the clock are process-wide, so both are put back for the tests that
        // follow.
        AnalyticsController.Reset();
        _data.Dispose();
    }

    [Fact]
    public void A_reused_event_writes_only_its_own_fields()
    {
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Sink, "Money", 7.5f, "Prestige", "Prestige");
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Start, "Quest", "Level_4", 12);
        // Without this flush the first two events might still be waiting for the writer, and the
        // next ones would not be reused instances.
        Assert.True(SaverLoader.Flush(SaverLoader.DefaultFlushTimeout));

        // Both events came back once written; the next two take them up.
        var reused = AnalyticsEventPool.Rent();
        // The rented event still shows the kind of its last use, which tells that it came back
        // from the log. It is returned so that the events below can take it.
        Assert.Contains(reused.Kind, new[] { AnalyticsEventKind.Resource, AnalyticsEventKind.Progression });
        AnalyticsEventPool.Return(reused);

        AnalyticsController.NewDesignEvent("Consent:Accept");
        AnalyticsController.NewErrorEvent(GAErrorSeverity.Error, "path failed");
        Assert.True(SaverLoader.Flush(SaverLoader.DefaultFlushTimeout));

        // The last two lines are the point: the design and error events must not show the amount
        // 7.5, the score 12 or the currency that the instances carried before.
        Assert.Equal(
            [
                """{"time":"2026-06-10T14:00:00.000","kind":"resource","flow":"Sink","currency":"Money","itemType":"Prestige","itemId":"Prestige","amount":7.5,"dimension01":"","dimension02":"0000","dimension03":""}""",
                """{"time":"2026-06-10T14:00:00.000","kind":"progression","status":"Start","progression":"Quest:Level_4","score":12,"dimension01":"","dimension02":"0000","dimension03":""}""",
                """{"time":"2026-06-10T14:00:00.000","kind":"design","name":"Consent:Accept","dimension01":"","dimension02":"0000","dimension03":""}""",
                """{"time":"2026-06-10T14:00:00.000","kind":"error","severity":"Error","message":"path failed","dimension01":"","dimension02":"0000","dimension03":""}""",
            ],
            File.ReadAllLines(AnalyticsController.LogPath!));
    }
}
