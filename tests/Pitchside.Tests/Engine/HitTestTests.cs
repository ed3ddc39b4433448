/*
 * Checks which object UiRaycaster returns for a point, without sending any input. Buttons and
 * images are laid over one another around the canvas centre, (540, 960), and points are picked
 * where a known set of them overlaps. The tests then change one property at a time, such as
 * activity, sorting order, group flags, scale or shape, and expect the hit to fall through to what
 * lies beneath.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

public class HitTestTests
{
    private readonly UiCanvases _canvases;
    private readonly List<string> _clicks = [];

    public HitTestTests()
    {
        Runtime.Reset();
        _canvases = UiCanvases.Create();
    }

    [Fact]
    public void Pop_up_canvas_is_hit_before_top_and_bottom_and_later_siblings_before_earlier()
    {
        Ui.Button("Bottom", _canvases.bottom.transform, Vector2.Zero, new Vector2(500, 500), _clicks);
        Ui.Button("Top", _canvases.top.transform, Vector2.Zero, new Vector2(300, 300), _clicks);
        Ui.Button("TopLater", _canvases.top.transform, new Vector2(100, 0), new Vector2(300, 300), _clicks);
        var popUp = Ui.Button("PopUp", _canvases.popUps.transform, Vector2.Zero, new Vector2(100, 100), _clicks);

        var centre = new Vector2(540, 960);
        Assert.Equal("PopUp", UiRaycaster.Raycast(centre)!.name);
        popUp.gameObject.SetActive(false);
        Assert.Equal("TopLater", UiRaycaster.Raycast(centre)!.name);
        // Top spans x 390 to 690 and TopLater 490 to 790. At 420 only Top and Bottom remain, and
        // at 340 only Bottom, which starts at 290.
        Assert.Equal("Top", UiRaycaster.Raycast(centre - new Vector2(120, 0))!.name);
        Assert.Equal("Bottom", UiRaycaster.Raycast(centre - new Vector2(200, 0))!.name);
        Assert.Null(UiRaycaster.Raycast(new Vector2(5, 5)));

        // Changing the sorting order changes who is on top.
        _canvases.bottom.sortingOrder = 99;
        Assert.Equal("Bottom", UiRaycaster.Raycast(centre)!.name);
    }

    [Fact]
    public void Masks_groups_raycast_flags_and_zero_scale_let_taps_through()
    {
        var under = Ui.Button("Under", _canvases.bottom.transform, Vector2.Zero, new Vector2(1080, 1920), _clicks);
        var viewport = Ui.Image("Viewport", _canvases.top.transform, Vector2.Zero, new Vector2(200, 200));
        viewport.gameObject.AddComponent<Mask>();
        // The viewport still masks its children but cannot be hit itself, so a miss on the row
        // reaches Under.
        viewport.raycastTarget = false;
        // A row that sticks out of the viewport: only its visible part can be hit.
        Ui.Button("Row", viewport.transform, new Vector2(0, 150), new Vector2(200, 200), _clicks);

        // The viewport shows y 860 to 1060 and the row covers 1010 to 1210. The point at 1030 lies
        // in both; 1100 is on the row but clipped away.
        Assert.Equal("Row", UiRaycaster.Raycast(new Vector2(540, 1030))!.name);
        Assert.Equal("Under", UiRaycaster.Raycast(new Vector2(540, 1100))!.name);

        var group = viewport.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        Assert.Equal("Under", UiRaycaster.Raycast(new Vector2(540, 1030))!.name);
        // Switched back on so that the zero scale below is the only thing letting the tap through.
        group.blocksRaycasts = true;

        viewport.transform.localScale = Vector3.Zero;
        Assert.Equal("Under", UiRaycaster.Raycast(new Vector2(540, 1030))!.name);
        Assert.Same(under.gameObject, UiRaycaster.Raycast(new Vector2(540, 960)));
    }

    [Fact]
    public void Circle_images_are_hit_only_inside_the_circle()
    {
        var dot = Ui.Image("Dot", _canvases.bottom.transform, Vector2.Zero, new Vector2(100, 100));
        dot.shape = ImageShape.Circle;
        Assert.NotNull(UiRaycaster.Raycast(new Vector2(540 + 45, 960)));
        // The point lies in the 100 by 100 square, but about 64 from its centre, beyond the radius
        // of 50.
        Assert.Null(UiRaycaster.Raycast(new Vector2(540 + 45, 960 + 45)));
    }
}
