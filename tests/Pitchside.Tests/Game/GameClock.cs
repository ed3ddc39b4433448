using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Platform;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Tests.Game;

/// <summary>A fresh runtime, bus and manual clock; frames move the local clock with the frame time.</summary>
public sealed class GameClock
{
    public GameClock(DateTime start)
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
        Clock = new ManualClock(start);
        Clocks.Current = Clock;
        Timer.Reset();
    }

    public ManualClock Clock { get; }

    public void Frames(int count, float dt = 0.25f)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.AdvanceSeconds(dt);
            Runtime.Step(dt);
        }
    }

    public void Seconds(double seconds, float dt = 0.25f) => Frames((int)Math.Round(seconds / dt), dt);
}
