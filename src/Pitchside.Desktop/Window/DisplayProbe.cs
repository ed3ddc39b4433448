using System.Runtime.InteropServices;

namespace Pitchside.Desktop.Window;

/// <summary>
/// Checks that a display can be reached before the window is asked for, and holds a connection to it while the
/// window opens. raylib does not survive a failed platform start (it goes on to use a GL context it never made),
/// so the game looks first and explains. Holding the connection matters: an X server that has just lost its last
/// client resets itself and refuses connections for a moment, which is exactly when the window would connect.
/// </summary>
internal static partial class DisplayProbe
{
    private const int Attempts = 20;

    /// <summary>Null when a window can be tried (with <paramref name="hold"/> to dispose once it is open); otherwise why not.</summary>
    public static string? WhyNoDisplay(out IDisposable? hold)
    {
        hold = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "no display is set (DISPLAY / WAYLAND_DISPLAY are empty); start a desktop session or Xvfb, or run `play --headless --seconds N`"
                : "this build opens its window through X11 (XWayland); DISPLAY is not set";
        }

        try
        {
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var handle = XOpenDisplay(null);
                if (handle != IntPtr.Zero)
                {
                    hold = new Connection(handle);
                    return null;
                }

                Thread.Sleep(50);
            }

            return $"the X display \"{display}\" cannot be reached";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Connection(IntPtr handle) : IDisposable
    {
        private IntPtr _handle = handle;

        public void Dispose()
        {
            if (_handle != IntPtr.Zero)
            {
                _ = XCloseDisplay(_handle);
                _handle = IntPtr.Zero;
            }
        }
    }
}
