using Pitchside.Game.Services;

namespace Pitchside.Shell.Rewards;

/// <summary>The reward pop-ups on <see cref="GameManager"/>, where everything that pays a reward reaches them.</summary>
public static class RewardPopUpServices
{
    extension(GameManager)
    {
        /// <summary>The money reward pop-up, or null when no main scene has built one.</summary>
        public static PremiumMoneyPopUp? PremiumMoneyPopUp => GameManager.Find<PremiumMoneyPopUp>();

        /// <summary>The gold reward pop-up, or null when no main scene has built one.</summary>
        public static GoldRewardPopUp? GoldRewardPopUp => GameManager.Find<GoldRewardPopUp>();

        /// <summary>The boost reward pop-up, or null when no main scene has built one.</summary>
        public static BoostRewardPopUp? BoostRewardPopUp => GameManager.Find<BoostRewardPopUp>();

        /// <summary>Hands the reward pop-ups to the registered main scene; without one they are left unregistered.</summary>
        public static void RegisterRewardPopUps(PremiumMoneyPopUp money, GoldRewardPopUp gold, BoostRewardPopUp boost)
        {
            GameManager.RegisterOnCurrent(money);
            GameManager.RegisterOnCurrent(gold);
            GameManager.RegisterOnCurrent(boost);
        }
    }
}
