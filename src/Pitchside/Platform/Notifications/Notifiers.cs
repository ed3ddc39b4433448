namespace Pitchside.Platform.Notifications;

/// <summary>
/// The reminder service of this run, set by the host at start-up, so the settings can cancel every reminder
/// when the player turns them off. Null while no game runs.
/// </summary>
public static class Notifiers
{
    public static INotifier? Current { get; set; }

    /// <summary>Cancels every scheduled reminder of this run, if there is a service.</summary>
    public static void CancelAll() => Current?.CancelAll();
}
