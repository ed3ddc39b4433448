namespace Pitchside.Desktop.Commands;

/// <summary>Prints the usage text.</summary>
internal sealed class HelpCommand : IDesktopCommand
{
    public int Run()
    {
        Console.Out.WriteLine(Usage.Text);
        return ExitCodes.Ok;
    }
}
