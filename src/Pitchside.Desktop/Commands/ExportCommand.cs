using Pitchside.Data.Transfer;

namespace Pitchside.Desktop.Commands;

/// <summary>Writes the save of the data folder (which this process holds) into one file and prints where.</summary>
internal sealed class ExportCommand(string? file) : IDesktopCommand
{
    public int Run()
    {
        try
        {
            Console.Out.WriteLine($"The save was exported to {SaveTransfer.Export(file)}");
            return ExitCodes.Ok;
        }
        catch (SaveArchiveException e)
        {
            Console.Error.WriteLine($"pitchside: nothing was exported: {e.Message}.");
            return ExitCodes.Failed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"pitchside: the export could not be written: {e.Message}");
            return ExitCodes.Failed;
        }
    }
}
