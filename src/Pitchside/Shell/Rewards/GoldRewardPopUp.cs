using System.Globalization;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Rewards;

/// <summary>
/// Celebrates gold just gained: the amount under "Earned:", one of the gold heaps (contracts and quests show heap 0)
/// springing up, the turning light and the gold sound.
/// </summary>
public sealed class GoldRewardPopUp : RewardPopUp
{
    public RichText? earnedGoldText;

    /// <summary>The gold heaps by id; only the chosen one shows.</summary>
    public List<GameObject> goldObjects = [];

    /// <summary>Each heap's animation, in the order of <see cref="goldObjects"/>.</summary>
    public List<Animator> goldAnimations = [];

    /// <summary>The heap the last opening showed.</summary>
    public int ShownId { get; private set; } = -1;

    /// <summary>The amount of the last opening.</summary>
    public int Earned { get; private set; }

    /// <summary>Shows <paramref name="earned"/> gold with heap <paramref name="id"/>; closing gives world input back when <paramref name="shouldEnalbeInput"/> is set.</summary>
    public void Open(int id, int earned, bool shouldEnalbeInput)
    {
        if (id < 0 || id >= goldObjects.Count)
        {
            // The amount is what matters to the player; an unknown picture falls back to the plain heap.
            GameLog.Warning($"Gold reward pop-up: no gold picture {id}; showing the first");
            id = 0;
        }

        Earned = earned;
        ShownId = id;
        Show(shouldEnalbeInput);
        for (var i = 0; i < goldObjects.Count; i++)
        {
            goldObjects[i].SetActive(i == id);
        }

        if (earnedGoldText != null)
        {
            earnedGoldText.text = string.Format(CultureInfo.InvariantCulture, PremiumMoneyPopUp.LabelFormat, LocalizationManager.GetLocalizedText("earned", TextType.TITLE), earned);
        }

        if (id < goldAnimations.Count)
        {
            PlayOnce(goldAnimations[id]);
        }

        StartLight();
        GameManager.AudioController?.PlayAudio(AudioTypes.GOLD_BUY);
    }
}
