using Pitchside.Platform;

namespace Pitchside.Analytics;

/// <summary>
/// An append-only text log that starts a new file when the current one would pass its size limit and
/// keeps a few older files ("name.1.jsonl" newest). Safe to call from the crash-reporting callback thread.
/// A folder that cannot be written is reported once in the development log; the game carries on.
/// </summary>
public sealed class RotatingLogFile
{
    /// <summary>Size at which a log file is rotated.</summary>
    public const long DefaultMaxBytes = 5L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _baseName;
    private readonly string _extension;
    private readonly long _maxBytes;
    private readonly int _keepFiles;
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

    /// <summary>Appends one line (a line feed is added) and flushes it.</summary>
    public void AppendLine(string line)
    {
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(_folder);
                var bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
                var current = new FileInfo(CurrentPath);
                if (current.Exists && current.Length > 0 && current.Length + bytes.Length > _maxBytes)
                {
                    Rotate();
                }

                using var stream = new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
                stream.Flush(flushToDisk: false);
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
