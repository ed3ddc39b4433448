using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pitchside.Shell;
using Pitchside.Shell.Localization;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// The options several commands take (the data folder, the language, and the window's size, bench and script),
/// each one object shared by those commands so it reads and reports the same everywhere.
/// </summary>
internal static class SharedOptions
{
    public static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Keep saves, settings, logs and screenshots in DIR instead of the per-user folder",
        HelpName = "DIR",
        CustomParser = ParseFolder,
    };

    public static readonly Option<string?> Language = new Option<string?>("--lang")
    {
        Description = "Show the game in this language instead of the system's",
        HelpName = "LANG",
    }.AcceptOnlyFromAmong(LocalizationManager.English, LocalizationManager.Turkish);

    public static readonly Option<(int Width, int Height)?> Window = new("--window")
    {
        Description = "Window size in pixels (default 540x960)",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    public static readonly Option<int> BenchFrames = new("--bench-frames")
    {
        Description = "Play N frames, then print frame times, draw calls and bytes per frame",
        HelpName = "N",
        CustomParser = ParseFrames,
    };

    public static readonly Option<string?> Script = new("--script")
    {
        Description = "Play the inputs written in FILE in the real window (script commands below)",
        HelpName = "FILE",
        CustomParser = Text,
    };

    /// <summary>Adds the options of a windowed run (and the data folder and language) to <paramref name="command"/>.</summary>
    public static void AddWindowOptions(Command command)
    {
        command.Add(DataDir);
        command.Add(Language);
        command.Add(Window);
        command.Add(BenchFrames);
        command.Add(Script);
        command.Validators.Add(r =>
        {
            if (r.GetResult(BenchFrames) != null && r.GetResult(Script) != null)
            {
                r.AddError("--bench-frames and --script cannot run together");
            }
        });
    }

    /// <summary>The window's options as given; defaults where an option is left out.</summary>
    public static PlayOptions ReadWindow(ParseResult result)
    {
        var play = new PlayOptions { BenchFrames = result.GetValue(BenchFrames), ScriptFile = result.GetValue(Script) };
        return result.GetValue(Window) is { } size ? play with { WindowWidth = size.Width, WindowHeight = size.Height, WindowSizeGiven = true } : play;
    }

    /// <summary>The parse's data folder and language, for every command that has those options.</summary>
    public static ParsedCommandLine ReadCommon(ParseResult result, CommandKind kind) =>
        new() { Kind = kind, DataDir = result.GetValue(DataDir), Language = result.GetValue(Language) };

    /// <summary>
    /// The single value an option was given. The parser would take the next option's name as the value of one left
    /// without it ("--script --headless" reading a script named "--headless"), so such a value is refused.
    /// </summary>
    public static string Value(ArgumentResult result)
    {
        var text = result.Tokens.Count == 0 ? "" : result.Tokens[^1].Value;
        if (text.StartsWith("--", StringComparison.Ordinal))
        {
            var name = (result.Parent as OptionResult)?.Option.Name ?? result.Argument.Name;
            result.AddError($"{name} needs a value before {text}");
        }

        return text;
    }

    /// <summary>A file or folder name, checked as <see cref="Value"/> says; an empty one names nothing and is refused.</summary>
    public static string? Text(ArgumentResult result)
    {
        var text = Value(result);
        if (result.Tokens.Count > 0 && string.IsNullOrWhiteSpace(text))
        {
            var name = (result.Parent as OptionResult)?.Option.Name ?? result.Argument.Name;
            result.AddError($"{name} needs a file or folder name, not an empty text");
            return null;
        }

        return text;
    }

    private static string? ParseFolder(ArgumentResult result)
    {
        var text = Value(result);
        if (text.StartsWith("--", StringComparison.Ordinal))
        {
            return null;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            // An empty folder name would put the saves wherever the game happens to be started from.
            result.AddError("--data-dir needs a folder name, not an empty text");
            return null;
        }

        try
        {
            _ = Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"--data-dir needs a folder name, not \"{text}\": {e.Message}");
            return null;
        }

        return text;
    }

    private static int ParseFrames(ArgumentResult result)
    {
        var text = Value(result);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
        {
            result.AddError($"--bench-frames needs a positive whole number, not \"{text}\"");
        }

        return frames;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = Value(result);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 160 and <= 8192 && height is >= 160 and <= 8192)
        {
            return (width, height);
        }

        result.AddError($"--window needs a size such as 540x960, not \"{text}\"");
        return null;
    }
}
