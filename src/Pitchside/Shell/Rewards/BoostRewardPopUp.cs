using System.Globalization;
using Pitchside.Data.Records;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Rewards;

/// <summary>
/// Confirms a time boost just started (double time or fast forward after a sponsor break): what it does and for how
/// long, under the boost's badge and the turning light.
/// </summary>
public sealed class BoostRewardPopUp : RewardPopUp
{
    public const string DoubleIcon = "Icons/DoubleTime";
    public const string FastForwardIcon = "Icons/Lightning";

    private static readonly OneValueText DoubleLine = new("doubleRewardText");
    private static readonly OneValueText FastForwardLine = new("fastForwardRewardText");
    private static readonly OneValueText HoursLine = new("timerText");

    public RichText? rewardText;

    public Image? rewardIcon;

    /// <summary>The badge's hop; its "animation" state plays once per opening.</summary>
    public Animator? iconAnimation;

    /// <summary>The boost the last opening confirmed.</summary>
    public QuestRewardType Shown { get; private set; }

    /// <summary>
    /// Shows the boost of <paramref name="type"/> (double time or fast forward) lasting <paramref name="text"/>;
    /// closing turns world input back on when <paramref name="restoreWorldInput"/> is set.
    /// </summary>
    public void Open(QuestRewardType type, string text, bool restoreWorldInput)
    {
        Shown = type;
        Show(restoreWorldInput);
        var (key, icon) = type switch
        {
            QuestRewardType.DOUBLE => (DoubleLine, DoubleIcon),
            QuestRewardType.FAST_FORWARD => (FastForwardLine, FastForwardIcon),
            _ => ((OneValueText?)null, (string?)null),
        };

        if (key == null)
        {
            GameLog.Warning($"Boost reward pop-up: {type} is not a time boost; the last text stays");
        }
        else
        {
            if (rewardText != null)
            {
                rewardText.text = key.Format(text);
            }

            if (rewardIcon != null)
            {
                rewardIcon.sprite = icon;
            }
        }

        PlayOnce(iconAnimation);
        StartLight();
        GameManager.AudioController?.PlayAudio(AudioTypes.TIMEWARP);
    }

    /// <summary>The localised "timerText" for a boost of <paramref name="time"/>: its length in whole hours.</summary>
    public static string TimerText(TimeSpan time) =>
        HoursLine.Format(((int)time.TotalHours).ToString(CultureInfo.InvariantCulture));

}
