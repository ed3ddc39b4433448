/*
 * Checks how raw mouse readings become a single finger on the canvas, and that the symbol reader
 * finds the native functions it is asked for. A pointer source is called once per frame and
 * remembers the button between calls, so the order of the calls in a test is part of what it
 * checks. The letterbox passed to each call turns window pixels into canvas units and decides what
 * counts as border. Scripted taps take the place of the mouse for two frames.
 */
using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Window;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class PointerSourceTests
{
    /// <summary>
    /// The window has the canvas's shape at half its size, so there is no border and one window
    /// pixel covers two canvas units.
    /// </summary>
    private static readonly Letterbox HalfSize = Letterbox.Fit(540, 960, 1080, 1920);
    /// <summary>
    /// A landscape window leaves bars left and right: the canvas is drawn 608 pixels wide from x =
    /// 656. So x = 50 is on the border and x = 900 on the canvas.
    /// </summary>
    private static readonly Letterbox Wide = Letterbox.Fit(1920, 1080, 1080, 1920);

    [Fact]
    public void The_left_button_is_a_finger_in_canvas_coordinates()
    {
        var source = new PointerSource();

        var press = source.Next(new Vector2(100, 200), leftDown: true, wheel: 0, HalfSize);
        var hold = source.Next(new Vector2(110, 200), leftDown: true, wheel: 0, HalfSize);
        var release = source.Next(new Vector2(110, 200), leftDown: false, wheel: 0, HalfSize);

        // The window pixel (100, 200) is drawn from the canvas point at its centre, two canvas units a pixel.
        Assert.Equal((new Vector2(201, 401), true, true, false), (press.Position, press.IsDown, press.Pressed, press.Released));
        // The button was already down in the frame before, so holding it gives no second press
        // edge.
        Assert.Equal((true, false), (hold.IsDown, hold.Pressed));
        Assert.Equal((false, true), (release.IsDown, release.Released));
    }

    [Fact]
    public void A_press_on_the_border_is_not_a_touch_but_a_drag_may_leave_the_canvas()
    {
        var source = new PointerSource();

        // The wheel turns in the same frame, so this call also shows that zooming is ignored over
        // the border.
        var onBorder = source.Next(new Vector2(50, 500), leftDown: true, wheel: 1, Wide);
        // The button must be let go here; otherwise the next call would continue the press that
        // began on the border instead of starting a new one on the canvas.
        source.Next(new Vector2(50, 500), leftDown: false, wheel: 0, Wide);
        source.Next(new Vector2(900, 500), leftDown: true, wheel: 0, Wide);
        var dragOut = source.Next(new Vector2(50, 500), leftDown: true, wheel: 0, Wide);

        Assert.False(onBorder.IsDown);
        Assert.Equal(0f, onBorder.Pinch);
        // Where the press began decides: it started on the canvas, so the finger stays down
        // although the mouse is now over the border.
        Assert.True(dragOut.IsDown);
    }

    [Fact]
    public void A_scripted_tap_presses_then_releases_over_the_mouse()
    {
        var source = new PointerSource();
        // The position is given in canvas units and is reported unchanged, without passing through
        // the letterbox.
        source.InjectTap(new Vector2(540, 1800));

        // The tap takes two frames, one for each edge, and the mouse at (5, 5) is ignored until
        // both are done.
        var down = source.Next(new Vector2(5, 5), leftDown: false, wheel: 0, HalfSize);
        var up = source.Next(new Vector2(5, 5), leftDown: false, wheel: 0, HalfSize);
        var after = source.Next(new Vector2(5, 5), leftDown: false, wheel: 0, HalfSize);

        Assert.Equal((new Vector2(540, 1800), true, true), (down.Position, down.IsDown, down.Pressed));
        Assert.Equal((new Vector2(540, 1800), false, true), (up.Position, up.IsDown, up.Released));
        // The mouse is back in charge: pixel 5 has its centre at 5.5, which at two units a pixel
        // is 11.
        Assert.Equal(new Vector2(11, 11), after.Position);
    }

    [Fact]
    public void A_click_that_began_and_ended_between_two_frames_is_pressed_and_released_at_once()
    {
        var source = new PointerSource();

        // The button is up at both polls, so only the press and release counts reveal the click.
        var click = source.Next(new Vector2(100, 200), leftDown: false, wheel: 0, HalfSize, presses: 1, releases: 1);
        var after = source.Next(new Vector2(100, 200), leftDown: false, wheel: 0, HalfSize);
        source.Next(new Vector2(100, 200), leftDown: true, wheel: 0, HalfSize);
        var second = source.Next(new Vector2(100, 200), leftDown: true, wheel: 0, HalfSize, presses: 1, releases: 1);
        // A fresh source keeps the held button of the calls above out of this check; a quick click
        // on the border gives no edges at all.
        var onBorder = new PointerSource().Next(new Vector2(50, 500), leftDown: false, wheel: 0, Wide, presses: 1, releases: 1);

        Assert.Equal((false, true, true), (click.IsDown, click.Pressed, click.Released));
        Assert.Equal((false, false), (after.Pressed, after.Released));
        // Let go and pressed again between two frames while held: both edges, the finger still down.
        Assert.Equal((true, true, true), (second.IsDown, second.Pressed, second.Released));
        Assert.Equal((false, false), (onBorder.Pressed, onBorder.Released));
    }

    [Fact]
    public void The_button_callback_is_found_in_the_shipped_linux_library_symbols()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var names = new[] { "InitWindow", "PollInputEvents", "glfwSetMouseButtonCallback" };

        var symbols = ElfSymbols.Read(File.ReadAllBytes(library), names);

        // Both sides are sorted because the order in which the symbols come back is not part of
        // the contract.
        Assert.Equal(names.Order(), symbols.Keys.Order());
        Assert.All(symbols.Values, value => Assert.NotEqual(0UL, value));
        // Four bytes of ELF signature with nothing behind them must give an empty result, not an
        // exception.
        Assert.Empty(ElfSymbols.Read([0x7F, (byte)'E', (byte)'L', (byte)'F'], names));
    }
}
