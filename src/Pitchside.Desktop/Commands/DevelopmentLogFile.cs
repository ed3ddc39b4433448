using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// The development log kept in the data folder (logs/development.log), so a player's report can come with what the
/// game said. One earlier file is kept when it grows past a megabyte. Lines may come from callback threads.
/// </summary>
internal sealed class DevelopmentLogFile : IDisposable
{
    private const long MaxBytes = 1 << 20;
    private readonly object _gate = new();
    private readonly string _file;
    private StreamWriter? _writer;

    private DevelopmentLogFile(string file, StreamWriter writer)
    {
        _file = file;
        _writer = writer;
    }

    /// <summary>Opens the log in the data folder; null (and a line on stderr) when it cannot be written.</summary>
    public static DevelopmentLogFile? Open()
    {
        var file = Path.Combine(AppPaths.DataRoot, "logs", "development.log");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Rotate(file);
            return new DevelopmentLogFile(file, NewWriter(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the development log {file} cannot be written: {e.Message}");
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer == null)
            {
                return;
            }

            try
            {
                var stamp = new SystemClock().LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{stamp} {level}: {message}");
                if (_writer.BaseStream.Length > MaxBytes)
                {
                    _writer.Dispose();
                    Rotate(_file);
                    _writer = NewWriter(_file);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk must not stop the game; the console still has every line.
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private static StreamWriter NewWriter(string file) =>
        new(new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    private static void Rotate(string file)
    {
        if (File.Exists(file) && new FileInfo(file).Length > MaxBytes)
        {
            File.Move(file, file + ".1", overwrite: true);
        }
    }
}
