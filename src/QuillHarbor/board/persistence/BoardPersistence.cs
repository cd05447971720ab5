using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Storage;

namespace QuillHarbor.Board;

/// <summary>
/// Keeps the frontier level's board across visits (saved as one text with a hash of the level's words) and
/// lays the first level's tutorial board. Replayed earlier levels are never saved or restored.
/// </summary>
public sealed class BoardPersistence : IBoardPersistence
{
    private const int TutorialLevel = 1;

    private readonly GameData _gameData;
    private readonly IPreferenceStore _store;
    private readonly Func<int?> _currentLevelOrder;
    private readonly Func<int> _languageIndex;
    private readonly Func<bool> _bannerOn;

    /// <param name="currentLevelOrder">The number of the level whose board is being built.</param>
    /// <param name="languageIndex">The current language's index, which picks the tutorial row.</param>
    /// <param name="bannerOn">The banner switch; the tutorial board is laid only while it is off.</param>
    public BoardPersistence(GameData gameData, IPreferenceStore store, Func<int?> currentLevelOrder, Func<int> languageIndex, Func<bool> bannerOn)
    {
        _gameData = gameData;
        _store = store;
        _currentLevelOrder = currentLevelOrder;
        _languageIndex = languageIndex;
        _bannerOn = bannerOn;
    }

    /// <summary>The unlock level is tested first, so the banner switch is read only on the first level.</summary>
    public bool UseGuidedLayout => _gameData.UnlockLevel == TutorialLevel && !_bannerOn();

    public static int GetLevelHash() => StableStringHash.Of(string.Concat(LetterLayout.sortPuzzle));

    public void SaveLayout()
    {
        if (!IsFrontierLevel())
        {
            return;
        }

        _store.SetString(GameData.SaveLayoutStr, SavedBoardText.Encode(LetterLayout.BackWays.Values));
        _store.SetInt(GameData.LevelWordHash, GetLevelHash());
    }

    public bool LoadLayout()
    {
        if (!IsFrontierLevel())
        {
            return false;
        }

        var hashKey = GameData.LevelWordHash;
        if (_store.HasKey(hashKey) && _store.GetInt(hashKey, 0) != GetLevelHash())
        {
            _gameData.ClearSaveKey();
            return false;
        }

        var layoutKey = GameData.SaveLayoutStr;
        if (!_store.HasKey(layoutKey))
        {
            return false;
        }

        if (!SavedBoardText.TryDecode(_store.GetString(layoutKey, string.Empty), LetterLayout.MaxCol, LetterLayout.MaxRow, out var ways)
            || !WordsBelongToLevel(ways))
        {
            // The level's saved finds are positions on that board, so they go with it.
            Log.Error("The saved board is damaged; the level starts on a new board");
            _gameData.ClearSaveKey();
            _store.DeleteKey(hashKey);
            return false;
        }

        LetterLayout.BackWays.Clear();
        foreach (var way in ways)
        {
            LetterLayout.BackWays.Add(way.word, way);
        }

        return true;
    }

    /// <summary>
    /// Lays the tutorial board. A language without a tutorial row, or a first level that does not fit the row
    /// (three words, as many letters as the row has cells, equal letters where a cell is shared), gets an
    /// ordinary generated board instead.
    /// </summary>
    public void GuiedLayout(string[] words)
    {
        var row = EnglishGuide.RowFor(_languageIndex());
        if (row is null || !Fits(row, words))
        {
            LetterLayout.Generate(words);
            return;
        }

        GuidedBoard.Lay(row, words[..EnglishGuide.GuidedWords]);
    }

    private static bool Fits(int[] row, string[] words)
    {
        if (words.Length < EnglishGuide.GuidedWords)
        {
            return false;
        }

        var side = row[0];
        var cells = new Dictionary<int, char>();
        var next = 1;
        for (var w = 0; w < EnglishGuide.GuidedWords; w++)
        {
            foreach (var letter in words[w])
            {
                if (next >= row.Length)
                {
                    return false;
                }

                var cell = row[next++];
                if (cell < 0 || cell >= side * side || (cells.TryGetValue(cell, out var held) && held != letter))
                {
                    return false;
                }

                cells[cell] = letter;
            }
        }

        return next == row.Length;
    }

    /// <summary>
    /// Without its hash a saved board could be another level's; restoring it would leave this level's words
    /// nowhere on the board.
    /// </summary>
    private static bool WordsBelongToLevel(List<PutWay> ways)
    {
        var levelWords = new HashSet<string>(LetterLayout.sortPuzzle ?? [], StringComparer.Ordinal);
        foreach (var way in ways)
        {
            if (way.word.Length > 0 && !levelWords.Contains(way.word))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsFrontierLevel() => _currentLevelOrder() is { } order && order == _gameData.UnlockLevel;
}
