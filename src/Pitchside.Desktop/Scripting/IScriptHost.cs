using System.Numerics;

namespace Pitchside.Desktop.Scripting;

/// <summary>What a script can do to the running game.</summary>
internal interface IScriptHost
{
    /// <summary>Presses the pointer at a canvas point this frame and releases it the next.</summary>
    void Tap(Vector2 canvasPoint);

    /// <summary>The canvas centre of the named, visible widget; false when there is none.</summary>
    bool TryFindWidget(string nameOrPath, out Vector2 canvasCentre);

    /// <summary>Puts the finger down at a canvas point and keeps it there until <see cref="Release"/>.</summary>
    void Press(Vector2 canvasPoint);

    /// <summary>Lifts the finger put down by <see cref="Press"/> on the next frame.</summary>
    void Release();

    /// <summary>The text the named, visible widget's label shows (markup removed); null when there is no such label.</summary>
    string? ReadWidgetText(string nameOrPath);

    void PressKey(ScriptKey key);

    bool Screenshot(string file, bool wholeWindow);

    /// <summary>The stored setting as text (bools as true/false), or null when it was never stored.</summary>
    string? ReadSetting(string key);

    /// <summary>Closes the game as the window's close button would.</summary>
    void Quit();
}
