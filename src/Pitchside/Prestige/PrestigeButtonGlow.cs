using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;

namespace Pitchside.Prestige;

/// <summary>
/// The prestige button's pose from its animator: in "Size" the button breathes and the glow behind it swells and
/// fades with it; in "Idle" both rest.
/// </summary>
public sealed class PrestigeButtonGlow : Component
{
    /// <summary>Seconds of one breath.</summary>
    public const float BreathSeconds = 1.4f;

    public Animator? animator;
    public RectTransform? button;
    public Image? glow;

    /// <summary>Adds the two-state animator and the pose to a button with its glow.</summary>
    public static PrestigeButtonGlow Attach(RectTransform button, Image glow)
    {
        var animator = button.gameObject.AddComponent<Animator>();
        animator.AddState(PrestigeTab.IdleState, 1f);
        animator.AddState(PrestigeTab.SizeState, BreathSeconds);
        var pose = button.gameObject.AddComponent<PrestigeButtonGlow>();
        pose.animator = animator;
        pose.button = button;
        pose.glow = glow;
        return pose;
    }

    /// <summary>0 at rest, rising to 1 at the top of a breath.</summary>
    public float Breath => animator != null && animator.IsInState(PrestigeTab.SizeState)
        ? 0.5f * (1 - MathF.Cos(animator.normalizedTime * MathF.Tau))
        : 0;

    protected override void LateUpdate()
    {
        var breath = Breath;
        if (button != null)
        {
            var scale = 1 + (0.06f * breath);
            button.localScale = new Vector3(scale, scale, 1);
        }

        if (glow != null)
        {
            var scale = 1 + (0.12f * breath);
            glow.transform.localScale = new Vector3(scale, scale, 1);
            glow.color = glow.color.WithAlpha(0.25f + (0.3f * breath));
        }
    }
}
