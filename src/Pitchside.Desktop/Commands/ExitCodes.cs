namespace Pitchside.Desktop.Commands;

/// <summary>The process exit codes, so scripts and tests can tell a usage slip from a failed run.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game ran but something it was asked to check did not hold (a script's expectation).</summary>
    public const int Failed = 1;

    /// <summary>The command line could not be understood.</summary>
    public const int Usage = 2;

    /// <summary>No window (or no graphics) could be opened.</summary>
    public const int NoWindow = 3;

    /// <summary>The game's configuration cannot run it (a per-facility list too short); nothing was started or saved.</summary>
    public const int BadConfiguration = 4;

    /// <summary>Another game is running on the same data folder; this one started nothing and wrote nothing.</summary>
    public const int FolderInUse = 5;

    /// <summary>Says why the configuration was refused, on the error stream where a launcher or a person sees it.</summary>
    public static int ConfigurationRefused(Pitchside.Data.Configuration.ConfigurationRefusedException e)
    {
        Console.Error.WriteLine($"pitchside: the game cannot start. {e.Message}. Reinstall the game or fix assets/Info/ConfigurationInfo.json.");
        return BadConfiguration;
    }
}
