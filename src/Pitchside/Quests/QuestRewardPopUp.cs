using Pitchside.Data.Records;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Rewards;

namespace Pitchside.Quests;

/// <summary>
/// Confirms a quest reward that shows nowhere else (double income for a while, shorter matches): the reward's
/// picture under the turning light and what it does on the ribbon.
/// </summary>
public sealed class QuestRewardPopUp : RewardPopUp
{
    private static readonly OneValueText FastForwardLine = new("fastForwardRewardText");
    private static readonly OneValueText DoubleLine = new("doubleRewardText");

    public RichText? incomeText;
    public Image? rewardImage;

    /// <summary>The picture's hop; its "animation" state plays once per opening.</summary>
    public Engine.Animation.Animator? rewardAnimation;

    /// <summary>The reward the last opening confirmed.</summary>
    public QuestRewardType Shown { get; private set; }

    /// <summary>
    /// Shows the reward of <paramref name="type"/>; <paramref name="text"/> is its length (double time, fast
    /// forward). Closing turns world input back on when
    /// <paramref name="restoreWorldInput"/> is set; the quest screen keeps world input itself, so quests pass false.
    /// </summary>
    public void Open(QuestRewardType type, string text, bool restoreWorldInput)
    {
        Shown = type;
        var line = type switch
        {
            QuestRewardType.FAST_FORWARD => FastForwardLine.Format(text),
            QuestRewardType.MATCHTIME => LocalizationManager.GetLocalizedText("macthTimeRewardText"),
            QuestRewardType.DOUBLE => DoubleLine.Format(text),
            _ => null,
        };

        if (line == null)
        {
            GameLog.Info($"Quest reward pop-up: {type} keeps the last text");
        }
        else if (incomeText != null)
        {
            incomeText.text = line;
        }

        if (rewardImage != null)
        {
            rewardImage.sprite = QuestLook.RewardPicture(type);
        }

        Show(restoreWorldInput);
        PlayOnce(rewardAnimation);
        StartLight();
        GameManager.AudioController?.PlayAudio(type == QuestRewardType.MATCHTIME ? AudioTypes.GOLD_BUY : AudioTypes.TIMEWARP);
    }

    /// <summary>The light's turn, as the pop-up starts it when shown.</summary>
    public void LightRotation() => StartLight();
}
