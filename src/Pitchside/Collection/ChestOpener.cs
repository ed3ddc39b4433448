using System.Globalization;
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Collection;

/// <summary>
/// The full-screen chest presentation. The rewards are already in the club when it starts: the chest grows in and
/// bursts open, each reward rises out of it and leaves on a tap, and the rewards end in a row over the Collect
/// button. A chest opened while another is shown waits for the first to be collected.
/// </summary>
public sealed class ChestOpener : Component
{
    /// <summary>Seconds the chest takes to grow in, and to shrink for the summary.</summary>
    public const float GrowSeconds = 0.5f;

    public const float ShownScale = 0.8f, SummaryScale = 0.4f;

    public GameObject? mainParent;
    public Transform? chestsParent;
    public List<GameObject> chests = [];

    /// <summary>Two per chest id: the body's at 2 × id, the lid's at 2 × id + 1.</summary>
    public List<Engine.Animation.Animator> animators = [];
    public GameObject? tapHint;
    public Transform? backgroundLight;
    public Vector2 startPoint, enterPoint, exitPoint, bonusEndPoint;
    public GameObject? backButton;
    public GameObject? bonusTitle;
    public RichText? playersText, bonusText;
    public Image? collectButtonImage;
    public RichText? collectButtonText;
    public ChestTexted? moneyReward, goldReward, doubleReward;

    public int currentChestId = -1;
    public readonly List<ChestReward> currentRewards = new(3);
    public int currentReward;
    public bool canMoveReward;
    public float chestRewardStartX;

    // The chests' names by id: wooden, silver, golden.
    private static readonly string[] ChestNameKeys = ["chestName0", "chestName1", "chestName2"];

    private readonly Queue<(int Id, ChestResult Result)> _waiting = new();

    /// <summary>True from an opening until its Collect.</summary>
    public bool IsShown { get; private set; }

    /// <summary>True once every tile is in the summary row.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Wires the tiles to the opener's points; the builder calls it once every widget is in place.</summary>
    public void Construct()
    {
        ChestReward.startPosition = startPoint;
        ChestReward.enterPosition = enterPoint;
        ChestReward.exitPosition = exitPoint;
        foreach (var tile in Tiles())
        {
            tile.Construct();
            tile.ResetPosition();
        }
    }

    /// <summary>Shows chest <paramref name="chestId"/> with the rewards it has already given.</summary>
    public void Open(int chestId, ChestResult result)
    {
        if (IsShown)
        {
            _waiting.Enqueue((chestId, result));
            return;
        }

        var chestIndex = Math.Clamp(chestId, 0, Math.Max(chests.Count - 1, 0));
        IsShown = true;
        IsComplete = false;
        gameObject.SetActive(true);
        mainParent?.SetActive(true);
        SetMainCanvasesVisible(false);
        bonusTitle?.SetActive(true);
        chestRewardStartX = bonusEndPoint.X;
        backButton?.SetActive(false);
        tapHint?.SetActive(false);
        SetAlpha(0f);
        if (playersText != null)
        {
            playersText.text = LocalizationManager.GetLocalizedText(ChestNameKeys[Math.Min(chestIndex, ChestNameKeys.Length - 1)], TextType.NORMAL);
        }

        BuildTiles(result);
        currentChestId = chestId;
        currentReward = 0;
        canMoveReward = false;
        for (var i = 0; i < chests.Count; i++)
        {
            chests[i].SetActive(i == chestIndex);
        }

        PlayChest(chestIndex, ChestAnimations.StartState);
        if (chestsParent != null)
        {
            Tweens.Kill(chestsParent);
            chestsParent.localScale = Vector3.Zero;
            chestsParent.TweenScale(ShownScale, GrowSeconds).SetEase(Ease.OutBack).OnComplete(OpenChest);
        }
        else
        {
            OpenChest();
        }
    }

    /// <summary>The grown chest bursts open.</summary>
    public void OpenChest()
    {
        PlayChest(Math.Clamp(currentChestId, 0, Math.Max(chests.Count - 1, 0)), ChestAnimations.OpenState);
        GameManager.AudioController?.PlayAudio(AudioTypes.CHEST);
    }

    /// <summary>The lid gave way: the hint shows and the first reward rises.</summary>
    public void ChestAnimationOpening()
    {
        if (!IsShown || IsComplete || currentReward > 0)
        {
            return;
        }

        canMoveReward = true;
        tapHint?.SetActive(true);
        ShowNextReward();
    }

    /// <summary>The next tile rises, or the summary shows once every tile has been seen.</summary>
    public void ShowNextReward()
    {
        canMoveReward = false;
        if (currentReward >= currentRewards.Count)
        {
            CompleteShowing();
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.CHEST_ELEMENT);
        currentRewards[currentReward].Enter(CanMoveReward);
    }

    /// <summary>A tap anywhere on the presentation.</summary>
    public void ScreenClicked()
    {
        if (canMoveReward)
        {
            NextRewardClicked();
        }
    }

    /// <summary>The shown tile leaves and the next one comes.</summary>
    public void NextRewardClicked()
    {
        currentRewards[currentReward].Exit();
        currentReward++;
        ShowNextReward();
    }

    public void CanMoveReward() => canMoveReward = true;

    /// <summary>The summary: every tile in its row, the chest small behind them, Collect and the labels faded in.</summary>
    public void CompleteShowing()
    {
        IsComplete = true;
        foreach (var tile in currentRewards)
        {
            tile.Move();
        }

        if (chestsParent != null)
        {
            Tweens.Kill(chestsParent);
            chestsParent.TweenScale(SummaryScale, GrowSeconds).SetEase(Ease.OutSine);
        }

        tapHint?.SetActive(false);
        backButton?.SetActive(true);
        collectButtonImage?.TweenFade(1f, ChestReward.MoveSeconds);
        collectButtonText?.TweenFade(1f, ChestReward.MoveSeconds);
        playersText?.TweenFade(1f, ChestReward.MoveSeconds);
        bonusText?.TweenFade(1f, ChestReward.MoveSeconds);
    }

    /// <summary>Collect or back: the presentation closes and the main screen returns (or the next waiting chest shows).</summary>
    public void Collect()
    {
        if (!IsShown)
        {
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        foreach (var tile in Tiles())
        {
            tile.ResetPosition();
        }

        foreach (var chest in chests)
        {
            chest.SetActive(false);
        }

        IsShown = false;
        IsComplete = false;
        canMoveReward = false;
        currentRewards.Clear();
        if (_waiting.TryDequeue(out var next))
        {
            Open(next.Id, next.Result);
            return;
        }

        SetMainCanvasesVisible(true);
        mainParent?.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>The end of the chest's animation; the presentation moves on by taps, not by it.</summary>
    public void ChestAnimationCompleted()
    {
    }

    private void BuildTiles(ChestResult result)
    {
        currentRewards.Clear();
        if (moneyReward != null && result.money > InfNumberC.Zero)
        {
            moneyReward.SetText(result.money.ToString());
            currentRewards.Add(moneyReward);
        }

        if (goldReward != null && result.gold > 0)
        {
            goldReward.SetText(result.gold.ToString(CultureInfo.InvariantCulture));
            currentRewards.Add(goldReward);
        }

        if (doubleReward != null && result.doubleResourcesTime > 0)
        {
            doubleReward.SetText(TimeFormatter.FormatTime(TimeSpan.FromSeconds(result.doubleResourcesTime)));
            currentRewards.Add(doubleReward);
        }

        var x0 = bonusEndPoint.X;
        ReadOnlySpan<float> xs = currentRewards.Count switch
        {
            1 => [0f],
            2 => [x0 / 2f, -x0 / 2f],
            _ => [x0, 0f, -x0],
        };
        for (var i = 0; i < currentRewards.Count; i++)
        {
            currentRewards[i].ResetPosition();
            currentRewards[i].SetEndPoint(new Vector3(xs[i], bonusEndPoint.Y, 0f));
        }

        if (currentRewards.Count == 0)
        {
            bonusTitle?.SetActive(false);
        }
    }

    private void PlayChest(int chestIndex, string state)
    {
        for (var i = 2 * chestIndex; i <= (2 * chestIndex) + 1 && i < animators.Count; i++)
        {
            animators[i].Play(state);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (collectButtonImage != null)
        {
            Tweens.Kill(collectButtonImage);
            collectButtonImage.color = collectButtonImage.color.WithAlpha(alpha);
        }

        SetAlpha(collectButtonText, alpha);
        SetAlpha(playersText, alpha);
        SetAlpha(bonusText, alpha);
    }

    private static void SetAlpha(RichText? label, float alpha)
    {
        if (label != null)
        {
            Tweens.Kill(label);
            label.color = label.color.WithAlpha(alpha);
        }
    }

    private IEnumerable<ChestReward> Tiles()
    {
        if (moneyReward != null)
        {
            yield return moneyReward;
        }

        if (goldReward != null)
        {
            yield return goldReward;
        }

        if (doubleReward != null)
        {
            yield return doubleReward;
        }
    }

    private static void SetMainCanvasesVisible(bool visible)
    {
        if (GameManager.IsNull())
        {
            return;
        }

        var canvases = GameManager.CanvasesOrNull;
        canvases?.bottom.gameObject.SetActive(visible);
        canvases?.top.gameObject.SetActive(visible);
        canvases?.popUps.gameObject.SetActive(visible);
    }
}
