using Pitchside.Platform;

namespace Pitchside.Engine;

/// <summary>
/// Runs frames. One <see cref="Step"/> is: Start of components that have not started, fixed steps caught up to
/// the frame time (FixedUpdate, then fixed-step routines, for each), Update, routines due, invokes due (every
/// call that fell due, in order), LateUpdate, end-of-frame routines, then the destroys asked for in the frame.
/// The frame's state belongs to the current <see cref="GameRuntime"/>; this class is its front door.
/// </summary>
public static class Runtime
{
    /// <summary>Slack so a fixed step that lands on the frame time (within float rounding) runs in that frame.</summary>
    private const double FixedSlack = 1e-6;

    /// <summary>
    /// When true, an exception thrown by a component callback, routine or invoke is logged and the frame goes on
    /// (the window build sets this so one fault cannot stop the game); when false (tests) it propagates.
    /// </summary>
    public static bool CatchExceptions
    {
        get => GameRuntime.Current.catchExceptions;
        set => GameRuntime.Current.catchExceptions = value;
    }

    /// <summary>Exceptions caught and logged since the reset.</summary>
    public static int caughtExceptionCount => GameRuntime.Current.caughtExceptionCount;

    /// <summary>True while a frame is being stepped.</summary>
    public static bool InFrame => GameRuntime.Current.inFrame;

    /// <summary>Called at the end of <see cref="Reset"/>, so the runtime's other layers (tweens, interface, input) can clear themselves.</summary>
    internal static event Action? Resetting;

    /// <summary>Called once a frame after the fixed steps, before Update (the interface's pointer events run here).</summary>
    internal static event Action? BeforeUpdate;

    /// <summary>Called once a frame after Update and the routines, before LateUpdate (tweens run here).</summary>
    internal static event Action? AfterUpdate;

    /// <summary>
    /// Destroys every object and puts a new runtime in place: no schedules, no scenes, the clock at 0. The
    /// engine's alone; <see cref="GameRuntime.Start"/> also resets the layers above it.
    /// </summary>
    public static void Reset()
    {
        GameRuntime.Renew();
        Resetting?.Invoke();
    }

    /// <summary>Steps one frame of <paramref name="dt"/> real seconds.</summary>
    public static void Step(float dt)
    {
        var runtime = GameRuntime.Current;
        if (runtime.inFrame)
        {
            throw new InvalidOperationException("A frame cannot be stepped from inside a frame.");
        }

        if (!(dt >= 0f) || float.IsInfinity(dt))
        {
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A frame lasts zero or more finite seconds.");
        }

        runtime.inFrame = true;
        try
        {
            RunFrame(runtime, Math.Min(dt, runtime.clock.maximumDeltaTime));
        }
        finally
        {
            FlushDestroys(runtime);
            runtime.components.Sweep();
            runtime.routines.Sweep();
            runtime.invokes.Sweep();
            runtime.inFrame = false;
        }
    }

    /// <summary>Steps frames of <paramref name="dt"/> until exactly <paramref name="seconds"/> have passed (the last frame may be shorter).</summary>
    public static void RunSeconds(float seconds, float dt = 1f / 60f)
    {
        if (!(dt > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "Frames must have a positive length.");
        }

        double remaining = seconds;
        while (remaining > 1e-7)
        {
            var step = remaining >= dt ? dt : (float)remaining;
            Step(step);
            remaining -= step;
        }
    }

    public static void RunFrames(int frames, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(dt);
        }
    }

    internal static void QueueDestroy(GameObject target) => GameRuntime.Current.destroyQueue.Add(target);

    internal static void QueueDestroy(Component target) => GameRuntime.Current.componentDestroyQueue.Add(target);

    internal static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e) when (GameRuntime.Current.catchExceptions)
        {
            Report(component, e);
        }
    }

    internal static void Guard(Component component, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (GameRuntime.Current.catchExceptions)
        {
            Report(component, e);
        }
    }

    internal static void Report(Component component, Exception e)
    {
        GameRuntime.Current.caughtExceptionCount++;
        var owner = component.HasOwner ? component.gameObject.name : "?";
        GameLog.Error($"{component.GetType().Name} on \"{owner}\" failed: {e}");
    }

    private static void RunFrame(GameRuntime runtime, float dt)
    {
        var clock = runtime.clock;
        clock.unscaledDeltaTime = dt;
        clock.deltaTime = dt * clock.timeScale;
        clock.unscaledTime += dt;
        clock.time += clock.deltaTime;
        clock.frameCount++;

        Input.BeginFrame();
        runtime.components.RunStarts();
        RunFixedSteps(runtime);
        runtime.components.RunStarts();
        UI.UiEventSystem.Process();
        BeforeUpdate?.Invoke();
        runtime.components.RunUpdates();
        runtime.routines.RunAfterUpdate();
        runtime.invokes.Run();
        AfterUpdate?.Invoke();
        runtime.components.RunLateUpdates();
        runtime.routines.RunEndOfFrame();
    }

    private static void RunFixedSteps(GameRuntime runtime)
    {
        var clock = runtime.clock;
        var frameTime = clock.time;
        var frameDelta = clock.deltaTime;
        var step = clock.fixedDeltaTime;
        while (((clock.fixedStepCount + 1) * (double)step) <= frameTime + FixedSlack)
        {
            clock.fixedStepCount++;
            clock.fixedTime = clock.fixedStepCount * (double)step;
            clock.time = clock.fixedTime;
            clock.deltaTime = step;
            clock.inFixedTimeStep = true;
            try
            {
                runtime.components.RunFixedUpdates();
                runtime.routines.RunAfterFixedStep();
            }
            finally
            {
                clock.inFixedTimeStep = false;
                clock.time = frameTime;
                clock.deltaTime = frameDelta;
            }
        }
    }

    private static void FlushDestroys(GameRuntime runtime)
    {
        // A destroy asked for by an OnDestroy lands in the same flush.
        var components = runtime.componentDestroyQueue;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].isDestroyed)
            {
                GameObject.DestroyComponentNow(components[i]);
            }
        }

        var objects = runtime.destroyQueue;
        for (var i = 0; i < objects.Count; i++)
        {
            GameObject.DestroyImmediate(objects[i]);
        }

        objects.Clear();
        components.Clear();
    }
}
