using System.Diagnostics;

namespace Pitchside.Platform;

/// <summary>
/// Opens web pages in the player's browser through the operating system's own opener. Only absolute http and https
/// addresses are opened, and the address goes to the opener as one argument, never through a shell, so an address
/// from a configuration file cannot run anything else.
/// </summary>
public static class WebLinks
{
    /// <summary>Where pages go; tests put a recorder here. By default the system's opener.</summary>
    public static Action<Uri> Opener { get; set; } = OpenWithSystem;

    /// <summary>The address as a web page to open, or null when it is not an absolute http or https address.</summary>
    public static Uri? AsWebPage(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
        {
            return null;
        }

        var web = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        return web && uri.Host.Length > 0 ? uri : null;
    }

    /// <summary>Opens the page; false (with a log line) when the address is refused or the opener failed.</summary>
    public static bool Open(string? address)
    {
        var page = AsWebPage(address);
        if (page == null)
        {
            GameLog.Warning($"Web link refused: \"{address}\" is not an http or https address");
            return false;
        }

        try
        {
            Opener(page);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            GameLog.Warning($"Web link {page.AbsoluteUri} could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>The opener's command and whether it needs the shell's file association (Windows' "start" does).</summary>
    public static ProcessStartInfo SystemStart(Uri page)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            // Windows hands a page to the default browser only through its file association.
            start = new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true };
            return start;
        }

        start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(page.AbsoluteUri);
        return start;
    }

    private static void OpenWithSystem(Uri page)
    {
        using var process = Process.Start(SystemStart(page));
    }
}
