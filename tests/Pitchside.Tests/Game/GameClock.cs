using Pitchside.Engine;
using Pitchside.Platform;

namespace Pitchside.Tests.Game;

/// <summary>A fresh game process on a manual clock; frames move the local clock with the frame time.</summary>
public sealed class GameClock
{
    public GameClock(DateTime start)
    {
        Clock = new ManualClock(start);
        GameRuntime.Start(Clock);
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
