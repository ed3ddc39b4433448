using System.Numerics;
using Pitchside.Desktop.Input;

namespace Pitchside.Desktop.Host;

/// <summary>
/// What the window shows: the game (or one gallery screen), stepped with real time and drawn each frame.
/// A still review sheet has nothing to go back from, nothing to save and no widgets, which the defaults say.
/// </summary>
internal interface IFrameContent
{
    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds with this frame's pointer.</summary>
    void Step(float deltaSeconds, in PointerFrame pointer);

    /// <summary>Draws the frame into the canvas texture (already bound).</summary>
    void Draw();

    /// <summary>Escape: close the topmost pop-up or go back; false when there was nothing to go back from.</summary>
    bool Back() => false;

    /// <summary>Enter: press the topmost pop-up's default button; its name, or null when there was none.</summary>
    string? PressDefault() => null;

    /// <summary>A number key: switch to that bottom tab as tapping it would; false when it cannot be reached.</summary>
    bool PressTab(int number) => false;

    /// <summary>Ctrl+S: save the game now; true when it reached the disk, null when there is no game to save.</summary>
    bool? SaveNow() => null;

    /// <summary>Shows a short notice over the screen (a shortcut's answer).</summary>
    void Notify(string text)
    {
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    void SetInBackground(bool inBackground)
    {
    }

    /// <summary>The window is closing: go to the background (saving with the exiting mark) before the process ends.</summary>
    void Close()
    {
    }

    /// <summary>The canvas centre of a visible widget by name or slash-joined path.</summary>
    bool TryFindWidget(string nameOrPath, out Vector2 canvasCentre)
    {
        canvasCentre = default;
        return false;
    }
}
