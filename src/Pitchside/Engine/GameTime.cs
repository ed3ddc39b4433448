namespace Pitchside.Engine;

/// <summary>
/// The frame clock. The desktop front end advances it with real time, tests advance it by hand through
/// <see cref="Runtime.Step"/>; nothing else moves it, so every timed behaviour is repeatable.
/// </summary>
public static class GameTime
{
    private static float _timeScale = 1f;
    private static float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since the runtime was reset; inside a fixed step, the fixed-step time.</summary>
    public static double time { get; internal set; }

    /// <summary>Scaled seconds of the current frame; inside a fixed step, <see cref="fixedDeltaTime"/>.</summary>
    public static float deltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="timeScale"/>.</summary>
    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Real seconds since the runtime was reset.</summary>
    public static double unscaledTime { get; internal set; }

    /// <summary>Frames stepped since the runtime was reset; the first frame is 1.</summary>
    public static long frameCount { get; internal set; }

    /// <summary>Time of the last fixed step.</summary>
    public static double fixedTime { get; internal set; }

    /// <summary>Number of fixed steps run since the reset.</summary>
    public static long fixedStepCount { get; internal set; }

    /// <summary>True while the runtime runs the FixedUpdate pass.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Scale of game time against real time; 0 pauses scaled time (never negative).</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && !float.IsNaN(value) ? value : 0f;
    }

    /// <summary>Length of one physics step in scaled seconds (0.02 s unless changed).</summary>
    public static float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
    }

    /// <summary>
    /// Longest real frame the runtime accepts; a longer one is shortened to this. Unlimited by default so that
    /// tests and the simulation can step long frames; the window sets a cap so a stalled frame cannot snowball.
    /// </summary>
    public static float maximumDeltaTime { get; set; } = float.PositiveInfinity;

    /// <summary>Real seconds since the reset (the same as <see cref="unscaledTime"/>).</summary>
    public static double realtimeSinceStartup => unscaledTime;

    internal static void Reset()
    {
        time = 0;
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        unscaledTime = 0;
        frameCount = 0;
        fixedTime = 0;
        fixedStepCount = 0;
        inFixedTimeStep = false;
        _timeScale = 1f;
        _fixedDeltaTime = 0.02f;
        maximumDeltaTime = float.PositiveInfinity;
    }
}
