/*
 * Runs the picture check scene in the real program and compares its screenshot with what each
 * drawing mode should give: plain, tinted, partly filled and stretched. Positions, sizes and names
 * come from the statically imported PictureCheckScene, and Px converts them to window pixels. For
 * the plain coin the test does the blending itself, from the decoded file, through Over. The other
 * pictures are judged by sample pixels or by how many pixels differ from the page colour.
 */
using System.Numerics;
using QuillHarbor.Desktop.Scenes;
using QuillHarbor.Engine.Rendering;
using StbImageSharp;
using static QuillHarbor.Desktop.Scenes.PictureCheckScene;

namespace QuillHarbor.Desktop.Tests;

[Collection(VirtualScreenCollection.Name)]
public sealed class PictureCheckWindowTests(VirtualScreen screen) : IDisposable
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;
    private const float Scale = WindowWidth / DrawList.CanvasWidth;
    private const int Threshold = 12;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("qh-desktop-").FullName;

    [Fact]
    public void Pictures_draw_pixel_for_pixel_tinted_partly_filled_and_stretched_and_a_missing_one_is_reported_once()
    {
        var capture = Path.Combine(RepositoryPaths.Captures, "picture-check.png");
        File.Delete(capture);
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.PictureCheck, "--window", $"{WindowWidth}x{WindowHeight}", "--screenshot", capture, "--frames", "3"]);
        Assert.True(run.WaitForExit() == 0, run.Transcript);
        // The scene draws for three frames, yet the absent picture may be named on just one log
        // line.
        Assert.Single(run.Lines, l => l.Contains(Absent, StringComparison.Ordinal));
        var shot = Screenshot.Load(capture);
        var page = Rgb(Page);

        // The coin is drawn at one pixel per picture pixel: it must be the file, laid over the page.
        var coin = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(RepositoryPaths.Root, "assets", Coin + ".png")), ColorComponents.RedGreenBlueAlpha);
        // Px gives the centre, and half the picture's own size leads to its first pixel; no
        // scaling enters, because the coin is drawn one to one.
        var left = Px(CoinCenter.X) - (coin.Width / 2);
        var top = Px(CoinCenter.Y) - (coin.Height / 2);
        var different = 0;
        for (var y = 0; y < coin.Height; y++)
        {
            for (var x = 0; x < coin.Width; x++)
            {
                // Four bytes per pixel, row by row: in a picture 10 wide, x 2 and y 1 start at (10
                // + 2) * 4 = 48.
                var i = ((y * coin.Width) + x) * 4;
                var a = coin.Data[i + 3] / 255f;
                // Transparent parts of the coin show the page, so the file's colour is laid over
                // it before comparing.
                var expected = (Over(coin.Data[i], a, page.R), Over(coin.Data[i + 1], a, page.G), Over(coin.Data[i + 2], a, page.B));
                if (Screenshot.Distance(shot.At(left + x, top + y), expected) > ReferenceTolerance.ChannelDifference)
                {
                    different++;
                }
            }
        }

        // A small share of pixels may differ, as in the reference screenshots.
        Assert.True(different <= ReferenceTolerance.DifferentFraction * coin.Width * coin.Height, $"{different} coin pixels differ from the picture file");

        var tinted = shot.At(Px(TintedCenter.X), Px(TintedCenter.Y));
        // A red tint keeps the red channel and brings green and blue close to zero.
        Assert.True(tinted.R > 100 && tinted.G < Threshold && tinted.B < Threshold, $"the red tint gave {tinted}");

        // Half a turn from twelve o'clock: the right half of the picture is shown, the left half is not.
        var hintLeft = Px(HintCenter.X - (HintSize.X / 2f));
        var hintTop = Px(HintCenter.Y - (HintSize.Y / 2f));
        var half = Px(HintSize.X / 2f);
        // Both halves stop short of the middle, leaving out the two columns at the seam, where
        // smoothing may mix picture and page.
        Assert.Equal(0, shot.CountDifferent(hintLeft, hintTop, half - 1, Px(HintSize.Y), page, Threshold));
        Assert.True(shot.CountDifferent(hintLeft + half + 1, hintTop, half - 1, Px(HintSize.Y), page, Threshold) > 500, "the filled half is empty");

        var photoWidth = Px(PhotoSize.X);
        var photoHeight = Px(PhotoSize.Y);
        var photo = shot.CountDifferent(Px(PhotoCenter.X) - (photoWidth / 2), Px(PhotoCenter.Y) - (photoHeight / 2), photoWidth, photoHeight, page, Threshold);
        // Nine tenths, not all, because some of the photo's pixels may happen to resemble the
        // page.
        Assert.True(photo > photoWidth * photoHeight * 9 / 10, $"only {photo} pixels of the stretched photo differ from the page");
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private static int Px(float canvas) => (int)MathF.Round(canvas * Scale);

    /// <summary>
    /// Ordinary blending of one channel: 200 at alpha 0.5 over 100 gives 150.
    /// </summary>
    private static byte Over(byte source, float alpha, byte under) => (byte)MathF.Round((source * alpha) + (under * (1f - alpha)));

    private static (byte R, byte G, byte B) Rgb(Color c) =>
        ((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f));
}
