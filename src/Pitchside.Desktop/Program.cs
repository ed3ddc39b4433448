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

        using var log = GameLog.AddSink(ConsoleLog.Write);
        using var file = parsed.Kind is CommandKind.Play or CommandKind.HeadlessPlay ? DevelopmentLogFile.Open() : null;
        using var fileSink = file == null ? null : GameLog.AddSink(file.Write);
        var exitCode = command.Run();
        if (sampleState && parsed.DataDir == null)
        {
            GalleryFolder.Remove(AppPaths.DataRoot);
        }

        return exitCode;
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
