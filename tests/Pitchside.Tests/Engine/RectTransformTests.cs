/*
 * Checks how anchors, pivot, anchored position, size and scale combine into a world rectangle.
 * Each test places rectangles on a fresh canvas of 1080 × 1920, whose origin is the bottom left
 * corner with y pointing up, and compares worldRect with numbers worked out by hand. The runtime
 * is reset before the canvas is made, since a reset destroys existing objects.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

public class RectTransformTests
{
    private readonly Canvas _canvas;

    public RectTransformTests()
    {
        Runtime.Reset();
        _canvas = Canvas.Create("Canvas", 0);
    }

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot point lies at the anchor plus
    /// anchoredPosition. In the third row the pivot is at (1080 - 10, 1920 - 10), and taking off
    /// the full size of 100 × 50 gives (970, 1860).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → world rect on the 1080 × 1920 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(440, 910, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new Rect(970, 1860, 100, 50) },
        // stretched to the parent, inset 20 each side
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new Rect(20, 20, 1040, 1880) },
        // a bottom bar: full width, 200 high, pivot at its bottom
        { Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 200), new Rect(0, 0, 1080, 200) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_give_the_rect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var rt = Ui.Rect("R", _canvas.transform, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = aMin;
        rt.anchorMax = aMax;
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        Assert.Equal(expected, rt.worldRect);
    }

    [Fact]
    public void Stretched_children_follow_a_resized_parent_and_scale_shrinks_them_around_the_pivot()
    {
        var panel = Ui.Rect("Panel", _canvas.transform, Vector2.Zero, new Vector2(400, 400));
        var fill = Ui.Rect("Fill", panel, Vector2.Zero, Vector2.Zero);
        fill.Stretch();
        fill.offsetMin = new Vector2(10, 10);
        fill.offsetMax = new Vector2(-10, -10);
        // The panel spans 340 to 740 by 760 to 1160 around the canvas centre (540, 960), and the
        // fill lies 10 inside each edge.
        Assert.Equal(new Rect(350, 770, 380, 380), fill.worldRect);

        panel.sizeDelta = new Vector2(600, 200);
        Assert.Equal(new Rect(250, 870, 580, 180), fill.worldRect);

        panel.localScale = new Vector3(0.5f, 0.5f, 1f);
        // Scaled by half, the 600 × 200 panel covers 300 × 100 from (390, 910). The inset of 10
        // shrinks to 5 as well, which gives (395, 915) and 290 × 90.
        Assert.Equal(new Rect(395, 915, 290, 90), fill.worldRect);
    }

    [Fact]
    public void Moving_the_transform_directly_updates_the_anchored_position()
    {
        var rt = Ui.Rect("R", _canvas.transform, new Vector2(5, 5), new Vector2(10, 10));
        rt.localPosition += new Vector3(100, 0, 0);
        Assert.Equal(new Vector2(105, 5), rt.anchoredPosition);
        rt.anchoredPosition = new Vector2(0, -960);
        // Anchors and parent pivot are both at the centre here, so local and anchored position
        // agree; 960 down from the centre is the bottom edge of the canvas.
        Assert.Equal(new Vector3(0, -960, 0), rt.localPosition);
        Assert.Equal(new Vector2(540, 0), rt.worldRect.center);
    }
}
