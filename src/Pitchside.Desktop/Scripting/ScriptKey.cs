namespace Pitchside.Desktop.Scripting;

/// <summary>The keys a script can press: the game's shortcuts and what text fields need.</summary>
internal enum ScriptKey
{
    Escape,
    F11,
    F12,
    Enter,
    Backspace,
    Space,
    Tab,
}
