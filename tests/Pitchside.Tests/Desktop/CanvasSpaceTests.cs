/*
 * Checks the conversions between the engine's canvas, where y grows upwards, and the drawing
 * space, where it grows downwards, along with colours and inline sprite names. The cases are plain
 * calculations that need no window.
 */
using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Ui;
using Pitchside.Engine;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class CanvasSpaceTests
{
    [Fact]
    public void Engine_rectangles_turn_y_up_into_drawing_space_y_down()
    {
        // A 100 x 50 rectangle whose lower edge is 20 px above the canvas bottom.
        var drawn = CanvasSpace.ToDraw(new Rect(10, 20, 100, 50));

        // The drawn y is that of the upper edge: 20 + 50 = 70 above the bottom, so 1920 - 70 =
        // 1850 from the top.
        Assert.Equal((10f, 1920f - 70f, 100f, 50f), (drawn.X, drawn.Y, drawn.Width, drawn.Height));
        Assert.Equal(new Vector2(5, 1900), CanvasSpace.ToDraw(new Vector2(5, 20)));
        Assert.Equal(new Vector2(5, 20), CanvasSpace.ToCanvas(CanvasSpace.ToDraw(new Vector2(5, 20))));
    }

    [Fact]
    public void Bounds_follow_the_world_matrix_of_a_growing_pop_up()
    {
        // A pop-up half grown (scale 0.5) about its centre at (540, 960).
        var world = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(540, 960, 0);

        // Scaling comes first in the product, so the centre is not halved: the left edge is -400 *
        // 0.5 + 540 = 340 and the lower one -300 * 0.5 + 960 = 810.
        var bounds = CanvasSpace.Bounds(new Rect(-400, -300, 800, 600), world);

        Assert.Equal(new Rect(340, 810, 400, 300), bounds);
        Assert.Equal(0.5f, CanvasSpace.ScaleOf(world), 4);
    }

    /// <summary>
    /// 0.5 * 255 = 127.5 rounds up to 128, and 0.6 * 255 gives 153. The inputs 2 and -1 lie outside
    /// the range and stop at 255 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 255, 255)]
    [InlineData(0.5f, 1f, 128, 255)]
    [InlineData(1f, 0.6f, 255, 153)]
    [InlineData(2f, -1f, 255, 0)]
    public void Colours_are_rounded_and_clamped_with_the_group_alpha(float red, float alpha, byte r, byte a)
    {
        var c = CanvasSpace.ToRaylib(new Color(red, 0, 0, 1f), alpha);

        Assert.Equal((r, a), (c.R, c.A));
    }

    /// <summary>
    /// An index outside the Money sheet, 42 or -1, falls back to its coin, and an unknown or null
    /// sheet name still gives a picture.
    /// </summary>
    [Theory]
    [InlineData("Icons", 0, "Icons/Coin")]
    [InlineData("Icons", 1, "Icons/Gold")]
    [InlineData("Gold", 0, "Icons/Gold")]
    [InlineData("stars", 0, "Icons/Star")]
    [InlineData("Money", 42, "Icons/Coin")]
    [InlineData("Money", -1, "Icons/Coin")]
    [InlineData("NoSuchSheet", 3, "Icons/Trophy")]
    [InlineData(null, 6, "Icons/DoubleTime")]
    [InlineData("Icons", 5, "Icons/Lightning")]     // team power in the facility panels
    public void Inline_sprites_resolve_through_the_label_sheet(string? sheet, int index, string expected)
    {
        var picture = SpriteSheets.Resolve(sheet, index);

        Assert.Equal(expected, picture);
        // A resolved name is of use only if a painter is registered under it.
        Assert.True(SpritePainter.IsRegistered(picture));
    }
}
