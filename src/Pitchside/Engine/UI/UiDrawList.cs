using System.Runtime.InteropServices;

namespace Pitchside.Engine.UI;

/// <summary>
/// The interface in drawing order, for the front end: every canvas from the lowest sorting order up, each in
/// hierarchy order (a parent before its children, siblings in order), skipping inactive and invisible parts.
/// <see cref="Build"/> reuses one list, so drawing a frame allocates nothing.
/// </summary>
public static class UiDrawList
{
    private static readonly List<UiDrawItem> Items = [];
    private static readonly List<UiParticleItem> Effects = [];

    /// <summary>Collects this frame's items; the span is valid until the next call.</summary>
    public static ReadOnlySpan<UiDrawItem> Build()
    {
        Items.Clear();
        Effects.Clear();
        var canvases = Canvas.allInDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].isActiveAndEnabled)
            {
                Visit(canvases[i].transform, 1f, default, false, i);
            }
        }

        return CollectionsMarshal.AsSpan(Items);
    }

    /// <summary>The particle effects on canvases found by the last <see cref="Build"/>, each with its place in the order.</summary>
    public static ReadOnlySpan<UiParticleItem> Particles() => CollectionsMarshal.AsSpan(Effects);

    private static void Visit(Transform node, float alpha, Rect clip, bool clipped, int canvasIndex)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy || go.destroyed)
        {
            return;
        }

        var group = go.GetComponent<CanvasGroup>();
        if (group is { isActiveAndEnabled: true })
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        }

        var selectable = go.GetComponent<Selectable>();
        if (selectable is { enabled: true, showsDisabledLook: true })
        {
            alpha *= selectable.disabledAlpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        var graphic = go.GetComponent<Graphic>();
        var mask = go.GetComponent<Mask>();
        var masking = mask is { isActiveAndEnabled: true } && node is RectTransform;
        if (graphic is { isActiveAndEnabled: true } && (!masking || mask!.showMaskGraphic) && graphic.color.a > 0f
            && node.lossyScale.X != 0f && node.lossyScale.Y != 0f)
        {
            Items.Add(new UiDrawItem(graphic, node.localToWorldMatrix, alpha, clip, clipped, canvasIndex));
        }

        var burst = go.GetComponent<Animation.ParticleBurst>();
        if (burst is { isActiveAndEnabled: true, particleCount: > 0 })
        {
            Effects.Add(new UiParticleItem(burst, alpha, clip, clipped, canvasIndex, Items.Count));
        }

        if (masking)
        {
            var own = mask!.clipRect;
            clip = clipped ? clip.Intersect(own) : own;
            clipped = true;
            if (clip.width <= 0f || clip.height <= 0f)
            {
                return;
            }
        }

        for (var i = 0; i < node.childCount; i++)
        {
            Visit(node.GetChild(i), alpha, clip, clipped, canvasIndex);
        }
    }
}
