/*
 * Keeps a running offset while walking the children in index order, hands each position and size
 * to PlaceTopLeft, and can finish by resizing the group through FitLength. Subclasses choose the
 * direction through Axis.
 */
using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>Lines the active children up along one axis: from the left (axis 0) or from the top down (axis 1).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>0 lines children up across, 1 stacks them down.</summary>
    protected abstract int Axis { get; }

    protected override void Arrange()
    {
        var rt = rectTransform;
        var across = Axis == 0;
        var crossSize = across ? rt.rect.height - paddingTop - paddingBottom : rt.rect.width - paddingLeft - paddingRight;
        var along = across ? paddingLeft : paddingTop;
        var placed = 0;
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf)
            {
                continue;
            }

            // Spacing goes in before each placed child but the first, so skipped children leave no
            // gap: padding 20, spacing 10 and two 100-wide children give lefts 20 and 130.
            if (placed++ > 0)
            {
                along += spacing;
            }

            var size = child.rect.size;
            if (controlChildCrossSize)
            {
                size = across ? new Vector2(size.X, crossSize) : new Vector2(crossSize, size.Y);
            }

            if (across)
            {
                PlaceTopLeft(child, along, paddingTop, size);
                along += size.X;
            }
            else
            {
                PlaceTopLeft(child, paddingLeft, along, size);
                along += size.Y;
            }
        }

        if (fitContent)
        {
            // The offset already holds the leading padding and has no trailing spacing, so only
            // the far padding is missing.
            FitLength(Axis, along + (across ? paddingRight : paddingBottom));
        }
    }
}
