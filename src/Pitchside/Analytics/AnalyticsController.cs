using Pitchside.Engine;
using Pitchside.Platform;

namespace Pitchside.Analytics;

/// <summary>
/// The only route from the game to the analytics service. Locally the service is a JSON-lines log in the
/// data folder's "logs" folder, opened by <see cref="Initialize"/>; events raised before that reach only
/// sinks added by hand (tests).
/// </summary>
public static class AnalyticsController
{
    static AnalyticsController() => GameRuntime.AddProcessReset(nameof(AnalyticsController), Reset);

    /// <summary>File name of the analytics log inside the data folder's "logs" folder.</summary>
    public const string LogFileName = "analytics.jsonl";

    private static IAnalyticsSink[] _sinks = [];
    private static JsonLinesAnalyticsSink? _fileSink;
    private static string _dimension01 = "";
    private static string _dimension02 = "";
    private static string _dimension03 = "";

    /// <summary>Where the local log of this run is written; null before <see cref="Initialize"/>.</summary>
    public static string? LogPath => _fileSink?.Log.CurrentPath;

    /// <summary>Opens the local analytics log in the data folder; called first thing at launch, once.</summary>
    public static void Initialize()
    {
        if (_fileSink != null)
        {
            return;
        }

        // The second dimension has no meaning of its own yet; it goes out as "0000" like a new player's first.
        if (_dimension02.Length == 0)
        {
            _dimension02 = "0000";
        }

        _fileSink = new JsonLinesAnalyticsSink(new RotatingLogFile(Path.Combine(AppPaths.DataRoot, "logs"), LogFileName));
        AddSink(_fileSink);
    }

    /// <summary>Adds a receiver of every event sent from now on.</summary>
    public static void AddSink(IAnalyticsSink sink) => _sinks = [.. _sinks, sink];

    public static void NewProgressionEvent(GAProgressionStatus status, string progression01) =>
        SendProgression(status, progression01, null);

    public static void NewProgressionEvent(GAProgressionStatus status, string progression01, int score) =>
        SendProgression(status, progression01, score);

    public static void NewProgressionEvent(GAProgressionStatus status, string progression01, string progression02) =>
        SendProgression(status, $"{progression01}:{progression02}", null);

    public static void NewProgressionEvent(GAProgressionStatus status, string progression01, string progression02, int score) =>
        SendProgression(status, $"{progression01}:{progression02}", score);

    public static void NewProgressionEvent(GAProgressionStatus status, string progression01, string progression02, string progression03) =>
        SendProgression(status, $"{progression01}:{progression02}:{progression03}", null);

    public static void NewProgressionEvent(
        GAProgressionStatus status, string progression01, string progression02, string progression03, int score) =>
        SendProgression(status, $"{progression01}:{progression02}:{progression03}", score);

    public static void NewDesignEvent(string eventName) =>
        Send(AnalyticsEventKind.Design, eventName);

    public static void NewDesignEvent(string eventName, float eventValue) =>
        Send(AnalyticsEventKind.Design, eventName, eventValue);

    /// <summary>Reports a resource flow; gold and star flows never leave the game.</summary>
    public static void NewResourceEvent(GAResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    {
        if (currency is "Gold" or "Star")
        {
            return;
        }

        Send(AnalyticsEventKind.Resource, "", amount, flowType: flowType, currency: currency, itemType: itemType, itemId: itemId);
    }

    /// <summary>Reports an inconsistency; the message also goes to the development log.</summary>
    public static void NewErrorEvent(GAErrorSeverity severity, string message)
    {
        GameLog.Error(message);
        Send(AnalyticsEventKind.Error, message, severity: severity);
    }

    public static void SetCustomDimension01(string value) => _dimension01 = value;

    public static void SetCustomDimension02(string value) => _dimension02 = value;

    public static void SetCustomDimension03(string value) => _dimension03 = value;

    /// <summary>Forgets sinks, the log and the dimensions (tests, and the headless host between runs).</summary>
    internal static void Reset()
    {
        _sinks = [];
        _fileSink = null;
        _dimension01 = _dimension02 = _dimension03 = "";
    }

    private static void SendProgression(GAProgressionStatus status, string progression, int? score) =>
        Send(AnalyticsEventKind.Progression, progression, status: status, score: score);

    private static void Send(
        AnalyticsEventKind kind,
        string name,
        float? value = null,
        GAProgressionStatus status = default,
        int? score = null,
        GAResourceFlowType flowType = default,
        string? currency = null,
        string? itemType = null,
        string? itemId = null,
        GAErrorSeverity severity = default)
    {
        // An event only the local log receives is formatted on the writer's thread and given back to the pool
        // there; a second sink might keep it, so with one the event is the receivers' own.
        var pooled = _sinks.Length == 1 && ReferenceEquals(_sinks[0], _fileSink);
        var analyticsEvent = pooled ? AnalyticsEventPool.Rent() : new AnalyticsEvent();
        analyticsEvent.Set(kind, name, value, status, score, flowType, currency, itemType, itemId, severity);
        analyticsEvent.returnsToPool = pooled;
        analyticsEvent.Dimension01 = _dimension01;
        analyticsEvent.Dimension02 = _dimension02;
        analyticsEvent.Dimension03 = _dimension03;
        foreach (var sink in _sinks)
        {
            sink.Write(analyticsEvent);
        }
    }
}
