/*
 * Checks the arithmetic that scales a picture to cover a box, and the component that applies it to
 * a scene object. CoverFit is called directly with sizes; CoverFitter runs for one frame on
 * canvases of different heights, and its world corners are measured. Both keep one rule: the
 * larger of the two side ratios wins, so one side fits exactly and any surplus on the other is
 * split equally.
 */
using System.Numerics;
using QuillHarbor.Decorations;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Tests.Decorations;

public sealed class CoverFitTests
{
    /// <summary>
    /// For the 1080 x 2400 box the ratios are 1 and 1.25. The larger makes the picture 1350 wide,
    /// so 270 is surplus: 135 on each side, or 0.1 of the width.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1f, 0f, 0f)]
    [InlineData(1080f, 2400f, 1.25f, 0.1f, 0f)]
    [InlineData(1440f, 1920f, 4f / 3f, 0f, 0.125f)]
    [InlineData(540f, 960f, 0.5f, 0f, 0f)]
    public void The_picture_scales_evenly_to_cover_and_is_cut_equally_on_both_sides(float boxWidth, float boxHeight, float scale, float cutX, float cutY)
    {
        var content = new Vector2(1080f, 1920f);
        var box = new Vector2(boxWidth, boxHeight);
        Assert.Equal(scale, CoverFit.Scale(content, box), 4);

        var part = CoverFit.VisiblePart(content, box);
        Assert.Equal(cutX, part.X, 4);
        Assert.Equal(cutY, part.Y, 4);
        // X and Y are the cut, Z and W the visible size, as fractions of the picture.
        Assert.Equal(1f, part.X + part.Z + part.X, 4);
        Assert.Equal(1f, part.Y + part.W + part.Y, 4);
    }

    /// <summary>
    /// A zero content size would mean dividing by zero.
    /// </summary>
    [Fact]
    public void An_empty_box_or_picture_leaves_the_scale_at_one() =>
        Assert.Equal(1f, CoverFit.Scale(Vector2.Zero, new Vector2(10f, 10f)));

    [Theory]
    [InlineData(1920f)]
    [InlineData(2340f)]
    [InlineData(1440f)]
    public void The_fitter_follows_the_screen_shape_and_never_lets_an_edge_show(float canvasHeight)
    {
        var host = new HeadlessHost(canvasHeight: canvasHeight);
        var root = host.CreateCanvas();
        var fitted = root.CreateChild("Fitted");
        var fitter = fitted.AddComponent<CoverFitter>();
        fitter.ContentSize = BackgroundScenes.DesignSize;
        host.RunFrame();

        Span<Vector2> corners = stackalloc Vector2[4];
        fitted.Rect.GetWorldCorners(corners);
        // Taking the extremes of all four corners gives the bounds whatever order the corners come
        // in.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        Assert.True(min.X <= 0.01f && min.Y <= 0.01f, $"an edge shows at {min}");
        Assert.True(max.X >= 1079.99f && max.Y >= canvasHeight - 0.01f, $"an edge shows at {max}");

        // Centred, and one of the two sides exactly fits.
        Assert.Equal(0f, (min.X + max.X - 1080f) / 2f, 2);
        Assert.Equal(0f, (min.Y + max.Y - canvasHeight) / 2f, 2);
        Assert.True(Math.Abs(max.X - min.X - 1080f) < 0.01f || Math.Abs(max.Y - min.Y - canvasHeight) < 0.01f);
        Assert.Equal(fitted.Rect.LocalScale.X, fitted.Rect.LocalScale.Y);
    }
}
