using Xunit;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// The desktop build running as its own process while a test acts on it from outside (signals, a window manager):
/// the test waits for the game's own log lines, never for a length of time. Killed on dispose if still running.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();
    private readonly object _gate = new();

    private RunningGame(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>Starts the game; <paramref name="pathFirst"/> is put in front of PATH (stand-ins for desktop programs).</summary>
    public static RunningGame Start(string? display, string? pathFirst, params string[] args) =>
        StartIn(null, display, pathFirst, args);

    /// <summary>As <see cref="Start"/>, started from <paramref name="workingFolder"/> (null: the test binaries' folder).</summary>
    public static RunningGame StartIn(string? workingFolder, string? display, string? pathFirst, params string[] args)
    {
        var start = GameProcess.StartInfo(display, args);
        if (workingFolder != null)
        {
            start.WorkingDirectory = workingFolder;
        }

        if (pathFirst != null)
        {
            start.Environment["PATH"] = pathFirst + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        }

        return new RunningGame(Process.Start(start)!);
    }

    /// <summary>What the game has written to stderr (its log) so far.</summary>
    public string Log
    {
        get
        {
            lock (_gate)
            {
                return _stderr.ToString();
            }
        }
    }

    /// <summary>Waits until the log holds <paramref name="text"/> <paramref name="times"/> times; fails if the game exits first.</summary>
    public void WaitForLog(string text, int times = 1)
    {
        var until = DateTime.UtcNow + Patience;
        while (Count(Log, text) < times)
        {
            if (_process.HasExited || DateTime.UtcNow > until)
            {
                _process.WaitForExit();
                throw new InvalidOperationException($"the game never logged \"{text}\" ({times}x); exited: {_process.HasExited}\n{Describe()}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Waits until <paramref name="condition"/> (something the game wrote: a file, a setting) holds; fails with the
    /// log after the patience runs out. The short sleep is only the polling step: the answer comes from the game.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, $"{what}:\n{Log}");
            Thread.Sleep(50);
        }
    }

    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"signal {signal} could not be sent to {_process.Id}");
        }
    }

    /// <summary>Waits for the game to end by itself and returns what it said.</summary>
    public GameProcess.Result WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            throw new TimeoutException($"the game did not exit\n{Describe()}");
        }

        _process.WaitForExit();
        lock (_gate)
        {
            return new GameProcess.Result(_process.ExitCode, _stdout.ToString(), _stderr.ToString());
        }
    }

    /// <summary>User plus system CPU seconds the game has used so far (Linux).</summary>
    public double CpuSeconds()
    {
        var fields = File.ReadAllText($"/proc/{_process.Id}/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) / 100.0;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    public static int Count(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private string Describe()
    {
        lock (_gate)
        {
            return $"--- stdout\n{_stdout}\n--- stderr\n{_stderr}";
        }
    }

    private void Append(StringBuilder to, string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (_gate)
        {
            to.AppendLine(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
