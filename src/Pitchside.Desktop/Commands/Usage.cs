namespace Pitchside.Desktop.Commands;

/// <summary>The help text of the command line.</summary>
internal static class Usage
{
    public const string Text = """
        Usage: pitchside [command] [options]

        Commands:
          play                      open the game window (the default)
          play --headless --seconds N
                                    run the game without a window for N seconds of game time, save and exit
          play --bench-frames N     play N frames, then print frame times, draw calls and bytes per frame
          play --bench-frames N --bench-club largest
                                    the same on a throw-away club with every facility at its last stage
          play --script FILE        play the inputs written in FILE in the real window
          gallery NAME              open one screen or pop-up with sample state
          gallery --list            list the screens the gallery can open
          gallery graphs[-N]        draw the world's graphs and stored paths (milestone stage N)
          author STEP               world authoring: scene, paths, convert or all (author --help)
          --help                    show this text

        Options:
          --data-dir DIR            keep saves, settings, logs and screenshots in DIR
          --instant-sponsor-breaks  (play) sponsor breaks load and pay at once, with no card
          --window WxH              window size in pixels (default 540x960)

        Script commands, one a line (# starts a comment):
          tap X Y                   tap at canvas coordinates (1080 x 1920, origin top left)
          tap-widget NAME           tap the centre of the named widget (or a path of names joined by /)
          wait SECONDS              let the game run for SECONDS of game time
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
