namespace Pitchside.Desktop.Commands;

/// <summary>A command this build cannot run: says so on stderr and fails, never pretending it ran.</summary>
internal sealed class UnavailableCommand(string reason) : IDesktopCommand
{
    public int Run()
    {
        Console.Error.WriteLine($"pitchside: {reason}");
        return ExitCodes.Usage;
    }
}
