/*
 * Checks when a board is saved, restored, refused or replaced by the tutorial board, together with
 * its text form and level hash. Generate attaches a BoardPersistence to the static LetterLayout
 * for one call, so two calls in a test act like two launches over the same store. Different seeds
 * tell a restored board from a new one. The fill key tells them apart as well: FillKey on a
 * generated board, the empty string on a restored one.
 */
using QuillHarbor.Board;
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Tests.Board;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Board.Persistence;

/// <summary>
/// LetterLayout and GameData.Instance are static, so these tests must not run beside others that
/// use them.
/// </summary>
[Collection(BoardCollection.Name)]
public sealed class BoardPersistenceTests
{
    private static readonly string[] Words = ["HARBOR", "QUILL", "TIDE", "SAIL", "MAST"];

    private readonly MemoryPreferenceStore _store = new();
    private readonly GameData _gameData;
    /// <summary>
    /// This field and the two below are read through lambdas when a board is made, so a test sets
    /// them before it calls Generate.
    /// </summary>
    private int _currentLevel = 5;
    private int _languageIndex;
    private bool _bannerOn;

    public BoardPersistenceTests()
    {
        var language = new CatalogueFixture().Language();
        _gameData = new GameData(_store, language, new TestConfig(), new ManualClock(), () => []);
        GameData.Instance = _gameData;
        // Equal to the current level, which makes level 5 the frontier, where boards are saved.
        _gameData.UnlockLevel = 5;
    }

    private BoardPersistence Keeper() => new(_gameData, _store, () => _currentLevel, () => _languageIndex, () => _bannerOn);

    private void Generate(int seed, string[] words)
    {
        BoardTestSetup.Use(seed);
        LetterLayout.Persistence = Keeper();
        try
        {
            LetterLayout.GetLayoutWay(words);
        }
        finally
        {
            // Detaches the keeper even after a failure, so that other board tests do not touch
            // this store.
            LetterLayout.Persistence = null;
        }
    }

    /// <summary>
    /// Copies the paths and letters, so that the next generation cannot change what was recorded.
    /// </summary>
    private static List<(string Word, List<Point> Path, List<char> Chars)> Snapshot() =>
        LetterLayout.BackWays.Values.Select(w => (w.word, w.path.ToList(), w.chars.ToList())).ToList();

    [Fact]
    public void The_frontier_level_gets_back_every_path_and_fill_letter_it_was_saved_with()
    {
        Generate(11, Words);
        var saved = Snapshot();
        Assert.True(_store.HasKey(GameData.SaveLayoutStr));

        Generate(99, Words);
        var restored = Snapshot();
        Assert.Equal(saved.Count, restored.Count);
        for (var i = 0; i < saved.Count; i++)
        {
            Assert.Equal(saved[i].Word, restored[i].Word);
            Assert.Equal(saved[i].Path, restored[i].Path);
            Assert.Equal(saved[i].Chars, restored[i].Chars);
        }

        // The fill letters come back under the empty word, not the generator's own key.
        Assert.True(LetterLayout.BackWays.ContainsKey(string.Empty));
    }

    [Fact]
    public void A_replayed_earlier_level_neither_reads_nor_writes_the_saved_board()
    {
        // This text is no valid board. Reading it would lead to its removal and writing would
        // replace it, so finding it unchanged rules out both.
        _store.SetString(GameData.SaveLayoutStr, "untouched");
        _currentLevel = 3;
        Generate(11, Words);
        Assert.Equal("untouched", _store.GetString(GameData.SaveLayoutStr));
        Assert.True(LetterLayout.BackWays.ContainsKey(LetterLayout.FillKey));
    }

    [Fact]
    public void A_board_saved_for_other_words_is_cleared_with_the_level_progress_and_a_new_board_is_built()
    {
        Generate(11, Words);
        // Stands for progress on the old board, which must go together with that board.
        _gameData.MatchLevelWordString = "TIDE";
        var cleared = 0;
        _gameData.onSaveKeysCleared += () => cleared++;

        string[] other = ["ANCHOR", "ROPE", "DECK"];
        Generate(12, other);
        Assert.Equal(1, cleared);
        Assert.Equal(string.Empty, _gameData.MatchLevelWordString);
        Assert.Equal(other.OrderBy(w => w), LetterLayout.BackWays.Keys.Where(k => k != LetterLayout.FillKey).OrderBy(w => w));
        // The hash covers the words joined without a separator, and the new level's hash replaces
        // the old one.
        Assert.Equal(StableStringHash.Of("ANCHORROPEDECK"), _store.GetInt(GameData.LevelWordHash));
    }

    /// <summary>
    /// In order: a cell with one number, a column that is no number, a word listed twice, a letter
    /// that does not spell the word, a row off the board, two letters in one cell, and a fill cell
    /// with a negative column.
    /// </summary>
    [Theory]
    [InlineData("HARBOR:H,0,0;A,1")]
    [InlineData("HARBOR:H,x,0")]
    [InlineData("HARBOR:H,0,0#HARBOR:H,0,0")]
    [InlineData("HARBOR:Z,0,0;A,1,0;R,2,0;B,3,0;O,3,1;R,3,2")]
    [InlineData("HARBOR:H,0,0;A,1,0;R,2,0;B,3,0;O,3,1;R,3,99")]
    [InlineData("HARBOR:HA,0,0")]
    [InlineData(":X,-1,0")]
    public void A_damaged_saved_board_is_discarded_and_the_level_starts_on_a_new_board(string damaged)
    {
        // The same words are used throughout, so the stored hash still matches and the refusal has
        // to come from the text itself.
        Generate(11, Words);
        _store.SetString(GameData.SaveLayoutStr, damaged);
        _gameData.MatchLevelWordString = "TIDE";

        Generate(12, Words);
        Assert.Equal(string.Empty, _gameData.MatchLevelWordString);
        foreach (var word in Words)
        {
            Assert.Equal(word, new string([.. LetterLayout.BackWays[word].chars]));
        }

        Assert.NotEqual(damaged, _store.GetString(GameData.SaveLayoutStr));
    }

    [Fact]
    public void A_saved_board_of_other_words_without_its_hash_is_not_restored()
    {
        Generate(11, ["ANCHOR", "ROPE", "DECK"]);
        // Without the hash, the saved words themselves must reveal that the board belongs to
        // another level.
        _store.DeleteKey(GameData.LevelWordHash);

        Generate(12, Words);
        Assert.All(Words, word => Assert.Equal(word, new string([.. LetterLayout.BackWays[word].chars])));
        Assert.DoesNotContain("ANCHOR", LetterLayout.BackWays.Keys);
    }

    [Fact]
    public void A_board_whose_words_cover_every_cell_restores_its_empty_fill_entry()
    {
        BoardTestSetup.Use(1);
        // LoadLayout is called directly below, so this first sets up a board for it to work on.
        LetterLayout.Generate(["ABCD"]);
        // Must come before the hash is taken, since GetLevelHash has no arguments and works from
        // the shared level state.
        LetterLayout.sortPuzzle = ["CAT"];
        // The closing # starts a last entry with no word and no cells, which must come back as the
        // empty fill entry.
        _store.SetString(GameData.SaveLayoutStr, "CAT:C,0,0;A,1,0;T,2,0#");
        _store.SetInt(GameData.LevelWordHash, BoardPersistence.GetLevelHash());

        Assert.True(Keeper().LoadLayout());
        Assert.Equal(["CAT", string.Empty], LetterLayout.BackWays.Keys);
        Assert.Empty(LetterLayout.BackWays[string.Empty].path);
        Assert.Equal([new Point(0, 0), new Point(1, 0), new Point(2, 0)], LetterLayout.BackWays["CAT"].path);
    }

    /// <summary>
    /// Ways are joined by #, cells by semicolons, and a cell is letter, x, y. DOG has no cells and
    /// so no colon either; the fill way has an empty word and begins with the colon.
    /// </summary>
    [Fact]
    public void The_text_form_writes_a_way_without_cells_as_its_word_alone()
    {
        var cat = new PutWay("CAT");
        cat.path.AddRange([new Point(0, 0), new Point(1, 0), new Point(2, 1)]);
        cat.chars.AddRange(['C', 'A', 'T']);
        var fill = new PutWay(string.Empty);
        fill.path.Add(new Point(3, 3));
        fill.chars.Add('Q');
        Assert.Equal("CAT:C,0,0;A,1,0;T,2,1#DOG#:Q,3,3", SavedBoardText.Encode([cat, new PutWay("DOG"), fill]));
    }

    /// <summary>
    /// These are 32-bit FNV-1a values. string.GetHashCode differs between processes in .NET, so a
    /// stored hash of that kind would not match after a restart.
    /// </summary>
    [Theory]
    [InlineData("", unchecked((int)2166136261u))]
    [InlineData("a", unchecked((int)0xE40C292Cu))]
    [InlineData("foobar", unchecked((int)0xBF9CF968u))]
    public void The_level_hash_is_the_same_on_every_launch(string text, int expected) =>
        Assert.Equal(expected, StableStringHash.Of(text));

    /// <summary>
    /// Level 1, language index 0 and the banner off together select the fixed board.
    /// </summary>
    [Fact]
    public void The_first_level_in_English_lays_the_tutorial_board_while_the_banner_is_off()
    {
        _gameData.UnlockLevel = 1;
        _currentLevel = 1;
        Generate(3, ["CAT", "TEAS", "BUTS", "EXTRA"]);

        Assert.Equal((4, 4), (LetterLayout.MaxCol, LetterLayout.MaxRow));
        Assert.Equal(974 / 4, (int)LetterLayout.KeySize);
        Assert.Equal([new Point(0, 1), new Point(0, 0), new Point(1, 0)], LetterLayout.BackWays["CAT"].path);
        Assert.Equal([new Point(2, 0), new Point(1, 1), new Point(2, 2), new Point(1, 3)], LetterLayout.BackWays["TEAS"].path);
        // TEAS and BUTS both end at (1,3), where they share the S.
        Assert.Equal([new Point(3, 2), new Point(3, 3), new Point(2, 3), new Point(1, 3)], LetterLayout.BackWays["BUTS"].path);
        // The fill entry here covers all 16 cells, those under the words included.
        Assert.Equal(16, LetterLayout.BackWays[LetterLayout.FillKey].path.Count);
        // Level 1 is the frontier here, yet the tutorial board is not saved.
        Assert.False(_store.HasKey(GameData.SaveLayoutStr));
    }

    /// <summary>
    /// Each row breaks one condition: the banner is on, language index 1 is used, BUTT needs a T at
    /// (1,3) where TEAS needs an S, or the third word is missing.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { "CAT", "TEAS", "BUTS" })]
    [InlineData(1, false, new[] { "CAT", "TEAS", "BUTS" })]
    [InlineData(0, false, new[] { "CAT", "TEAS", "BUTT" })]
    [InlineData(0, false, new[] { "CAT", "TEAS" })]
    public void The_first_level_gets_an_ordinary_board_with_the_banner_on_without_a_tutorial_row_or_when_its_words_do_not_fit(int language, bool banner, string[] words)
    {
        _gameData.UnlockLevel = 1;
        _currentLevel = 1;
        _languageIndex = language;
        _bannerOn = banner;
        Generate(3, words);
        foreach (var word in words)
        {
            Assert.Equal(word, new string([.. LetterLayout.BackWays[word].chars]));
        }

        // The generator fills only the cells no word holds; the tutorial board fills them all.
        var cells = LetterLayout.MaxCol * LetterLayout.MaxRow;
        Assert.True(LetterLayout.BackWays[LetterLayout.FillKey].path.Count < cells);
    }
}
