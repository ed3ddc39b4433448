namespace Pitchside.Desktop.Scripting;

/// <summary>The keys a script can press: the game's shortcuts and what text fields need.</summary>
internal enum ScriptKey
{
    Escape,
    F3,
    F11,
    F12,
    CtrlS,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Enter,
    Backspace,
    Space,
    Tab,
}
