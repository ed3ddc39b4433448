namespace Pitchside.Engine;

/// <summary>
/// The frame clock. The desktop front end advances it with real time, tests advance it by hand through
/// <see cref="Runtime.Step"/>; nothing else moves it, so every timed behaviour is repeatable. The values belong
/// to the current <see cref="GameRuntime"/>.
/// </summary>
public static class GameTime
{
    /// <summary>Scaled seconds since the runtime was reset; inside a fixed step, the fixed-step time.</summary>
    public static double time
    {
        get => GameRuntime.CurrentClock.time;
        internal set => GameRuntime.CurrentClock.time = value;
    }

    /// <summary>Scaled seconds of the current frame; inside a fixed step, <see cref="fixedDeltaTime"/>.</summary>
    public static float deltaTime
    {
        get => GameRuntime.CurrentClock.deltaTime;
        internal set => GameRuntime.CurrentClock.deltaTime = value;
    }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="timeScale"/>.</summary>
    public static float unscaledDeltaTime
    {
        get => GameRuntime.CurrentClock.unscaledDeltaTime;
        internal set => GameRuntime.CurrentClock.unscaledDeltaTime = value;
    }

    /// <summary>Real seconds since the runtime was reset.</summary>
    public static double unscaledTime
    {
        get => GameRuntime.CurrentClock.unscaledTime;
        internal set => GameRuntime.CurrentClock.unscaledTime = value;
    }

    /// <summary>Frames stepped since the runtime was reset; the first frame is 1.</summary>
    public static long frameCount
    {
        get => GameRuntime.CurrentClock.frameCount;
        internal set => GameRuntime.CurrentClock.frameCount = value;
    }

    /// <summary>Time of the last fixed step.</summary>
    public static double fixedTime
    {
        get => GameRuntime.CurrentClock.fixedTime;
        internal set => GameRuntime.CurrentClock.fixedTime = value;
    }

    /// <summary>Number of fixed steps run since the reset.</summary>
    public static long fixedStepCount
    {
        get => GameRuntime.CurrentClock.fixedStepCount;
        internal set => GameRuntime.CurrentClock.fixedStepCount = value;
    }

    /// <summary>True while the runtime runs the FixedUpdate pass.</summary>
    public static bool inFixedTimeStep
    {
        get => GameRuntime.CurrentClock.inFixedTimeStep;
        internal set => GameRuntime.CurrentClock.inFixedTimeStep = value;
    }

    /// <summary>Scale of game time against real time; 0 pauses scaled time (never negative).</summary>
    public static float timeScale
    {
        get => GameRuntime.CurrentClock.timeScale;
        set => GameRuntime.CurrentClock.timeScale = value >= 0f && !float.IsNaN(value) ? value : 0f;
    }

    /// <summary>Length of one physics step in scaled seconds (0.02 s unless changed).</summary>
    public static float fixedDeltaTime
    {
        get => GameRuntime.CurrentClock.fixedDeltaTime;
        set => GameRuntime.CurrentClock.fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
    }

    /// <summary>
    /// Longest real frame the runtime accepts; a longer one is shortened to this. Unlimited by default so that
    /// tests and the simulation can step long frames; the window sets a cap so a stalled frame cannot snowball.
    /// </summary>
    public static float maximumDeltaTime
    {
        get => GameRuntime.CurrentClock.maximumDeltaTime;
        set => GameRuntime.CurrentClock.maximumDeltaTime = value;
    }

    /// <summary>Real seconds since the reset (the same as <see cref="unscaledTime"/>).</summary>
    public static double realtimeSinceStartup => unscaledTime;
}
