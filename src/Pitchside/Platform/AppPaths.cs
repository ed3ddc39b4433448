namespace Pitchside.Platform;

/// <summary>
/// Where the game keeps its files: the per-user data folder (saves in its "Data" folder, the settings file,
/// logs, crash files, screenshots) and the shipped assets folder next to the binaries.
/// </summary>
public static class AppPaths
{
    private static string? _dataRoot;
    private static string? _assetsRoot;

    /// <summary>The per-user data folder; <c>--data-dir</c> and tests set it, otherwise the platform's default.</summary>
    public static string DataRoot
    {
        get => _dataRoot ??= DefaultDataRoot();
        set => _dataRoot = Path.GetFullPath(value);
    }

    /// <summary>The folder the eleven record files live in.</summary>
    public static string SaveFolder => Path.Combine(DataRoot, "Data");

    /// <summary>The shipped assets folder (Info, World, Graphs, Localization, Names, Fonts).</summary>
    public static string AssetsRoot
    {
        get => _assetsRoot ??= Path.Combine(AppContext.BaseDirectory, "assets");
        set => _assetsRoot = Path.GetFullPath(value);
    }

    public static string DefaultDataRoot()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Pitchside");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Pitchside");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, "pitchside");
    }
}
