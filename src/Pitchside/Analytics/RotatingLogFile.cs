using Pitchside.Data.Store;
using Pitchside.Platform;

namespace Pitchside.Analytics;

/// <summary>
/// An append-only text log that starts a new file when the current one would pass its size limit and
/// keeps a few older files ("name.1.jsonl" newest). Safe to call from the crash-reporting callback thread.
/// A folder that cannot be written is reported once in the development log; the game carries on.
/// Lines given to <see cref="AppendLineSoon"/> are written by the save writer, many in one opening of the file.
/// </summary>
public sealed class RotatingLogFile : ICoalescedFile
{
    /// <summary>Size at which a log file is rotated.</summary>
    public const long DefaultMaxBytes = 5L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _baseName;
    private readonly string _extension;
    private readonly long _maxBytes;
    private readonly int _keepFiles;
    private readonly object _pendingGate = new();
    private List<PendingLogLine> _pending = [];
    private List<PendingLogLine> _writing = [];
    private readonly List<string> _formatted = [];
    private bool _failureReported;

    public RotatingLogFile(string folder, string fileName, long maxBytes = DefaultMaxBytes, int keepFiles = 3)
    {
        _folder = folder;
        _baseName = Path.GetFileNameWithoutExtension(fileName);
        _extension = Path.GetExtension(fileName);
        _maxBytes = maxBytes;
        _keepFiles = Math.Max(1, keepFiles);
    }

    /// <summary>The file lines are appended to now.</summary>
    public string CurrentPath => Path.Combine(_folder, _baseName + _extension);

    /// <summary>The n-th older file (1 is the newest rotated one).</summary>
    public string RotatedPath(int n) => Path.Combine(_folder, $"{_baseName}.{n}{_extension}");

    /// <summary>Appends one line (a line feed is added) and flushes it before returning.</summary>
    public void AppendLine(string line)
    {
        lock (_gate)
        {
            WriteLines([line]);
        }
    }

    /// <summary>
    /// Appends one line within the save writer's coalescing window, or at the store's next flush (going to the
    /// background, closing); the caller never waits for the file.
    /// </summary>
    public void AppendLineSoon(string line) => AppendSoon(new PendingLogLine(line, null, default));

    /// <summary>As <see cref="AppendLineSoon"/>, for an event's JSON line, which the save writer formats when it writes.</summary>
    internal void AppendEventSoon(AnalyticsEvent analyticsEvent, DateTime time) => AppendSoon(new PendingLogLine(null, analyticsEvent, time));

    void ICoalescedFile.WritePending()
    {
        lock (_gate)
        {
            lock (_pendingGate)
            {
                (_pending, _writing) = (_writing, _pending);
            }

            foreach (var line in _writing)
            {
                _formatted.Add(line.Format());
            }

            _writing.Clear();
            WriteLines(_formatted);
            _formatted.Clear();
        }
    }

    public override string ToString() => CurrentPath;

    private void AppendSoon(PendingLogLine line)
    {
        lock (_pendingGate)
        {
            _pending.Add(line);
        }

        BackgroundSnapshotWriter.Schedule(this);
    }

    private void WriteLines(IReadOnlyList<string> lines)
    {
        if (lines.Count == 0)
        {
            return;
        }

        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(_folder);
            var current = new FileInfo(CurrentPath);
            var length = current.Exists ? current.Length : 0;
            foreach (var line in lines)
            {
                var bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
                if (length > 0 && length + bytes.Length > _maxBytes)
                {
                    stream?.Dispose();
                    stream = null;
                    Rotate();
                    length = 0;
                }

                stream ??= new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
                length += bytes.Length;
            }

            stream?.Flush(flushToDisk: false);
            _failureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
            {
                _failureReported = true;
                GameLog.Warning($"Log \"{CurrentPath}\" cannot be written ({e.Message}); its events are dropped until it can.");
            }
        }
        finally
        {
            stream?.Dispose();
        }
    }

    private void Rotate()
    {
        var oldest = RotatedPath(_keepFiles);
        if (File.Exists(oldest))
        {
            File.Delete(oldest);
        }

        for (var n = _keepFiles - 1; n >= 1; n--)
        {
            var from = RotatedPath(n);
            if (File.Exists(from))
            {
                File.Move(from, RotatedPath(n + 1));
            }
        }

        File.Move(CurrentPath, RotatedPath(1));
    }
}
