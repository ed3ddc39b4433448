/*
 * Checks where the vertical and grid layout groups place their children and how they fit the
 * list's height. Both tests use the constructor's list, which spans x 340 to 740 and hangs from y
 * 960, and compare rectangles in canvas space, where y grows upwards. The first calls Rebuild
 * directly; the second leaves the layout to the next frame.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

public class LayoutTests
{
    private readonly RectTransform _list;

    public LayoutTests()
    {
        Runtime.Reset();
        var canvas = Canvas.Create("Canvas", 0);
        // A 400 px wide list at the canvas centre whose top edge stays put.
        _list = Ui.Rect("List", canvas.transform, Vector2.Zero, new Vector2(400, 100));
        _list.pivot = new Vector2(0.5f, 1f);
    }

    [Fact]
    public void Vertical_list_stacks_active_rows_with_padding_and_spacing_and_fits_its_height()
    {
        var group = _list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.paddingTop = 10;
        group.paddingLeft = 20;
        group.paddingRight = 20;
        group.paddingBottom = 10;
        group.spacing = 5;
        group.fitContent = true;
        var a = Ui.Rect("A", _list, Vector2.Zero, new Vector2(50, 100));
        var hidden = Ui.Rect("Hidden", _list, Vector2.Zero, new Vector2(50, 100));
        hidden.gameObject.SetActive(false);
        var b = Ui.Rect("B", _list, Vector2.Zero, new Vector2(50, 60));
        group.Rebuild();

        // The list's top is at y 960; rows go down from 950.
        Assert.Equal(new Rect(360, 850, 360, 100), a.worldRect);
        Assert.Equal(new Rect(360, 785, 360, 60), b.worldRect);
        Assert.Equal(10 + 100 + 5 + 60 + 10, _list.rect.height);
        Assert.Equal(960f, _list.worldRect.yMax);
    }

    /// <summary>
    /// With 0 columns the grid takes as many as fit: three need 3 × 120 + 2 × 10 = 380 of the 400,
    /// a fourth would need 510. Five cells then make two rows, or three with 2 columns set.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(2, 2, 3)]
    public void Grid_fills_rows_from_the_top_left(int columns, int expectedPerRow, int expectedRows)
    {
        var grid = _list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(120, 100);
        grid.cellSpacing = new Vector2(10, 20);
        grid.columns = columns;
        grid.fitContent = true;
        var cells = Enumerable.Range(0, 5).Select(i => Ui.Rect("c" + i, _list, Vector2.Zero, Vector2.One)).ToArray();
        Runtime.Step(0.01f);

        Assert.Equal(new Rect(340, 860, 120, 100), cells[0].worldRect);
        Assert.Equal(340 + 130, cells[1].worldRect.x);
        // The cell with this index is the first of the second row: back at the left edge, and one
        // cell height plus spacing (120) lower.
        Assert.Equal(340f, cells[expectedPerRow].worldRect.x);
        Assert.Equal(860 - 120, cells[expectedPerRow].worldRect.y);
        Assert.Equal((expectedRows * 100) + ((expectedRows - 1) * 20), _list.rect.height);
    }
}
