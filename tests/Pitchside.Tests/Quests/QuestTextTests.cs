/*
 * Checks the texts that quests build from localized templates and their target counts. Quests come
 * from the QuestController factories and get a reward, but are never started, since their texts
 * need no running tracker. The first test uses the shipped English and Turkish texts, the second a
 * small text set with a placeholder that cannot be filled.
 */
using Pitchside.Analytics;
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Quests;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.Tests.Analytics;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Quests;

/// <summary>The texts quests make: descriptions with their counts in both languages, and a translation that does not fit.</summary>
public sealed class QuestTextTests
{
    [Theory]
    [InlineData(LocalizationManager.English, "Win 15 matches", "Raise the hotdog stand to level 50", "Matches")]
    [InlineData(LocalizationManager.Turkish, "15 maç kazan", "Sosisli büfesini 50. seviyeye çıkar", "Maçlar")]
    public void Descriptions_carry_their_count_in_both_languages(string language, string matches, string hotdog, string title)
    {
        using var data = new ShellTestData();
        // The language has to be loaded before any text is asked for, as each check below reads
        // the current one.
        LocalizationManager.LoadLocalizedText(language);

        var won = QuestController.GetMatchesWonQuest(15, 0).SetReward(QuestRewardType.GOLD0);
        var level = QuestController.GetFacilityLevelQuest(2, 50, -1).SetReward(QuestRewardType.TIMEWARP1);
        var power = QuestController.GetReachTeamPowerQuest(new InfNumberC(3000), 1).SetReward(QuestRewardType.CHEST0);

        Assert.Equal(matches, won.GetDescription());
        Assert.Equal(hotdog, level.GetDescription());
        Assert.Equal(title, won.GetTitle());
        // The expected number is formatted by InfNumberC itself, so this holds in both languages
        // and for any number format.
        Assert.Contains(new InfNumberC(3000).ToString(), power.GetDescription());
        Assert.NotEmpty(level.GetLongDescription());
        Assert.Equal("QuestInfoHotdog", level.GetSpriteDescriptionPath());
        Assert.Equal("AchievementRewardSprites/TIMEWARP1", level.GetRewardSprite());
        // Walks the enum, so a newly added reward type fails here until it has a text. NONE must
        // stay empty; FAST_FORWARD is not checked.
        Assert.All(Enum.GetValues<QuestRewardType>().Where(t => t is not (QuestRewardType.NONE or QuestRewardType.FAST_FORWARD)),
            t => Assert.NotEmpty(new QuestReward(t).GetRewardText()));
        Assert.Empty(new QuestReward(QuestRewardType.NONE).GetRewardText());
        // Comes last so that it covers all the lookups above.
        Assert.DoesNotContain(data.Log, line => line.Contains(LocalizationManager.MissingTextKey));
    }

    [Fact]
    public void A_description_whose_placeholders_do_not_fit_is_empty_and_reported()
    {
        // The short text asks for argument {1} while the count is argument {0}, so formatting it
        // throws; the long text is correct.
        using var fixture = new LocalizationFixture().WithItems(
            "en-US", "\"matches\":\"Matches\",\"questWinMatches\":\"Win {1} matches\",\"questWinMatchesLong\":\"Win {0} matches today.\"");
        var analytics = RecordingAnalyticsSink.Install();
        var quest = QuestController.GetMatchesWonQuest(10, 0).SetReward(QuestRewardType.CHEST0);

        Assert.Equal("", quest.GetDescription());
        Assert.Equal("Win 10 matches today.", quest.GetLongDescription());

        // Two texts were requested and only one error may be reported: the good text must not add
        // another.
        var error = Assert.Single(analytics.Events, e => e.Kind == AnalyticsEventKind.Error);
        Assert.StartsWith("GetDescription\ndescription: questWinMatches\ndescription_count: 10\ndescription_count_infc: ", error.Name);
        Assert.Contains(nameof(FormatException), error.Name);
    }
}
