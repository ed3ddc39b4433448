namespace Pitchside.Assistant.Tutorials;

/// <summary>Registers every tutorial's template under its class name.</summary>
public static class TutorialCatalogue
{
    public static void RegisterAll()
    {
        Add<WorldTabTutorial>();
        Add<TournamentTabTutorial>();
        Add<QuestTabTutorial>();
        Add<TimewarpTutorial>();
        Add<PrestigeTabTutorial>();
        Add<CelebrityTabTutorial>();
        Add<StatsTabTutorial>();
    }

    // A template already in place under the name (one a test put there before the screen was built) is kept.
    private static void Add<T>()
        where T : Tutorial, new()
    {
        if (!TutorialTemplates.Has(typeof(T).Name))
        {
            TutorialTemplates.Register<T>();
        }
    }
}
