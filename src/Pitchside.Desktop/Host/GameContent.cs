using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Rendering;
using Pitchside.Engine;
using Pitchside.Shell;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>
/// The game in the window: started through the same host as headless play, stepped with real time, drawn from
/// the engine's scene. Minimising sends it to the background; closing saves with the exiting mark and stops it.
/// </summary>
internal sealed class GameContent : IFrameContent
{
    private readonly GameHost _host;

    private GameContent(GameHost host) => _host = host;

    public static GameContent Start()
    {
        var host = GameHost.Start(new GameHostOptions());

        // A stalled frame (a window drag, a breakpoint) is shortened rather than fast-forwarding the game,
        // and one failing component is logged instead of taking the whole window down.
        GameTime.maximumDeltaTime = 0.25f;
        Runtime.CatchExceptions = true;
        return new GameContent(host);
    }

    public void Step(float deltaSeconds, in PointerFrame pointer) => _host.Step(deltaSeconds);

    public void Draw() => Raylib.ClearBackground(Palette.NavyDark);

    public bool Back() => false;

    public void SetInBackground(bool inBackground) => _host.SetInBackground(inBackground);

    public void Close() => _host.Shutdown();

    public bool TryFindWidget(string nameOrPath, out Vector2 canvasCentre)
    {
        canvasCentre = default;
        return false;
    }
}
