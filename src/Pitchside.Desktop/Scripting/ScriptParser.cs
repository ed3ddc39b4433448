/*
 * Turns script text into ScriptStep records, one for each line that is neither blank nor a
 * comment. Parse splits each line into words and hands them to ParseLine, whose switch picks the
 * command and checks its arguments; ParseExpectText does the widget-and-text part for both the
 * expect and the wait-until commands. A bad line adds a message to the caller's error list and
 * parsing goes on, so one pass reports every bad line.
 */
using System.Globalization;
using System.Numerics;

namespace Pitchside.Desktop.Scripting;

/// <summary>
/// Reads an input script, one command a line. The whole script is checked before the window opens, so a typo on
/// line 40 is reported at once instead of after half a minute of play.
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// Failed lines are missing from the result, so the caller has to look at the errors before
    /// running the steps. Messages are appended to whatever the list already holds.
    /// </summary>
    public static IReadOnlyList<ScriptStep> Parse(string text, string baseFolder, List<string> errors)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also drops the '\r' that Windows line endings leave after the split. A '#'
            // starts a comment only as the first character; later in a line it is ordinary text.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            // Skipped lines count too, so the number matches what a text editor shows.
            var n = i + 1;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var step = ParseLine(n, parts, line, baseFolder, out var error);
            if (step == null)
            {
                errors.Add($"line {n}: {error}");
            }
            else
            {
                steps.Add(step);
            }
        }

        return steps;
    }

    /// <summary>
    /// Returns null with the error set when the line is bad. Case order carries the logic: a
    /// command's guarded case comes first, and a line that fails its guard falls to a later case
    /// that only words the error. "tap 5" has one argument, misses the first case and gets the
    /// usage message.
    /// </summary>
    private static ScriptStep? ParseLine(int n, string[] parts, string line, string baseFolder, out string error)
    {
        error = "";
        var command = parts[0];
        var args = parts.Length - 1;
        switch (command)
        {
            case "tap" when args == 2 && TryNumber(parts[1], out var x) && TryNumber(parts[2], out var y):
                // The upper bounds are exclusive: x = 1079.5 is accepted, 1080 is not.
                if (x < 0 || y < 0 || x >= 1080 || y >= 1920)
                {
                    error = $"tap {parts[1]} {parts[2]} is outside the 1080 x 1920 canvas";
                    return null;
                }

                return new TapStep(n, new Vector2(x, y));
            case "tap":
                error = "tap needs two canvas coordinates: tap X Y";
                return null;
            case "tap-widget" when args >= 1:
                return new TapWidgetStep(n, Rest(line, command));
            case "wait" when args == 1 && TryNumber(parts[1], out var seconds) && seconds >= 0 && seconds <= 3600:
                return new WaitStep(n, seconds);
            case "wait":
                error = "wait needs a number of seconds between 0 and 3600";
                return null;
            // Enum.TryParse also accepts numbers, so "key 3" would mean F12, the member with value
            // 3. The int check refuses that; the digit keys are written Digit1 to Digit4.
            case "key" when args == 1 && Enum.TryParse<ScriptKey>(parts[1], ignoreCase: true, out var key) && !int.TryParse(parts[1], out _):
                return new KeyStep(n, key);
            case "key":
                error = $"key needs one of: {string.Join(", ", Enum.GetNames<ScriptKey>())}";
                return null;
            case "screenshot" or "screenshot-window" when args >= 1:
                var file = Rest(line, command);
                // A relative file name is taken from baseFolder, not from the current directory.
                return new ScreenshotStep(n, Path.IsPathRooted(file) ? file : Path.GetFullPath(Path.Combine(baseFolder, file)), command == "screenshot-window");
            // Exactly two words, so a value containing spaces is refused.
            case "expect-setting" when args == 2:
                return new ExpectSettingStep(n, parts[1], parts[2]);
            case "expect-setting":
                error = "expect-setting needs a key and a value";
                return null;
            case "expect-text" or "expect-text-contains" when args >= 2:
                return ParseExpectText(n, command, Rest(line, command), out error);
            case "expect-text" or "expect-text-contains":
                error = $"{command} needs a widget and the text: {command} WIDGET TEXT";
                return null;
            case "hold-widget" when args >= 2 && TryNumber(parts[^1], out var held) && held > 0 && held <= 600:
                // The seconds are the last word and the widget is all before it, spaces included:
                // "Play Button 2.5" loses its last 3 characters and the gap, leaving "Play
                // Button".
                return new HoldWidgetStep(n, Rest(line, command)[..^parts[^1].Length].TrimEnd(), held);
            case "hold-widget":
                error = "hold-widget needs a widget and a number of seconds above 0 and up to 600: hold-widget WIDGET SECONDS";
                return null;
            case "press-widget" when args >= 1:
                return new PressWidgetStep(n, Rest(line, command));
            case "release" when args == 0:
                return new ReleaseStep(n);
            case "wait-until-widget" or "wait-until-gone" when args >= 1:
                // The null text is what makes the runner wait for visibility instead of a label.
                return new WaitUntilStep(n, Rest(line, command), null, Gone: command == "wait-until-gone");
            case "wait-until-text" or "wait-until-text-contains" when args >= 2:
                // Parsed as an expect step only to reuse its widget and text rules; the parts are
                // then copied into the wait step.
                var expected = ParseExpectText(n, command, Rest(line, command), out error);
                return expected == null ? null : new WaitUntilStep(n, expected.Widget, expected.Text, expected.Contains);
            case "wait-until-text" or "wait-until-text-contains":
                error = $"{command} needs a widget and the text: {command} WIDGET TEXT";
                return null;
            case "quit" when args == 0:
                return new QuitStep(n);
            // Reached when a guard above failed: quit and release had extra words, the others had
            // no argument.
            case "tap-widget" or "screenshot" or "screenshot-window" or "press-widget" or "wait-until-widget" or "wait-until-gone" or "quit" or "release":
                error = command is "quit" or "release" ? $"{command} takes nothing after it" : $"{command} needs an argument";
                return null;
            default:
                error = $"unknown command \"{command}\"";
                return null;
        }
    }

    /// <summary>
    /// Relies on the trimmed line starting with the command. Cutting the line instead of joining
    /// the words keeps the spacing inside names and texts.
    /// </summary>
    private static string Rest(string line, string command) => line[command.Length..].Trim();

    // The widget is one word, or a quoted name when it holds spaces; the rest of the line is the text, where \n is a
    // line break (labels such as "LEVEL\n200" have one).
    private static ExpectTextStep? ParseExpectText(int n, string command, string rest, out string error)
    {
        error = "";
        string widget;
        string text;
        if (rest.StartsWith('"'))
        {
            var close = rest.IndexOf('"', 1);
            // No second quote gives -1 and an empty name "" gives 1; both are refused.
            if (close < 2)
            {
                error = $"{command}: the quoted widget name has no closing quote";
                return null;
            }

            widget = rest[1..close];
            text = rest[(close + 1)..].Trim();
        }
        else
        {
            var space = rest.IndexOfAny([' ', '\t']);
            widget = rest[..space];
            text = rest[space..].Trim();
        }

        // The caller counts words before quotes are considered, so expect-text "Play Button"
        // passes its check with two words and is caught here, with no text left.
        if (text.Length == 0)
        {
            error = $"{command} needs the text to expect after the widget";
            return null;
        }

        // Replaced after trimming, so a \n written at either end of the text is kept. The suffix
        // test serves both the expect-text and wait-until-text commands.
        return new ExpectTextStep(n, widget, text.Replace("\\n", "\n", StringComparison.Ordinal), command.EndsWith("-contains", StringComparison.Ordinal));
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine. The finite check matters for tap,
    /// where NaN would pass the canvas test because its comparisons are all false.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
