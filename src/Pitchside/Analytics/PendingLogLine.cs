namespace Pitchside.Analytics;

/// <summary>
/// A line waiting for its log: a finished text, or an analytics event with the moment it was sent, which the save
/// writer turns into its JSON line when it writes, so the game's thread never formats one.
/// </summary>
internal readonly record struct PendingLogLine(string? Text, AnalyticsEvent? Event, DateTime Time)
{
    /// <summary>The line's text, formatted now if it is an event.</summary>
    public string Format()
    {
        if (Text != null)
        {
            return Text;
        }

        var line = JsonLinesAnalyticsSink.ToJson(Event!, Time);
        if (Event!.returnsToPool)
        {
            AnalyticsEventPool.Return(Event);
        }

        return line;
    }
}
