using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Ui;
using Pitchside.Desktop.Window;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// The canvas is drawn at the window's own pixel size, so a window of any size must send the mouse to the widget
/// it shows under it. For each window size, the window pixels a widget is drawn on (its texture pixels whose
/// centres fall inside it, placed where the window shows the texture) are clicked through the game's pointer and
/// must land on that widget: in the middle and on its outermost pixels, where a half-pixel slip would miss.
/// </summary>
public class CanvasMouseMappingTests
{
    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (540, 960), (1080, 1920), (1920, 1080), (270, 480), (541, 961), (778, 1001), (1366, 768), (1001, 1999), (2160, 3840),
    ];

    // Rectangular tap targets (a round one is only tapped in its middle, its box's edges being outside it).
    private static readonly string[] EdgeToEdge =
    [
        "TopCanvas/BottomBar/TabButton0", "TopCanvas/BottomBar/TabButton1", "TopCanvas/BottomBar/TabButton3",
        "Canvas/SettingsScreen/Switches/Row1/Switch", "Canvas/SettingsScreen/Switches/Row3/Switch",
    ];

    private static readonly string[] MiddleOnly = ["TopCanvas/TopBar/SettingsButton"];

    [Fact]
    public void Every_window_pixel_that_shows_a_widget_taps_that_widget_at_every_window_size()
    {
        using var game = new GameScreenFixture();
        game.Tap("TopCanvas/TopBar/SettingsButton").Wait(1f);
        var misses = new List<string>();
        foreach (var (width, height) in WindowSizes)
        {
            var box = Letterbox.Fit(width, height, 1080, 1920);
            foreach (var path in EdgeToEdge.Concat(MiddleOnly))
            {
                var widget = GameScreenFixture.Find(path);
                foreach (var pixel in DrawnPixels(widget, box, edges: EdgeToEdge.Contains(path)))
                {
                    var landed = Click(box, pixel);
                    if (landed == null || !IsWithin(landed.transform, widget.transform))
                    {
                        misses.Add($"{width}x{height}: pixel {pixel} of {path} tapped {landed?.name ?? "nothing"}");
                    }
                }
            }
        }

        Assert.Empty(misses);
    }

    [Fact]
    public void The_same_spot_of_the_picture_taps_the_same_widget_in_a_small_and_a_full_screen_window()
    {
        using var game = new GameScreenFixture();
        game.Tap("TopCanvas/TopBar/SettingsButton").Wait(1f);

        // A tenth of the way across and down the shown picture, and so on: the same spots in every window.
        var spots = new[] { new Vector2(0.1f, 0.05f), new Vector2(0.5f, 0.3f), new Vector2(0.8f, 0.45f), new Vector2(0.3f, 0.96f), new Vector2(0.9f, 0.97f) };
        string Landings((int Width, int Height) size)
        {
            var box = Letterbox.Fit(size.Width, size.Height, 1080, 1920);
            return string.Join(", ", spots.Select(s => Click(box, new Vector2(box.OffsetX + (s.X * box.PixelWidth), box.OffsetY + (s.Y * box.PixelHeight)))?.name ?? "nothing"));
        }

        var reference = Landings((1080, 1920));
        Assert.Equal(5, reference.Split(", ").Distinct().Count());
        Assert.All(WindowSizes, size => Assert.Equal(reference, Landings(size)));
    }

    /// <summary>The window pixels (their top-left corners, as the mouse reports them) the canvas draws the widget on.</summary>
    private static IEnumerable<Vector2> DrawnPixels(GameObject widget, Letterbox box, bool edges)
    {
        var drawn = CanvasSpace.ToDraw(((RectTransform)widget.transform).worldRect);
        var k = box.PixelsPerUnit;

        // A texture pixel shows the widget when its centre is inside it.
        var (left, right) = ((int)MathF.Ceiling((drawn.X * k.X) - 0.5f), (int)MathF.Ceiling(((drawn.X + drawn.Width) * k.X) - 0.5f) - 1);
        var (top, bottom) = ((int)MathF.Ceiling((drawn.Y * k.Y) - 0.5f), (int)MathF.Ceiling(((drawn.Y + drawn.Height) * k.Y) - 0.5f) - 1);
        var (midX, midY) = ((left + right) / 2, (top + bottom) / 2);
        var pixels = edges
            ? new[] { (midX, midY), (left, midY), (right, midY), (midX, top), (midX, bottom) }
            : [(midX, midY)];
        return pixels.Select(p => new Vector2(box.OffsetX + p.Item1, box.OffsetY + p.Item2));
    }

    private static GameObject? Click(Letterbox box, Vector2 mouse)
    {
        var frame = new PointerSource().Next(mouse, leftDown: true, wheel: 0f, box);
        return frame.OnCanvas ? UiRaycaster.Raycast(CanvasSpace.ToCanvas(frame.Position)) : null;
    }

    private static bool IsWithin(Transform? node, Transform widget)
    {
        for (; node != null; node = node.parent)
        {
            if (node == widget)
            {
                return true;
            }
        }

        return false;
    }
}
