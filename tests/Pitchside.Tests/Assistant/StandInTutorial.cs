using Pitchside.Assistant;
using Pitchside.Engine;

namespace Pitchside.Tests.Assistant;

/// <summary>
/// A tutorial that only comes on: it brings the coach in on its tab (or beside its bottom button) and waits for the
/// test to end it. It stands in for the tab tutorials whose scripts are not part of these tests.
/// </summary>
internal sealed class StandInTutorial : Tutorial
{
    /// <summary>Every stand-in made, in order, by the name it was made under.</summary>
    public static readonly List<string> Made = [];

    public override void Show()
    {
        Made.Add(gameObject.name);
        tabId = gameObject.name == AssistantActivationController.QuestTutorial ? AssistantActivationController.QuestsTab : AssistantActivationController.TournamentTab;
        bottomButtonRect = Linker?.BottomButtonsTournamentButtonTransform;
        TutorialStart();
    }

    protected override void OnCorrectScreen() => Assistant.SetClickState(true, true, true);

    /// <summary>Puts stand-ins in place of the named templates until disposed.</summary>
    public static IDisposable For(params string[] names)
    {
        Made.Clear();
        var previous = names.Select(n => (n, TutorialTemplates.Replace(n, go => go.AddComponent<StandInTutorial>()))).ToList();
        return new Restore(previous);
    }

    private sealed class Restore(List<(string Name, Func<GameObject, Tutorial>? Previous)> previous) : IDisposable
    {
        public void Dispose()
        {
            foreach (var (name, create) in previous)
            {
                TutorialTemplates.Replace(name, create);
            }
        }
    }
}
