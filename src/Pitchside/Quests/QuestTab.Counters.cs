using System.Globalization;
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Game.Services;
using Pitchside.Shell.Audio;

namespace Pitchside.Quests;

/// <summary>The quest screen's answers to the quests' events, its counts of waiting rewards, collecting and the free chest.</summary>
public sealed partial class QuestTab
{
    /// <summary>The alert's page numbers: a main quest (or the free chest) and a daily quest.</summary>
    public const int MainPageAlert = 1, DailyPageAlert = 2;

    public void QuestProgressAction(int id)
    {
        if (RowOf(id, out var row, out var quest))
        {
            row.Progress(quest.GetStatus());
        }
    }

    public void QuestCompletedAction(int id)
    {
        if (RowOf(id, out var row, out var quest))
        {
            row.Completed(quest.GetStatus());
        }
    }

    public void QuestRedeamAction(int id)
    {
        if (!questIds.TryGetValue(id, out var position))
        {
            return;
        }

        RedeamedQuest(position);
        // A daily row goes quiet with its tick; a progression row shows its line's next quest once Collect has drawn it.
        if (position >= 0 && RowOf(id, out var row, out var quest))
        {
            row.Redeamed(quest.GetStatus());
        }
    }

    /// <summary>A new day put a new quest at daily position <paramref name="position"/>: its row shows it in place.</summary>
    public void QuestResetAction(int position)
    {
        var quests = DataController.questData.dailyQuests;
        if ((uint)position < (uint)dailyElements.Length && position < quests.Count)
        {
            questIds[quests[position].id] = position;
            dailyElements[position]?.Initialize(quests[position]);
        }
    }

    /// <summary>One more reward waits (quest <paramref name="id"/>: below 0 the main page, otherwise the daily page).</summary>
    public void CompletedQuest(int id)
    {
        notRedeamedQuests++;
        ShowCount();
        var mainPage = id < 0;
        if (mainPage)
        {
            notRedeamedQuestsMainPage++;
            mainPageMark?.SetActive(true);
        }
        else
        {
            notRedeamedQuestsDailyPage++;
            dailyPageMark?.SetActive(true);
        }

        // On the quest screen itself the row shows the completion; the alert would only cover its lowest row.
        if (canShowCompletion && !gameObject.activeInHierarchy)
        {
            showCompletionAlert?.Invoke(mainPage ? MainPageAlert : DailyPageAlert);
        }
    }

    /// <summary>A waiting reward was collected.</summary>
    public void RedeamedQuest(int id)
    {
        DataController.controllerData.QuestCompleted();
        notRedeamedQuests = Math.Max(0, notRedeamedQuests - 1);
        ShowCount();
        if (id < 0)
        {
            notRedeamedQuestsMainPage = Math.Max(0, notRedeamedQuestsMainPage - 1);
            mainPageMark?.SetActive(notRedeamedQuestsMainPage > 0);
        }
        else
        {
            notRedeamedQuestsDailyPage = Math.Max(0, notRedeamedQuestsDailyPage - 1);
            dailyPageMark?.SetActive(notRedeamedQuestsDailyPage > 0);
        }
    }

    /// <summary>Collects the reward of daily quest <paramref name="id"/> (0 to 3) or of a progression line's quest (−2, −1), whose row then shows the line's next quest.</summary>
    public void Collect(int id)
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        var quests = DataController.questData;
        if (id >= 0)
        {
            if (questIds.TryGetValue(id, out var position) && position >= 0 && position < quests.dailyQuests.Count)
            {
                quests.dailyQuests[position].Redeam();
            }

            return;
        }

        var line = id + 2;
        if ((uint)line >= (uint)quests.progressionQuests.Count || !quests.progressionQuests[line].Redeam())
        {
            return;
        }

        quests.ProgressionQuestCompleted(line);
        progressionQuests[line]?.Initialize(quests.progressionQuests[line]);
    }

    /// <summary>The free chest can be opened: its button and mark show, and it counts as a waiting reward (once).</summary>
    public void FreeChestReady()
    {
        freeChestCollectButton?.SetActive(true);
        freeChestNotice?.SetActive(true);
        freeChestRemainingGroup?.SetActive(false);
        freeChestReadyIn?.SetActive(false);
        if (!_freeChestCounted)
        {
            _freeChestCounted = true;
            CompletedQuest(FreeChestId);
        }
    }

    public void FreeChestNotReady()
    {
        freeChestCollectButton?.SetActive(false);
        freeChestNotice?.SetActive(false);
        freeChestRemainingGroup?.SetActive(true);
        freeChestReadyIn?.SetActive(true);
        SecondPassed();
    }

    /// <summary>Opens the free chest and starts its next four hours.</summary>
    public void FreeChestCollectClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        if (!DataController.questData.freeChestTimer.Collect())
        {
            return;
        }

        if (_freeChestCounted)
        {
            _freeChestCounted = false;
            RedeamedQuest(FreeChestId);
        }

        FreeChestNotReady();
    }

    // The row of quest id and the quest it stands for now; false for an id no row shows or an event of a quest the
    // row no longer shows (a line's next quest completing while the collected one is still on its row).
    private bool RowOf(int id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out QuestElement? row, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Quest? quest)
    {
        row = null;
        quest = null;
        if (!questIds.TryGetValue(id, out var position))
        {
            return false;
        }

        var quests = DataController.questData;
        if (position >= 0)
        {
            row = position < dailyElements.Length ? dailyElements[position] : null;
            quest = position < quests.dailyQuests.Count ? quests.dailyQuests[position] : null;
        }
        else
        {
            var line = position + 2;
            row = progressionQuests[line];
            quest = line < quests.progressionQuests.Count ? quests.progressionQuests[line] : null;
        }

        return row != null && quest != null && ReferenceEquals(row.Shown, quest);
    }

    // The main screen's quest button shows its alerted look while any reward waits, with their number.
    private void ShowCount()
    {
        DataController.NotRedeamedQuestCount = notRedeamedQuests;
        var alerted = notRedeamedQuests > 0;
        questIcon?.SetActive(!alerted);
        questIconAlerted?.SetActive(alerted);
        if (questIconCount != null && alerted)
        {
            notRedeamedQuests.TryFormat(_countChars, out var written, default, CultureInfo.InvariantCulture);
            questIconCount.SetText(_countChars.AsSpan(0, written));
        }
    }
}
