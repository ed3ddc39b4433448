namespace Pitchside.Platform.Ads;

/// <summary>
/// How the built-in sponsor breaks behave: the moments starting and loading take, the length of the card's
/// countdown, and whether a load fails. Instant breaks start, load and pay at once on the caller's thread, with no
/// card, for tests and scripted window runs.
/// </summary>
public sealed record SponsorBreakOptions
{
    /// <summary>No delays, no card: every step completes during the call that asked for it.</summary>
    public bool Instant { get; init; }

    public TimeSpan InitializeDelay { get; init; } = TimeSpan.FromSeconds(0.8);

    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>Seconds the card counts down before the sponsor pays.</summary>
    public float CountdownSeconds { get; init; } = 5f;

    /// <summary>Asked once per load, with the number of loads so far (from 1); true makes that load fail. Null: loads succeed.</summary>
    public Func<int, bool>? LoadFails { get; init; }

    /// <summary>How many sponsors the card can show; one is chosen per break.</summary>
    public int SponsorCount { get; init; } = 1;

    /// <summary>The breaks of normal play.</summary>
    public static SponsorBreakOptions Timed { get; } = new();

    /// <summary>Breaks that complete at once (tests, `--instant-sponsor-breaks`).</summary>
    public static SponsorBreakOptions InstantBreaks { get; } = new() { Instant = true };
}
