/*
 * Covers the bench's choice of board size, its repeatable rendering, the placing of letters and
 * the reading of a level file. Placing is tested on Layout directly: a board is built,
 * AnalysisWord puts the letters down, and only then do Cells and SharedBy inspect it. The size
 * sits in static fields while the letters belong to the instance, so a board must be inspected
 * before one of another size is made.
 */
using QuillHarbor.Board;
using QuillHarbor.Board.Bench;
using QuillHarbor.Content.Layout;
using QuillHarbor.Settings;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Board;

/// <summary>The twin keeps its board size in static fields, so it shares the generator's one-at-a-time collection.</summary>
[Collection(BoardCollection.Name)]
public sealed class LayoutBenchTests
{
    /// <summary>
    /// Side 3 takes up to 3 x 4 = 12 letters, so 12 stay at 3 and 13 move to 4; 24 letters exceed 4
    /// x 5 = 20 and need 5. CAT would fit side 2, with room for 6, so its row shows that 3 is the
    /// least side.
    /// </summary>
    [Theory]
    [InlineData(new[] { "CATDOG", "SUNSEA" }, 3)]
    [InlineData(new[] { "CATDOG", "SUNSEAX" }, 4)]
    [InlineData(new[] { "CAT" }, 3)]
    [InlineData(new[] { "ELEPHANT", "KANGAROO", "MOUNTAIN" }, 5)]
    public void The_bench_board_is_the_smallest_square_of_side_n_with_n_times_n_plus_1_letters(string[] words, int side) =>
        Assert.Equal(side, LayoutBench.AnalysisCol(words));

    [Fact]
    public void The_same_level_gives_the_same_board_every_time()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var words = LevelSamples.Level(seed);
            var first = LayoutBench.Render(seed + 1, words, "t", null, trace: false);
            // Rendering again in the same process would show a difference if static state left by
            // an earlier run influenced the next.
            Assert.Equal(first, LayoutBench.Render(seed + 1, words, "t", null, trace: false));
            Assert.Equal(first, LayoutBench.Render(seed + 1, words, "t", null, trace: false));
        }
    }

    [Fact]
    public void Placed_letters_chain_through_touching_cells_in_level_order()
    {
        // The two words have a T in common, so one cell may serve both.
        var board = new Layout(4, 4, ["CAT", "TOE"]);
        board.AnalysisWord();
        var cells = Cells(board);
        Assert.Empty(board.Skipped);
        foreach (var word in new[] { "CAT", "TOE" })
        {
            // A cell names a single owner, so a letter is found either by owner and index or,
            // where words cross, through SharedBy. Single also fails the test if a letter matches
            // no cell or more than one.
            var path = Enumerable.Range(0, word.Length).Select(k => cells.Single(c => c.Letter.owner == word && c.Letter.index == k || SharedBy(board, c.Point, word, k))).ToList();
            for (var k = 1; k < path.Count; k++)
            {
                var step = path[k].Point - path[k - 1].Point;
                Assert.Equal(1, Math.Max(Math.Abs(step.x), Math.Abs(step.y)));
            }
        }
    }

    [Fact]
    public void A_letter_with_no_cell_is_skipped_and_the_word_goes_on()
    {
        // Nine cells cannot hold a word of ten different letters: some letters find no cell, the rest stay.
        var board = new Layout(3, 3, ["ABCDEFGHIJ"]);
        board.AnalysisWord();
        Assert.NotEmpty(board.Skipped);
        // All ten letters differ, so none can share a cell and each placed one fills its own: one
        // skipped letter means nine filled cells.
        Assert.Equal(10 - board.Skipped.Count, Cells(board).Count);
    }

    [Fact]
    public void Rendering_shows_every_row_with_row_0_at_the_bottom_and_the_words_after()
    {
        var text = LayoutBench.Render(4, ["CAT", "DOG"], "Pets", ScreenProp.NARROW, trace: false);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("level 4 \"Pets\": 4 x 5 (narrow screen)", lines[0]);
        Assert.StartsWith("  4 ", lines[1]);
        Assert.StartsWith("  0 ", lines[5]);
        Assert.Equal("CAT    DOG    ", lines[6]);
        // The first four characters are the row label. CAT and DOG have no letter in common, so
        // six letters must show, and unused cells must not print as letters.
        Assert.Equal(6, lines[1..6].Sum(l => l[4..].Count(char.IsLetter)));
    }

    [Fact]
    public void The_level_file_is_read_with_the_build_password()
    {
        var fixture = new CatalogueFixture().WithLevels("de", "HUND;KATZE#Tiere\r\n\r\nBAUM#Wald");
        // Must be added before ReadFile, which needs the password from it. In the doubled-dollar
        // raw string single braces are plain JSON and only doubled ones insert a value.
        fixture.Resources.Add("Settings/build.json", $$"""{"ArchivePassword":"{{CatalogueFixture.Password}}"}""");
        var levels = LayoutBench.ReadFile(fixture.Resources, LanguageType.DE);
        // The blank line between the two levels yields no level of its own.
        Assert.Equal(2, levels.Count);
        Assert.Equal(["HUND", "KATZE"], levels[0].Words);
        Assert.Equal("Tiere", levels[0].Title);
        Assert.Equal("Wald", levels[1].Title);
    }

    private static List<(Point Point, Letter Letter)> Cells(Layout board)
    {
        var cells = new List<(Point, Letter)>();
        // The bounds are static and describe the size set last, so this suits only the board built
        // most recently.
        for (var y = 0; y < Layout.row; y++)
        {
            for (var x = 0; x < Layout.col; x++)
            {
                if (board.layout[x, y].letter is { } letter)
                {
                    cells.Add((new Point(x, y), letter));
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// True where the cell holds more than one word's letter, shows the wanted character and is
    /// owned by another word; the owner's own letters are matched by index instead.
    /// </summary>
    private static bool SharedBy(Layout board, Point p, string word, int k) =>
        board.layout[p.x, p.y].LetterNum > 1 && board.layout[p.x, p.y].letter!.c == word[k] && board.layout[p.x, p.y].letter!.owner != word;
}
