using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Rendering;
using Pitchside.Engine;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>
/// The engine's scene in the window: each frame the runtime steps with real time, then the world and the three
/// canvases are drawn from what it holds.
/// </summary>
internal sealed class EngineContent : IFrameContent
{
    public EngineContent()
    {
        // A stalled frame (a window drag, a breakpoint) is shortened rather than fast-forwarding the game,
        // and one failing component is logged instead of taking the whole window down.
        GameTime.maximumDeltaTime = 0.25f;
        Runtime.CatchExceptions = true;
    }

    /// <summary>Called when the window is about to close, after the game has gone to the background.</summary>
    public Action? Closing { get; init; }

    /// <summary>Called when the window is minimised (true) or restored (false).</summary>
    public Action<bool>? BackgroundChanged { get; init; }

    public void Step(float deltaSeconds, in PointerFrame pointer) => Runtime.Step(deltaSeconds);

    public void Draw() => Raylib.ClearBackground(Palette.NavyDark);

    public bool Back() => false;

    public void SetInBackground(bool inBackground) => BackgroundChanged?.Invoke(inBackground);

    public void Close() => Closing?.Invoke();

    public bool TryFindWidget(string nameOrPath, out Vector2 canvasCentre)
    {
        canvasCentre = default;
        return false;
    }
}
