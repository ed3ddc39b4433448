using System.Collections;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Platform;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Game.Services;

/// <summary>
/// The game's clock: once a second it refreshes <see cref="Timer.Now"/> and raises "CONST_SECOND_PASSED",
/// and after midnight it raises "CONST_DAY_PASSED" one frame later. One instance lives for the whole run,
/// across scene loads; another one created while it runs removes itself.
/// </summary>
public sealed class TimeChecker : Component
{

    private static TimeChecker? _instance;

#pragma warning disable IDE1006 // the flag keeps the name the rest of the game knows it by
    /// <summary>True once the running clock's <see cref="Initialize"/> has been called.</summary>
    public static bool initialized { get; private set; }
#pragma warning restore IDE1006

    /// <summary>The clock that is running, if any.</summary>
    public static TimeChecker? Instance => _instance;

    /// <summary>
    /// Starts the clock: a day change at once when today's date differs from the last save's, then the one-second
    /// tick, first one second from now. Calling it again changes nothing.
    /// </summary>
    public void Initialize()
    {
        if (initialized || _instance != this)
        {
            return;
        }

        // The whole date: a save from the same day of an earlier month is a new day too. A clock set back is a
        // day change as well; the daily quests keep their set for a day they have already played.
        if (Timer.Now.Date != Timer.ToLocal(DataController.generalData.saveTime).Date)
        {
            StartRoutine(DayChange());
        }

        InvokeRepeating(SecondTimer, 1f, 1f);
        initialized = true;
    }

    protected override void Awake() => PersistentInstance.Claim(ref _instance, this);

    protected override void OnDestroy()
    {
        if (!PersistentInstance.Release(ref _instance, this))
        {
            return;
        }

        CancelInvoke(SecondTimer);
        // With the running clock gone a new one may start (a restart in the same process).
        initialized = false;
    }

    private void SecondTimer()
    {
        Timer.RecheckTime();
        EventManager.TriggerEvent(GameEvents.SecondPassed);

        // Midnight is the day's last second; the day has passed once the clock reaches the next day's first
        // second. Comparing with the last second itself would fire twice around midnight with sub-second ticks.
        // A difference, not Midnight plus a second: that sum does not exist on the calendar's last day.
        var now = Timer.Now;
        if (now - Timer.Midnight >= TimeSpan.FromSeconds(1))
        {
            Timer.Midnight = Timer.EndOfDay(now);
            StartRoutine(DayChange());
        }
    }

    private static IEnumerator DayChange()
    {
        yield return null;
        GameLog.Info("A new day has begun.");
        EventManager.TriggerEvent(GameEvents.DayPassed);
    }
}
