/*
 * Runs one test over the celebrity and statistics guides, which both start when their screen
 * opens. Each case first shows that passing minutes and a different screen bring nothing, then
 * opens the right screen and taps through to the end. The celebrity guide is the longer one, so
 * the test branches on the screen number for its extra messages.
 */
using Pitchside.Assistant;
using Pitchside.Data.Store;
using Pitchside.Game.Services;
using Xunit;
using static Pitchside.Tests.Assistant.Tutorials.TutorialGame;

namespace Pitchside.Tests.Assistant.Tutorials;

/// <summary>The celebrity and statistics guides: nothing until their screen opens, then their words to the end.</summary>
public sealed class ScreenTutorialTests
{
    /// <summary>
    /// Each row holds the saved flag, the path of the button that opens the screen, the tab number
    /// expected after it, and the guide's first words.
    /// </summary>
    public static TheoryData<string, string, int, string> Screens => new()
    {
        { AssistantKeys.CelebrityViewOn, "Canvas/WorldTab/CelebrityButton", IMainScreen.CelebrityTab, "Welcome to your club's own page! Here you see your club and the celebrities who support it." },
        { AssistantKeys.StatsViewOn, "Canvas/WorldTab/StatsButton", IMainScreen.StatsTab, "These are your club's statistics: what it earns and where the money comes from." },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_guide_waits_for_its_screen_and_frames_the_club_card_or_the_money(string flag, string button, int screen, string intro)
    {
        using var game = new TutorialGame(flag);
        var linker = GameManager.AssistantLinker!;

        // The waiter's minutes and the other full screens bring nothing.
        game.Tap("Canvas/WorldTab/QuestsButton").Wait(2 * 61);
        Assert.False(Showing);
        game.Tap("Canvas/QuestScreen/Back").Wait(1);
        Assert.False(Showing);

        game.Tap(button);
        Assert.Equal(screen, Controller.activeTab);
        Assert.True(Showing);
        game.Settle();
        Assert.Equal(intro, MessageText);
        game.TapBox();
        // The second step frames a different control on each screen, chosen by the same number
        // that the row expects as the active tab.
        Assert.True(IsFraming(screen == IMainScreen.CelebrityTab ? linker.CelebrityTabTeamCard : linker.StatsTabMoneyScreen));
        if (screen == IMainScreen.CelebrityTab)
        {
            // The cards and the last words, each after the coach moved.
            game.TapBox();
            Assert.Equal("Every star you earn with a prestige counts. The more stars, the more celebrities want to join.", MessageText);
            game.TapBox();
            Assert.Equal("Each celebrity raises your team power or your income for good. Claim them when they arrive!", MessageText);
        }

        // One tap before the end the flag is still unset. The celebrity guide takes four box taps
        // in all and the statistics guide two, and the last of them saves the flag.
        Assert.False(PrefsController.GetBool(flag, false));
        game.TapBox().Wait(1);
        Assert.True(PrefsController.GetBool(flag, false));
        Assert.False(Showing);
        Assert.Equal(screen, Controller.activeTab);
    }
}
