namespace Pitchside.Tests.Desktop;

/// <summary>
/// An Xvfb of its own with a real window manager (openbox) on it, for what only a window manager does: minimising
/// (iconifying) a window, restoring it and closing it politely. xdotool and wmctrl act as the player's taskbar. The
/// tests report themselves skipped when any of them is missing.
/// </summary>
public sealed class WindowManagerDisplay : XvfbDisplay
{
    private static readonly string[] Tools = ["openbox", "xdotool", "wmctrl"];

    public WindowManagerDisplay()
    {
        if (Display == null)
        {
            return;
        }

        var missing = Tools.Where(tool => FindOnPath(tool) == null).ToList();
        if (missing.Count > 0)
        {
            WhyUnavailable = $"no window manager: {string.Join(", ", missing)} not installed (apt-get install openbox xdotool wmctrl)";
            Display = null;
            return;
        }

        StartClient("openbox", "--sm-disable");

        // The manager is ready once it answers wmctrl; until then a minimise request would go unanswered.
        for (var attempt = 0; attempt < 150; attempt++)
        {
            if (X11Tool.Run(Display, "wmctrl", "-m").ExitCode == 0)
            {
                return;
            }

            Thread.Sleep(100);
        }

        WhyUnavailable = "openbox did not start on the test's own display";
        Display = null;
    }
}
