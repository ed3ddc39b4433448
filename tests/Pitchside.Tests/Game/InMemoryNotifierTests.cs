/*
 * Checks the schedule kept by InMemoryNotifier: its order, what Poll passes to the presenter and
 * what it removes. Poll is given its time as an offset from T0, so no test waits on a real clock.
 */
using Pitchside.Platform.Notifications;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class InMemoryNotifierTests
{
    private static readonly DateTime T0 = new(2026, 3, 14, 20, 0, 0);

    private static ScheduledNotification At(int id, double seconds) =>
        new(id, "1", $"title {id}", $"text {id}", "icon_0", T0.AddSeconds(seconds));

    [Fact]
    public void Reminders_keep_time_order_and_only_due_ones_are_shown_and_only_in_the_background()
    {
        var presenter = new RecordingPresenter(available: true);
        var notifier = new InMemoryNotifier(presenter);
        // Ids 1 and 3 share the 20 s mark and must keep the order in which they were added; id 2,
        // due at 10 s, moves to the front.
        notifier.Schedule(At(1, 20));
        notifier.Schedule(At(2, 10));
        notifier.Schedule(At(3, 20));
        notifier.Schedule(At(4, 7200));
        Assert.Equal([2, 1, 3, 4], notifier.Scheduled.Select(n => n.Id));

        // In the game: the first falls due and is dropped unseen.
        Assert.Equal(0, notifier.Poll(T0.AddSeconds(15)));
        notifier.SetInBackground(true);
        // A reminder due at exactly the polled time counts as due, so 1 and 3 are shown. The
        // result counts reminders shown, not removed: the poll before this one dropped id 2 and
        // returned 0.
        Assert.Equal(2, notifier.Poll(T0.AddSeconds(20)));

        Assert.Equal(["title 1", "title 3"], presenter.Shown);
        Assert.Equal([4], notifier.Scheduled.Select(n => n.Id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_service_to_show_them_on_due_reminders_still_leave_the_schedule(bool hasPresenter)
    {
        // False leaves the presenter out altogether; true supplies one that reports itself
        // unavailable. Both must return 0 and still drop id 1.
        var notifier = new InMemoryNotifier(hasPresenter ? new RecordingPresenter(available: false) : null, [At(1, 10), At(2, 7200)]);
        notifier.SetInBackground(true);

        Assert.Equal(0, notifier.Poll(T0.AddSeconds(10)));
        Assert.Equal([2], notifier.Scheduled.Select(n => n.Id));
    }

    private sealed class RecordingPresenter(bool available) : INotificationPresenter
    {
        public List<string> Shown { get; } = [];

        public bool IsAvailable => available;

        public void Show(string title, string text) => Shown.Add(title);
    }
}
