/*
 * Checks how CanvasFit scales and centres the portrait canvas in a window of a given size, and how
 * it converts points between the two.
 */
using System.Numerics;
using QuillHarbor.Desktop.Hosting;

namespace QuillHarbor.Desktop.Tests;

public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(540, 960, 1920f, 0.5f, 0f, 0f)]
    [InlineData(1080, 2340, 2340f, 1f, 0f, 0f)]
    [InlineData(900, 1200, 1440f, 0.8333333f, 0f, 0f)]
    // Wider than 3:4: the canvas stops at 3:4 and bars fill the sides.
    [InlineData(1600, 900, 1440f, 0.625f, 462.5f, 0f)]
    // Taller than 9:21: the canvas stops at 9:21 and bars fill above and below.
    [InlineData(400, 1200, 2520f, 0.37037036f, 0f, 133.33333f)]
    public void The_canvas_follows_the_window_shape_within_the_portrait_range(int width, int height, float canvasHeight, float scale, float offsetX, float offsetY)
    {
        // For 1600x900 the 1440-high canvas is scaled by 900 / 1440 = 0.625, which makes its 1080
        // width 675 pixels; half of the remaining 925 is the 462.5 offset.
        var fit = CanvasFit.For(width, height);
        Assert.Equal(canvasHeight, fit.CanvasHeight, 0.01f);
        Assert.Equal(scale, fit.Scale, 0.0001f);
        Assert.Equal(offsetX, fit.Offset.X, 0.01f);
        Assert.Equal(offsetY, fit.Offset.Y, 0.01f);
    }

    [Fact]
    public void Window_and_canvas_points_convert_both_ways()
    {
        var fit = CanvasFit.For(1600, 900);
        // The offset is where the canvas starts in the window, so it must map to canvas zero.
        Assert.Equal(Vector2.Zero, fit.ToCanvas(fit.Offset));
        var point = new Vector2(321f, 1234f);
        var back = fit.ToCanvas(fit.ToWindow(point));
        Assert.Equal(point.X, back.X, 0.01f);
        Assert.Equal(point.Y, back.Y, 0.01f);
    }

    [Fact]
    public void A_collapsed_window_does_not_divide_by_zero()
    {
        // A zero-sized window must still give a finite, positive scale, because ToCanvas has to
        // undo it.
        var fit = CanvasFit.For(0, 0);
        Assert.True(float.IsFinite(fit.Scale) && fit.Scale > 0f);
    }
}
