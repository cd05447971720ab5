/*
 * Checks the board generator and the small types it builds on: board sizes, word order, shared
 * cells, directions, fill alphabets and the window profile. LetterLayout keeps its result in
 * static members, so a generator test first calls BoardTestSetup.Use for the seed and window
 * shape, then Generate or GetLayoutWay, and then reads members such as MaxCol, BackWays or puzzle.
 * Tests that loop over seeds assert rules that do not depend on the draw, while a fixed seed pins
 * one particular board.
 */
using QuillHarbor.Board;
using QuillHarbor.Settings;

namespace QuillHarbor.Tests.Board;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because they
/// overwrite the same static generator state.
/// </summary>
[Collection(BoardCollection.Name)]
public sealed class LetterLayoutTests
{
    /// <summary>
    /// A board may have fewer cells than letters, since words can share cells: on NORMAL, 20
    /// letters still get 4 by 4 and 21 move up to 5 by 6; on NARROW, 24 stay on 4 by 5 and 25 take
    /// 5 by 7. The WIDE rows are square, and 3 letters still get 4 by 4.
    /// </summary>
    [Theory]
    [InlineData(ScreenProp.WIDE, 16, 4, 4)]
    [InlineData(ScreenProp.WIDE, 17, 5, 5)]
    [InlineData(ScreenProp.WIDE, 3, 4, 4)]
    [InlineData(ScreenProp.WIDE, 50, 8, 8)]
    [InlineData(ScreenProp.NORMAL, 18, 4, 4)]
    [InlineData(ScreenProp.NORMAL, 20, 4, 4)]
    [InlineData(ScreenProp.NORMAL, 21, 5, 6)]
    [InlineData(ScreenProp.NORMAL, 31, 6, 7)]
    [InlineData(ScreenProp.NARROW, 12, 4, 5)]
    [InlineData(ScreenProp.NARROW, 24, 4, 5)]
    [InlineData(ScreenProp.NARROW, 25, 5, 7)]
    public void Board_size_follows_the_letters_and_the_screen_shape(ScreenProp shape, int letters, int cols, int rows)
    {
        Assert.Equal((cols, rows), LetterLayout.BoardSize(letters, shape));

        BoardTestSetup.Use(1, BoardTestSetup.Shape(shape), attempts: 1, growth: 0);
        // Starts as null so that a layout event that is not raised fails the last assertion
        // instead of passing for false.
        bool? square = null;
        void Listen(bool s) => square = s;
        LetterLayout.OnLayoutChange += Listen;
        try
        {
            LetterLayout.Generate([new string('A', letters)]);
        }
        finally
        {
            // The event is static, so a handler left attached would also be called for the boards
            // of later tests.
            LetterLayout.OnLayoutChange -= Listen;
        }

        Assert.Equal((cols, rows), (LetterLayout.MaxCol, LetterLayout.MaxRow));
        Assert.Equal(cols != rows, LetterLayout.isRect);
        Assert.Equal(cols == rows, square);
    }

    /// <summary>
    /// Twelve letters on NARROW give 4 by 5. A layout width of 974 gives 974 / 4 = 243 in portrait
    /// and 974 / 5 = 194 otherwise, with the remainder dropped.
    /// </summary>
    [Theory]
    [InlineData(true, 243f, 0)]
    [InlineData(false, 194f, 1)]
    public void Cell_size_divides_the_layout_by_the_short_side_in_portrait_else_the_long_side(bool vertical, float keySize, int sizeIndex)
    {
        BoardTestSetup.Use(1, BoardTestSetup.Shape(ScreenProp.NARROW, vertical));
        LetterLayout.Generate(["CATDOGSUNSEA"]);
        Assert.Equal((4, 5), (LetterLayout.MaxCol, LetterLayout.MaxRow));
        Assert.Equal(keySize, LetterLayout.KeySize);
        Assert.Equal(sizeIndex, LetterLayout.LineSizeIndex);
    }

    /// <summary>
    /// The vertical flag asks for more than height above width: 1080 by 1800 (ratio 1.67) is not
    /// vertical, while 1080 by 1920 (1.78) is. Both still count as NORMAL, so shape and flag have
    /// different limits.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenProp.NORMAL, true)]
    [InlineData(1080, 2340, ScreenProp.NARROW, true)]
    [InlineData(1080, 1800, ScreenProp.NORMAL, false)]
    [InlineData(1536, 2048, ScreenProp.WIDE, false)]
    [InlineData(1280, 720, ScreenProp.WIDE, false)]
    public void The_device_profile_reads_the_window_shape(int width, int height, ScreenProp shape, bool vertical)
    {
        var device = new SystemInfoAccess(width, height);
        Assert.Equal((shape, vertical, true), (device.screenProp, device.isVerticalScreen, device.isDeviceHighPerformance));
    }

    /// <summary>
    /// The sort works in place and is not stable: BBBBB changes places with AAA, which leaves CCC
    /// ahead of AAA. A stable sort would keep AAA before CCC.
    /// </summary>
    [Fact]
    public void LengthSort_puts_longer_words_first_by_pairwise_swaps()
    {
        string[] words = ["AAA", "CCC", "BBBBB"];
        LetterLayout.LengthSort(words);
        Assert.Equal(["BBBBB", "CCC", "AAA"], words);
    }

    [Fact]
    public void WordRandom_always_places_the_first_word_last_and_the_second_before_it()
    {
        string[] words = ["ONE", "TWO", "THREE", "FOUR", "FIVE"];
        var firstPositions = new HashSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            BoardTestSetup.Use(seed);
            var shuffled = LetterLayout.WordRandom(words);
            Assert.Equal(words.Order(), shuffled.Order());
            Assert.Equal("ONE", shuffled[^1]);
            // A missing word would give index -1 and pass here; the sorted comparison above is
            // what proves TWO is present.
            Assert.True(Array.IndexOf(shuffled, "TWO") < shuffled.Length - 1);
            firstPositions.Add(Array.IndexOf(shuffled, "FIVE"));
        }

        // ONE holds the last of the five places, so FIVE can reach four, and over the 200 seeds it
        // must reach them all.
        Assert.Equal(4, firstPositions.Count);
        // The shuffle returns a separate order and leaves the caller's array as it was.
        Assert.Equal(["ONE", "TWO", "THREE"], words[..3]);
    }

    [Fact]
    public void The_first_word_of_the_level_is_the_last_one_placed()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            BoardTestSetup.Use(seed);
            LetterLayout.Generate(["CAT", "DOG", "BIRD", "FISH"]);
            Assert.Equal("CAT", LetterLayout.puzzle[^1]);
        }
    }

    /// <summary>
    /// A cell counts its uses: the second E, from another word, adds one, the first null takes one
    /// away and the next null empties the cell. Without this, taking back one word would erase a
    /// letter another word still needs.
    /// </summary>
    [Fact]
    public void Writing_null_to_a_shared_cell_keeps_its_character_and_to_a_single_cell_clears_it()
    {
        var shared = new Grid(0, 0, 4);
        var first = new Letter('E', "TREE", 2);
        shared.letter = first;
        shared.letter = new Letter('E', "BEE", 1);
        shared.letter = null;
        Assert.Equal('E', shared.letter?.c);
        shared.letter = null;
        Assert.Null(shared.letter);

        var single = new Grid(1, 0, 4) { letter = first };
        single.letter = null;
        Assert.Null(single.letter);
    }

    /// <summary>
    /// The operator asks whether two letters may stand in one cell. E of TREE and E of BEE may, but
    /// the two Es of TREE (index 2 and 3) may not, so a word cannot reuse its own cell for a
    /// doubled letter.
    /// </summary>
    [Theory]
    [InlineData('E', "TREE", 2, 'E', "BEE", 1, true)]
    [InlineData('E', "TREE", 2, 'E', "TREE", 2, true)]
    [InlineData('E', "TREE", 2, 'E', "TREE", 3, false)]
    [InlineData('E', "TREE", 2, 'A', "BEE", 1, false)]
    public void Letters_match_on_the_same_character_of_another_word_or_the_very_same_letter(
        char c1, string owner1, int index1, char c2, string owner2, int index2, bool match)
    {
        var a = new Letter(c1, owner1, index1);
        // Copying the owner gives a separate string object, so the match has to compare text and
        // not references.
        var b = new Letter(c2, new string(owner2), index2);
        Assert.Equal(match, a == b);
        Assert.Equal(!match, a != b);
        // Equals is stricter than the operator: character, owner and index must all agree, so E of
        // TREE and E of BEE match with == yet are not Equal.
        Assert.Equal(owner1 == owner2 && index1 == index2 && c1 == c2, a.Equals(b));
        Letter? none = null;
        Assert.True(none == null);
        Assert.False(a == none);
        Assert.Equal("E:TREE:2", new Letter('E', "TREE", 2).ToString());
    }

    [Fact]
    public void Points_compare_add_and_print()
    {
        var p = new Point(2, 3);
        Assert.Equal(new Point(3, 3), p + Point.EAST);
        Assert.Equal(new Point(-1, -1), -Point.One);
        Assert.Equal(new Point(1, 2), p - Point.One);
        Assert.True(p == new Point(2, 3));
        Assert.False(p.Equals("x:2 y:3"));
        Assert.Equal("x:2 y:3", p.ToString());
        Assert.Equal(5, p.GetHashCode());
    }

    /// <summary>
    /// Codes 1 to 4 are +x, +y, -x and -y; 5 to 8 are the diagonals (+x+y), (+x-y), (-x+y) and
    /// (-x-y). Distance does not matter, so (0,0) to (2,2) is 5, while a crooked step such as (0,0)
    /// to (1,2), or no step, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 5)]
    [InlineData(0, 0, 1, 2, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 1, 4, 1, 1)]
    [InlineData(1, 1, 1, 3, 2)]
    [InlineData(1, 1, 0, 1, 3)]
    [InlineData(1, 1, 1, 0, 4)]
    [InlineData(1, 1, 2, 0, 6)]
    [InlineData(1, 1, 0, 2, 7)]
    [InlineData(1, 1, 0, 0, 8)]
    public void getDirection_codes(int x0, int y0, int x1, int y1, int code) =>
        Assert.Equal(code, Direction.getDirection(new Point(x0, y0), new Point(x1, y1)));

    /// <summary>
    /// A turned board adds or subtracts 180 to stay within -180 to 180: code 5 goes from -45 to
    /// 135. Code 0 has no direction and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, -90)]
    [InlineData(2, true, 90)]
    [InlineData(1, true, 180)]
    [InlineData(5, false, -45)]
    [InlineData(5, true, 135)]
    [InlineData(6, true, -135)]
    [InlineData(0, true, 0)]
    public void GetDirAngle_turns_to_the_opposite_step_on_a_turned_board(int code, bool rotated, int angle) =>
        Assert.Equal(angle, Direction.GetDirAngle(code, rotated));

    /// <summary>
    /// A value outside the enum, here 77, falls back to an alphabet of 26 letters.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 26)]
    [InlineData(LanguageType.JP, 26)]
    [InlineData(LanguageType.DE, 29)]
    [InlineData(LanguageType.FR, 42)]
    [InlineData(LanguageType.ES, 33)]
    [InlineData(LanguageType.IT, 26)]
    [InlineData(LanguageType.NL, 32)]
    [InlineData(LanguageType.DA, 30)]
    [InlineData(LanguageType.PT, 39)]
    [InlineData(LanguageType.PL, 35)]
    [InlineData(LanguageType.SE, 31)]
    [InlineData(LanguageType.CS, 42)]
    [InlineData(LanguageType.HU, 35)]
    [InlineData(LanguageType.FI, 29)]
    [InlineData(LanguageType.NO, 31)]
    [InlineData(LanguageType.RU, 33)]
    [InlineData((LanguageType)77, 26)]
    public void Fill_alphabets_hold_distinct_capitals(LanguageType language, int count)
    {
        var letters = CharacterStore.GetLanguageChar(language);
        Assert.Equal(count, letters.Length);
        Assert.Equal(count, letters.Distinct().Count());
        Assert.All(letters, c => Assert.True(char.IsUpper(c)));
    }

    [Fact]
    public void A_board_with_no_free_cell_still_has_an_empty_fill_entry_last()
    {
        // Twenty letters on a 4 by 4 board: with this seed every word is laid and every cell is used.
        BoardTestSetup.Use(296, BoardTestSetup.Shape(ScreenProp.NORMAL));
        // Seed 296 fits the present order of random draws; a change to that order can lay another
        // board and calls for a new seed. Five ways are the four words plus the fill entry.
        var ways = LetterLayout.GetLayoutWay(["JFEI", "KAAJCG", "FIFAFB", "AKKE"]);
        Assert.Equal(5, ways.Count);
        Assert.Equal("Empty", ways.Keys.Last());
        Assert.Empty(ways["Empty"].path);
        Assert.Equal(string.Empty, ways["Empty"].word);
    }

    [Fact]
    public void Words_share_cells_that_need_the_same_letter()
    {
        // Twenty letters on the 4 by 4 board a normal screen gives them: only shared cells make room.
        string[] words = ["TREES", "STEER", "RESET", "TERSE"];
        for (var seed = 0; seed < 20; seed++)
        {
            BoardTestSetup.Use(seed, BoardTestSetup.Shape(ScreenProp.NORMAL));
            var ways = LetterLayout.GetLayoutWay(words);
            Assert.Equal((4, 4), (LetterLayout.MaxCol, LetterLayout.MaxRow));
            Assert.Empty(LetterLayout.LeftOutWords);
            // Flattens the word paths into one record per letter: its cell, its character and the
            // word that uses it.
            var uses = ways.Where(w => w.Key != "Empty").SelectMany(w => w.Value.path.Select((p, k) => (p, c: w.Value.chars[k], w.Key))).ToList();
            var shared = uses.GroupBy(u => u.p).Where(g => g.Count() > 1).ToList();
            // The sum is letters minus distinct cells. With all words laid there are 20 letters on
            // at most 16 cells, so at least 4 uses must be shared.
            Assert.True(shared.Sum(g => g.Count() - 1) >= uses.Count - 16);
            Assert.All(shared, g => Assert.Single(g.Select(u => u.c).Distinct()));
            // As many different words as uses means that no word passes through the same cell
            // twice.
            Assert.All(shared, g => Assert.Equal(g.Count(), g.Select(u => u.Key).Distinct().Count()));
        }
    }

    /// <summary>
    /// Ways are keyed by word, so a second CAT has no entry of its own. The puzzle array holds the
    /// two laid words, without the fill entry.
    /// </summary>
    [Fact]
    public void Repeated_and_empty_words_are_laid_once_and_not_at_all()
    {
        BoardTestSetup.Use(3);
        LetterLayout.Generate(["CAT", "", "DOG", "CAT"]);
        Assert.Equal(["CAT", "DOG", "Empty"], LetterLayout.BackWays.Keys.Order());
        Assert.Equal(2, LetterLayout.puzzle.Length);
    }
}
