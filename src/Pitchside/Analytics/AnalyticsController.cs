using Pitchside.Platform;

namespace Pitchside.Analytics;

/// <summary>The only route from the game to the analytics service.</summary>
public static class AnalyticsController
{
    public static void NewErrorEvent(GAErrorSeverity severity, string message)
    {
        GameLog.Error(message);
        _ = severity;
    }

    public static void NewDesignEvent(string eventName)
    {
        _ = eventName;
    }

    public static void NewDesignEvent(string eventName, float eventValue)
    {
        _ = eventName;
        _ = eventValue;
    }

    public static void SetCustomDimension01(string value)
    {
        _ = value;
    }
}
