/*
 * Measures the managed bytes the current thread allocates while a chest or the club screen is
 * stepped and drawn without a window. The theory case picks the screen, a warm-up lets it settle,
 * and 300 frames then run between two readings of the thread's allocation counter. The expected
 * difference is exactly zero, so a single small object in one frame fails the case.
 */
using Pitchside.Collection;
using Pitchside.Collection.Gallery;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Tests.Shell;
using Xunit;
using Xunit.Abstractions;

namespace Pitchside.Tests.Collection;

/// <summary>The chest presentation and the club screen, once settled, draw their frames headless without allocating.</summary>
public sealed class CollectionAllocationTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("chest-summary")]
    [InlineData("chest-first-reward")]
    [InlineData("club-screen")]
    public void Settled_frames_allocate_nothing(string state)
    {
        using var game = new GameScreenFixture();
        DataController.generalData.mps = InfNumberC.Zero;
        // Cancels the controller's scheduled calls, so that their work can't land inside the
        // counted frames.
        GameManager.GameController.CancelInvoke();
        if (state == "club-screen")
        {
            DataController.prestigeData.currentPrestige = 1;
            DataController.gatchaData.totalStar = CollectionGallery.SampleStars;
            game.Controller.CelebrityButtonClicked();
        }
        else
        {
            CollectionGallery.PresentChest(2, CollectionGallery.SampleResult(2), toSummary: state == "chest-summary");
        }

        game.Wait(2f);
        // Steps and builds the draw list as the counted loop does, so one-off allocations on first
        // use fall before the first reading.
        for (var i = 0; i < 5; i++)
        {
            Runtime.Step(1f / 60f);
            _ = Pitchside.Engine.UI.UiDrawList.Build();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Runtime.Step(1f / 60f);
            _ = Pitchside.Engine.UI.UiDrawList.Build();
            _ = Pitchside.Engine.UI.UiDrawList.Particles();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{state}: {allocated} bytes over 300 frames");
        Assert.Equal(0, allocated);
    }
}
