/*
 * Drives the controller that adds up resource reports per flow, item type and item id and sends
 * the sums every 30 seconds. Reports go in through static methods that reach the live instance,
 * the game clock moves time on, and the recording sink shows what was sent. Create has to come
 * before the reports, as they are dropped while there is no instance.
 */
using Pitchside.Analytics;
using Pitchside.Engine;
using Pitchside.Numbers;
using Pitchside.Tests.Game;
using Xunit;
using Flow = Pitchside.Analytics.AnalyticsResourceController.FlowType;

namespace Pitchside.Tests.Analytics;

public sealed class AnalyticsResourceControllerTests
{
    /// <summary>
    /// Advancing this clock is what lets the controller's 30-second wait run out, without real
    /// waiting.
    /// </summary>
    private readonly GameClock _clock = new(new DateTime(2026, 1, 1, 12, 0, 0));
    private readonly RecordingAnalyticsSink _sink = RecordingAnalyticsSink.Install();

    private static AnalyticsResourceController Create()
    {
        var controller = new GameObject("Analytics").AddComponent<AnalyticsResourceController>();
        // A step of zero length lets Start run without using up any of the 30 seconds.
        Runtime.Step(0); // Start
        return controller;
    }

    [Fact]
    public void Tallies_are_sent_every_30_seconds_as_money_exponents_and_then_start_from_zero()
    {
        var controller = Create();
        for (var i = 0; i < 29; i++)
        {
            AnalyticsResourceController.MoneySource(Flow.SOURCE, new InfNumberC(50), "Facility", "MPS");
        }

        AnalyticsResourceController.MoneySource(Flow.SINK, new InfNumberC(300), "Facility", "LevelUp");
        // Facility levels are sent as the plain sum, not as an exponent: 3 arrives as 3, whereas
        // its exponent would be 0.
        AnalyticsResourceController.FacilityLevelSource(Flow.SOURCE, 3, "Facility", "Stadium");
        Assert.Equal(["Source_Facility_MPS", "Sink_Facility_LevelUp", "Source_Facility_Stadium"], controller.TallyKeys);

        // 29.75 seconds stay just short of the mark; the next half second brings the total to
        // 30.25 and passes it.
        _clock.Seconds(29.75);
        Assert.Empty(_sink.Events);
        _clock.Seconds(0.5);

        // 29 × 50 = 1450 → exponent 3; 300 → exponent 2.
        Assert.Equal(
            [("Money", GAResourceFlowType.Source, 3f, "MPS"), ("Money", GAResourceFlowType.Sink, 2f, "LevelUp"), ("FacilityLevel", GAResourceFlowType.Source, 3f, "Stadium")],
            _sink.Events.Select(e => (e.Currency!, e.FlowType, e.Value!.Value, e.ItemId!)));

        // A second full wait with no new reports sends nothing, so the sums were cleared and empty
        // ones are skipped.
        _clock.Seconds(30);
        Assert.Equal(3, _sink.Events.Count);
    }

    [Fact]
    public void Force_submit_sends_now_and_restarts_the_wait()
    {
        Create();
        _clock.Seconds(20);
        AnalyticsResourceController.MoneySource(Flow.SOURCE, new InfNumberC(5), "Match", "Win");
        AnalyticsResourceController.ForceSubmit();
        Assert.Single(_sink.Events);

        AnalyticsResourceController.MoneySource(Flow.SOURCE, new InfNumberC(5), "Match", "Win");
        _clock.Seconds(20); // 40 s since start, but only 20 since the forced submit
        Assert.Single(_sink.Events);
        // Now 30.25 seconds have gone by since the forced submit, so the second report goes out.
        _clock.Seconds(10.25);
        Assert.Equal(2, _sink.Events.Count);
    }

    [Fact]
    public void Without_an_instance_reports_are_dropped_and_the_instance_survives_scene_loads()
    {
        // No controller exists yet, so both calls must pass quietly and leave nothing behind for a
        // later instance.
        AnalyticsResourceController.MoneySource(Flow.SOURCE, new InfNumberC(5), "Match", "Win");
        AnalyticsResourceController.ForceSubmit();
        Assert.Empty(_sink.Events);

        var controller = Create();
        // The empty scene is registered so that LoadScene has something to load; a controller tied
        // to the old scene would be gone afterwards.
        SceneManager.Register("Game3D", _ => { });
        SceneManager.LoadScene("Game3D");
        Assert.Same(controller, AnalyticsResourceController.Instance);
    }

    [Fact]
    public void The_per_second_income_report_allocates_nothing_once_its_key_is_known()
    {
        Create();
        var mps = new InfNumberC(12.5);
        // The first report may allocate, because it creates the tally for its key. It therefore
        // stays outside the measured part.
        AnalyticsResourceController.MoneySource(Flow.SOURCE, mps, "Facility", "MPS");

        // The counter covers the current thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            AnalyticsResourceController.MoneySource(Flow.SOURCE, mps, "Facility", "MPS");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
