using Pitchside.Desktop.Commands;
using Pitchside.Platform;

namespace Pitchside.Desktop;

/// <summary>The command line: play by default, and the tools the game ships with.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["author", ..])
        {
            return Pitchside.World.Authoring.AuthoringCommand.Run(args[1..]);
        }

        var parsed = CommandLineParser.Parse(args);
        if (parsed.Error != null)
        {
            Console.Error.WriteLine($"pitchside: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(Usage.Text);
            return ExitCodes.Usage;
        }

        if (parsed.DataDir != null)
        {
            AppPaths.DataRoot = parsed.DataDir;
        }
        else if (parsed.Kind == CommandKind.Gallery || parsed.Play.BenchClub != null)
        {
            // Sample state must never touch the player's own saves and settings.
            AppPaths.DataRoot = Path.Combine(Path.GetTempPath(), $"pitchside-gallery-{Environment.ProcessId}");
        }

        var exitCode = RunInDataFolder(parsed);
        if ((parsed.Kind == CommandKind.Gallery || parsed.Play.BenchClub != null) && parsed.DataDir == null)
        {
            GalleryFolder.Remove(AppPaths.DataRoot);
        }

        return exitCode;
    }

    private static int RunInDataFolder(ParsedCommandLine parsed)
    {
        using var log = GameLog.AddSink(ConsoleLog.Write);

        // Taken before anything is written there, the development log included; released before a gallery's
        // throw-away folder is removed.
        var runsTheGame = parsed.Kind is CommandKind.Play or CommandKind.HeadlessPlay or CommandKind.Gallery;
        using var folderLock = runsTheGame ? Host.DataFolderLock.TakeOrExplain() : Host.DataFolderLock.NotTaken;
        if (folderLock == null)
        {
            return ExitCodes.FolderInUse;
        }

        using var file = parsed.Kind is CommandKind.Play or CommandKind.HeadlessPlay ? DevelopmentLogFile.Open() : null;
        using var fileSink = file == null ? null : GameLog.AddSink(file.Write);
        return CommandFactory.Create(parsed).Run();
    }
}
