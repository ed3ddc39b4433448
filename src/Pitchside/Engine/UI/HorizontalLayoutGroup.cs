namespace Pitchside.Engine.UI;

/// <summary>Lines the active children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override void Arrange()
    {
        var rt = rectTransform;
        var innerHeight = rt.rect.height - paddingTop - paddingBottom;
        var x = paddingLeft;
        var placed = 0;
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf)
            {
                continue;
            }

            if (placed++ > 0)
            {
                x += spacing;
            }

            var size = child.rect.size;
            if (controlChildCrossSize)
            {
                size.Y = innerHeight;
            }

            PlaceTopLeft(child, x, paddingTop, size);
            x += size.X;
        }

        if (fitContent)
        {
            FitLength(0, x + paddingRight);
        }
    }
}
