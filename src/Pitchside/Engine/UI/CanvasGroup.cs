using Pitchside.Engine.Tweening;

namespace Pitchside.Engine.UI;

/// <summary>Opacity and input settings for a whole subtree (a pop-up's backdrop and body fade together).</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Multiplies the opacity of everything below, 0..1.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and fields below do not react.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, taps pass through the subtree as if it were not there.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one do not affect the subtree.</summary>
    public bool ignoreParentGroups { get; set; }
}
