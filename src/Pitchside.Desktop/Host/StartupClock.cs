using System.Diagnostics;

namespace Pitchside.Desktop.Host;

/// <summary>
/// Milliseconds since the operating system started this process, so the log can say how long a player looked at
/// an empty window. The runtime's own start-up (before Main) is counted too.
/// </summary>
internal static class StartupClock
{
    private static readonly DateTime ProcessStart = ReadProcessStart();

    public static long ElapsedMilliseconds => (long)(DateTime.Now - ProcessStart).TotalMilliseconds;

    private static DateTime ReadProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // Without the system's record the figures start at Main, which still shows what the game itself costs.
            return DateTime.Now;
        }
    }
}
