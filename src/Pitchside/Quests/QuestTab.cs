using System.Numerics;
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Shell.Audio;

namespace Pitchside.Quests;

/// <summary>
/// The quest screen: the main page with the two progression quests and the free chest, the daily page with the four
/// daily quests and the time left until the next set. It counts the rewards that wait to be collected (the ready free
/// chest among them) for the marks on its page buttons, on the main screen's quest button and for the alert that
/// announces a completion.
/// </summary>
public sealed partial class QuestTab : Component
{
    /// <summary>The id the free chest counts under among the waiting rewards.</summary>
    public const int FreeChestId = -3;

    /// <summary>How far a page slides out of view, and how long the slide takes.</summary>
    public const float PageWidth = 1080f, PageSlideSeconds = 0.5f;

    /// <summary>Quest id → row position: daily ids 0 to 3 → 0 to 3, the progression lines −2 and −1 → themselves.</summary>
    public readonly Dictionary<int, int> questIds = [];

    public int notRedeamedQuests;
    public int notRedeamedQuestsMainPage;
    public int notRedeamedQuestsDailyPage;
    public bool canShowCompletion;

    /// <summary>The two progression rows (line 0, line 1) and the four daily rows.</summary>
    public QuestElement?[] progressionQuests = new QuestElement?[2];
    public QuestElement?[] dailyElements = new QuestElement?[Data.Records.QuestData.DailyQuestCount];

    public GameObject? questIcon, questIconAlerted;
    public RichText? questIconCount;
    public GameObject? freeChestCollectButton, freeChestRemainingGroup, freeChestNotice, freeChestReadyIn;

    /// <summary>The free chest's whole card on the main page.</summary>
    public RectTransform? freeChestCard;
    public Image? freeChestFill;
    public RichText? freeChestLabel;
    public RichText? dailyCountdown;
    public RectTransform? mainContent, dailyContent;
    public GameObject? mainTopBar, dailyTopBar;
    public GameObject? mainPageMark, dailyPageMark;
    public Image? mainPageButton, dailyPageButton;
    public RichText? mainPageLabel, dailyPageLabel;
    public QuestInfoPopUp? infoPopUp;

    /// <summary>Announces a completion on the main screen's alert, with 1 for the main page and 2 for the daily page.</summary>
    public Action<int>? showCompletionAlert;

    // The countdowns change every second; their texts are written here and handed over as characters.
    private readonly char[] _countdownChars = new char[8];
    private readonly char[] _chestChars = new char[8];
    private readonly char[] _countChars = new char[11];
    private Action<int>? _completed, _redeamed, _reset, _progress;
    private Action? _freeChestReady, _secondPassed;
    private bool _initialized, _listeningWhileShown, _freeChestCounted;

    /// <summary>The page the screen shows: false the main page, true the daily page.</summary>
    public bool DailyPageShown { get; private set; }

    /// <summary>Fills the rows and starts counting, once, when the main screen starts.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        var quests = DataController.questData;
        questIds.Clear();
        for (var i = 0; i < quests.dailyQuests.Count; i++)
        {
            questIds[quests.dailyQuests[i].id] = i;
        }

        questIds[-1] = -1;
        questIds[-2] = -2;
        for (var i = 0; i < dailyElements.Length && i < quests.dailyQuests.Count; i++)
        {
            dailyElements[i]?.Initialize(quests.dailyQuests[i]);
        }

        for (var line = 0; line < progressionQuests.Length && line < quests.progressionQuests.Count; line++)
        {
            progressionQuests[line]?.Initialize(quests.progressionQuests[line]);
        }

        EventManager.StartListening(GameEvents.QuestCompleted, _completed ??= QuestCompletedAction);
        EventManager.StartListening(GameEvents.QuestRedeamed, _redeamed ??= QuestRedeamAction);
        EventManager.StartListening(GameEvents.QuestReset, _reset ??= QuestResetAction);
        EventManager.StartListening(GameEvents.FreeChestReady, _freeChestReady ??= FreeChestReady);
        if (quests.freeChestTimer.IsReady())
        {
            FreeChestReady();
        }
        else
        {
            FreeChestNotReady();
        }

        ShowPage(false, 0f);
        canShowCompletion = true;
    }

    /// <summary>Shows the screen (through the main screen, so the bottom bar and world input follow).</summary>
    public void Open() => GameManager.MainScreenOrNull?.QuestsButtonClicked(false);

    /// <summary>Opens the screen on one of its pages: the alert of a completed daily quest opens the daily page.</summary>
    public void Open(bool dailyPage)
    {
        Open();
        ShowPage(dailyPage, 0f);
    }

    /// <summary>Back to the world tab.</summary>
    public void Close() => GameManager.MainScreenOrNull?.ActiveTabChanged(0);

    public void MainQuestsButtonClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        ShowPage(false, PageSlideSeconds);
    }

    public void DailyQuestsButtonClicked()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        ShowPage(true, PageSlideSeconds);
    }

    /// <summary>The second tick while the screen shows: the free chest's wait and the time to the next daily set.</summary>
    public void SecondPassed()
    {
        var timer = DataController.questData.freeChestTimer;
        if (!timer.IsReady())
        {
            ShowClock(freeChestLabel, _chestChars, timer.Remaining());
            if (freeChestFill != null)
            {
                freeChestFill.fillAmount = Math.Clamp(timer.GetRatio(), 0f, 1f);
            }
        }

        ShowClock(dailyCountdown, _countdownChars, Engine.Timer.Midnight - Engine.Timer.Now);
    }

    public void OpenQuestInfoPopUp(int id)
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        infoPopUp?.Open(id);
    }

    protected override void OnEnable()
    {
        if (!_initialized)
        {
            return;
        }

        WorldInputGate.enabled = false;
        if (!_listeningWhileShown)
        {
            _listeningWhileShown = true;
            EventManager.StartListening(GameEvents.QuestProgress, _progress ??= QuestProgressAction);
            EventManager.StartListening(GameEvents.SecondPassed, _secondPassed ??= SecondPassed);
        }

        var quests = DataController.questData;
        for (var i = 0; i < dailyElements.Length && i < quests.dailyQuests.Count; i++)
        {
            dailyElements[i]?.Progress(quests.dailyQuests[i].GetStatus());
        }

        for (var line = 0; line < progressionQuests.Length && line < quests.progressionQuests.Count; line++)
        {
            progressionQuests[line]?.Progress(quests.progressionQuests[line].GetStatus());
        }

        SecondPassed();
        EventManager.TriggerEvent(GameEvents.QuestViewOn);
    }

    // World input is the main screen's to give back: it knows which tab comes next.
    protected override void OnDisable() => StopListeningWhileShown();

    protected override void OnDestroy()
    {
        StopListeningWhileShown();
        if (_initialized)
        {
            EventManager.StopListening(GameEvents.QuestCompleted, _completed!);
            EventManager.StopListening(GameEvents.QuestRedeamed, _redeamed!);
            EventManager.StopListening(GameEvents.QuestReset, _reset!);
            EventManager.StopListening(GameEvents.FreeChestReady, _freeChestReady!);
        }
    }

    private void StopListeningWhileShown()
    {
        if (_listeningWhileShown)
        {
            _listeningWhileShown = false;
            EventManager.StopListening(GameEvents.QuestProgress, _progress!);
            EventManager.StopListening(GameEvents.SecondPassed, _secondPassed!);
        }
    }

    private void ShowPage(bool daily, float seconds)
    {
        DailyPageShown = daily;
        Slide(mainContent, daily ? -PageWidth : 0f, seconds);
        Slide(dailyContent, daily ? 0f : PageWidth, seconds);
        mainTopBar?.SetActive(!daily);
        dailyTopBar?.SetActive(daily);
        ShowPageButton(mainPageButton, mainPageLabel, !daily);
        ShowPageButton(dailyPageButton, dailyPageLabel, daily);
    }

    // The page shown has a lime button with dark text, the other a quiet one.
    private static void ShowPageButton(Image? face, RichText? label, bool selected)
    {
        var color = selected ? Shell.Toolkit.ShellPalette.Lime : QuestLook.QuietRow;
        if (face != null)
        {
            face.color = color;
            face.shadowColor = Shell.Toolkit.ShellPalette.EdgeOf(color);
        }

        if (label != null)
        {
            label.color = Shell.Toolkit.ShellPalette.TextOn(color);
        }
    }

    private static void Slide(RectTransform? page, float x, float seconds)
    {
        if (page == null)
        {
            return;
        }

        Tweens.Kill(page);
        if (seconds <= 0f)
        {
            page.anchoredPosition = new Vector2(x, page.anchoredPosition.Y);
        }
        else
        {
            page.TweenAnchorPosX(x, seconds);
        }
    }

    // "hh:mm:ss" into the label's characters; a wait of a day or more shows 99 hours at most.
    private static void ShowClock(RichText? label, char[] chars, TimeSpan left)
    {
        if (label == null)
        {
            return;
        }

        var seconds = (long)Math.Max(0, Math.Floor(left.TotalSeconds));
        var hours = (int)Math.Min(99, seconds / 3600);
        Two(chars, 0, hours);
        chars[2] = ':';
        Two(chars, 3, (int)(seconds / 60 % 60));
        chars[5] = ':';
        Two(chars, 6, (int)(seconds % 60));
        label.SetText(chars);
    }

    private static void Two(char[] chars, int at, int value)
    {
        chars[at] = (char)('0' + (value / 10));
        chars[at + 1] = (char)('0' + (value % 10));
    }
}
