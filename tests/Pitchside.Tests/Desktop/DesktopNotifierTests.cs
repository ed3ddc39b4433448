/*
 * Checks reminder scheduling against a temporary data folder, and the command that puts a reminder
 * on the desktop. The scheduling tests build a notifier over the schedule file in that folder and
 * a presenter that only records, so a second notifier in the same test sees what the first one
 * wrote to disk. Reminder times are passed to Poll, so nothing waits for the clock to make one
 * due. The command tests use the real presenter's static helpers, one of them with a shell script
 * in place of the notification program.
 */
using Pitchside.Desktop.Notifications;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Desktop;

public sealed class DesktopNotifierTests : IDisposable
{
    private static readonly DateTime T0 = new(2026, 3, 14, 20, 0, 0);
    private readonly TempDataRoot _data = new();
    private readonly RecordingPresenter _presenter = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Two notifiers made here share the presenter and the folder but no schedule object, so
    /// reminders can pass between them only through the file.
    /// </summary>
    private DesktopNotifier NewNotifier() => new(NotificationScheduleFile.InDataFolder(), _presenter);

    /// <summary>
    /// The offset counts from T0, so At(1, 7200) fires at 22:00.
    /// </summary>
    private static ScheduledNotification At(int id, double seconds) =>
        new(id, "1", $"title {id}", $"text {id}", "icon_0", T0.AddSeconds(seconds));

    [Fact]
    public void The_schedule_survives_a_restart_in_time_order_and_cancel_clears_it_on_disk()
    {
        var notifier = NewNotifier();
        notifier.Schedule(At(1, 7200));
        notifier.Schedule(At(2, 28800));
        // The earliest reminder is added last: the expected order 3, 1, 2 (10, 7200 and 28800
        // seconds) cannot come from insertion order.
        notifier.Schedule(At(3, 10));

        var reopened = NewNotifier();
        Assert.Equal([3, 1, 2], reopened.Scheduled.Select(n => n.Id));
        Assert.Equal(T0.AddSeconds(10), reopened.Scheduled[0].FireAt);
        Assert.Equal("text 3", reopened.Scheduled[0].Text);

        reopened.CancelAll();
        // A third notifier reads the file again, so clearing only the list in memory would fail
        // here.
        Assert.Empty(NewNotifier().Scheduled);
    }

    [Fact]
    public void Only_due_reminders_are_shown_and_only_while_the_game_is_in_the_background()
    {
        var notifier = NewNotifier();
        notifier.Schedule(At(1, 10));
        notifier.Schedule(At(2, 20));
        notifier.Schedule(At(3, 7200));

        // In the game: the first falls due and is dropped unseen.
        Assert.Equal(0, notifier.Poll(T0.AddSeconds(15)));
        // Reminder 1 is already used up. Had the poll at 15 seconds kept it, the poll at 19 would
        // show it and return 1.
        notifier.SetInBackground(true);
        Assert.Equal(0, notifier.Poll(T0.AddSeconds(19)));
        // A reminder is due at exactly its own time, not only after it.
        Assert.Equal(1, notifier.Poll(T0.AddSeconds(20)));

        Assert.Equal([("title 2", "text 2")], _presenter.Shown);
        // Both the dropped and the shown reminder must be gone from disk, or a restart would bring
        // them back.
        Assert.Equal([3], NewNotifier().Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void A_damaged_schedule_file_reads_as_no_reminders_and_is_reported()
    {
        File.WriteAllText(Path.Combine(_data.Path, NotificationScheduleFile.FileName), "[{\"Id\":1,\"Title\":");
        var lines = new List<string>();
        using var _ = GameLog.AddSink((_, l) => lines.Add(l));

        Assert.Empty(NewNotifier().Scheduled);
        Assert.Contains(lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Reminder_texts_reach_the_notification_command_as_plain_arguments()
    {
        // One text starts like an option and the other closes a quoted AppleScript string, so
        // either would change the command if it were parsed.
        const string Title = "-h; rm -rf ~";
        const string Text = "\" with title \"x\" & do shell script \"id";

        // The "--" ends the options, which keeps a title starting with "-h" from being read as
        // one.
        Assert.Equal(["--app-name=Pitchside", "--", Title, Text], CommandNotificationPresenter.NotifySendArguments(Title, Text));
        var osa = CommandNotificationPresenter.OsaScriptArguments(Title, Text);
        Assert.Equal([Title, Text], osa.TakeLast(2));
        Assert.DoesNotContain(osa.SkipLast(2), a => a.Contains(Title, StringComparison.Ordinal) || a.Contains(Text, StringComparison.Ordinal));
    }

    [Fact]
    public void The_notification_command_is_started_with_the_texts_as_separate_arguments()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var output = Path.Combine(_data.Path, "args.txt");
        var script = Path.Combine(_data.Path, "notify-send");
        // The arguments go to a ".part" file that is then renamed, so the wait below cannot see a
        // half-written result.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{output}.part'\nmv '{output}.part' '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        CommandNotificationPresenter.WithNotifySendAt(script).Show("Come back; $(id)", "Your chest `is` ready");

        // The script runs in its own process, so its output is polled for; if it never comes,
        // reading the file fails the test.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists(output) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        Assert.Equal(["--app-name=Pitchside", "--", "Come back; $(id)", "Your chest `is` ready"], File.ReadAllLines(output));
    }

    [Fact]
    public void A_program_is_found_only_as_an_executable_file_in_an_absolute_path_folder()
    {
        var bin = Directory.CreateDirectory(Path.Combine(_data.Path, "bin")).FullName;
        var tool = Path.Combine(bin, "notify-send");
        File.WriteAllText(tool, "#!/bin/sh\n");
        var plain = Path.Combine(bin, "plain");
        File.WriteAllText(plain, "");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // The file exists but has no execute permission. Windows has no such permission bit,
            // hence the guard.
            Assert.Null(CommandNotificationPresenter.FindOnPath("plain", bin));
        }

        // The relative folder comes first, so the search must pass over it and still reach the
        // absolute one.
        var path = string.Join(Path.PathSeparator, "relative/bin", bin);
        Assert.Equal(tool, CommandNotificationPresenter.FindOnPath("notify-send", path));
        Assert.Null(CommandNotificationPresenter.FindOnPath("notify-send", "relative/bin"));
        Assert.Null(CommandNotificationPresenter.FindOnPath("missing", path));
    }

    private sealed class RecordingPresenter : INotificationPresenter
    {
        public List<(string Title, string Text)> Shown { get; } = [];

        public bool IsAvailable => true;

        public void Show(string title, string text) => Shown.Add((title, text));
    }
}
