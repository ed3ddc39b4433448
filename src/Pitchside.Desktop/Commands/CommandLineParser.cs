using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// Reads the arguments with the program's commands. With no command the game plays, so <c>pitchside</c> and
/// <c>pitchside --data-dir DIR</c> open the window. Options take their value as the next word or after "="
/// (<c>--window=1080x1920</c>); "@file" is a plain word, never a file of more arguments.
/// </summary>
internal static class CommandLineParser
{
    public const string ProgramName = "pitchside";

    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    // A new command is one more entry here: its class declares the command's words and options, checks how they go
    // together, and reads a parse of them into the run to make (with a CommandKind of its own).
    private static readonly ICommandLineEntry[] Entries = [new PlayCommandLine(), new GalleryCommandLine(), new AuthorCommandLine(), new IconCommandLine(),
        new SimulateCommandLine(), new ExportCommandLine(), new ImportCommandLine(), new BackupsCommandLine()];

    private static readonly Command Root = BuildRoot();

    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(WithCommand(args), Configuration);
        var helpFor = string.Join(' ', CommandPath(result.CommandResult.Command));
        if (result.Action is ScriptHelpAction)
        {
            return new ParsedCommandLine { Kind = CommandKind.Help, Command = new HelpCommand(result), HelpFor = helpFor };
        }

        if (result.CommandResult.Command == Root && result.UnmatchedTokens.Count > 0)
        {
            var known = string.Join(", ", Entries.Select(e => e.Command.Name));
            return new ParsedCommandLine { Error = $"unknown command \"{result.UnmatchedTokens[0]}\" (the commands are {known})", HelpFor = helpFor };
        }

        if (result.Errors.Count > 0)
        {
            // A word left over is often the value of an option that went without one: name the option first.
            var error = result.Errors.FirstOrDefault(e => !result.UnmatchedTokens.Any(t => e.Message.Contains($"'{t}'", StringComparison.Ordinal))) ?? result.Errors[0];
            return new ParsedCommandLine { Error = error.Message, HelpFor = helpFor };
        }

        if (result.GetResult(Root.Options.OfType<VersionOption>().Single()) != null)
        {
            return new ParsedCommandLine { Kind = CommandKind.Version, Command = new HelpCommand(result) };
        }

        var command = result.CommandResult.Command;
        var entry = Entries.Single(e => e.Command == command || e.Command.Subcommands.Contains(command));
        return entry.Read(result) with { HelpFor = helpFor };
    }

    /// <summary>The short hint a slip prints instead of the whole help.</summary>
    public static string Hint(ParsedCommandLine parsed) => $"Try '{parsed.HelpFor} --help' for more information.";

    private static Command BuildRoot()
    {
        var root = new Command(ProgramName, "Pitchside, an idle football-club game. With no command it plays; "
            + $"'{ProgramName} COMMAND --help' shows a command's options.");
        var help = new HelpOption("--help", "-h", "-?");
        help.Action = new ScriptHelpAction((HelpAction)help.Action!);
        root.Add(help);
        root.Add(new VersionOption());
        foreach (var entry in Entries)
        {
            root.Add(entry.Command);
        }

        return root;
    }

    // "pitchside help [command]" asks for help as "--help" does; no command at all (or options only) plays.
    private static IReadOnlyList<string> WithCommand(IReadOnlyList<string> args)
    {
        if (args is ["help", ..])
        {
            return [.. args.Skip(1), "--help"];
        }

        var first = args.Count == 0 ? null : args[0];
        var rootOption = first != null && Root.Options.Any(o => o.Name == first || o.Aliases.Contains(first));
        return first == null || (first.StartsWith('-') && !rootOption) ? ["play", .. args] : args;
    }

    private static IEnumerable<string> CommandPath(Command command)
    {
        var path = new List<string>();
        for (Symbol? symbol = command; symbol != null; symbol = symbol.Parents.FirstOrDefault())
        {
            path.Insert(0, symbol.Name);
        }

        return path;
    }

    // The help of a command that runs scripts ends with what a script file may say, which no option describes.
    private sealed class ScriptHelpAction(HelpAction help) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            var status = help.Invoke(parseResult);
            if (parseResult.CommandResult.Command.Options.Contains(SharedOptions.Script))
            {
                parseResult.InvocationConfiguration.Output.WriteLine(Usage.ScriptCommands);
            }

            return status;
        }
    }
}
