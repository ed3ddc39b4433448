using Pitchside.Data;
using Pitchside.Numbers;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.EconomyWindow;
using Xunit;

namespace Pitchside.Tests.Quests;

/// <summary>
/// The quest screen in the real window, played by a script: one stadium level completes the progression quest, its
/// reward is collected and the line moves on, and the free chest is opened. The screenshots land in
/// /tmp/pitchside-quests-shots/PID for a person to look at.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class QuestWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private const string Main = "Canvas/QuestScreen/Pages/MainPage";

    private static readonly string Shots = WindowShots.Folder("quests");

    [SkippableFact]
    public void Levelling_the_stadium_completes_its_quest_whose_reward_and_the_free_chest_are_collected()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        // The stadium one level short of the line's first target, and money for many more levels.
        var data = PreparedClub.Prepared(() =>
        {
            DataController.facilityData.facilityLevels[0] = 74;
            DataController.generalData.money = new InfNumberC(1e12);
        });
        var script = Path.Combine(data, "quests.txt");
        // The stadium's centre is at (540, 1180) of the canvas from the start camera.
        File.WriteAllText(script, $"""
            wait 1.5
            tap-widget Canvas/WorldTab/QuestsButton
            wait-until-widget Canvas/QuestScreen
            wait 0.6
            expect-text {Main}/ProgressionQuest1/ProgressBar/ProgressText 74/75
            screenshot {Shots}/1-in-progress.png
            tap-widget Canvas/QuestScreen/Back
            wait 0.6
            tap 540 1180
            wait-until-widget PopUpCanvas/FacilityTab/Panel/BuyButton
            wait 0.6
            tap-widget PopUpCanvas/FacilityTab/Panel/BuyButton
            wait 0.3
            tap-widget PopUpCanvas/FacilityTab/Panel/Close
            wait 0.8
            screenshot {Shots}/2-quest-button-alerted.png
            tap-widget Canvas/WorldTab/QuestsButton
            wait-until-widget {Main}/ProgressionQuest1/Collect
            wait 0.6
            screenshot {Shots}/3-completed.png
            tap-widget {Main}/ProgressionQuest1/Collect
            wait-until-widget PopUpCanvas/PremiumMoneyPopUp
            wait 1
            screenshot {Shots}/4-money-reward.png
            tap-widget PopUpCanvas/PremiumMoneyPopUp/Panel/Close
            wait 0.6
            expect-text {Main}/ProgressionQuest1/Description Raise the car park to level 50
            tap-widget {Main}/FreeChest/FreeChestCollect
            wait 1.2
            screenshot {Shots}/5-free-chest.png
            tap 540 1400
            wait 0.8
            tap 540 1400
            wait 0.8
            tap 540 1400
            wait 1
            tap-widget ChestCanvas/ChestOpener/Main/Collect
            wait-until-widget {Main}/FreeChest/Remaining
            wait 1.2
            screenshot {Shots}/6-chest-waiting.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(150), "play", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        WindowProcessTests.AssertPng(Path.Combine(Shots, "6-chest-waiting.png"), 1080, 1920);
        var (line, ready, stadium) = PreparedClub.Read(data, () => (
            DataController.questData.progressionQuestIndexes[1], DataController.questData.freeChestTimer.IsReady(), DataController.facilityData.facilityLevels[0]));
        Assert.Equal(1, line);
        Assert.False(ready);
        Assert.True(stadium >= 75, $"the stadium is at level {stadium}");
    }

    [SkippableTheory]
    [InlineData("quests-daily", "Canvas/QuestScreen/DailyPageButton/Text_questsDailyPage_U", "GÜNLÜK")]
    [InlineData("quest-info", "PopUpCanvas/QuestInfoPopUp/PopUp/Reward/Text_questInfoReward_N", "Ödül")]
    public void The_quest_screens_show_in_turkish(string screen, string label, string text)
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var shot = Path.Combine(Shots, screen + "-tr-TR.png");
        var script = Path.Combine(dir, "shot.txt");
        File.WriteAllText(script, $"wait 0.6\nexpect-text {label} {text}\nscreenshot {shot}\nquit\n");

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(60), "gallery", screen, "--lang", "tr-TR", "--script", script, "--data-dir", dir);

        Assert.True(run.ExitCode == 0, run.Describe());
        WindowProcessTests.AssertPng(shot, 1080, 1920);
    }
}
