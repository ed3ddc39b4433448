using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>Places the active children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(200f, 200f);

    /// <summary>Space between cells across (x) and down (y); <see cref="LayoutGroup.spacing"/> is not used.</summary>
    public Vector2 cellSpacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int columns { get; set; }

    protected override void Arrange()
    {
        var rt = rectTransform;
        var inner = rt.rect.width - paddingLeft - paddingRight;
        var perRow = columns > 0 ? columns : Math.Max(1, (int)((inner + cellSpacing.X) / (cellSize.X + cellSpacing.X)));
        var index = 0;
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf)
            {
                continue;
            }

            var column = index % perRow;
            var row = index / perRow;
            PlaceTopLeft(child, paddingLeft + (column * (cellSize.X + cellSpacing.X)), paddingTop + (row * (cellSize.Y + cellSpacing.Y)), cellSize);
            index++;
        }

        if (fitContent)
        {
            var rows = (index + perRow - 1) / perRow;
            FitLength(1, paddingTop + paddingBottom + (rows * cellSize.Y) + (Math.Max(0, rows - 1) * cellSpacing.Y));
        }
    }
}
