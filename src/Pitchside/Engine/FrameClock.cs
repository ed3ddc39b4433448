namespace Pitchside.Engine;

/// <summary>The values behind <see cref="GameTime"/> for one runtime; the runtime moves them, the game reads them through <see cref="GameTime"/>.</summary>
internal sealed class FrameClock
{
    internal double time;
    internal float deltaTime;
    internal float unscaledDeltaTime;
    internal double unscaledTime;
    internal long frameCount;
    internal double fixedTime;
    internal long fixedStepCount;
    internal bool inFixedTimeStep;
    internal float timeScale = 1f;
    internal float fixedDeltaTime = 0.02f;
    internal float maximumDeltaTime = float.PositiveInfinity;
}
