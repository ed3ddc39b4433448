using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pitchside.Platform;

namespace Pitchside.Analytics;

/// <summary>
/// The local stand-in for the analytics service: every event becomes one JSON line in a rotating log, formatted and
/// written by the save writer (the game never waits for the file; closing and going to the background flush it).
/// </summary>
public sealed class JsonLinesAnalyticsSink(RotatingLogFile log) : IAnalyticsSink
{
    /// <summary>The log file events go to.</summary>
    public RotatingLogFile Log { get; } = log;

    public void Write(AnalyticsEvent analyticsEvent) => Log.AppendEventSoon(analyticsEvent, Clocks.Current.LocalNow);

    /// <summary>The event's line: kind-specific fields only, texts escaped by the JSON writer.</summary>
    public static string ToJson(AnalyticsEvent e, DateTime time)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteString("kind", e.Kind.ToString().ToLowerInvariant());
            switch (e.Kind)
            {
                case AnalyticsEventKind.Progression:
                    json.WriteString("status", e.ProgressionStatus.ToString());
                    json.WriteString("progression", e.Name);
                    break;
                case AnalyticsEventKind.Design:
                    json.WriteString("name", e.Name);
                    break;
                case AnalyticsEventKind.Resource:
                    json.WriteString("flow", e.FlowType.ToString());
                    json.WriteString("currency", e.Currency);
                    json.WriteString("itemType", e.ItemType);
                    json.WriteString("itemId", e.ItemId);
                    break;
                case AnalyticsEventKind.Error:
                    json.WriteString("severity", e.Severity.ToString());
                    json.WriteString("message", e.Name);
                    break;
            }

            if (e.Value is { } value)
            {
                json.WriteNumber(e.Kind == AnalyticsEventKind.Resource ? "amount" : "value", float.IsFinite(value) ? value : 0);
            }

            if (e.Score is { } score)
            {
                json.WriteNumber("score", score);
            }

            json.WriteString("dimension01", e.Dimension01);
            json.WriteString("dimension02", e.Dimension02);
            json.WriteString("dimension03", e.Dimension03);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
