/*
 * Carries reminders to and from JSON, with nullable strings so loading can skip incomplete
 * entries.
 */
namespace Pitchside.Desktop.Notifications;

/// <summary>The stored form of one reminder.</summary>
internal sealed class StoredNotification
{
    public int Id { get; set; }

    public string? ChannelId { get; set; }

    public string? Title { get; set; }

    public string? Text { get; set; }

    /// <summary>
    /// May be missing: loading turns null into "".
    /// </summary>
    public string? SmallIcon { get; set; }

    /// <summary>
    /// Invariant "O" round-trip text; any other format gets the entry skipped.
    /// </summary>
    public string? FireAt { get; set; }
}
