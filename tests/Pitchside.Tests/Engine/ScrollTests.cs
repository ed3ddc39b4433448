/*
 * Checks a vertical ScrollRect by playing pointer and wheel input through the engine and reading
 * where the content ends up. xUnit builds a new instance for each test, so the constructor resets
 * the runtime and lays out a new canvas, view and list every time. Input is queued and then a
 * frame is run to apply it, while UiTestDriver plays whole drags and taps. The scroll range is
 * 2000 - 400 = 1600 px, with normalised position 1 at the top and 0 at the bottom.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

public class ScrollTests
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollTests()
    {
        // A 400 px high view at the canvas centre over a 2000 px list whose top starts at the view's top.
        Runtime.Reset();
        var canvas = Canvas.Create("Canvas", 0);
        var view = Ui.Image("List", canvas.transform, Vector2.Zero, new Vector2(600, 400));
        view.gameObject.AddComponent<Mask>();
        _content = Ui.Rect("Content", view.transform, Vector2.Zero, new Vector2(0, 2000));
        // Both anchors sit on the view's top edge and span its width, so the size delta of 0 gives
        // the list the view's 600 px. With the pivot at the top too, anchoredPosition.Y reads as
        // the number of pixels scrolled down.
        _content.anchorMin = new Vector2(0, 1);
        _content.anchorMax = new Vector2(1, 1);
        _content.pivot = new Vector2(0.5f, 1);
        _content.anchoredPosition = Vector2.Zero;
        _scroll = view.gameObject.AddComponent<ScrollRect>();
        _scroll.content = _content;
        Runtime.Step(1f / 60f);
    }

    [Fact]
    public void Drag_moves_the_content_with_the_pointer_and_the_top_is_normalised_1()
    {
        Assert.Equal(1f, _scroll.verticalNormalizedPosition, 3);
        // The pointer stays down so that no glide can move the content before the position is
        // read.
        UiTestDriver.Drag(new Vector2(540, 900), new Vector2(540, 1100), frames: 20, release: false);
        // 200 px of travel past the 10 px drag threshold: the content follows the pointer exactly.
        Assert.Equal(200f, _content.anchoredPosition.Y, 1);
        Assert.Equal(1f - (200f / 1600f), _scroll.verticalNormalizedPosition, 3);
        Input.QueuePointerUp(new Vector2(540, 1100));
        Runtime.Step(1f / 60f);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_down_until_it_stops()
    {
        // 300 px in 5 frames is fast enough to leave a high velocity when the pointer is released.
        UiTestDriver.Drag(new Vector2(540, 800), new Vector2(540, 1100), frames: 5);
        var released = _content.anchoredPosition.Y;
        Assert.True(_scroll.velocity.Y > 1000f, $"velocity {_scroll.velocity.Y}");
        var speeds = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Runtime.Step(1f / 60f);
            speeds.Add(_scroll.velocity.Y);
        }

        Assert.True(_content.anchoredPosition.Y > released + 100f);
        // Pairs each speed with the one after it; equal neighbours are allowed.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second <= p.First), "the glide never speeds up");
        Runtime.RunSeconds(10f);
        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.InRange(_content.anchoredPosition.Y, 0f, 1600f);
    }

    [Fact]
    public void Pulling_past_the_top_resists_and_springs_back()
    {
        // Moving the pointer down at the top pulls the content below its start, so its Y goes
        // negative.
        UiTestDriver.Drag(new Vector2(540, 1000), new Vector2(540, 700), frames: 10, release: false);
        // 300 px of pointer travel pulls the content less than 300 px past the end.
        Assert.InRange(_content.anchoredPosition.Y, -200f, -50f);
        Input.QueuePointerUp(new Vector2(540, 700));
        Runtime.RunSeconds(1f);
        Assert.Equal(0f, _content.anchoredPosition.Y, 0);
    }

    [Fact]
    public void Clamped_list_stops_hard_at_its_end()
    {
        // The mode is switched before the drag, because the elastic pull of the default mode would
        // let Y go below 0.
        _scroll.movementType = ScrollMovement.Clamped;
        UiTestDriver.Drag(new Vector2(540, 1000), new Vector2(540, 700), frames: 10, release: false);
        Assert.Equal(0f, _content.anchoredPosition.Y, 3);
        Input.QueuePointerUp(new Vector2(540, 700));
        Runtime.Step(1f / 60f);
    }

    [Fact]
    public void Wheel_scrolls_by_steps_clamped_to_the_ends_and_normalised_position_can_be_set()
    {
        // The pointer is first put at the middle of the view, so that the wheel has the list under
        // it.
        Input.QueuePointerMove(new Vector2(540, 960));
        Input.QueueWheel(-2);
        Runtime.Step(1f / 60f);
        Assert.Equal(240f, _content.anchoredPosition.Y, 1);
        // Two notches moved the list 240 px, so five the other way would give 240 - 600 = -360;
        // the result is held at 0.
        Input.QueueWheel(5);
        Runtime.Step(1f / 60f);
        Assert.Equal(0f, _content.anchoredPosition.Y, 1);

        _scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(1600f, _content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_button_in_the_list_is_not_clicked_when_the_press_becomes_a_drag()
    {
        var clicks = new List<string>();
        // The row's centre is 900 px above the content's centre, so 100 px below its top: canvas y
        // 1060, where the drag starts. The row travels with the pointer and is still under it on
        // release, so it is the drag that must cancel the click.
        Ui.Button("Row", _content, new Vector2(0, 900), new Vector2(600, 200), clicks);
        UiTestDriver.Drag(new Vector2(540, 1060), new Vector2(540, 1160), frames: 5);
        Assert.Empty(clicks);
        // Lets the glide end before the list is put back to the top, so that the row is in view
        // for the tap.
        Runtime.RunSeconds(3f);
        _scroll.verticalNormalizedPosition = 1f;
        UiTestDriver.Tap("Canvas/List/Content/Row");
        Assert.Equal(["Row"], clicks);
    }

    [Fact]
    public void Scrollbar_and_toggle_values()
    {
        var track = Ui.Image("Track", _scroll.transform.parent!, new Vector2(400, 0), new Vector2(40, 400));
        var handle = Ui.Image("Handle", track.transform, Vector2.Zero, Vector2.Zero);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.handleRect = handle.rectTransform;
        bar.isVertical = true;
        _scroll.verticalScrollbar = bar;
        Runtime.RunFrames(2);
        // The bar's size is the visible share of the list, 400 / 2000.
        Assert.Equal(0.2f, bar.size, 3);
        Assert.Equal(1f, bar.value, 3);

        bar.value = 0.5f;
        Assert.Equal(800f, _content.anchoredPosition.Y, 1);
        // The handle covers the middle fifth of the track.
        Assert.Equal(new Rect(920, 920, 40, 80), handle.rectTransform.worldRect);

        var toggle = Ui.Image("Sound", _scroll.transform.parent!, new Vector2(0, 600), new Vector2(100, 100)).gameObject.AddComponent<Toggle>();
        var states = new List<bool>();
        toggle.onValueChanged.AddListener(states.Add);
        UiTestDriver.Tap(toggle.gameObject);
        UiTestDriver.Tap(toggle.gameObject);
        Assert.Equal([true, false], states);
    }
}
