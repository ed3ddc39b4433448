using Pitchside.Desktop.Window;
using Pitchside.Shell.Start;

namespace Pitchside.Desktop.Commands;

/// <summary>How the game window should run: plain play, a bench, a script, or one gallery screen.</summary>
internal sealed record PlayOptions
{
    public int WindowWidth { get; init; } = PlayDefaults.Width;

    public int WindowHeight { get; init; } = PlayDefaults.Height;

    /// <summary>The size came from <c>--window</c>: it wins over the size the window had when it was last closed.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>Frames to measure before printing the bench figures and quitting; 0 for normal play.</summary>
    public int BenchFrames { get; init; }

    public string? ScriptFile { get; init; }

    /// <summary>A sample club to bench on, written into a throw-away data folder first (see <c>BenchClub</c>).</summary>
    public string? BenchClub { get; init; }

    /// <summary>The bench measures the club with its traffic and, in alternate blocks, without it, side by side.</summary>
    public bool BenchWithoutAgentsToo { get; init; }

    /// <summary>Sponsor breaks start, load and pay at once, with no card (scripted and tested runs).</summary>
    public bool InstantSponsorBreaks { get; init; }

    /// <summary>
    /// How a new player's club is made: <c>--new-club setup|preset</c>, or by default the setup in plain play and
    /// the ready club in scripted runs and benches (which expect the game screen at once).
    /// </summary>
    public NewClubPath? NewClubGiven { get; init; }

    public NewClubPath NewClub => NewClubGiven ?? (ScriptFile != null || BenchFrames > 0 ? NewClubPath.Preset : NewClubPath.Setup);

    /// <summary><c>--assistant</c>: the assistant's tutorials and hints in a scripted run or bench too.</summary>
    public bool AssistantGiven { get; init; }

    /// <summary>Plain play has the assistant; scripted runs and benches, which expect the game screen free, only when asked.</summary>
    public bool Assistant => AssistantGiven || (ScriptFile == null && BenchFrames <= 0);

    /// <summary>A gallery entry to open instead of the game.</summary>
    public string? GalleryName { get; init; }
}
