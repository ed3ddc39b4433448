/*
 * Declares the icon command with its file argument and size option, and turns a parse into an
 * IconCommand. A bad value is reported by the custom parsers, which add an error to the parse
 * instead of throwing.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pitchside.Desktop.Window;

namespace Pitchside.Desktop.Commands;

/// <summary><c>icon FILE [--size N]</c>: the game's mark as a PNG, for a desktop entry or an installer.</summary>
internal sealed class IconCommandLine : ICommandLineEntry
{
    private readonly Argument<string> _file = new("FILE") { Description = "The PNG file to write", CustomParser = SharedOptions.Text };

    private readonly Option<int> _size = new("--size")
    {
        Description = $"Width and height in pixels, {WindowIcon.MinSize} to {WindowIcon.MaxSize}",
        HelpName = "N",
        DefaultValueFactory = _ => WindowIcon.DefaultSize,
        CustomParser = ParseSize,
    };

    public IconCommandLine()
    {
        Command = new Command("icon", "Write the game's icon as a PNG (the picture of the desktop entry)");
        Command.Add(_file);
        Command.Add(_size);
    }

    public Command Command { get; }

    public ParsedCommandLine Read(ParseResult result) => new()
    {
        Kind = CommandKind.Icon,
        Command = new IconCommand(result.GetValue(_file)!, result.GetValue(_size)),
    };

    private static int ParseSize(ArgumentResult result)
    {
        var text = SharedOptions.Value(result);
        // NumberStyles.None takes digits only, so "+64", "-64" and " 64" are refused, as is a
        // number outside the two limits, which are themselves allowed. After an error the method
        // still returns a number (0 for text that is none), so the error is what marks it as
        // refused.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size is < WindowIcon.MinSize or > WindowIcon.MaxSize)
        {
            result.AddError($"--size needs a whole number of pixels from {WindowIcon.MinSize} to {WindowIcon.MaxSize}, not \"{text}\"");
        }

        return size;
    }
}
