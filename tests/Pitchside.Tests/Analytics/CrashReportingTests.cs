/*
 * Tests how crash reports and events travel: CrashReportQueue holds events back until the service
 * says it is ready, LocalCrashReporting and CrashFiles write a crash to disk, and
 * CrashReportingController puts one service behind static calls. The fake services record what
 * reaches them; one answers the readiness check at once, the other when the test calls Answer.
 * Clocks.Current and CreateService are process-wide, so the tests that replace them set them again
 * afterwards.
 */
using Pitchside.Analytics;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Analytics;

public sealed class CrashReportingTests
{
    [Fact]
    public void Events_wait_until_ready_and_then_go_out_in_queue_order_and_crash_operations_before_that_are_dropped()
    {
        var service = new RecordingCrashService();
        var queue = new CrashReportQueue(service);

        // The events are sent in mixed order on purpose, so that the order of the queues can be
        // told from the order of arrival.
        queue.Send(CrashReportQueue.AdImpression, new("ad_impression", "ad", []));
        queue.Send(CrashReportQueue.Custom, new("custom", "first", []));
        queue.SendTutorialEnd();
        queue.Send(CrashReportQueue.LevelUp, new("level_up", "level", []));
        queue.Send(CrashReportQueue.Custom, new("custom", "second", []));
        // An operation before readiness is discarded, not stored: the pending count below stays at
        // the five events, and "too early" is missing from the logs at the end.
        queue.IfReady(s => s.Log("too early"));
        Assert.Empty(service.Sent);
        Assert.Equal(5, queue.PendingCount);

        // A negative answer leaves the events waiting, and a later positive one still releases
        // them.
        queue.OnDependencies(false, "MissingDependency");
        Assert.False(queue.IsReady);
        queue.OnDependencies(true, "Available");

        // The queues empty in a fixed order: tutorial end, custom, level up, ad impression. Within
        // one queue the order of arrival holds, so "first" precedes "second".
        Assert.Equal(["tutorial_complete", "first", "second", "level", "ad"], service.Sent);
        Assert.Equal(0, queue.PendingCount);
        queue.Send(CrashReportQueue.LevelEnd, new("level_end", "now", []));
        queue.IfReady(s => s.Log("in time"));
        Assert.Equal("now", service.Sent[^1]);
        Assert.Equal(["in time"], service.Logs);
    }

    [Fact]
    public void A_readiness_answer_from_another_thread_strands_no_event_sent_meanwhile()
    {
        var service = new RecordingCrashService();
        var queue = new CrashReportQueue(service);
        // The worker waits at this gate, so that its answer falls in the middle of the sending
        // loop and not before it.
        using var go = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            go.Wait();
            queue.OnDependencies(true, "Available");
        });
        worker.Start();

        go.Set();
        for (var i = 0; i < 2000; i++)
        {
            queue.Send(CrashReportQueue.Custom, new("custom", $"e{i}", []));
        }

        worker.Join();
        // Compares the full sequence: an event left in the queue would be missing, and one sent
        // directly ahead of queued ones would be out of place.
        Assert.Equal(Enumerable.Range(0, 2000).Select(i => $"e{i}"), service.Sent);
    }

    [Fact]
    public void A_crash_file_carries_the_keys_the_recent_log_and_the_exception()
    {
        using var data = new TempDataRoot();
        Clocks.Current = new ManualClock(new DateTime(2026, 7, 1, 12, 0, 0));
        var local = new LocalCrashReporting();
        local.SetCustomKey("session", "4");
        // Logs five lines more than are kept, so the oldest five drop out. With a count of 64 the
        // numbers run from 0 to 68, and 0 to 4 are lost.
        for (var i = 0; i < LocalCrashReporting.BreadcrumbCount + 5; i++)
        {
            local.Log($"line {i}");
        }

        var first = CrashFiles.Write(new InvalidOperationException("the stadium fell over"), fatal: true);
        // The clock stands still, so both crashes have the same timestamp, and the second must
        // still get a file name of its own.
        var second = CrashFiles.Write(new InvalidOperationException("again"), fatal: true);
        Clocks.Current = new SystemClock();

        Assert.Equal(Path.Combine(data.Path, "crashes", "crash-20260701-120000-000.txt"), first);
        Assert.NotEqual(first, second);
        var text = File.ReadAllText(first!);
        Assert.Contains("session = 4", text, StringComparison.Ordinal);
        Assert.Contains("line 68", text, StringComparison.Ordinal);
        Assert.DoesNotContain("line 4\n", text, StringComparison.Ordinal);
        Assert.Contains("the stadium fell over", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_local_dependency_check_answers_from_a_worker_thread()
    {
        using var data = new TempDataRoot();
        var main = Environment.CurrentManagedThreadId;
        using var answered = new ManualResetEventSlim();
        // The thread starts out as the main one, so the last assertion holds only if the callback
        // stored a different id.
        var (ok, thread) = (false, main);
        new LocalCrashReporting().CheckAndFixDependencies((available, _) =>
        {
            (ok, thread) = (available, Environment.CurrentManagedThreadId);
            // Set comes last, so the test thread reads ok and thread after both have been written.
            answered.Set();
        });

        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(ok);
        Assert.NotEqual(main, thread);
    }

    /// <summary>
    /// Reports ready as soon as it is asked. Sent takes event names alone, which is enough to check
    /// order, while exceptions, log lines and keys share Logs.
    /// </summary>
    private sealed class RecordingCrashService : ICrashReportingService
    {
        public List<string> Sent { get; } = [];

        public List<string> Logs { get; } = [];

        public void CheckAndFixDependencies(Action<bool, string> done) => done(true, "Available");

        public void SendEvent(string channel, string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Sent.Add(name);

        public void RecordException(Exception exception) => Logs.Add(exception.Message);

        public void Log(string line) => Logs.Add(line);

        public void SetCustomKey(string key, string value) => Logs.Add($"{key}={value}");
    }
}

public sealed class CrashReportingControllerTests
{
    [Fact]
    public void The_first_controller_serves_the_run_a_second_removes_itself_and_crash_operations_wait_for_readiness()
    {
        // Built for its effect on the engine's time; the object itself is not needed.
        _ = new GameClock(new DateTime(2026, 1, 1));
        var service = new ManualReadinessService();
        // The factory has to be replaced before the first controller is added, or that one would
        // work with the real local service.
        CrashReportingController.CreateService = () => service;
        try
        {
            var first = new GameObject("Crash").AddComponent<CrashReportingController>();
            var second = new GameObject("Crash again").AddComponent<CrashReportingController>();
            Assert.Same(first, CrashReportingController.Instance);
            Assert.True(second.destroyed);

            CrashReportingController.SendLevelUpEvent(3);
            CrashReportingController.Log("before ready");
            CrashReportingController.SetCustomKey("k", "v");
            Assert.Empty(service.Calls);

            // The answer releases the queued level-up event. The log line and the key from before
            // it do not come back, so the list below holds just the event and the later line.
            service.Answer!(true, "Available");
            CrashReportingController.Log("after ready");
            // Development-log lines reach the service too (crash breadcrumbs of hosts other tests started); only this test's own calls count.
            Assert.Equal(["event level_up level=3", "log after ready"], service.Calls.Where(c => !c.StartsWith("log Info:", StringComparison.Ordinal)));
        }
        finally
        {
            // The factory is static and would otherwise hand this test's service to controllers in
            // later tests.
            CrashReportingController.CreateService = () => new LocalCrashReporting();
        }
    }

    /// <summary>
    /// Keeps the readiness callback instead of calling it, so the test decides when the service
    /// becomes ready. Answer stays null until the check has been requested.
    /// </summary>
    private sealed class ManualReadinessService : ICrashReportingService
    {
        public Action<bool, string>? Answer { get; private set; }

        public List<string> Calls { get; } = [];

        public void CheckAndFixDependencies(Action<bool, string> done) => Answer = done;

        /// <summary>
        /// Writes the parameters into the call text, so one string comparison covers name and
        /// values, as in "event level_up level=3".
        /// </summary>
        public void SendEvent(string channel, string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Calls.Add($"event {name} {string.Join(",", parameters.Select(p => $"{p.Key}={p.Value}"))}");

        public void RecordException(Exception exception) => Calls.Add("exception");

        public void Log(string line) => Calls.Add($"log {line}");

        public void SetCustomKey(string key, string value) => Calls.Add($"key {key}");
    }
}
