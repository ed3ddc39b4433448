/*
 * Declares the export command with its optional FILE and the shared data folder option, and reads
 * a parse into an ExportCommand.
 */
using System.CommandLine;

namespace Pitchside.Desktop.Commands;

/// <summary><c>export [FILE]</c>: the whole save as one file.</summary>
internal sealed class ExportCommandLine : ICommandLineEntry
{
    private readonly Argument<string?> _file = new("FILE")
    {
        Description = "The file to write (default: a dated file in the data folder's exports/)",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = SharedOptions.Text,
    };

    public ExportCommandLine()
    {
        Command = new Command("export", "Write the whole save (every record and the settings) into one file");
        Command.Add(_file);
        Command.Add(SharedOptions.DataDir);
    }

    public Command Command { get; }

    /// <summary>
    /// Without FILE the value is null, which ExportCommand hands on to SaveTransfer.Export; the
    /// common options are read first and the command is then set on a copy.
    /// </summary>
    public ParsedCommandLine Read(ParseResult result) =>
        SharedOptions.ReadCommon(result, CommandKind.Export) with { Command = new ExportCommand(result.GetValue(_file)) };
}
