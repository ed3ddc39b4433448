using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Quests;
using Pitchside.Quests.Gallery;
using Pitchside.Tests.Shell;
using Xunit;
using Xunit.Abstractions;

namespace Pitchside.Tests.Quests;

/// <summary>The open quest screen, once settled, draws its frames headless without allocating, its second ticks included.</summary>
public sealed class QuestScreenAllocationTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settled_frames_allocate_nothing(bool dailyPage)
    {
        using var game = new GameScreenFixture();
        QuestGallery.ShowSample(game.Host, dailyPage);
        DataController.generalData.mps = InfNumberC.Zero;
        GameManager.GameController.CancelInvoke();
        // The free chest counting down, so its label and bar change every second.
        GameManager.QuestTab!.FreeChestCollectClicked();
        GameManager.ChestOpener?.Collect();
        Runtime.RunSeconds(2f);
        var allocated = SettledFrames.AllocatedOver(300);
        output.WriteLine($"{(dailyPage ? "daily" : "main")}: {allocated} bytes over 300 frames");
        Assert.Equal(0, allocated);
    }
}
