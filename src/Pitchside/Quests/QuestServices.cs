using Pitchside.Game.Boosts;
using Pitchside.Game.Services;

namespace Pitchside.Quests;

/// <summary>The quest screen and the pop-ups of its rewards on <see cref="GameManager"/>.</summary>
public static class QuestServices
{
    extension(GameManager)
    {
        /// <summary>The quest screen, or null when the main scene has none.</summary>
        public static QuestTab? QuestTab => GameManager.Find<QuestTab>();

        /// <summary>The pop-up confirming a quest's boost reward, or null when the main scene has none.</summary>
        public static QuestRewardPopUp? QuestRewardPopUp => GameManager.Find<QuestRewardPopUp>();

        /// <summary>Hands the quest screen and the pop-ups of its rewards to the registered main scene, when there is one.</summary>
        public static void RegisterQuests(QuestTab tab, QuestRewardPopUp rewardPopUp, TimeWarpPopUp timeWarp)
        {
            GameManager.RegisterOnCurrent(tab);
            GameManager.RegisterOnCurrent(rewardPopUp);
            GameManager.RegisterOnCurrent(timeWarp);
        }
    }
}
