using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Tests.Shell;

/// <summary>Headless frames of an open screen (runtime step and the interface draw list), after a few to settle.</summary>
internal static class SettledFrames
{
    /// <summary>The bytes the calling thread allocated over <paramref name="frames"/> frames, after five to settle.</summary>
    public static long AllocatedOver(int frames)
    {
        for (var i = 0; i < 5; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Frame()
    {
        Runtime.Step(1f / 60f);
        _ = UiDrawList.Build();
    }
}
