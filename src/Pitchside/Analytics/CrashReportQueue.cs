namespace Pitchside.Analytics;

/// <summary>
/// The readiness rule of crash reporting: until the service says it is ready, events wait in their queues
/// (in the order custom, level up, level start, level end, currency earned, currency spent, ad impression,
/// behind the two tutorial flags) and crash operations are ignored. The readiness answer may come on another
/// thread; it only flips the flag and sends what waited, under the same lock every send takes, so no event
/// can slip in between and be stranded.
/// </summary>
public sealed class CrashReportQueue(ICrashReportingService service)
{
    /// <summary>The queues, by the position their events are sent in once ready.</summary>
    public const int Custom = 0, LevelUp = 1, LevelStart = 2, LevelEnd = 3, CurrencyEarned = 4, CurrencySpent = 5, AdImpression = 6;

    private const int QueueCount = 7;
    private readonly object _gate = new();
    private readonly Queue<CrashReportEvent>[] _queues = [.. Enumerable.Range(0, QueueCount).Select(_ => new Queue<CrashReportEvent>())];
    private bool _ready;
    private bool _tutorialStartPending;
    private bool _tutorialEndPending;

    public bool IsReady
    {
        get
        {
            lock (_gate)
            {
                return _ready;
            }
        }
    }

    /// <summary>Number of events waiting (tutorial flags included).</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _queues.Sum(q => q.Count) + (_tutorialStartPending ? 1 : 0) + (_tutorialEndPending ? 1 : 0);
            }
        }
    }

    /// <summary>The dependency check's answer; true makes the queue ready and sends what waited, in queue order.</summary>
    public void OnDependencies(bool available, string status)
    {
        if (!available)
        {
            Platform.GameLog.Error($"Crash reporting unavailable: {status}");
            return;
        }

        lock (_gate)
        {
            if (_ready)
            {
                return;
            }

            _ready = true;
            Platform.GameLog.Info($"Crash reporting ready: {status}");
            if (_tutorialStartPending)
            {
                service.SendEvent("tutorial_begin", "tutorial_begin", []);
            }

            if (_tutorialEndPending)
            {
                service.SendEvent("tutorial_complete", "tutorial_complete", []);
            }

            _tutorialStartPending = _tutorialEndPending = false;
            foreach (var queue in _queues)
            {
                while (queue.TryDequeue(out var e))
                {
                    service.SendEvent(e.Channel, e.Name, e.Parameters);
                }
            }
        }
    }

    /// <summary>Sends now when ready, otherwise queues behind the events of the same kind.</summary>
    public void Send(int queue, CrashReportEvent crashEvent)
    {
        lock (_gate)
        {
            if (_ready)
            {
                service.SendEvent(crashEvent.Channel, crashEvent.Name, crashEvent.Parameters);
            }
            else
            {
                _queues[queue].Enqueue(crashEvent);
            }
        }
    }

    public void SendTutorialStart() => SendFlag(start: true);

    public void SendTutorialEnd() => SendFlag(start: false);

    /// <summary>Runs a crash operation (exception, log line, key) only once ready; before that it is dropped.</summary>
    public void IfReady(Action<ICrashReportingService> operation)
    {
        lock (_gate)
        {
            if (_ready)
            {
                operation(service);
            }
        }
    }

    private void SendFlag(bool start)
    {
        lock (_gate)
        {
            if (_ready)
            {
                service.SendEvent(start ? "tutorial_begin" : "tutorial_complete", start ? "tutorial_begin" : "tutorial_complete", []);
            }
            else if (start)
            {
                _tutorialStartPending = true;
            }
            else
            {
                _tutorialEndPending = true;
            }
        }
    }
}
