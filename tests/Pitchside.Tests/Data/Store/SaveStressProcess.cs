/*
 * Starts a child process, gathers its output lines in a list, and lets a test wait for a line,
 * kill the child or wait for it to end. The output handlers run on other threads, so _lines is
 * read and changed only under its own lock. Dispose releases the process handle without ending the
 * child, so callers use Kill or WaitForExit first.
 */
using System.Diagnostics;

namespace Pitchside.Tests.Data.Store;

/// <summary>Runs the save-stress program as a process of its own and collects what it reports on stdout.</summary>
internal sealed class SaveStressProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];

    private SaveStressProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            // Null data marks the end of the stream and is not a line.
            if (e.Data != null)
            {
                lock (_lines)
                {
                    _lines.Add(e.Data);
                    Monitor.PulseAll(_lines);
                }
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                // Reading stderr as well keeps the child from blocking on a full pipe. The prefix
                // stops an error line from being taken for a report such as SAVED.
                lock (_lines)
                {
                    _lines.Add("STDERR " + e.Data);
                }
            }
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Pitchside.SaveStress.dll");

    /// <summary>The dotnet host that runs the tests (the test runner names it), else the one on the path.</summary>
    public static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public static SaveStressProcess Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Host);
        start.ArgumentList.Add(Program);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return new SaveStressProcess(start);
    }

    /// <summary>Runs the program inside a private mount namespace with a tiny file system mounted on the data folder.</summary>
    public static SaveStressProcess StartOnTinyDisk(string folder, string mode)
    {
        var start = new ProcessStartInfo("unshare");
        // The arguments after the script become $0 folder, $1 program, $2 mode and $3 host, so
        // exec runs host, program, mode, folder. The 256k mount is visible only inside the new
        // namespace, and exec replaces the shell with the host.
        foreach (var argument in new[] { "-m", "sh", "-c", "mount -t tmpfs -o size=256k tmpfs \"$0\" && exec \"$3\" \"$1\" \"$2\" \"$0\"", folder, Program, mode, Host })
        {
            start.ArgumentList.Add(argument);
        }

        return new SaveStressProcess(start);
    }

    public List<string> Lines
    {
        get
        {
            lock (_lines)
            {
                // Returns a copy, so callers can loop over it while more output arrives.
                return [.. _lines];
            }
        }
    }

    public string? WaitForLine(Func<string, bool> match, TimeSpan timeout)
    {
        var until = Stopwatch.StartNew();
        lock (_lines)
        {
            while (true)
            {
                var found = _lines.FirstOrDefault(match);
                if (found != null || until.Elapsed > timeout || _process.HasExited)
                {
                    return found ?? _lines.FirstOrDefault(match);
                }

                // Wait releases the lock so that the handlers can add lines. The 50 ms limit
                // matters because neither the child's exit nor a stderr line sends a pulse.
                Monitor.Wait(_lines, TimeSpan.FromMilliseconds(50));
            }
        }
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        // Waiting without a timeout also drains the redirected output, so Lines is complete
        // afterwards.
        _process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            Kill();
            return -1;
        }

        // The overload with a timeout can return before the last output has been handled; this
        // second call waits for it.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose() => _process.Dispose();
}
