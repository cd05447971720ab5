/*
 * Lays a board with one seed, which saves it, then lays the same words with another seed and
 * expects the first board back. Lay attaches a BoardPersistence to the static generator for one
 * call and returns the board as text with its size. Both calls share one preference store, and
 * since the seeds differ, equal boards show that the second came from the save.
 */
using QuillHarbor.Board;
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Board;

/// <summary>The frontier level's board comes back at the size it was laid at, even when it had to grow.</summary>
[Collection(BoardCollection.Name)]
public sealed class SavedBoardSizeTests
{
    /// <summary>
    /// Serves as both the unlocked and the current level; a board is saved and restored when these
    /// two agree.
    /// </summary>
    private const int FrontierLevel = 5;

    private readonly MemoryPreferenceStore _store = new();
    private readonly GameData _gameData;

    public SavedBoardSizeTests()
    {
        var language = new CatalogueFixture().Language();
        _gameData = new GameData(_store, language, new TestConfig(), new ManualClock(), () => []);
        GameData.Instance = _gameData;
        _gameData.UnlockLevel = FrontierLevel;
    }

    /// <summary>
    /// The first two lists have no letter in common between words, so no cell can be shared: 16
    /// letters need all of a 4 by 4 board, or a larger one.
    /// </summary>
    [Theory]
    [InlineData(ScreenProp.WIDE, "ABCD,EFGH,IJKL,MNOP")]
    [InlineData(ScreenProp.NARROW, "ABCDE,FGHIJ,KLMNO,PQRST")]
    [InlineData(ScreenProp.NORMAL, "HARBOR,QUILL,TIDE,SAIL,MAST")]
    public void A_restored_board_has_the_size_and_cells_it_was_saved_with(ScreenProp shape, string list)
    {
        var words = list.Split(',');
        var (saved, size) = Lay(1, shape, words);
        _store.SetString(_gameData.LanguageKey(GameData.MatchedWordsSuffix), words[0]);
        var changes = new List<bool>();
        LetterLayout.OnLayoutChange += changes.Add;
        try
        {
            var (restored, restoredSize) = Lay(2, shape, words);
            Assert.Equal(size, restoredSize);
            Assert.Equal(saved, restored);
            // The layout event may be raised more than once during a load; the last one must
            // describe the restored size.
            Assert.Equal(LetterLayout.MaxCol != LetterLayout.MaxRow, !changes[^1]);
            Assert.Equal(LetterLayout.LayoutWidth / Math.Min(LetterLayout.MaxCol, LetterLayout.MaxRow), LetterLayout.KeySize);
        }
        finally
        {
            LetterLayout.OnLayoutChange -= changes.Add;
        }

        // A rejected save clears the matched words, so their survival shows that the board was
        // restored and not rebuilt.
        Assert.Equal(words[0], _gameData.MatchLevelWordString);
    }

    /// <summary>
    /// The restored size must come from the save, not from the window shape in use at the time.
    /// </summary>
    [Theory]
    [InlineData(ScreenProp.WIDE, ScreenProp.NARROW)]
    [InlineData(ScreenProp.NARROW, ScreenProp.WIDE)]
    [InlineData(ScreenProp.NORMAL, ScreenProp.NARROW)]
    public void A_board_saved_in_another_window_shape_comes_back_whole_at_its_saved_size(ScreenProp savedIn, ScreenProp restoredIn)
    {
        string[] words = ["HARBOR", "QUILL", "TIDE", "SAIL", "MAST"];
        var (saved, size) = Lay(1, savedIn, words);
        _store.SetString(_gameData.LanguageKey(GameData.MatchedWordsSuffix), words[0]);

        var (restored, restoredSize) = Lay(2, restoredIn, words);

        Assert.Equal(size, restoredSize);
        Assert.Equal(saved, restored);
        // Word and fill cells together must cover the whole grid; a size taken from the new window
        // could leave cells without a letter.
        var covered = LetterLayout.BackWays.Values.SelectMany(w => w.path).ToHashSet();
        for (var y = 0; y < LetterLayout.MaxRow; y++)
        {
            for (var x = 0; x < LetterLayout.MaxCol; x++)
            {
                Assert.Contains(new Point(x, y), covered);
            }
        }
    }

    private (string Board, (int, int) Size) Lay(int seed, ScreenProp shape, string[] words)
    {
        BoardTestSetup.Use(seed, BoardTestSetup.Shape(shape));
        LetterLayout.Persistence = new BoardPersistence(_gameData, _store, () => FrontierLevel, () => 0, () => true);
        try
        {
            var ways = LetterLayout.GetLayoutWay(words);
            // Uses the word of each way and not its dictionary key, because the fill entry's key
            // is "Empty" when generated and empty after a restore.
            var board = string.Join("|", ways.Values.Select(w => w.word + ":" + string.Join(",", w.path) + ":" + new string([.. w.chars])));
            return (board, (LetterLayout.MaxCol, LetterLayout.MaxRow));
        }
        finally
        {
            // Persistence is static; left in place, it would make later tests read and write this
            // store.
            LetterLayout.Persistence = null;
        }
    }
}
