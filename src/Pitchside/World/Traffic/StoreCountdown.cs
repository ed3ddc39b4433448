using System.Numerics;

namespace Pitchside.World.Traffic;

/// <summary>
/// The countdown over the store counter while a fan is served: it fills over the fan's stay and hides when the
/// fan leaves. It floats in the world above the stage's counter.
/// </summary>
public sealed class StoreCountdown
{
    /// <summary>Where the countdown floats.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>True while a fan is served.</summary>
    public bool Running { get; private set; }

    /// <summary>The length of the service.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds of the service gone by.</summary>
    public float Elapsed { get; private set; }

    /// <summary>How full the countdown is, 0 to 1.</summary>
    public float Progress => Duration <= 0f ? 1f : MathF.Min(1f, Elapsed / Duration);

    /// <summary>Seconds left of the service.</summary>
    public float Remaining => MathF.Max(0f, Duration - Elapsed);

    public void SetPos(Vector3 position) => Position = position;

    /// <summary>Shows the countdown and fills it over <paramref name="time"/> seconds.</summary>
    public void StartTimer(float time)
    {
        Running = true;
        Duration = time;
        Elapsed = 0f;
    }

    public void StopTimer() => Running = false;

    /// <summary>One frame of the countdown.</summary>
    public void Step(float dt)
    {
        if (Running)
        {
            Elapsed += dt;
        }
    }
}
