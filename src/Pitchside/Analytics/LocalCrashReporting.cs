using System.Text;
using System.Text.Json;
using Pitchside.Platform;

namespace Pitchside.Analytics;

/// <summary>
/// The local stand-in for the crash-reporting service: events go to a JSON-lines log beside the analytics log,
/// keys and the last log lines are kept for the crash files, reported exceptions become non-fatal crash files.
/// Its dependency check (can the crash folder be written?) answers from a worker thread, as a real service's would.
/// </summary>
public sealed class LocalCrashReporting : ICrashReportingService
{
    /// <summary>How many recent log lines a crash file carries.</summary>
    public const int BreadcrumbCount = 64;

    private readonly object _gate = new();
    private readonly Queue<string> _breadcrumbs = new();
    private readonly SortedDictionary<string, string> _keys = new(StringComparer.Ordinal);
    private readonly RotatingLogFile _events = new(Path.Combine(AppPaths.DataRoot, "logs"), "crash-reporting.jsonl");

    public LocalCrashReporting() => CrashFiles.Context = DescribeContext;

    public void CheckAndFixDependencies(Action<bool, string> done) => ThreadPool.QueueUserWorkItem(_ =>
    {
        try
        {
            Directory.CreateDirectory(CrashFiles.Folder);
            var probe = Path.Combine(CrashFiles.Folder, ".probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            done(true, "Available");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            done(false, $"UnavailableOther: {e.Message}");
        }
    });

    public void SendEvent(string channel, string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Clocks.Current.LocalNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("channel", channel);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        _events.AppendLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    public void RecordException(Exception exception) => CrashFiles.Write(exception, fatal: false);

    public void Log(string line)
    {
        lock (_gate)
        {
            if (_breadcrumbs.Count == BreadcrumbCount)
            {
                _breadcrumbs.Dequeue();
            }

            _breadcrumbs.Enqueue(line);
        }
    }

    public void SetCustomKey(string key, string value)
    {
        lock (_gate)
        {
            _keys[key] = value;
        }
    }

    private string DescribeContext()
    {
        lock (_gate)
        {
            var text = new StringBuilder("keys:\n");
            foreach (var (key, value) in _keys)
            {
                text.Append("  ").Append(key).Append(" = ").Append(value).Append('\n');
            }

            text.Append("recent log:\n");
            foreach (var line in _breadcrumbs)
            {
                text.Append("  ").Append(line).Append('\n');
            }

            return text.ToString();
        }
    }
}
