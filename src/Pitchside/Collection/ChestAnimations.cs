using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Collection;

/// <summary>
/// One chest's opening, on the events of its animators: it sways while it waits, shakes as the lock gives, and at
/// the opening moment the closed lid folds away, the open lid swings up, light flashes from inside and sparks fly.
/// The opening moment is handed to the presentation so the first reward can rise.
/// </summary>
public sealed class ChestAnimations : Component
{
    public const string StartState = "Start", OpenState = "Open";

    /// <summary>Seconds from the start of "Open" to the lid giving way.</summary>
    public const float OpeningMoment = 0.55f;

    public bool canAnimate = true;
    public ChestOpener? chestOpener;

    /// <summary>The chest's body (swaying and shaking), the two lids, the glow inside and the sparks.</summary>
    public Transform? body;
    public RectTransform? closedLid, openLid;
    public Image? glow;
    public ParticleBurst? sparks;

    /// <summary>The animator of the body (index 2 × id) and of the lid (2 × id + 1).</summary>
    public Animator? bodyAnimator, lidAnimator;

    /// <summary>Adds the two animators with their states and events.</summary>
    public void Construct()
    {
        bodyAnimator = gameObject.AddComponent<Animator>();
        bodyAnimator.AddState(StartState, 1.6f).AddEvent(0f, AnimStart);
        var open = bodyAnimator.AddState(OpenState, 1.2f, loop: false);
        open.AddEvent(0f, Shake);
        open.AddEvent(OpeningMoment, ChestOpening);
        open.AddEvent(1.2f, AnimEnds);
        lidAnimator = (closedLid ?? transform).gameObject.AddComponent<Animator>();
        lidAnimator.AddState(StartState, 1.6f).AddEvent(0f, CloseLid);
        lidAnimator.AddState(OpenState, 1.2f, loop: false).AddEvent(OpeningMoment, SwingLid);
    }

    /// <summary>The animation's opening moment: the presentation may show its first reward.</summary>
    public void ChestOpening()
    {
        if (canAnimate)
        {
            chestOpener?.ChestAnimationOpening();
        }
    }

    public void AnimStart()
    {
        if (body != null)
        {
            Tweens.Kill(body);
            body.localEulerAngles = new Vector3(0f, 0f, -2f);
            body.TweenLocalRotate(new Vector3(0f, 0f, 2f), 0.8f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
        }
    }

    public void AnimEnds()
    {
    }

    private void Shake()
    {
        if (body != null)
        {
            Tweens.Kill(body);
            body.localEulerAngles = Vector3.Zero;
            body.TweenShakeRotation(OpeningMoment, new Vector3(0f, 0f, 7f), 18, 0f, true);
        }
    }

    private void CloseLid()
    {
        Show(closedLid, Vector3.One);
        Show(openLid, new Vector3(1f, 0f, 1f));
        if (glow != null)
        {
            glow.color = glow.color.WithAlpha(0f);
        }
    }

    private void SwingLid()
    {
        if (closedLid != null)
        {
            closedLid.TweenScale(new Vector3(1f, 0f, 1f), 0.1f).SetEase(Ease.InSine);
        }

        if (openLid != null)
        {
            openLid.gameObject.SetActive(true);
            openLid.TweenScale(Vector3.One, 0.35f).SetDelay(0.08f).SetEase(Ease.OutBack);
        }

        if (glow != null)
        {
            glow.color = glow.color.WithAlpha(0.95f);
            glow.transform.localScale = new Vector3(0.3f);
            glow.transform.TweenScale(1.4f, 0.6f).SetEase(Ease.OutCubic);
            glow.TweenFade(0.28f, 0.9f).SetEase(Ease.OutSine);
        }

        sparks?.Emit(48);
    }

    private static void Show(RectTransform? lid, Vector3 scale)
    {
        if (lid != null)
        {
            Tweens.Kill(lid);
            lid.localScale = scale;
        }
    }
}
