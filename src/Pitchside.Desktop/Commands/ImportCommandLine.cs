/*
 * Declares the import command and builds an ImportCommand from its one file argument. Read starts
 * from ReadCommon, so the data folder travels in the same record as the command, and the with
 * expression fills in only the command.
 */
using System.CommandLine;

namespace Pitchside.Desktop.Commands;

/// <summary><c>import FILE</c>: replaces the save with an exported one.</summary>
internal sealed class ImportCommandLine : ICommandLineEntry
{
    private readonly Argument<string> _file = new("FILE") { Description = "The exported save file to import", CustomParser = SharedOptions.Text };

    public ImportCommandLine()
    {
        Command = new Command("import", "Replace the save with an exported one (checked whole first; the current save is kept as a backup)");
        Command.Add(_file);
        Command.Add(SharedOptions.DataDir);
    }

    public Command Command { get; }

    public ParsedCommandLine Read(ParseResult result) =>
        SharedOptions.ReadCommon(result, CommandKind.Import) with { Command = new ImportCommand(result.GetValue(_file)!) };
}
