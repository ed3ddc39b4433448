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
        get => GameRuntime.Current.clock.time;
        internal set => GameRuntime.Current.clock.time = value;
    }

    /// <summary>Scaled seconds of the current frame; inside a fixed step, <see cref="fixedDeltaTime"/>.</summary>
    public static float deltaTime
    {
        get => GameRuntime.Current.clock.deltaTime;
        internal set => GameRuntime.Current.clock.deltaTime = value;
    }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="timeScale"/>.</summary>
    public static float unscaledDeltaTime
    {
        get => GameRuntime.Current.clock.unscaledDeltaTime;
        internal set => GameRuntime.Current.clock.unscaledDeltaTime = value;
    }

    /// <summary>Real seconds since the runtime was reset.</summary>
    public static double unscaledTime
    {
        get => GameRuntime.Current.clock.unscaledTime;
        internal set => GameRuntime.Current.clock.unscaledTime = value;
    }

    /// <summary>Frames stepped since the runtime was reset; the first frame is 1.</summary>
    public static long frameCount
    {
        get => GameRuntime.Current.clock.frameCount;
        internal set => GameRuntime.Current.clock.frameCount = value;
    }

    /// <summary>Time of the last fixed step.</summary>
    public static double fixedTime
    {
        get => GameRuntime.Current.clock.fixedTime;
        internal set => GameRuntime.Current.clock.fixedTime = value;
    }

    /// <summary>Number of fixed steps run since the reset.</summary>
    public static long fixedStepCount
    {
        get => GameRuntime.Current.clock.fixedStepCount;
        internal set => GameRuntime.Current.clock.fixedStepCount = value;
    }

    /// <summary>True while the runtime runs the FixedUpdate pass.</summary>
    public static bool inFixedTimeStep
    {
        get => GameRuntime.Current.clock.inFixedTimeStep;
        internal set => GameRuntime.Current.clock.inFixedTimeStep = value;
    }

    /// <summary>Scale of game time against real time; 0 pauses scaled time (never negative).</summary>
    public static float timeScale
    {
        get => GameRuntime.Current.clock.timeScale;
        set => GameRuntime.Current.clock.timeScale = value >= 0f && !float.IsNaN(value) ? value : 0f;
    }

    /// <summary>Length of one physics step in scaled seconds (0.02 s unless changed).</summary>
    public static float fixedDeltaTime
    {
        get => GameRuntime.Current.clock.fixedDeltaTime;
        set => GameRuntime.Current.clock.fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
    }

    /// <summary>
    /// Longest real frame the runtime accepts; a longer one is shortened to this. Unlimited by default so that
    /// tests and the simulation can step long frames; the window sets a cap so a stalled frame cannot snowball.
    /// </summary>
    public static float maximumDeltaTime
    {
        get => GameRuntime.Current.clock.maximumDeltaTime;
        set => GameRuntime.Current.clock.maximumDeltaTime = value;
    }

    /// <summary>Real seconds since the reset (the same as <see cref="unscaledTime"/>).</summary>
    public static double realtimeSinceStartup => unscaledTime;
}
