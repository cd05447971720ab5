/*
 * Checks LetterLayout on many seeded levels against rules each board must keep, not against stored
 * boards. BoardTestSetup.Use writes the seed, screen, alphabet and limits into the generator's
 * static state, so it runs before each GetLayoutWay call, and results such as MaxCol and
 * LeftOutWords must be read before the next layout. CheckBoard holds the rules for one board,
 * while Snapshot and CountIncomplete let tests compare runs under different limits.
 */
using QuillHarbor.Board;
using QuillHarbor.Settings;
using Xunit.Abstractions;

namespace QuillHarbor.Tests.Board;

[Collection(BoardCollection.Name)]
public sealed class BoardPropertyTests
{
    private static readonly ScreenProp[] Shapes = [ScreenProp.WIDE, ScreenProp.NORMAL, ScreenProp.NARROW];

    private readonly ITestOutputHelper _output;

    public BoardPropertyTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void Every_board_spells_its_words_along_touching_cells_and_fills_exactly_the_rest()
    {
        var languages = new[] { LanguageType.EN, LanguageType.DE, LanguageType.RU };
        for (var seed = 0; seed < 450; seed++)
        {
            // Shape changes with each seed and language with every third, so nine seeds in a row
            // cover all pairs, and eighteen cover them in both orientations. Seed 7 gives NORMAL
            // (7 % 3 = 1), RU (7 / 3 = 2) and a horizontal screen.
            var shape = Shapes[seed % Shapes.Length];
            var language = languages[seed / Shapes.Length % languages.Length];
            var alphabet = CharacterStore.GetLanguageChar(language);
            BoardTestSetup.Use(seed, BoardTestSetup.Shape(shape, vertical: seed % 2 == 0), alphabet);
            var words = LevelSamples.Level(seed);
            var ways = LetterLayout.GetLayoutWay(words);
            CheckBoard(words, ways, alphabet, $"seed {seed}");
        }
    }

    [Fact]
    public void A_complete_first_lay_is_kept_unchanged()
    {
        var kept = 0;
        for (var seed = 0; seed < 60; seed++)
        {
            var words = LevelSamples.Level(seed);
            // One attempt and no growth show what the first lay alone produces.
            BoardTestSetup.Use(seed, attempts: 1, growth: 0);
            var first = Snapshot(LetterLayout.GetLayoutWay(words));
            if (LetterLayout.LeftOutWords.Count > 0)
            {
                // An incomplete first lay may rightly be replaced, so it says nothing about this
                // rule.
                continue;
            }

            // The same seed restarts the random sequence. With the default limits the result must
            // be the same board after a single attempt, which shows that relaying did not start.
            BoardTestSetup.Use(seed);
            Assert.Equal(first, Snapshot(LetterLayout.GetLayoutWay(words)));
            Assert.Equal(1, LetterLayout.LastLayAttempts);
            kept++;
        }

        // Keeps the test from passing merely because nearly all seeds were skipped.
        Assert.True(kept > 10);
    }

    [Fact]
    public void Realistic_levels_rarely_leave_a_word_out()
    {
        const int Boards = 300;
        var results = Shapes.Select(shape => (Shape: shape, Before: CountIncomplete(shape, Boards, attempts: 1),
            After: CountIncomplete(shape, Boards, LetterLayout.DefaultLayAttempts))).ToList();
        foreach (var (shape, before, after) in results)
        {
            _output.WriteLine($"{shape}: boards leaving a word out, first lay only {before}/{Boards}, with relays {after}/{Boards}");
        }

        foreach (var (shape, before, after) in results)
        {
            Assert.True(after <= before);
            // Integer form of "at most 1 %": with 300 boards, 3 incomplete ones pass and 4 fail.
            Assert.True(after * 100 <= Boards, $"{shape}: {after} of {Boards} boards still leave a word out");
        }
    }

    [Theory]
    [InlineData(ScreenProp.WIDE, "ABCD,EFGH,IJKL,MNOP", 4, 5, 5)]
    [InlineData(ScreenProp.NORMAL, "ABCD,EFGH,IJKL,MNOP", 4, 5, 6)]
    [InlineData(ScreenProp.NARROW, "ABCDE,FGHIJ,KLMNO,PQRST", 4, 5, 7)]
    public void A_word_set_too_big_for_its_board_gets_the_next_size_of_the_same_shape(ScreenProp shape, string list, int ownCols, int cols, int rows)
    {
        // No two words share a letter and they have as many letters as the board has cells: only a perfect
        // tiling would hold them.
        var words = list.Split(',');
        BoardTestSetup.Use(1, BoardTestSetup.Shape(shape));
        var ways = LetterLayout.GetLayoutWay(words);
        Assert.Equal((cols, rows), (LetterLayout.MaxCol, LetterLayout.MaxRow));
        Assert.Equal(1, LetterLayout.LastBoardGrowth);
        Assert.Empty(LetterLayout.LeftOutWords);
        CheckBoard(words, ways, CharacterStore.English, shape.ToString());

        // The counter-run: with one lay and no growth the board keeps its own column count and
        // leaves words out, so the larger size above is what made them fit.
        BoardTestSetup.Use(1, BoardTestSetup.Shape(shape), attempts: 1, growth: 0);
        LetterLayout.GetLayoutWay(words);
        Assert.Equal(ownCols, LetterLayout.MaxCol);
        Assert.NotEmpty(LetterLayout.LeftOutWords);
    }

    private static int CountIncomplete(ScreenProp shape, int boards, int attempts)
    {
        var incomplete = 0;
        for (var seed = 0; seed < boards; seed++)
        {
            // Both calls for a shape use the same levels and generator seeds, so the two counts
            // differ only through the limits. A single attempt stands for the plain generator,
            // hence growth is switched off with it.
            BoardTestSetup.Use(10_000 + seed, BoardTestSetup.Shape(shape), attempts: attempts, growth: attempts == 1 ? 0 : LetterLayout.DefaultBoardGrowth);
            LetterLayout.GetLayoutWay(LevelSamples.Level(seed));
            if (LetterLayout.LeftOutWords.Count > 0)
            {
                incomplete++;
            }
        }

        return incomplete;
    }

    /// <summary>
    /// Joins words in dictionary order with their cells in path order, so equal strings mean the
    /// same words on the same cells. Letters are not compared, so the random fill matters only by
    /// its position.
    /// </summary>
    private static string Snapshot(Dictionary<string, PutWay> ways) =>
        string.Join("|", ways.Select(w => w.Key + ":" + string.Join(",", w.Value.path)));

    private static void CheckBoard(string[] words, Dictionary<string, PutWay> ways, char[] alphabet, string what)
    {
        var cells = new Dictionary<Point, char>();
        // The fill cells come under the key "Empty", which must be the last entry; the loop skips
        // it and it is checked separately at the end.
        Assert.Equal("Empty", ways.Keys.Last());
        foreach (var (key, way) in ways)
        {
            if (key == "Empty")
            {
                continue;
            }

            Assert.Contains(key, words);
            Assert.Equal(key, way.word);
            Assert.Equal(key, new string([.. way.chars]));
            Assert.Equal(key.Length, way.path.Count);
            Assert.Equal(way.path.Count, way.path.Distinct().Count());
            for (var k = 0; k < way.path.Count; k++)
            {
                var p = way.path[k];
                Assert.False(LetterLayout.IsOutBorder(p), what);
                if (k > 0)
                {
                    var step = p - way.path[k - 1];
                    // The larger of the two axis distances is 1 for all eight neighbours: (2,3) to
                    // (3,4) passes, while staying on the same cell gives 0 and fails.
                    Assert.True(Math.Max(Math.Abs(step.x), Math.Abs(step.y)) == 1, $"{what}: {key} jumps at {k}");
                }

                // Words may cross on a cell only if both have the same letter there.
                if (cells.TryGetValue(p, out var there))
                {
                    Assert.Equal(there, way.chars[k]);
                }

                cells[p] = way.chars[k];
            }
        }

        // Each word is either laid or reported as left out. Both sides are sorted because the
        // order of reporting is not part of the rule.
        Assert.Equal(words.Except(ways.Keys).Order(), LetterLayout.LeftOutWords.Order());
        var fill = ways["Empty"];
        Assert.All(fill.chars, c => Assert.Contains(c, alphabet));
        Assert.Empty(fill.path.Intersect(cells.Keys));
        Assert.Equal(fill.path.Count, fill.path.Distinct().Count());
        // Crossed cells are counted once in the dictionary, and the fill neither repeats nor
        // overlaps them, so the sum must equal the board's area. On a 5 x 5 board with 16 word
        // cells, 9 must be fill.
        Assert.Equal(LetterLayout.MaxCol * LetterLayout.MaxRow, cells.Count + fill.path.Count);
    }
}
