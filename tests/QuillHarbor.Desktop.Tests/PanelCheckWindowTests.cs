/*
 * Runs the panel check scene in the real program and inspects single pixels and pixel rows of its
 * screenshot. The expected places and colours come from the constants of PanelCheckScene, imported
 * statically, so the scene and the test share one layout. Px turns canvas units into window pixels
 * and Rgb turns scene colours into bytes; each measurement goes through them.
 */
using QuillHarbor.Desktop.Scenes;
using QuillHarbor.Engine.Rendering;
using static QuillHarbor.Desktop.Scenes.PanelCheckScene;

namespace QuillHarbor.Desktop.Tests;

[Collection(VirtualScreenCollection.Name)]
public sealed class PanelCheckWindowTests(VirtualScreen screen) : IDisposable
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;
    private const float Scale = WindowWidth / DrawList.CanvasWidth;
    /// <summary>
    /// Colours closer than this count as the same, which leaves room for smoothed edges.
    /// </summary>
    private const int Threshold = 40;

    // The tile's corners are rounded over fewer than 40 of its pixels: 48 units in from the ribbon's end its
    // top edge is straight when the corner is kept, but still far inside the curve when the tile is stretched.
    private const float PastTheCorner = 48f;
    private const float InsideTheEdge = 8f;
    /// <summary>
    /// So close to both edges the rounded corner leaves the page uncovered.
    /// </summary>
    private const float InTheCornerCut = 3f;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("qh-desktop-").FullName;

    [Fact]
    public void Bordered_pictures_keep_their_corners_and_Japanese_text_wraps_inside_its_panel()
    {
        var capture = Path.Combine(RepositoryPaths.Captures, "panel-check.png");
        File.Delete(capture);
        using var run = new ProgramRun(screen, _dataFolder, ["--scene", DeveloperScenes.PanelCheck, "--window", $"{WindowWidth}x{WindowHeight}", "--screenshot", capture, "--frames", "3"]);
        Assert.True(run.WaitForExit() == 0, run.Transcript);
        var shot = Screenshot.Load(capture);

        var ribbonLeft = RibbonCenter.X - (RibbonSize.X / 2f);
        var ribbonTop = RibbonCenter.Y - (RibbonSize.Y / 2f);
        var corner = shot.At(Px(ribbonLeft + InTheCornerCut), Px(ribbonTop + InTheCornerCut));
        var edge = shot.At(Px(ribbonLeft + PastTheCorner), Px(ribbonTop + InsideTheEdge));
        // The page must show through at the very corner, while just past the curve the ribbon's
        // own colour must already reach its top edge.
        Assert.True(Screenshot.Distance(corner, Rgb(Page)) < Threshold, $"the ribbon's rounded corner is filled: {corner}");
        Assert.True(Screenshot.Distance(edge, Rgb(Ribbon)) < Threshold, $"the ribbon's corner is stretched: {edge} beside it");

        // Ink on the panel: the text fills several lines and never passes the right edge of its box.
        var textLeft = Px(PanelCenter.X - (TextSize.X / 2f));
        var textTop = Px(PanelCenter.Y - (TextSize.Y / 2f));
        var textRight = Px(PanelCenter.X + (TextSize.X / 2f));
        // Stops 32 canvas units short of the panel's right edge, so that its border is not counted
        // as stray text.
        var panelRight = Px(PanelCenter.X + (PanelSize.X / 2f)) - Px(InsideTheEdge * 4f);
        var lines = 0;
        var inLine = false;
        for (var y = textTop; y < Px(PanelCenter.Y + (TextSize.Y / 2f)); y++)
        {
            // A row has ink when any pixel between the text box's sides differs from the panel
            // colour.
            var ink = shot.CountDifferent(textLeft, y, textRight - textLeft, 1, Rgb(Panel), Threshold) > 0;
            // Only the step from an empty row to an inked one adds a line: empty, ink, ink, empty,
            // ink counts two.
            lines += ink && !inLine ? 1 : 0;
            inLine = ink;
        }

        Assert.True(lines >= 3, $"the tutorial text shows {lines} lines");
        // The strip between the text box and the panel's border must be bare; ink there means a
        // line ran past its box.
        Assert.Equal(0, shot.CountDifferent(textRight + 1, textTop, panelRight - textRight - 1, Px(TextSize.Y), Rgb(Panel), Threshold));
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private static int Px(float canvas) => (int)MathF.Round(canvas * Scale);

    private static (byte R, byte G, byte B) Rgb(Color c) =>
        ((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f));
}
