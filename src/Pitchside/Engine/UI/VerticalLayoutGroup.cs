using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override void Arrange()
    {
        var rt = rectTransform;
        var innerWidth = rt.rect.width - paddingLeft - paddingRight;
        var y = paddingTop;
        var placed = 0;
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf)
            {
                continue;
            }

            if (placed++ > 0)
            {
                y += spacing;
            }

            var size = child.rect.size;
            if (controlChildCrossSize)
            {
                size.X = innerWidth;
            }

            PlaceTopLeft(child, paddingLeft, y, size);
            y += size.Y;
        }

        if (fitContent)
        {
            FitLength(1, y + paddingBottom);
        }
    }
}
