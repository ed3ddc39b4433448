/*
 * Holds help text only: script files are read by WindowCommand through ScriptParser, and nothing
 * here takes part in that, so a change to a command or its limits has to be repeated in these
 * words by hand.
 */
namespace Pitchside.Desktop.Commands;

/// <summary>The part of <c>play --help</c> that no option describes: what a <c>--script</c> file may say.</summary>
internal static class Usage
{
    /// <summary>
    /// In a raw string the indentation of the closing quotes is cut from every line, so the heading
    /// starts at the left edge and the commands two spaces in; moving the closing quotes shifts the
    /// whole text. The blank line before them makes the text end with a line break. Backslashes are
    /// not escapes here, so the \n under expect-text reaches the reader as those two characters.
    /// </summary>
    public const string ScriptCommands = """
        Script commands, one a line (# starts a comment):
          tap X Y                   tap at canvas coordinates (1080 x 1920, origin top left)
          tap-widget NAME           tap the centre of the named widget (or a path of names joined by /)
          wait SECONDS              let the game run for SECONDS of game time (real time while minimised)
          key NAME                  press a key (Escape, F11, F12, Enter, ...)
          screenshot FILE           write the canvas as a PNG (relative to the script's folder)
          screenshot-window FILE    write the whole window, letterbox border included
          expect-setting KEY VALUE  fail the run unless the stored setting has that value
          expect-text WIDGET TEXT   fail the run unless the widget's label shows TEXT (markup removed; \n is a
                                    line break; quote a widget name that has spaces)
          expect-text-contains WIDGET TEXT
                                    the same, but TEXT may be any part of the label
          hold-widget WIDGET SECONDS
                                    press on the widget and keep the finger down for SECONDS (up to 600)
          press-widget WIDGET       put the finger down on the widget and keep it there until release
          release                   lift the finger press-widget put down
          wait-until-text WIDGET TEXT, wait-until-text-contains WIDGET TEXT
                                    let the game run until the widget's label shows TEXT (as expect-text reads
                                    it); the run fails after 60 s of game time
          wait-until-widget WIDGET, wait-until-gone WIDGET
                                    let the game run until the widget is visible, or until it is not
          quit                      close the window as a player would (save, then exit)

        """;
}
