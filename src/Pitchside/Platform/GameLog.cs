namespace Pitchside.Platform;

/// <summary>Severity of a development log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The development log. Game code writes here instead of the console; the desktop build routes
/// it to stderr and a log file, tests capture it to check that bad input was reported.
/// </summary>
public static class GameLog
{
    private static readonly object Gate = new();
    private static Action<LogLevel, string>[] _sinks = [];

    /// <summary>Adds a receiver of every log line; returns a handle that removes it again.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }

        return new SinkHandle(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // Lines can come from the ads or crash-reporting callback threads; the sink array is swapped, never mutated.
        var sinks = Volatile.Read(ref _sinks);
        foreach (var sink in sinks)
        {
            sink(level, message);
        }
    }

    private sealed class SinkHandle(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                _sinks = [.. _sinks.Where(s => s != sink)];
            }
        }
    }
}
