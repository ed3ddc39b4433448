using Pitchside.Game.Services;

namespace Pitchside.Assistant;

/// <summary>The assistant's parts on <see cref="GameManager"/>, registered by the game screen's assembly.</summary>
public static class AssistantServices
{
    extension(GameManager)
    {
        /// <summary>The assistant, or null where the screen has none (headless screens, the gallery).</summary>
        public static AssistantController? AssistantController => GameManager.Find<AssistantController>();

        /// <summary>The controls the tutorials point at.</summary>
        public static AssistantLinker? AssistantLinker => GameManager.Find<AssistantLinker>();

        /// <summary>When each tutorial starts.</summary>
        public static AssistantActivationController? AssistantActivationController => GameManager.Find<AssistantActivationController>();

        /// <summary>The hints between tutorials.</summary>
        public static AssistantHelper? AssistantHelper => GameManager.Find<AssistantHelper>();
    }
}
