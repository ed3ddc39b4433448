using Pitchside.Desktop.Commands;
using Pitchside.Platform;

namespace Pitchside.Desktop;

/// <summary>The command line: play by default, and the tools the game ships with.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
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

        using var log = GameLog.AddSink(ConsoleLog.Write);
        return CommandFactory.Create(parsed).Run();
    }
}
