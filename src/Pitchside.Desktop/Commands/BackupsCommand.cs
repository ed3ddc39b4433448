/*
 * Prints the save's backups or restores one of them, depending on whether a number was given. Both
 * paths start from the same SaveBackups.List call, so the printed number is the list position plus
 * one. Replace runs the restore and turns its outcome into a message and an exit code.
 */
using System.Globalization;
using Pitchside.Data.Store;
using Pitchside.Data.Transfer;

namespace Pitchside.Desktop.Commands;

/// <summary>Lists the rolling backups (numbered, newest first) or restores the one numbered <c>restore</c>.</summary>
internal sealed class BackupsCommand(int? restore) : IDesktopCommand
{
    public int Run()
    {
        var backups = SaveBackups.List();
        if (restore is not { } number)
        {
            if (backups.Count == 0)
            {
                Console.Out.WriteLine($"There are no backups in {SaveBackups.Root} yet.");
                return ExitCodes.Ok;
            }

            Console.Out.WriteLine($"Backups in {SaveBackups.Root}, newest first:");
            for (var i = 0; i < backups.Count; i++)
            {
                var local = backups[i].TakenUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
                Console.Out.WriteLine($"{i + 1,3}  {local}  {backups[i].Reason}");
            }

            return ExitCodes.Ok;
        }

        // The list is read afresh on each run, so the number counts against the backups present
        // now. With no backups even 1 is refused, since 1 > 0.
        if (number > backups.Count)
        {
            Console.Error.WriteLine($"pitchside: there is no backup {number}; 'pitchside backups' lists {backups.Count}.");
            return ExitCodes.Usage;
        }

        // Numbers start at 1 and indexes at 0: backup 1 is backups[0], the newest.
        var chosen = backups[number - 1];
        return Replace(() => SaveTransfer.Restore(chosen), $"Backup {number} is restored");
    }

    /// <summary>Runs a replacement of the save and says what became of it; a refused or failed one changed nothing.</summary>
    internal static int Replace(Func<SaveBackup?> replace, string done)
    {
        try
        {
            var kept = replace();
            Console.Out.WriteLine(kept == null ? $"{done}." : $"{done}; the save it replaced is kept as a backup in {kept.Folder}.");
            return ExitCodes.Ok;
        }
        catch (SaveArchiveException e)
        {
            // A refused archive exits with 2, while a file system error below exits with 1; other
            // exceptions pass through to the caller.
            Console.Error.WriteLine($"pitchside: refused, {e.Message}. The save is unchanged.");
            return ExitCodes.Usage;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"pitchside: {e.Message}");
            return ExitCodes.Failed;
        }
    }
}
