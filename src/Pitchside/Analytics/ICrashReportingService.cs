namespace Pitchside.Analytics;

/// <summary>The crash-reporting service as the game sees it: a dependency check, events, and crash context.</summary>
public interface ICrashReportingService
{
    /// <summary>
    /// Checks (and where it can, fixes) what the service needs; <paramref name="done"/> may be called on any thread,
    /// with true and a status text on success or false and the reason.
    /// </summary>
    void CheckAndFixDependencies(Action<bool, string> done);

    /// <summary>Sends one event; <paramref name="channel"/> names the kind of event ("level_up", "earn_virtual_currency" ...).</summary>
    void SendEvent(string channel, string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    void RecordException(Exception exception);

    void Log(string line);

    void SetCustomKey(string key, string value);
}
