using System.Numerics;
using Pitchside.Desktop.Window;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    // window w, h, pixel ratio -> canvas pixels w x h, border x, border y (window units)
    [InlineData(540, 960, 1f, 540, 960, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 1080, 1920, 0f, 0f)]
    [InlineData(1920, 1080, 1f, 608, 1080, 656f, 0f)]  // landscape monitor: bars left and right, 607.5 rounded to a whole pixel
    [InlineData(540, 1200, 1f, 540, 960, 0f, 120f)]    // taller than the canvas: bars top and bottom
    [InlineData(541, 961, 1f, 541, 961, 0f, 0f)]       // an odd size: the canvas is a hair off its shape, never a blurred pixel
    [InlineData(778, 1001, 1f, 563, 1001, 107f, 0f)]   // the odd border pixel goes to the right
    [InlineData(540, 960, 2f, 1080, 1920, 0f, 0f)]     // a high-density display draws every pixel it has
    [InlineData(1920, 1080, 1.5f, 911, 1620, 656f, 0f)]
    public void The_canvas_is_drawn_in_whole_pixels_as_large_as_fits_and_centred(float w, float h, float ratio, int pixelWidth, int pixelHeight, float x, float y)
    {
        var box = Letterbox.Fit(w, h, 1080, 1920, ratio);

        Assert.Equal((pixelWidth, pixelHeight), (box.PixelWidth, box.PixelHeight));
        Assert.Equal(x, box.OffsetX, 3);
        Assert.Equal(y, box.OffsetY, 3);

        // The texture covers its destination one texel to one pixel, from a whole pixel.
        var dest = box.Destination * ratio;
        Assert.Equal((MathF.Round(dest.X), MathF.Round(dest.Y), (float)pixelWidth, (float)pixelHeight), (Near(dest.X), Near(dest.Y), Near(dest.Z), Near(dest.W)));
        Assert.Equal(new Vector2(pixelWidth / 1080f, pixelHeight / 1920f), box.PixelsPerUnit);
    }

    private static float Near(float value) => MathF.Abs(value - MathF.Round(value)) < 1e-3f ? MathF.Round(value) : value;

    [Fact]
    public void Window_points_map_back_to_canvas_coordinates_through_the_drawn_placement()
    {
        var box = Letterbox.Fit(1920, 1080, 1080, 1920);

        var topLeft = box.WindowToCanvas(new Vector2(656, 0));
        var bottomRight = box.WindowToCanvas(new Vector2(656 + 608, 1080));
        var onBorder = box.WindowToCanvas(new Vector2(100, 500));

        Assert.Equal(Vector2.Zero, topLeft);
        Assert.Equal(1080f, bottomRight.X, 3);
        Assert.Equal(1920f, bottomRight.Y, 3);
        Assert.False(box.IsOnCanvas(onBorder));
        Assert.Equal(new Vector2(960, 540), box.CanvasToWindow(box.WindowToCanvas(new Vector2(960, 540))));
    }

    [Theory]
    // The mouse reports the pixel it stands on; the first and last pixel of each side are on the canvas, their neighbours outside.
    [InlineData(656, 540, true)]
    [InlineData(655, 540, false)]
    [InlineData(656 + 607, 540, true)]
    [InlineData(656 + 608, 540, false)]
    [InlineData(960, 0, true)]
    [InlineData(960, 1079, true)]
    public void A_mouse_pixel_is_on_the_canvas_exactly_when_the_canvas_drew_it(float x, float y, bool on)
    {
        var box = Letterbox.Fit(1920, 1080, 1080, 1920);

        Assert.Equal(on, box.IsOnCanvas(box.MouseToCanvas(new Vector2(x, y))));
    }

    [Fact]
    public void A_minimised_window_of_zero_size_still_maps_finitely()
    {
        var box = Letterbox.Fit(0, 0, 1080, 1920);

        var p = box.MouseToCanvas(new Vector2(10, 10));

        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.True(box.PixelWidth >= 1 && box.PixelHeight >= 1);
    }
}
