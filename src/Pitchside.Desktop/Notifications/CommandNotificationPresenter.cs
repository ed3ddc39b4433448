using System.Diagnostics;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;

namespace Pitchside.Desktop.Notifications;

/// <summary>
/// Shows reminders with the desktop's own notification command: notify-send on Linux, osascript on macOS,
/// nothing on Windows. The command is started directly with an argument list, never through a shell, and
/// only when the program exists on the PATH; titles and texts are passed as plain arguments.
/// </summary>
internal sealed class CommandNotificationPresenter : INotificationPresenter
{
    private readonly string? _program;
    private readonly Func<string, string, IReadOnlyList<string>> _arguments;

    private CommandNotificationPresenter(string? program, Func<string, string, IReadOnlyList<string>> arguments)
    {
        _program = program;
        _arguments = arguments;
    }

    public bool IsAvailable => _program != null;

    /// <summary>The presenter for the operating system the game runs on.</summary>
    public static CommandNotificationPresenter ForThisSystem()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return new CommandNotificationPresenter(FindOnPath("notify-send"), NotifySendArguments);
        }

        if (OperatingSystem.IsMacOS())
        {
            return new CommandNotificationPresenter(FindOnPath("osascript"), OsaScriptArguments);
        }

        return new CommandNotificationPresenter(null, (_, _) => []);
    }

    /// <summary>A presenter that runs notify-send found at a given path (tests run a stand-in script).</summary>
    internal static CommandNotificationPresenter WithNotifySendAt(string? program) => new(program, NotifySendArguments);

    /// <summary>"--" ends the options, so a text starting with a dash is still shown as text.</summary>
    public static IReadOnlyList<string> NotifySendArguments(string title, string text) =>
        ["--app-name=Pitchside", "--", title, text];

    /// <summary>The script reads title and text from its arguments, so they are never parsed as script.</summary>
    public static IReadOnlyList<string> OsaScriptArguments(string title, string text) =>
        ["-e", "on run argv", "-e", "display notification (item 2 of argv) with title (item 1 of argv)", "-e", "end run", title, text];

    /// <summary>The full path of an executable file of that name in a PATH folder, or null.</summary>
    public static string? FindOnPath(string program, string? pathVariable = null)
    {
        var path = pathVariable ?? Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!System.IO.Path.IsPathRooted(folder))
            {
                continue; // a relative PATH entry would depend on the working folder
            }

            var candidate = System.IO.Path.Combine(folder, program);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() ||
                (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0))
            {
                return candidate;
            }
        }

        return null;
    }

    public void Show(string title, string text)
    {
        if (_program == null)
        {
            return;
        }

        var start = new ProcessStartInfo(_program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in _arguments(title, text))
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            GameLog.Warning($"Reminder could not be shown with {_program}: {e.Message}");
        }
    }
}
