using Pitchside.Game.Services;

namespace Pitchside.Collection;

/// <summary>The chest presentation and the celebrity notice on <see cref="GameManager"/>.</summary>
public static class CollectionServices
{
    extension(GameManager)
    {
        /// <summary>The chest presentation, or null when the main scene has none (headless runs without screens).</summary>
        public static ChestOpener? ChestOpener => GameManager.Find<ChestOpener>();

        /// <summary>The celebrity notice, or null when the main scene has none.</summary>
        public static CelebrityNotificationController? CelebrityNotificationController => GameManager.Find<CelebrityNotificationController>();

        /// <summary>Hands the chest presentation and the celebrity notice to the registered main scene, when there is one; a null keeps the one registered.</summary>
        public static void RegisterCollection(ChestOpener? opener, CelebrityNotificationController? notice)
        {
            if (opener != null)
            {
                GameManager.RegisterOnCurrent(opener);
            }

            if (notice != null)
            {
                GameManager.RegisterOnCurrent(notice);
            }
        }
    }
}
