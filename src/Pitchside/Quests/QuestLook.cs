using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Quests;

/// <summary>The quest screen's colours and picture names, shared by the rows, the pop-ups and the gallery.</summary>
public static class QuestLook
{
    /// <summary>The folder of the quest illustrations the info pop-up shows.</summary>
    public const string IllustrationFolder = "QuestDescriptions/";

    /// <summary>A row still in progress or already collected: the plain navy, its reward picture dimmed.</summary>
    public static readonly Color QuietRow = ShellPalette.PanelNavy;

    /// <summary>A row whose reward waits: raised and edged in lime, so it is the one the eye goes to.</summary>
    public static readonly Color WaitingRow = ShellPalette.RaisedNavy;

    /// <summary>The tint that greys a reward picture on a quiet row (faded and cooled, as a disabled widget is).</summary>
    public static readonly Color GreyTint = new(0.62f, 0.65f, 0.78f, 0.75f);

    /// <summary>The empty part of a progress bar.</summary>
    public static readonly Color BarTrack = ShellPalette.DeepNavy;

    /// <summary>The picture of the quest icon on the main screen.</summary>
    public const string QuestIcon = "Icons/Scroll";

    /// <summary>The picture a reward type shows, as the quest names it.</summary>
    public static string RewardPicture(QuestRewardType type) => QuestReward.SpriteFolder + type;

    /// <summary>The resource name of an illustration named by a quest.</summary>
    public static string Illustration(string path) => IllustrationFolder + path;
}
