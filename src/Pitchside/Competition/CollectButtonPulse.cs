using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;

namespace Pitchside.Competition;

/// <summary>
/// The collect button's attention animation drawn from its animator: while the "Scale" state plays the button
/// breathes and its notice mark bobs; in "Idle" both rest at their own size.
/// </summary>
public sealed class CollectButtonPulse : Component
{
    public const string ScaleState = "Scale";
    public const string IdleState = "Idle";

    /// <summary>Seconds of one breath of the button.</summary>
    public const float PulseSeconds = 1.1f;

    /// <summary>How far the button grows at the top of a breath.</summary>
    public const float PulseGrowth = 0.08f;

    public Animator? animator;
    public RectTransform? notice;

    /// <summary>Adds the pulse and its two-state animator to a button.</summary>
    public static CollectButtonPulse Attach(GameObject button, RectTransform? notice)
    {
        var animator = button.AddComponent<Animator>();
        animator.AddState(IdleState, 1f);
        animator.AddState(ScaleState, PulseSeconds);
        var pulse = button.AddComponent<CollectButtonPulse>();
        pulse.animator = animator;
        pulse.notice = notice;
        pulse.NoticeRestY = notice?.anchoredPosition.Y ?? 0;
        return pulse;
    }

    /// <summary>The button's scale for the animator's pose: 1 at rest, a smooth swell while pulsing.</summary>
    public float CurrentScale => animator != null && animator.IsInState(ScaleState)
        ? 1 + (PulseGrowth * 0.5f * (1 - MathF.Cos(animator.normalizedTime * MathF.Tau)))
        : 1;

    protected override void LateUpdate()
    {
        var scale = CurrentScale;
        transform.localScale = new Vector3(scale, scale, 1);
        if (notice != null)
        {
            // The mark leads the breath by a quarter, so it reads as hopping rather than swelling with the button.
            var hop = scale > 1 && animator != null ? 10 * MathF.Abs(MathF.Sin(animator.normalizedTime * MathF.Tau)) : 0;
            notice.anchoredPosition = new Vector2(notice.anchoredPosition.X, NoticeRestY + hop);
        }
    }

    /// <summary>Where the notice mark sits when the button rests (set when the mark is placed).</summary>
    public float NoticeRestY { get; set; }
}
