using System.Collections;
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Competition;

/// <summary>
/// The short celebration of a won tournament over the bracket: the trophy springs up in a burst of gold with
/// "Tournament won!" under it, holds, and fades just as the next draw appears behind it.
/// </summary>
public sealed class TrophyMoment : Component
{
    /// <summary>Seconds from the win until the moment has faded; the bracket redraws behind it at the same time.</summary>
    public const float Seconds = 1.5f;

    private const float FadeSeconds = 0.3f;

    public CanvasGroup? group;
    public RectTransform? trophy;
    public RichText? title;
    public ParticleBurst? burst;

    private Routine? _running;

    /// <summary>True from the win until the moment has faded.</summary>
    public bool IsPlaying => gameObject.activeSelf;

    /// <summary>Builds the moment (hidden) over a bracket of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static TrophyMoment Create(RectTransform bracket, Vector2 centre, Vector2 size)
    {
        var root = UiKit.Rect("TrophyMoment", bracket, new Vector2(0.5f, 0.5f), centre, size);
        UiKit.Panel(root, ShellPalette.DeepNavy.WithAlpha(0.88f)).raycastTarget = false;
        var moment = root.gameObject.AddComponent<TrophyMoment>();
        moment.group = root.gameObject.AddComponent<CanvasGroup>();
        moment.trophy = UiKit.Rect("Trophy", root, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(340, 340));
        UiKit.Icon(moment.trophy, "Icons/Trophy");
        moment.burst = moment.trophy.gameObject.AddComponent<ParticleBurst>();
        moment.burst.Stop();
        moment.burst.maxParticles = 48;
        moment.burst.startLifetime = 0.8f;
        moment.burst.minSpeed = 250f;
        moment.burst.maxSpeed = 520f;
        moment.burst.startSize = 30f;
        moment.burst.endSize = 10f;
        moment.burst.startColor = ShellPalette.Gold;
        moment.burst.endColor = ShellPalette.Gold.WithAlpha(0f);
        moment.burst.gravity = new Vector3(0f, -700f, 0f);
        moment.title = UiKit.Label(UiKit.Rect("Title", root, new Vector2(0.5f, 0.5f), new Vector2(0, -180), new Vector2(size.X - 60, 90)), "", ShellPalette.TitleSize, ShellPalette.Gold);
        root.gameObject.SetActive(false);
        return moment;
    }

    /// <summary>Starts the moment; nothing when the bracket is not on screen (the win is then only in the records).</summary>
    public void Play()
    {
        if (transform.parent is not { gameObject.activeInHierarchy: true })
        {
            return;
        }

        gameObject.SetActive(true);
        if (_running != null)
        {
            StopRoutine(_running);
        }

        _running = StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        if (title != null)
        {
            title.text = LocalizationManager.GetLocalizedText("highlightsTournamentWon");
        }

        Tweens.Kill(group!);
        group!.alpha = 1f;
        Tweens.Kill(trophy!);
        trophy!.localScale = Vector3.Zero;
        trophy.TweenScale(1f, 0.45f).SetEase(Ease.OutBack);
        burst?.Clear();
        burst?.Emit(burst.maxParticles);
        GameManager.AudioController?.PlayAudio(AudioTypes.CHEST_ELEMENT);
        yield return new WaitSeconds(Seconds - FadeSeconds);
        group.TweenFade(0f, FadeSeconds);
        yield return new WaitSeconds(FadeSeconds);
        _running = null;
        gameObject.SetActive(false);
    }
}
