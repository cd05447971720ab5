/*
 * Drives the layout bench screen through a headless host: Open builds it over a small German level
 * file, Show types a level number and taps the button, and Board reads the tiles back as text. The
 * tests compare that text with the expected size, with a second showing and with the content
 * tool's printout. Tiles live in the static CreateTest.klist, row by row from the bottom, so each
 * test reads the board shown last. Level numbers start at 0.
 */
using QuillHarbor.Board;
using QuillHarbor.Board.Bench;
using QuillHarbor.Content.Layout;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Layouts;
using QuillHarbor.Settings;
using QuillHarbor.Tests.Data;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Tests.Board.Bench;

/// <summary>The bench keeps its tiles and the twin its board size in static state, so these run with the generator's tests.</summary>
[Collection(BoardCollection.Name)]
public sealed class LayoutBenchScreenTests
{
    // Level 0 has 12 letters, level 1 has 13, level 2 has 20 (4 × 5 = 20 still fits a side of 4).
    private const string Levels = "CAT;DOG;SUN;SEA#Small\r\nCAT;DOG;SUN;SEAS#Just over\r\nHARBOUR;QUILL;SAIL;ROPE#Harbour\r\n";

    /// <summary>
    /// A side s is enough while the letters do not exceed s × (s + 1): 12 fits 3 × 4 and gives 3,
    /// 13 gives 4, and 20 fits 4 × 5 and still gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    public void The_board_is_the_smallest_square_that_holds_the_letters(int level, int side)
    {
        var (host, bench) = Open();
        Show(host, level);

        Assert.Equal(side, bench.col);
        Assert.Equal(side * side, CreateTest.klist.Count);
        // Destroyed tiles are left out of the count, so remains of an earlier board cannot distort
        // it.
        Assert.Equal(side * side, host.World.Find($"{LayoutBenchView.RootName}/Board")!.Children.Count(c => !c.IsDestroyed));
    }

    [Fact]
    public void Showing_a_level_twice_gives_the_same_board_and_its_words_underneath()
    {
        var (host, bench) = Open();
        Show(host, 2);
        var first = Board();
        // Showing another level in between replaces the tiles, so the later match proves that the
        // board is generated the same way again and not merely left standing.
        Show(host, 0);
        Show(host, 2);

        Assert.Equal(first, Board());
        // Four spaces follow each word, the last one included.
        Assert.Equal("HARBOUR    QUILL    SAIL    ROPE    ", bench.words!.Text);
        Assert.Equal(["HARBOUR", "QUILL", "SAIL", "ROPE"], CreateTest.currentLevel);
    }

    [Fact]
    public void The_screen_shows_the_board_the_content_tool_prints()
    {
        var (host, bench) = Open();
        for (var level = 0; level < bench.AllPuzzle.Count; level++)
        {
            Show(host, level);
            // The tool numbers levels from 1. The range skips its heading line and takes one line
            // per row; cutting four characters drops the row label, and the spaces between letters
            // go too. An empty cell is a dot in print and a null character on screen.
            var printed = LayoutBench.Render(level + 1, bench.AllPuzzle[level], bench.AllTheme[level], null, trace: false)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)[1..(bench.col + 1)]
                .Select(line => line[4..].Replace(" ", string.Empty, StringComparison.Ordinal))
                .ToArray();

            // The tool prints the top row first; on screen row 0 is at the bottom.
            var shown = Board().Reverse().Select(row => row.Replace('\0', '.')).ToArray();
            Assert.Equal(printed, shown);
        }
    }

    /// <summary>
    /// Level 1 has a side of 4, so the outer tiles lie (4 - 1) × 100 / 2 = 150 from the centre. The
    /// first tile in the list is in the bottom row and the last in the top row.
    /// </summary>
    [Fact]
    public void Tiles_sit_centred_100_apart_with_row_0_at_the_bottom()
    {
        var (host, _) = Open();
        Show(host, 1);
        var positions = CreateTest.klist.Select(t => t.rt.AnchoredPosition).ToList();
        Assert.Equal(-150f, positions.Min(p => p.X));
        Assert.Equal(150f, positions.Max(p => p.X));
        Assert.Equal(-150f, positions[0].Y);
        Assert.Equal(150f, positions[^1].Y);
    }

    [Fact]
    public void Clicking_a_tile_paints_it_an_opaque_colour()
    {
        var (host, _) = Open();
        Show(host, 2);
        var tile = CreateTest.klist[7];
        var before = tile.image!.Color;
        host.Tap(tile.SceneObject);
        host.RunFrame();

        Assert.NotEqual(before, tile.image.Color);
        Assert.Equal(1f, tile.image.Color.A);
    }

    /// <summary>
    /// The limit applies after each press: +10 stops at level 2, then −1 gives 1. Adding the steps
    /// first would give 9 and end at 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 10 }, "2")]
    [InlineData(new[] { -1 }, "0")]
    [InlineData(new[] { 10, -1 }, "1")]
    public void The_step_buttons_keep_the_number_on_a_level_of_the_file(int[] steps, string expected)
    {
        var (host, bench) = Open();
        foreach (var step in steps)
        {
            // The button names use the true minus sign (U+2212), not a hyphen; a hyphen here would
            // not find the object.
            var label = step > 0 ? $"+{step}" : $"−{-step}";
            host.Tap(host.World.Find($"{LayoutBenchView.RootName}/Controls/Step{label}")!);
            host.RunFrame();
        }

        Assert.Equal(expected, bench.inputField!.Text);
    }

    [Fact]
    public void A_number_past_the_last_level_shows_the_last_level_and_says_so()
    {
        var (host, bench) = Open();
        using var log = new LogCapture();
        bench.inputField!.Text = "99";
        host.Tap(host.World.Find($"{LayoutBenchView.RootName}/Controls/Show")!);
        host.RunFrame();

        Assert.Equal(2, bench.level);
        Assert.True(log.Has(LogLevel.Warning, "99"));
    }

    [Fact]
    public void A_missing_level_file_leaves_an_empty_bench_and_an_error_in_the_log()
    {
        // Capture starts before the bench is built, because the missing file is reported while it
        // loads.
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var bench = LayoutBenchView.Build(host.World, new CatalogueFixture().Resources, LanguageType.FR);
        host.RunFrames(2);
        // With no levels loaded, a click must neither throw nor make tiles.
        bench.OnBtnClick();

        Assert.Empty(bench.AllPuzzle);
        Assert.Empty(CreateTest.klist);
        Assert.True(log.Has(LogLevel.Error, "fr_level"));
    }

    private static (HeadlessHost Host, CreateTest Bench) Open()
    {
        var fixture = new CatalogueFixture().WithLevels("de", Levels);
        // The bench takes its archive password from this settings file, so it has to equal the one
        // the fixture packs the levels with.
        fixture.Resources.Add("Settings/build.json", $$"""{"ArchivePassword":"{{CatalogueFixture.Password}}"}""");
        var host = new HeadlessHost();
        var bench = LayoutBenchView.Build(host.World, fixture.Resources, LanguageType.DE);
        // The level file is loaded within these two frames; the count below stops a test early if
        // that did not happen.
        host.RunFrames(2);
        Assert.Equal(3, bench.AllPuzzle.Count);
        return (host, bench);
    }

    /// <summary>
    /// Goes through the number field and the button as a user would, then runs a frame so that the
    /// new tiles are in place.
    /// </summary>
    private static void Show(HeadlessHost host, int level)
    {
        var field = host.World.FindObjectOfType<LevelNumberField>()!;
        field.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        host.Tap(host.World.Find($"{LayoutBenchView.RootName}/Controls/Show")!);
        host.RunFrame();
    }

    /// <summary>The letters on screen, one text per row from row 0, in column order.</summary>
    private static string[] Board()
    {
        // The board is square, so its side is the root of the tile count: 16 tiles give 4 rows of
        // 4.
        var side = (int)Math.Round(Math.Sqrt(CreateTest.klist.Count));
        return Enumerable.Range(0, side)
            .Select(row => new string(CreateTest.klist.Skip(row * side).Take(side).Select(t => t.Letter).ToArray()))
            .ToArray();
    }
}
