namespace Pitchside.Analytics;

/// <summary>An event held for the crash-reporting service until it is ready.</summary>
public readonly record struct CrashReportEvent(string Channel, string Name, KeyValuePair<string, string>[] Parameters);
