using Pitchside.Platform;

namespace Pitchside.Engine;

/// <summary>
/// Runs frames. One <see cref="Step"/> is: Start of components that have not started, fixed steps caught up to
/// the frame time (FixedUpdate, then fixed-step routines, for each), Update, routines due, invokes due (every
/// call that fell due, in order), LateUpdate, end-of-frame routines, then the destroys asked for in the frame.
/// </summary>
public static class Runtime
{
    /// <summary>Slack so a fixed step that lands on the frame time (within float rounding) runs in that frame.</summary>
    private const double FixedSlack = 1e-6;

    private static readonly List<GameObject> DestroyQueue = [];
    private static readonly List<Component> ComponentDestroyQueue = [];

    /// <summary>
    /// When true, an exception thrown by a component callback, routine or invoke is logged and the frame goes on
    /// (the window build sets this so one fault cannot stop the game); when false (tests) it propagates.
    /// </summary>
    public static bool CatchExceptions { get; set; }

    /// <summary>Exceptions caught and logged since the reset.</summary>
    public static int caughtExceptionCount { get; private set; }

    /// <summary>True while a frame is being stepped.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Called at the end of <see cref="Reset"/>, so the runtime's other layers (tweens, interface, input) can clear themselves.</summary>
    internal static event Action? Resetting;

    /// <summary>Called once a frame after the fixed steps, before Update (the interface's pointer events run here).</summary>
    internal static event Action? BeforeUpdate;

    /// <summary>Called once a frame after Update and the routines, before LateUpdate (tweens run here).</summary>
    internal static event Action? AfterUpdate;

    /// <summary>Destroys every object, clears schedules and scenes, and puts the clock back to 0.</summary>
    public static void Reset()
    {
        InFrame = false;
        DestroyQueue.Clear();
        ComponentDestroyQueue.Clear();
        SceneManager.Reset();
        RoutineScheduler.Clear();
        InvokeScheduler.Clear();
        ComponentRegistry.Clear();
        GameTime.Reset();
        Input.Reset();
        UI.UiEventSystem.Reset();
        caughtExceptionCount = 0;
        CatchExceptions = false;
        Resetting?.Invoke();
    }

    /// <summary>Steps one frame of <paramref name="dt"/> real seconds.</summary>
    public static void Step(float dt)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("A frame cannot be stepped from inside a frame.");
        }

        if (!(dt >= 0f) || float.IsInfinity(dt))
        {
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A frame lasts zero or more finite seconds.");
        }

        InFrame = true;
        try
        {
            RunFrame(Math.Min(dt, GameTime.maximumDeltaTime));
        }
        finally
        {
            FlushDestroys();
            ComponentRegistry.Sweep();
            RoutineScheduler.Sweep();
            InvokeScheduler.Sweep();
            InFrame = false;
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

    internal static void QueueDestroy(GameObject target) => DestroyQueue.Add(target);

    internal static void QueueDestroy(Component target) => ComponentDestroyQueue.Add(target);

    internal static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e) when (CatchExceptions)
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
        catch (Exception e) when (CatchExceptions)
        {
            Report(component, e);
        }
    }

    internal static void Report(Component component, Exception e)
    {
        caughtExceptionCount++;
        var owner = component.HasOwner ? component.gameObject.name : "?";
        GameLog.Error($"{component.GetType().Name} on \"{owner}\" failed: {e}");
    }

    private static void RunFrame(float dt)
    {
        GameTime.unscaledDeltaTime = dt;
        GameTime.deltaTime = dt * GameTime.timeScale;
        GameTime.unscaledTime += dt;
        GameTime.time += GameTime.deltaTime;
        GameTime.frameCount++;

        Input.BeginFrame();
        ComponentRegistry.RunStarts();
        RunFixedSteps();
        ComponentRegistry.RunStarts();
        UI.UiEventSystem.Process();
        BeforeUpdate?.Invoke();
        ComponentRegistry.RunUpdates();
        RoutineScheduler.RunAfterUpdate();
        InvokeScheduler.Run();
        AfterUpdate?.Invoke();
        ComponentRegistry.RunLateUpdates();
        RoutineScheduler.RunEndOfFrame();
    }

    private static void RunFixedSteps()
    {
        var frameTime = GameTime.time;
        var frameDelta = GameTime.deltaTime;
        var step = GameTime.fixedDeltaTime;
        while (((GameTime.fixedStepCount + 1) * (double)step) <= frameTime + FixedSlack)
        {
            GameTime.fixedStepCount++;
            GameTime.fixedTime = GameTime.fixedStepCount * (double)step;
            GameTime.time = GameTime.fixedTime;
            GameTime.deltaTime = step;
            GameTime.inFixedTimeStep = true;
            try
            {
                ComponentRegistry.RunFixedUpdates();
                RoutineScheduler.RunAfterFixedStep();
            }
            finally
            {
                GameTime.inFixedTimeStep = false;
                GameTime.time = frameTime;
                GameTime.deltaTime = frameDelta;
            }
        }
    }

    private static void FlushDestroys()
    {
        // A destroy asked for by an OnDestroy lands in the same flush.
        for (var i = 0; i < ComponentDestroyQueue.Count; i++)
        {
            if (!ComponentDestroyQueue[i].isDestroyed)
            {
                GameObject.DestroyComponentNow(ComponentDestroyQueue[i]);
            }
        }

        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            GameObject.DestroyImmediate(DestroyQueue[i]);
        }

        DestroyQueue.Clear();
        ComponentDestroyQueue.Clear();
    }
}
