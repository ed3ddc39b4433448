using System.Numerics;
using Pitchside.Desktop.Window;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    // window w, h  -> scale, border x, border y
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)] // landscape monitor: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]        // taller than the canvas: bars top and bottom
    public void The_canvas_fits_without_stretching_and_is_centred(float w, float h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(w, h, 1080, 1920);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.OffsetX, 2);
        Assert.Equal(y, box.OffsetY, 2);
    }

    [Fact]
    public void Mouse_positions_map_back_to_canvas_coordinates()
    {
        var box = Letterbox.Fit(1920, 1080, 1080, 1920);

        var topLeft = box.WindowToCanvas(new Vector2(656.25f, 0));
        var centre = box.WindowToCanvas(new Vector2(960, 540));
        var onBorder = box.WindowToCanvas(new Vector2(100, 500));

        Assert.Equal(Vector2.Zero, topLeft);
        Assert.Equal(new Vector2(540, 960), centre);
        Assert.False(box.IsOnCanvas(onBorder));
        Assert.True(box.IsOnCanvas(centre));
        Assert.Equal(new Vector2(960, 540), box.CanvasToWindow(centre));
    }

    [Fact]
    public void A_minimised_window_of_zero_size_still_maps_finitely()
    {
        var box = Letterbox.Fit(0, 0, 1080, 1920);

        var p = box.WindowToCanvas(new Vector2(10, 10));

        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
