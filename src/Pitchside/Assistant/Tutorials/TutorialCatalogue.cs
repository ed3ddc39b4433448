namespace Pitchside.Assistant.Tutorials;

/// <summary>Registers every tutorial's template under its class name.</summary>
public static class TutorialCatalogue
{
    public static void RegisterAll()
    {
        TutorialTemplates.Register<WorldTabTutorial>();
    }
}
