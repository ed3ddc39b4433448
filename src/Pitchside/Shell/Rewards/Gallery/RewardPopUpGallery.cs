using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Host;
using Pitchside.Shell.Rewards;

namespace Pitchside.Shell.Rewards.Gallery;

/// <summary>The three reward pop-ups in the screen gallery, over the sample club's main screen, their bursts played out.</summary>
public static class RewardPopUpGallery
{
    /// <summary>Seconds the gallery lets a pop-up play before it is looked at: the burst has landed.</summary>
    public const float SettleSeconds = 2f;

    [GalleryRegistration]
    internal static void Register()
    {
        ScreenGallery.Register("money-reward", "the money reward pop-up celebrating a 12.5M contract", () =>
            Open(() => GameManager.PremiumMoneyPopUp?.Open(new InfNumberC(1.25e7), true)));
        ScreenGallery.Register("gold-reward", "the gold reward pop-up with the small bar heap and 40 gold", () =>
            Open(() => GameManager.GoldRewardPopUp?.Open(0, 40, true)));
        ScreenGallery.Register("boost-reward", "the boost reward pop-up after an hour of double time", () =>
            Open(() => GameManager.BoostRewardPopUp?.Open(QuestRewardType.DOUBLE, BoostRewardPopUp.TimerText(TimeSpan.FromHours(1)), true)));
    }

    private static void Open(Action open)
    {
        ShellGalleryScreens.StartSampleClub();
        open();
        Runtime.RunSeconds(SettleSeconds);
    }
}
