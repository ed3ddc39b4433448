namespace Pitchside.Assistant.Tutorials;

/// <summary>Registers every tutorial's template under its class name.</summary>
public static class TutorialCatalogue
{
    public static void RegisterAll()
    {
        TutorialTemplates.Register<WorldTabTutorial>();
        TutorialTemplates.Register<TournamentTabTutorial>();
        TutorialTemplates.Register<QuestTabTutorial>();
        TutorialTemplates.Register<TimewarpTutorial>();
        TutorialTemplates.Register<PrestigeTabTutorial>();
        TutorialTemplates.Register<CelebrityTabTutorial>();
        TutorialTemplates.Register<StatsTabTutorial>();
    }
}
