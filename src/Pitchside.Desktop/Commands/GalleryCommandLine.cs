/*
 * Declares the gallery command and reads it into either a listing or a window run. The validator
 * added in the constructor runs during parsing and lets through only one of the two forms, so Read
 * can choose by --list alone.
 */
using System.CommandLine;

namespace Pitchside.Desktop.Commands;

/// <summary><c>gallery NAME</c> opens one screen, pop-up or art sheet with sample state; <c>gallery --list</c> names them all.</summary>
internal sealed class GalleryCommandLine : ICommandLineEntry
{
    private readonly Argument<string?> _name = new("NAME")
    {
        Description = "The screen, pop-up or sheet to open (gallery --list names them)",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Option<bool> _list = new("--list") { Description = "List every screen, pop-up and sheet the gallery can open" };

    public GalleryCommandLine()
    {
        Command = new Command("gallery", "Open one screen, pop-up or art sheet with sample state, in a throw-away data folder unless --data-dir is given");
        Command.Add(_name);
        Command.Add(_list);
        SharedOptions.AddWindowOptions(Command);
        // Equal truth values mean both or neither were given: "gallery" compares false with false
        // and "gallery NAME --list" true with true, and both are errors. Just one of them makes
        // the sides differ and passes.
        Command.Validators.Add(r =>
        {
            if (r.GetValue(_list) == (r.GetResult(_name) != null))
            {
                r.AddError("gallery needs either a screen name or --list");
            }
        });
    }

    public Command Command { get; }

    public ParsedCommandLine Read(ParseResult result)
    {
        if (result.GetValue(_list))
        {
            return SharedOptions.ReadCommon(result, CommandKind.GalleryList) with { Command = new GalleryListCommand() };
        }

        var name = result.GetValue(_name);
        // The same play options go into the parsed line and the WindowCommand, so the two agree on
        // the screen to open.
        var play = SharedOptions.ReadWindow(result) with { GalleryName = name };
        return SharedOptions.ReadCommon(result, CommandKind.Gallery) with { Play = play, Command = new WindowCommand(play) };
    }
}
