using Pitchside.Data.Store;

namespace Pitchside.Shell.Start;

/// <summary>Whether this data folder's player has set up a club: the mark is written once the first-run setup finishes.</summary>
public static class FirstRun
{
    public const string INITIALIZED = "Wr124Pwrn";

    /// <summary>True once the setup finished; a returning player goes from the logo straight to the game.</summary>
    public static bool IsDone => PrefsController.GetRawInt(INITIALIZED, 0) == 1;

    /// <summary>The setup was shown and not finished (the window closed during it): it is shown again.</summary>
    public static bool IsPending => PrefsController.HasRawKey(INITIALIZED) && !IsDone;

    /// <summary>Notes that the setup is on screen, so a save made meanwhile is not taken for a finished club.</summary>
    public static void MarkPending()
    {
        PrefsController.SetRawInt(INITIALIZED, 0);
        PrefsController.Save();
    }

    public static void MarkDone()
    {
        PrefsController.SetRawInt(INITIALIZED, 1);
        PrefsController.Save();
    }
}
