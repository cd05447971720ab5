/*
 * Runs the real program on its render-check scene, lets it save a screenshot and exit, then
 * measures the pixels of that file. The first test samples text bands, shapes and edges at places
 * taken from RenderCheckLayout before comparing the whole frame with a reviewed reference; the
 * second checks how a wide window is fitted. Expected positions are in canvas units and become
 * pixels through Px at 540 × 960, or through CanvasFit when there are side bars. Nothing is read
 * until the process has exited with code 0.
 */
using System.Numerics;
using QuillHarbor.Desktop.Hosting;
using QuillHarbor.Desktop.Scenes;
using QuillHarbor.Engine.Rendering;
using static QuillHarbor.Desktop.Scenes.RenderCheckLayout;

namespace QuillHarbor.Desktop.Tests;

[Collection(VirtualScreenCollection.Name)]
public sealed class RenderCheckWindowTests(VirtualScreen screen) : IDisposable
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;
    /// <summary>
    /// Half a pixel per canvas unit here. Px adds no offset, so it holds only while the canvas
    /// fills the window from its top left corner; a window with bars needs CanvasFit.ToWindow.
    /// </summary>
    private const float Scale = WindowWidth / DrawList.CanvasWidth;
    private const string ReferenceName = "render-check.png";

    /// <summary>Ink of the letters stands far from the page; soft glyph edges do not count.</summary>
    private const int InkThreshold = 100;

    /// <summary>A line of letters at this size puts a few hundred pixels of ink in its band.</summary>
    private const int MinimumInkPerLine = 300;

    /// <summary>
    /// Largest gap allowed in a single channel when one sampled pixel is compared with a flat
    /// colour.
    /// </summary>
    private const int ColourTolerance = 12;

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees data another run left behind;
    /// Dispose removes the folder.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("qh-desktop-").FullName;

    [Fact]
    public void Render_check_draws_every_script_and_shape_where_laid_out_and_matches_its_reference()
    {
        var capture = Path.Combine(RepositoryPaths.Captures, ReferenceName);
        // A capture left by an earlier run would otherwise be measured if the program exited
        // without writing one.
        File.Delete(capture);
        using (var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.RenderCheck, "--window", $"{WindowWidth}x{WindowHeight}", "--screenshot", capture, "--frames", "3"]))
        {
            Assert.True(run.WaitForExit() == 0, run.Transcript);
        }

        var shot = Screenshot.Load(capture);
        // Checked before any sampling, because each position below assumes this size.
        Assert.Equal((WindowWidth, WindowHeight), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 100, "the frame is blank or flat");

        var page = Rgb(Background);
        foreach (var (name, y) in new[] { ("latin", LatinY), ("latin east", LatinEastY), ("latin small", LatinSmallY), ("cyrillic", CyrillicY), ("cyrillic rest", CyrillicRestY), ("japanese", JapaneseY) })
        {
            // The band spans the full width and is centred on the line's y, so ink counts wherever
            // the line starts.
            var ink = shot.CountDifferent(0, Px(y - (TextBandHeight / 2f)), WindowWidth, Px(TextBandHeight), page, InkThreshold);
            Assert.True(ink >= MinimumInkPerLine, $"{name} line has {ink} ink pixels");
        }

        // Between two lines there is no ink: the letters are where the layout put them.
        Assert.Equal(0, shot.CountDifferent(0, Px(LatinSmallY + 45f), WindowWidth, Px(10f), page, InkThreshold));

        AssertColour(shot, RectangleCenter, RectangleColor, "rectangle");
        AssertColour(shot, RoundedCenter, RoundedColor, "rounded rectangle");
        // Six units in from the bounding box's lower right corner: inside the box but beyond the
        // arc, so a square corner would fail here.
        AssertColour(shot, RoundedCenter + (RoundedSize / 2f) - new Vector2(6f), Background, "rounded corner cut away");
        AssertColour(shot, CircleCenter, CircleColor, "circle");
        AssertColour(shot, RingCenter, Background, "ring hole");
        // Half of diameter minus thickness is the middle of the band: a ring 200 wide and 20 thick
        // is sampled at radius 90, between 80 and 100.
        AssertColour(shot, RingCenter + new Vector2((RingDiameter - RingThickness) / 2f, 0f), RingColor, "ring band");
        AssertColour(shot, FillCenter + new Vector2(FillDiameter / 4f, 0f), FillColor, "filled part at three o'clock");
        AssertColour(shot, FillCenter - new Vector2(FillDiameter / 4f, 0f), FillTrackColor, "unfilled part at nine o'clock");

        // Turned anticlockwise: up-right of its centre is inside, down-right is outside.
        AssertColour(shot, RotatedCenter + new Vector2(100f, -40f), RotatedColor, "turned element");
        AssertColour(shot, RotatedCenter + new Vector2(100f, 40f), Background, "outside the turned element");
        AssertColour(shot, ClippedCenter - new Vector2(0f, 60f), ClippedColor, "clipped disc, kept half");
        AssertColour(shot, ClippedCenter + new Vector2(0f, 60f), Background, "clipped disc, cut half");

        // Smooth edges: across the circle's left edge there are blends of page and circle colour.
        var row = Px(CircleCenter.Y);
        var edge = Px(CircleCenter.X - (CircleDiameter / 2f));
        // Looks at seven pixels, from edge - 3 to edge + 3. A hard edge gives no blend and fails;
        // more than three means the edge is blurred.
        var blends = Enumerable.Range(edge - 3, 7).Count(x =>
            Screenshot.Distance(shot.At(x, row), page) > ColourTolerance && Screenshot.Distance(shot.At(x, row), Rgb(CircleColor)) > ColourTolerance);
        Assert.InRange(blends, 1, 3);

        var reference = Path.Combine(RepositoryPaths.ReferenceScreenshots, ReferenceName);
        // The test never creates the reference itself: a person has to look at the capture and
        // copy it.
        Assert.True(File.Exists(reference), $"no reviewed reference; look at {capture} and copy it to {reference}");
        var different = shot.DifferentFraction(Screenshot.Load(reference));
        // At 540 × 960 there are 518,400 pixels, so up to 2,073 may differ.
        Assert.True(different <= ReferenceTolerance.DifferentFraction, $"{different:P2} of the pixels differ from {reference}; see {capture}");
    }

    [Fact]
    public void A_window_wider_than_three_by_four_shows_the_squattest_canvas_between_side_bars()
    {
        const int width = 800;
        const int height = 600;
        var capture = Path.Combine(RepositoryPaths.Captures, "render-check-wide.png");
        File.Delete(capture);
        using (var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.RenderCheck, "--window", $"{width}x{height}", "--screenshot", capture, "--frames", "2"]))
        {
            Assert.True(run.WaitForExit() == 0, run.Transcript);
        }

        var shot = Screenshot.Load(capture);
        var fit = CanvasFit.For(width, height);
        // 600 pixels over 1440 units is a scale of 0.4167, so the canvas is 450 pixels wide and
        // each bar 175.
        Assert.Equal(1440f, fit.CanvasHeight, 0.01f);
        var bar = (int)fit.Offset.X;
        // Threshold 0 demands pure black. One column beside the canvas is left out on each side,
        // so columns 0 to 173 and 626 to 799 are checked.
        Assert.Equal(0, shot.CountDifferent(0, 0, bar - 1, height, (0, 0, 0), 0));
        Assert.Equal(0, shot.CountDifferent(width - bar + 1, 0, bar - 1, height, (0, 0, 0), 0));
        var inside = fit.ToWindow(new Vector2(20f, 20f));
        Assert.True(Screenshot.Distance(shot.At((int)inside.X, (int)inside.Y), Rgb(Background)) <= ColourTolerance, "the page starts where the bar ends");
        var rectangle = fit.ToWindow(RectangleCenter);
        Assert.True(Screenshot.Distance(shot.At((int)rectangle.X, (int)rectangle.Y), Rgb(RectangleColor)) <= ColourTolerance, "shapes are placed on the scaled canvas");
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>
    /// Halves go to the even neighbour: 5 units are 2.5 pixels and become 2, while 7 units are 3.5
    /// and become 4.
    /// </summary>
    private static int Px(float canvas) => (int)MathF.Round(canvas * Scale);

    /// <summary>
    /// Takes channels in the range 0 to 1 and drops alpha; 0.5 becomes 127.5 and rounds to 128.
    /// </summary>
    private static (byte R, byte G, byte B) Rgb(Color c) =>
        ((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f));

    private static void AssertColour(Screenshot shot, Vector2 canvasPoint, Color expected, string what)
    {
        var actual = shot.At(Px(canvasPoint.X), Px(canvasPoint.Y));
        Assert.True(Screenshot.Distance(actual, Rgb(expected)) <= ColourTolerance, $"{what}: {actual} where {Rgb(expected)} was expected");
    }
}
