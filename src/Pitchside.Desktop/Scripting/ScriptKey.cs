namespace Pitchside.Desktop.Scripting;

/// <summary>The keys a script can press: the game's shortcuts and Enter.</summary>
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
}
