using System.CommandLine;

namespace Pitchside.Desktop.Commands;

/// <summary>Prints the help or the version the command line asked for (the parse's own action writes it).</summary>
internal sealed class HelpCommand(ParseResult result) : IDesktopCommand
{
    public int Run()
    {
        result.Invoke(new InvocationConfiguration { Output = Console.Out, Error = Console.Error });
        return ExitCodes.Ok;
    }
}
