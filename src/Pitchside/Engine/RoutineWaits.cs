namespace Pitchside.Engine;

/// <summary>Yielded from a routine: resume after this many scaled seconds (paused while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The wait in scaled seconds.</summary>
    public float seconds { get; } = seconds;
}

/// <summary>Yielded from a routine: resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The wait in real seconds.</summary>
    public float seconds { get; } = seconds;
}

/// <summary>Yielded from a routine: resume on the first frame (after Update) where the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition checked once a frame.</summary>
    public Func<bool> condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Yielded from a routine: resume on the first frame (after Update) where the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>The condition checked once a frame.</summary>
    public Func<bool> condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Yielded from a routine: resume at the end of the current frame, after LateUpdate.</summary>
public sealed class WaitEndOfFrame
{
    private WaitEndOfFrame()
    {
    }

    /// <summary>The one shared instance; yielding it allocates nothing.</summary>
    public static WaitEndOfFrame Instance { get; } = new();
}

/// <summary>Yielded from a routine: resume right after the next fixed step.</summary>
public sealed class WaitFixedStep
{
    private WaitFixedStep()
    {
    }

    /// <summary>The one shared instance; yielding it allocates nothing.</summary>
    public static WaitFixedStep Instance { get; } = new();
}
