using System.CommandLine;

namespace Pitchside.Desktop.Commands;

/// <summary>One command of the program: its words and options, and how a parse of it becomes the run to make.</summary>
internal interface ICommandLineEntry
{
    /// <summary>The command with its arguments, options and the checks that tie them together.</summary>
    Command Command { get; }

    /// <summary>The run a parse without errors asked for, with the <see cref="IDesktopCommand"/> that makes it.</summary>
    ParsedCommandLine Read(ParseResult result);
}
