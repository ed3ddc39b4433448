using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// Places the active children of its rectangle: padding inside the edges, <see cref="spacing"/> between children.
/// Children keep their own size unless the group controls it across its axis. Runs every LateUpdate (placing a
/// child where it already is changes nothing) and on <see cref="Rebuild"/>; with <see cref="fitContent"/> the
/// group's own length follows its children (a scroll list's content).
/// </summary>
public abstract class LayoutGroup : Component
{
    public float paddingLeft { get; set; }

    public float paddingRight { get; set; }

    public float paddingTop { get; set; }

    public float paddingBottom { get; set; }

    public float spacing { get; set; }

    /// <summary>Makes each child as wide (vertical list) or as tall (horizontal list) as the group's inner area.</summary>
    public bool controlChildCrossSize { get; set; } = true;

    /// <summary>Grows or shrinks the group along its axis to hold its children exactly.</summary>
    public bool fitContent { get; set; }

    protected RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Places the children now.</summary>
    public void Rebuild() => Arrange();

    protected override void LateUpdate() => Arrange();

    protected abstract void Arrange();

    /// <summary>Puts a child's top-left corner at (<paramref name="left"/>, <paramref name="top"/>) measured from the group's top-left, y down.</summary>
    protected static void PlaceTopLeft(RectTransform child, float left, float top, Vector2 size)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(left + (size.X * child.pivot.X), -top - (size.Y * (1f - child.pivot.Y)));
    }

    /// <summary>Sets the group's height (vertical) or width (horizontal) keeping its top or left edge where it is.</summary>
    protected void FitLength(int axis, float length)
    {
        var rt = rectTransform;
        var span = rt.parent is RectTransform p ? p.rect.size[axis] * (rt.anchorMax[axis] - rt.anchorMin[axis]) : 0f;
        var size = rt.sizeDelta;
        size[axis] = length - span;
        rt.sizeDelta = size;
    }
}
