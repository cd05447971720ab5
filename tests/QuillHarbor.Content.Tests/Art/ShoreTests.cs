using QuillHarbor.Content.Art;
using SkiaSharp;

namespace QuillHarbor.Content.Tests.Art;

public class ShoreTests
{
    /// <summary>Sum of channel differences above which a pixel is no longer open water.</summary>
    private const int NotWater = 20;

    /// <summary>The rows just above the headland's waterline, as shares of the height: where a cut-off headland
    /// stands as a wall and a sloping one runs out as a thin toe. The boat's hull below stays out.</summary>
    private const float BandTop = 0.641f;
    private const float BandBottom = 0.652f;

    /// <summary>Columns from the left edge to just short of the boat's sail, as a share of the width.</summary>
    private const float SeaProbe = 0.69f;

    [Theory]
    [InlineData("bg/home")]
    [InlineData("bg/loading")]
    public void The_headland_slopes_down_into_the_sea_rather_than_ending_in_a_wall(string path)
    {
        // A wall shows as a tip that stands in the same column on every row near the water; a slope draws
        // each lower row further out to sea.
        var picture = ArtBook.All.Single(s => s.Path == path);
        using var bitmap = PictureEncoder.Render(picture);
        var probe = (int)(bitmap.Width * SeaProbe);
        var tips = new List<int>();
        for (var y = (int)(bitmap.Height * BandTop); y <= (int)(bitmap.Height * BandBottom); y++)
        {
            var sea = bitmap.GetPixel(probe, y);
            var tip = -1;
            for (var x = 0; x < probe; x++)
            {
                var p = bitmap.GetPixel(x, y);
                if (Math.Abs(p.Red - sea.Red) + Math.Abs(p.Green - sea.Green) + Math.Abs(p.Blue - sea.Blue) > NotWater)
                {
                    tip = x;
                }
            }

            tips.Add(tip);
        }

        Assert.True(tips.All(tip => tip > 0), $"{path}: a row near the water has no land: {string.Join(",", tips)}");
        var spread = tips.Max() - tips.Min();
        Assert.True(spread >= bitmap.Width / 20, $"{path}: the headland's tip moves only {spread} px from its top to the water");
    }
}
