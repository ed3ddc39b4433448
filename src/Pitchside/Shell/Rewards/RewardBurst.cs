using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Rewards;

/// <summary>
/// A reward's celebration: coins or gold bars spring out of one point and land in a heap, one after another, with
/// a little spin and a bounce, then the heap gives one shared hop. Its animator's "animation" state starts it and
/// lasts as long as the whole burst, so callers can wait on the state like on any clip.
/// </summary>
public sealed class RewardBurst : Component
{
    /// <summary>Seconds between two pieces leaving the spout.</summary>
    public const float Stagger = 0.07f;

    /// <summary>Seconds a piece flies to its place in the heap.</summary>
    public const float FlightSeconds = 0.45f;

    /// <summary>Where the pieces spring from, in the burst's own space.</summary>
    public Vector2 spout = new(0f, -60f);

    private readonly List<(RectTransform Piece, Vector2 Resting, float Spin)> _pieces = [];

    /// <summary>The animator whose "animation" state plays the burst.</summary>
    public Animator? animator;

    /// <summary>Seconds from the first piece leaving to the heap's last hop.</summary>
    public float Length => (_pieces.Count * Stagger) + FlightSeconds + 0.3f;

    /// <summary>Adds a piece that comes to rest where it is placed now, turned by <paramref name="spin"/> degrees on landing.</summary>
    public void AddPiece(RectTransform piece, float spin)
    {
        _pieces.Add((piece, piece.anchoredPosition, spin));
        piece.localEulerAngles = new Vector3(0f, 0f, spin);
    }

    /// <summary>Adds the animator state that plays the burst; call once every piece is added.</summary>
    public Animator CreateAnimator()
    {
        animator = gameObject.AddComponent<Animator>();
        animator.AddState("idle", 0.1f);
        animator.AddState(RewardPopUp.AnimationState, Length, loop: false).AddEvent(0f, Play);
        animator.AddTransition(RewardPopUp.AnimationState, "idle", AnimatorCondition.ExitTime);
        return animator;
    }

    /// <summary>Throws every piece out again from the spout.</summary>
    public void Play()
    {
        Tweens.Kill(transform);
        transform.localScale = Vector3.One;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var (piece, rest, spin) = _pieces[i];
            Tweens.Kill(piece);
            piece.anchoredPosition = spout;
            piece.localScale = Vector3.Zero;
            piece.localEulerAngles = new Vector3(0f, 0f, spin - 180f);
            var delay = i * Stagger;
            piece.TweenAnchorPos(rest, FlightSeconds).SetDelay(delay).SetEase(Ease.OutBack);
            piece.TweenScale(1f, FlightSeconds * 0.7f).SetDelay(delay).SetEase(Ease.OutBack);
            piece.TweenLocalRotate(new Vector3(0f, 0f, spin), FlightSeconds).SetDelay(delay).SetEase(Ease.OutCubic);
        }

        transform.TweenPunchScale(new Vector3(0.08f, 0.08f, 0f), 0.3f, 6, 0.6f).SetDelay(Length - 0.3f);
    }
}
