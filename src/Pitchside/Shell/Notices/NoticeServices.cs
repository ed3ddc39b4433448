using Pitchside.Game.Services;

namespace Pitchside.Shell.Notices;

/// <summary>The main screen's notices on <see cref="GameManager"/>: the bottom alert bar the quests and the assistant announce on.</summary>
public static class NoticeServices
{
    extension(GameManager)
    {
        /// <summary>The alert bar over the bottom bar, or null when the main scene has none.</summary>
        public static BottomAlertBar? BottomAlertBar => GameManager.Find<BottomAlertBar>();
    }
}
