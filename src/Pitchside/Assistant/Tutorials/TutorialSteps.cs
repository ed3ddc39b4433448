using Pitchside.Engine.UI;

namespace Pitchside.Assistant.Tutorials;

/// <summary>Steps the tutorials share.</summary>
public static class TutorialSteps
{
    /// <summary>The coach walks off and comes back in at <paramref name="place"/>, taking no taps on the way; then <paramref name="next"/>.</summary>
    public static void MoveBoxThen(this AssistantController assistant, RectTransform place, AssistantController.Callback next)
    {
        assistant.SetClickState(false, false, false);
        assistant.MoveBox(place, false, next);
    }
}
