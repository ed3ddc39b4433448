/*
 * Declares the backups command and reads its parse into a BackupsCommand, where a null number
 * means list and a value means restore. ParseNumber checks the form of the number during parsing;
 * whether such a backup exists is only checked when the command runs.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Pitchside.Desktop.Commands;

/// <summary><c>backups [--restore N]</c>: lists the rolling backups, or restores one.</summary>
internal sealed class BackupsCommandLine : ICommandLineEntry
{
    private readonly Option<int?> _restore = new("--restore")
    {
        Description = "Restore backup N of the list (the current save is kept as a backup first)",
        HelpName = "N",
        CustomParser = ParseNumber,
    };

    public BackupsCommandLine()
    {
        Command = new Command("backups", "List the save's rolling backups, newest first, or restore one");
        Command.Add(_restore);
        Command.Add(SharedOptions.DataDir);
    }

    public Command Command { get; }

    public ParsedCommandLine Read(ParseResult result)
    {
        var restore = result.GetValue(_restore);
        return SharedOptions.ReadCommon(result, restore == null ? CommandKind.Backups : CommandKind.RestoreBackup) with { Command = new BackupsCommand(restore) };
    }

    private static int? ParseNumber(ArgumentResult result)
    {
        var text = SharedOptions.Value(result);
        // NumberStyles.None takes digits only, so "-1", "+2" and "1.5" fail, as does a number too
        // large for an int; "0" parses but is caught by the second test.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number <= 0)
        {
            result.AddError($"--restore needs the number of a backup as 'backups' lists it, not \"{text}\"");
        }

        return number;
    }
}
