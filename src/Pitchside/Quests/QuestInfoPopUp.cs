/*
 * Fills a pop-up from one quest and animates it in and out. Open picks the quest from the daily or
 * the progression list, reads its texts and status once, then grows the body while the backdrop
 * fades in; progress counted meanwhile shows only at the next Open. Close plays the reverse and
 * deactivates the object at the end. Both kill running tweens first, so reopening during a close
 * does not leave two animations pulling at one target.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Audio;

namespace Pitchside.Quests;

/// <summary>
/// Explains one quest: its title, what to do in a line and in full, an illustration of it, the progress so far and
/// the reward, ticked once the quest is completed.
/// </summary>
public sealed class QuestInfoPopUp : Component
{
    public const float OpenSeconds = 0.3f;
    public const float BackdropAlpha = 0.5f;

    public int id;
    public RichText? titleText, shortDescriptionText, longDescriptionText;
    public Image? illustration;
    public Image? progressFill;
    public RichText? progressText;
    public RichText? rewardText;
    public Image? rewardImage;
    public GameObject? rewardTick;
    public Image? background;
    public RectTransform? popUp;
    public Button? closeButton;

    /// <summary>
    /// Keeps a reopening from adding Close twice. It is set even when closeButton is null, so the
    /// button must be assigned before the first successful Open.
    /// </summary>
    private bool _wired;

    /// <summary>True from an opening until its Close.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Shows daily quest <paramref name="questId"/> (0 to 3) or the quest of progression line <paramref name="questId"/> + 2.</summary>
    public void Open(int questId)
    {
        var quests = DataController.questData;
        var list = questId >= 0 ? quests.dailyQuests : quests.progressionQuests;
        // Progression ids are negative: -2 becomes index 0 and -1 index 1.
        var index = questId >= 0 ? questId : questId + 2;
        // A negative index turns into a huge unsigned number, so one comparison covers both ends:
        // id -3 gives -1 and is refused, leaving the pop-up as it was.
        if ((uint)index >= (uint)list.Count)
        {
            Platform.GameLog.Warning($"Quest info: no quest {questId}");
            return;
        }

        Wire();
        id = questId;
        var quest = list[index];
        var status = quest.GetStatus();
        SetText(titleText, quest.GetTitle());
        SetText(shortDescriptionText, quest.GetDescription());
        SetText(longDescriptionText, quest.GetLongDescription());
        if (illustration != null)
        {
            var path = quest.GetSpriteDescriptionPath();
            var shown = !string.IsNullOrEmpty(path);
            illustration.sprite = shown ? QuestLook.Illustration(path) : null;
            // Alpha 0 hides the image when there is no path, and 1 brings it back for the next
            // quest that has one.
            illustration.color = Color.white.WithAlpha(shown ? 1f : 0f);
        }

        SetText(rewardText, quest.GetRewardText());
        if (rewardImage != null)
        {
            rewardImage.sprite = quest.GetRewardSprite();
        }

        if (progressFill != null)
        {
            progressFill.fillAmount = Math.Clamp(status.Ratio, 0f, 1f);
        }

        SetText(progressText, status.Current + "/" + status.Needed);
        rewardTick?.SetActive(status.Completed);

        IsShown = true;
        gameObject.SetActive(true);
        var body = Body;
        Tweens.Kill(body);
        body.localScale = Vector3.Zero;
        body.TweenScale(1f, OpenSeconds).SetEase(Ease.OutBack);
        if (background != null)
        {
            Tweens.Kill(background);
            background.color = background.color.WithAlpha(0f);
            background.TweenFade(BackdropAlpha, OpenSeconds);
        }
    }

    public void Close()
    {
        if (!IsShown)
        {
            return;
        }

        // Cleared before the shrink ends, so a second tap meanwhile stops at the guard above,
        // without another sound or tween.
        IsShown = false;
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        var body = Body;
        Tweens.Kill(body);
        if (background != null)
        {
            Tweens.Kill(background);
            background.TweenFade(0f, OpenSeconds);
        }

        body.TweenScale(0f, OpenSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            // Deactivation waits for the shrink so that it can be seen; the scale then returns to
            // 1, as the tween leaves it at 0.
            gameObject.SetActive(false);
            body.localScale = Vector3.One;
        });
    }

    /// <summary>
    /// Without a popUp, the component's own transform is scaled instead.
    /// </summary>
    private Transform Body => popUp != null ? popUp : transform;

    // The widgets are authored after the component is added, so the button is wired on the first opening.
    private void Wire()
    {
        if (!_wired)
        {
            _wired = true;
            closeButton?.onClick.AddListener(Close);
        }
    }

    private static void SetText(RichText? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
