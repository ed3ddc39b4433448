using Pitchside.Data.Transfer;

namespace Pitchside.Desktop.Commands;

/// <summary>Checks an exported save whole, keeps the current one as a backup and puts the imported one in place.</summary>
internal sealed class ImportCommand(string file) : IDesktopCommand
{
    public int Run()
    {
        SaveArchive archive;
        try
        {
            archive = SaveTransfer.ReadFile(file);
        }
        catch (SaveArchiveException e)
        {
            Console.Error.WriteLine($"pitchside: {file} was not imported, {e.Message}. The save is unchanged.");
            return ExitCodes.Usage;
        }

        return BackupsCommand.Replace(() => SaveTransfer.Replace(archive, SaveTransfer.BeforeImport), $"The save from {file} is in place");
    }
}
