using System.Globalization;
using Pitchside.Desktop.Commands;
using Pitchside.Platform;

namespace Pitchside.Desktop;

/// <summary>The command line: play by default, and the tools the game ships with.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Command is not { } command)
        {
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {parsed.Error}");
            Console.Error.WriteLine(CommandLineParser.Hint(parsed));
            return ExitCodes.Usage;
        }

        if (parsed.Language != null)
        {
            UseLanguage(CultureInfo.GetCultureInfo(parsed.Language));
        }

        var sampleState = parsed.Kind == CommandKind.Gallery || parsed.Play.BenchClub != null;
        if (parsed.DataDir != null)
        {
            if (parsed.Kind == CommandKind.Gallery && GalleryFolder.HoldsAGame(parsed.DataDir))
            {
                Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {parsed.DataDir} holds a game (saves or settings), and the gallery's sample club would be written over it; "
                    + "give it an empty folder, or leave out --data-dir for a throw-away one");
                return ExitCodes.Usage;
            }

            AppPaths.DataRoot = parsed.DataDir;
        }
        else if (sampleState)
        {
            // Sample state must never touch the player's own saves and settings.
            AppPaths.DataRoot = GalleryFolder.ForThisProcess();
        }

        var exitCode = RunInDataFolder(parsed, command);
        if (sampleState && parsed.DataDir == null)
        {
            GalleryFolder.Remove(AppPaths.DataRoot);
        }

        return exitCode;
    }

    private static int RunInDataFolder(ParsedCommandLine parsed, IDesktopCommand command)
    {
        // A balancing run logs every reset's whole report; its output is the report and summary it writes itself.
        using var log = parsed.Kind == CommandKind.Simulate ? null : GameLog.AddSink(ConsoleLog.Write);

        // A bench of the game resumes a save; the headless run that makes a missing one needs the folder unlocked.
        if (parsed.Kind == CommandKind.Play && parsed.Play is { BenchFrames: > 0, GalleryName: null, BenchClub: null }
            && !Bench.BenchSave.EnsureResumable(AppPaths.DataRoot))
        {
            return ExitCodes.Failed;
        }

        // Taken before anything is written there, the development log included; released before a gallery's
        // throw-away folder is removed.
        // Export, import and restore read or replace the save whole, which a running game would be changing under them.
        var runsTheGame = parsed.Kind is CommandKind.Play or CommandKind.HeadlessPlay or CommandKind.Gallery
            or CommandKind.Export or CommandKind.Import or CommandKind.RestoreBackup;
        using var folderLock = runsTheGame ? Host.DataFolderLock.TakeOrExplain() : Host.DataFolderLock.NotTaken;
        if (folderLock == null)
        {
            return ExitCodes.FolderInUse;
        }

        using var file = parsed.Kind is CommandKind.Play or CommandKind.HeadlessPlay ? DevelopmentLogFile.Open() : null;
        using var fileSink = file == null ? null : GameLog.AddSink(file.Write);
        return command.Run();
    }

    // The game reads the language (and the number format) from the system's culture; --lang stands in for it.
    private static void UseLanguage(CultureInfo culture)
    {
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }
}
