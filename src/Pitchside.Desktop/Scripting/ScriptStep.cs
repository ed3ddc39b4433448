using System.Numerics;

namespace Pitchside.Desktop.Scripting;

/// <summary>One line of an input script; <see cref="Line"/> is its line number for messages.</summary>
internal abstract record ScriptStep(int Line);

/// <summary>Tap at a canvas point (1080 x 1920, origin top left).</summary>
internal sealed record TapStep(int Line, Vector2 Point) : ScriptStep(Line);

/// <summary>Tap the centre of the widget with this name (or slash-joined path of names).</summary>
internal sealed record TapWidgetStep(int Line, string Widget) : ScriptStep(Line);

/// <summary>Let the game run for this many seconds of game time.</summary>
internal sealed record WaitStep(int Line, float Seconds) : ScriptStep(Line);

/// <summary>Press and release a key.</summary>
internal sealed record KeyStep(int Line, ScriptKey Key) : ScriptStep(Line);

/// <summary>Write the canvas (or, with <paramref name="WholeWindow"/>, the window with its letterbox) to a PNG.</summary>
internal sealed record ScreenshotStep(int Line, string File, bool WholeWindow = false) : ScriptStep(Line);

/// <summary>Fail the run unless the stored setting has this value.</summary>
internal sealed record ExpectSettingStep(int Line, string Key, string Value) : ScriptStep(Line);

/// <summary>
/// Fail the run unless the named widget's label shows <paramref name="Text"/> (markup removed) exactly, or, with
/// <paramref name="Contains"/>, somewhere in it.
/// </summary>
internal sealed record ExpectTextStep(int Line, string Widget, string Text, bool Contains = false) : ScriptStep(Line);

/// <summary>Press on the centre of the named widget, keep the finger down this many seconds of game time, then lift it.</summary>
internal sealed record HoldWidgetStep(int Line, string Widget, float Seconds) : ScriptStep(Line);

/// <summary>Put the finger down on the centre of the named widget and keep it there until a <see cref="ReleaseStep"/>.</summary>
internal sealed record PressWidgetStep(int Line, string Widget) : ScriptStep(Line);

/// <summary>Lift the finger a <see cref="PressWidgetStep"/> put down.</summary>
internal sealed record ReleaseStep(int Line) : ScriptStep(Line);

/// <summary>
/// Let the game run until the named widget's label shows <paramref name="Text"/> (as <see cref="ExpectTextStep"/>
/// reads it), or, with no text, until the widget is visible (with <paramref name="Gone"/>, until it is not); the
/// run fails when that takes longer than the limit.
/// </summary>
internal sealed record WaitUntilStep(int Line, string Widget, string? Text, bool Contains = false, bool Gone = false) : ScriptStep(Line);

/// <summary>Close the window as a player would.</summary>
internal sealed record QuitStep(int Line) : ScriptStep(Line);
