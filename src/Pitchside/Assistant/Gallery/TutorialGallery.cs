using Pitchside.Assistant.Tutorials;
using Pitchside.Data;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Shell.Host;

namespace Pitchside.Assistant.Gallery;

/// <summary>The screen guides in the gallery, each on the sample club at a step that frames what it explains.</summary>
public static class TutorialGallery
{
    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("assistant-tournament", "the tournament guide asking for ten taps of the boost button: the button framed, the hand, the coach over the match", () =>
            Open(nameof(TournamentTabTutorial), steps: 3));
        ScreenGallery.Register("assistant-quests", "the quest guide on the quest board, framing the free chest", () =>
            Open(nameof(QuestTabTutorial), steps: 2));
        ScreenGallery.Register("assistant-timewarp", "the time-warp guide after its gift, framing the first time warp's buy button", () =>
            Open(nameof(TimewarpTutorial), steps: 2, begin: t => ((TimewarpTutorial)t).ShowNow()));
        ScreenGallery.Register("assistant-prestige", "the prestige guide on the prestige tab, cheering", () =>
            Open(nameof(PrestigeTabTutorial), steps: 1, begin: t =>
            {
                // The guide comes when the club reaches the prestige tournament.
                DataController.generalData.tournamentLevel = DataController.configurationInfo.TournamentLimit;
                ((PrestigeTabTutorial)t).ShowNow();
            }));
        ScreenGallery.Register("assistant-celebrities", "the celebrity guide framing the club's card", () =>
            Open(nameof(CelebrityTabTutorial), steps: 1, begin: _ => GameManager.GameController.CelebrityButtonClicked()));
        ScreenGallery.Register("assistant-stats", "the statistics guide framing the money summary", () =>
            Open(nameof(StatsTabTutorial), steps: 1, begin: _ => GameManager.GameController.StatsButtonClicked()));
    }

    /// <summary>
    /// The sample club with the guide called <paramref name="name"/> made, brought in by <paramref name="begin"/> when
    /// it waits for a trigger, and played <paramref name="steps"/> taps in.
    /// </summary>
    public static AssistantController Open(string name, int steps, Action<Tutorial>? begin = null)
    {
        ShellGalleryScreens.StartSampleClub();
        var assistant = GameManager.AssistantController!;
        var tutorial = assistant.CreateTutorial(name);
        if (tutorial != null)
        {
            begin?.Invoke(tutorial);
        }

        AssistantGallery.Settle(assistant);
        for (var i = 0; i < steps; i++)
        {
            // The step's continuation runs as a tap on the piece it waits for would run it.
            assistant.Clicked();
            AssistantGallery.Settle(assistant);
        }

        return assistant;
    }
}
