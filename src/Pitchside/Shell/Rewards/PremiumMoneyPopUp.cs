using System.Globalization;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Rewards;

/// <summary>
/// Celebrates money just gained (a contract, the shop's money pack, a quest, a tournament prize): the amount under
/// "Earned:", a shower of coins, the turning light and the money sound.
/// </summary>
public sealed class PremiumMoneyPopUp : RewardPopUp
{
    /// <summary>"Earned:", the money icon and the amount.</summary>
    public const string LabelFormat = "{0} <sprite=0> {1}";

    public RichText? earnedMoneyText;

    /// <summary>The coin shower; its "animation" state plays once per opening.</summary>
    public Animator? moneyAnimation;

    /// <summary>The amount of the last opening.</summary>
    public InfNumberC Earned { get; private set; }

    /// <summary>
    /// Shows <paramref name="earned"/>; when <paramref name="shouldEnalbeInput"/> is set, closing turns world input
    /// back on (the offer that led here found it on and left it off).
    /// </summary>
    public void Open(InfNumberC earned, bool shouldEnalbeInput)
    {
        Earned = earned;
        Show(shouldEnalbeInput);
        if (earnedMoneyText != null)
        {
            earnedMoneyText.text = string.Format(CultureInfo.InvariantCulture, LabelFormat, LocalizationManager.GetLocalizedText("earned", TextType.TITLE), earned);
        }

        PlayOnce(moneyAnimation);
        StartLight();
        GameManager.AudioController?.PlayAudio(AudioTypes.MONEY_BUY);
    }
}
