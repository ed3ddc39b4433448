namespace Pitchside.Desktop.Commands;

/// <summary>One thing the desktop program can be asked to do; returns the process exit code.</summary>
internal interface IDesktopCommand
{
    int Run();
}
