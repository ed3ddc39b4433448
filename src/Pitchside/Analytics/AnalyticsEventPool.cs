namespace Pitchside.Analytics;

/// <summary>
/// Events the local log has formatted, ready to carry the next ones. The save writer gives them back on its own
/// thread and the game takes them on its own, hence the lock.
/// </summary>
internal static class AnalyticsEventPool
{
    // More than a burst of events between two writes; beyond it an event is left to the collector.
    private const int MostKept = 64;

    private static readonly Stack<AnalyticsEvent> Free = new();
    private static readonly Lock Gate = new();

    public static AnalyticsEvent Rent()
    {
        lock (Gate)
        {
            if (Free.Count > 0)
            {
                return Free.Pop();
            }
        }

        return new AnalyticsEvent();
    }

    public static void Return(AnalyticsEvent analyticsEvent)
    {
        analyticsEvent.returnsToPool = false;
        lock (Gate)
        {
            if (Free.Count < MostKept)
            {
                Free.Push(analyticsEvent);
            }
        }
    }
}
