using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Quests;

/// <summary>
/// One quest row of the quest screen: its description, a progress bar, the reward's picture and, once the target is
/// reached, a collect button. A collected quest shows its tick; a tap on the row collects a waiting reward or, while
/// the quest runs, gives the row a little bounce.
/// </summary>
public sealed class QuestElement : Component
{
    /// <summary>How far the bounce squeezes the row, and for how long it shakes and settles.</summary>
    public const float BounceAmount = -1f / 50f, BounceSeconds = 0.3f, SettleSeconds = 0.2f;

    /// <summary>The row's quest id: 0 to 3 for the daily rows, −2 and −1 for the two progression lines.</summary>
    public int id;

#pragma warning disable IDE1006 // the name the rows have always used
    public bool aldreadyTriggeredCompleted;
#pragma warning restore IDE1006

    public RichText? descriptionText;
    public GameObject? progressBarParent;
    public Image? progressBarFill;
    public RichText? progressBarText;
    public Image? rewardImage;
    public Image? background;
    public GameObject? collectGroup;
    public GameObject? completedMark;
    public GameObject? exclamationMark;
    public QuestTab? questTab;

    /// <summary>The quest the row shows now; events of any other quest under the same id are not this row's.</summary>
    public Quest? Shown { get; private set; }

    /// <summary>Shows <paramref name="quest"/> from scratch, in whatever state it is.</summary>
    public void Initialize(Quest quest)
    {
        Shown = quest;
        aldreadyTriggeredCompleted = false;
        SetText(descriptionText, quest.GetDescription());
        collectGroup?.SetActive(false);
        completedMark?.SetActive(false);
        progressBarParent?.SetActive(true);
        if (rewardImage != null)
        {
            rewardImage.sprite = quest.GetRewardSprite();
        }

        exclamationMark?.SetActive(quest.shouldNotify);
        var status = quest.GetStatus();
        if (status.Redeamed)
        {
            Redeamed(status);
        }
        else if (status.Completed)
        {
            Completed(status);
        }
        else
        {
            Progress(status);
        }
    }

    /// <summary>The count moved: the bar and its "current/needed" follow.</summary>
    public void Progress(QuestStatus status)
    {
        if (status.Completed || status.Redeamed)
        {
            return;
        }

        SetLit(false);
        SetText(progressBarText, status.Current + "/" + status.Needed);
        if (progressBarFill != null)
        {
            progressBarFill.fillAmount = Math.Clamp(status.Ratio, 0f, 1f);
        }
    }

    /// <summary>The target is reached: the collect button replaces the bar, and the screen counts one more waiting reward.</summary>
    public void Completed(QuestStatus status)
    {
        if (status.Redeamed || aldreadyTriggeredCompleted)
        {
            return;
        }

        exclamationMark?.SetActive(status.ShouldNotify);
        SetLit(true);
        collectGroup?.SetActive(true);
        progressBarParent?.SetActive(false);
        completedMark?.SetActive(false);
        questTab?.CompletedQuest(id);
        aldreadyTriggeredCompleted = true;
    }

    /// <summary>The reward was collected: the row goes quiet with its tick.</summary>
    public void Redeamed(QuestStatus status)
    {
        exclamationMark?.SetActive(status.ShouldNotify);
        SetLit(false);
        collectGroup?.SetActive(false);
        progressBarParent?.SetActive(false);
        completedMark?.SetActive(true);
    }

    public void CollectClicked() => questTab?.Collect(id);

    public void InfoButtonClicked() => questTab?.OpenQuestInfoPopUp(id);

    /// <summary>A tap on the row itself: collects a waiting reward, bounces a row in progress, does nothing on a collected one.</summary>
    public void BackgroundClicked()
    {
        if (completedMark is { activeSelf: true })
        {
            return;
        }

        if (exclamationMark is { activeSelf: true })
        {
            // Only the mark goes: the quest keeps its flag until its reward is collected.
            exclamationMark.SetActive(false);
        }

        if (collectGroup is { activeSelf: true })
        {
            CollectClicked();
            return;
        }

        Tweens.Kill(transform);
        transform.localScale = Vector3.One;
        transform.TweenPunchScale(new Vector3(BounceAmount), BounceSeconds, 10, 1f)
            .OnComplete(() => transform.TweenScale(1f, SettleSeconds));
    }

    private void SetLit(bool lit)
    {
        if (background != null)
        {
            background.color = lit ? QuestLook.WaitingRow : QuestLook.QuietRow;
            background.outlineWidth = lit ? 6f : 0f;
            background.outlineColor = ShellPalette.Lime;
        }

        if (rewardImage != null)
        {
            rewardImage.color = lit ? Color.white : QuestLook.GreyTint;
        }
    }

    private static void SetText(RichText? label, string text)
    {
        if (label != null && label.text != text)
        {
            label.text = text;
        }
    }
}
