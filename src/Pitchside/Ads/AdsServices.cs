using Pitchside.Game.Services;

namespace Pitchside.Ads;

#pragma warning disable IDE1006 // the authored references keep the field names the scene builders and tests set
/// <summary>The sponsor offer pop-up on <see cref="GameManager"/>, where the features that offer sponsor breaks reach it.</summary>
public static class AdsServices
{
    extension(GameManager manager)
    {
        /// <summary>The sponsor offer pop-up of the main screen (authored reference).</summary>
        public RewardedAdWatcher? rewardedAdWatcher
        {
            get => manager.Get<RewardedAdWatcher>();
            set => manager.Set(value);
        }
    }

    extension(GameManager)
    {
        /// <summary>The sponsor offer pop-up, or null when the main scene has none (headless runs without screens).</summary>
        public static RewardedAdWatcher? RewardedAdWatcher => GameManager.Find<RewardedAdWatcher>();
    }
}
