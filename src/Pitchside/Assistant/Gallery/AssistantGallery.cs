using Pitchside.Engine;
using Pitchside.Game.Services;
using Pitchside.Shell.Host;

namespace Pitchside.Assistant.Gallery;

/// <summary>The assistant in the gallery, on the sample club: the world tutorial framing the stadium site, and at its level-up step.</summary>
public static class AssistantGallery
{
    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("assistant-world", "the world tutorial asking for the stadium's level-ups: the button and the income framed, the hand, the coach", () => OpenWorldTutorial());
        ScreenGallery.Register("assistant-stadium", "the world tutorial framing the stadium site in the club, the hand under it", () => OpenWorldTutorial(steps: 1));
    }

    /// <summary>The sample club with the world tutorial played <paramref name="steps"/> taps in (three reach the level-up step).</summary>
    public static AssistantController OpenWorldTutorial(int steps = 3)
    {
        ShellGalleryScreens.StartSampleClub();
        var assistant = GameManager.AssistantController!;
        assistant.CreateTutorial(nameof(Tutorials.WorldTabTutorial));
        Settle(assistant);
        for (var i = 0; i < steps; i++)
        {
            // The step's continuation runs as a tap on the piece it waits for would run it.
            assistant.Clicked();
            Settle(assistant);
        }

        return assistant;
    }

    // Until the coach stands still, his words are typed out and any panel he waits for has opened.
    internal static void Settle(AssistantController assistant)
    {
        for (var i = 0; i < 600; i++)
        {
            Runtime.Step(1f / 60f);
            var waiting = assistant.CurrentTutorial?.IsInvoking() == true;
            if (assistant._assistantConversation is not { Speaking: true } && assistant._asistantBoxGroup is not { Animating: true } && !waiting)
            {
                break;
            }
        }

        Runtime.RunSeconds(0.3f);
    }
}
