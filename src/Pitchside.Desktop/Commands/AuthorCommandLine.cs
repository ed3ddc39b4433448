/*
 * Declares the author command's words and turns a parse of them into an AuthoringRequest. The
 * constructor attaches the argument and both options to the command, and CommandLineParser calls
 * Read only once the parse has no errors.
 */
using System.CommandLine;
using Pitchside.World.Authoring;

namespace Pitchside.Desktop.Commands;

/// <summary><c>author STEP</c>: regenerates the world scene files and the path tables in the assets folder.</summary>
internal sealed class AuthorCommandLine : ICommandLineEntry
{
    /// <summary>
    /// A word outside AuthoringCommand.Steps becomes a parse error, so Read only ever passes on a
    /// step from that list.
    /// </summary>
    private readonly Argument<string> _step = new Argument<string>("STEP")
    {
        Description = "The step: scene lays out the world scene again into DIR/World, paths searches every path table's listing into "
            + "the scratch folder, convert turns the listings into DIR/Graphs path tables, all runs the three in turn",
    }.AcceptOnlyFromAmong([.. AuthoringCommand.Steps]);

    private readonly Option<string?> _assets = new("--assets")
    {
        Description = "The assets folder to write (default: the source tree's, or the one next to the program)",
        HelpName = "DIR",
        CustomParser = SharedOptions.Text,
    };

    private readonly Option<string?> _scratch = new("--scratch")
    {
        Description = "The folder for the path listings (default: pitchside-authoring in the temporary folder)",
        HelpName = "DIR",
        CustomParser = SharedOptions.Text,
    };

    public AuthorCommandLine()
    {
        Command = new Command("author", "Regenerate the world scene files and the path tables in assets/");
        Command.Add(_step);
        Command.Add(_assets);
        Command.Add(_scratch);
    }

    public Command Command { get; }

    /// <summary>
    /// STEP is a required argument, hence the null-forgiving mark; an option left out reaches the
    /// request as null. SharedOptions.ReadCommon is not used here, as this command does not declare
    /// --data-dir.
    /// </summary>
    public ParsedCommandLine Read(ParseResult result) => new()
    {
        Kind = CommandKind.Author,
        Command = new AuthorCommand(new AuthoringRequest(result.GetValue(_step)!, result.GetValue(_assets), result.GetValue(_scratch))),
    };
}
