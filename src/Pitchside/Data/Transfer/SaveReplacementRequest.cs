namespace Pitchside.Data.Transfer;

/// <summary>
/// A replacement of the running game's save asked for by a screen (a new game) or the window (a dropped export):
/// the host carries it out between frames, where it can stop the game, replace the save and start it again.
/// </summary>
public static class SaveReplacementRequest
{
    /// <summary>The checked save to put in place, or null for a new game; only read while <see cref="Pending"/>.</summary>
    public static SaveArchive? Archive { get; private set; }

    /// <summary>Whether a replacement waits for the host.</summary>
    public static bool Pending { get; private set; }

    /// <summary>Asks for <paramref name="archive"/>, already checked, to replace the save.</summary>
    public static void Import(SaveArchive archive)
    {
        ArgumentNullException.ThrowIfNull(archive);
        Archive = archive;
        Pending = true;
    }

    /// <summary>Asks for a new club in place of the save, which is kept as a backup.</summary>
    public static void NewGame()
    {
        Archive = null;
        Pending = true;
    }

    /// <summary>Hands the waiting request over once: its archive (null for a new game); false when none waits.</summary>
    public static bool TryTake(out SaveArchive? archive)
    {
        archive = Archive;
        var pending = Pending;
        Pending = false;
        Archive = null;
        return pending;
    }
}
