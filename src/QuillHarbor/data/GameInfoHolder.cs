using QuillHarbor.Settings;

namespace QuillHarbor.Data;

/// <summary>
/// The player's place in the catalogue: the level being played with its series and chapter. A completed
/// level becomes progress here, and the chapter map learns whether a series or chapter was just finished.
/// </summary>
public sealed class GameInfoHolder : IDisposable
{
    private static GameInfoHolder? _instance;

    private readonly GameData _gameData;
    private readonly LevelData _levels;
    private readonly LanguageService _language;
    private readonly Action? _beforeGotoNextLevel;
    private readonly Action<int>? _reportPassedLevel;
    private WordLevel? _currentLevel;
    private bool _started;

    /// <param name="beforeGotoNextLevel">Raises the event hub's before-next-level event (its listeners reset the saved words).</param>
    /// <param name="reportPassedLevel">Reports a passed level by number to analytics.</param>
    public GameInfoHolder(GameData gameData, LevelData levels, LanguageService language, Action? beforeGotoNextLevel = null, Action<int>? reportPassedLevel = null)
    {
        _gameData = gameData;
        _levels = levels;
        _language = language;
        _beforeGotoNextLevel = beforeGotoNextLevel;
        _reportPassedLevel = reportPassedLevel;
    }

    public static GameInfoHolder Instance
    {
        get => _instance ?? throw new InvalidOperationException("The progress tracker has not been created yet.");
        set => _instance = value;
    }

    public event Action? onCurrentLevelChange;

    public event Action? onUnlockNewSeries;

    public event Action? onUnlockNewChapter;

    /// <summary>
    /// Setting a different level moves the stored last-playing level there and deletes the previous level's
    /// saved words and bonus words.
    /// </summary>
    public WordLevel? currentLevel
    {
        get => _currentLevel;
        set
        {
            if (_currentLevel is not null && value is not null && _currentLevel.order != value.order)
            {
                _gameData.LastPlayingLevelOrder = value.order;
                _gameData.ResetMatchedWord();
                _gameData.ResetDictionaryBonus();
                onCurrentLevelChange?.Invoke();
            }

            _currentLevel = value;
        }
    }

    public WordSeries? currentSeries { get; set; }

    public WordChapter? currentChapter { get; set; }

    public WordLevel? completedLevel { get; private set; }

    /// <summary>The unlock level as it stood when the last level was completed.</summary>
    public int lastUnlockLevel { get; private set; }

    public string lastSeriesName { get; private set; } = string.Empty;

    public string lastChapterName { get; private set; } = string.Empty;

    /// <summary>Read (and cleared) by the chapter map: a series was just finished within its chapter.</summary>
    public bool FinishSeries { get; set; }

    /// <summary>Read (and cleared) by the chapter map: a chapter, or the whole catalogue, was just finished.</summary>
    public bool FinishChapter { get; set; }

    public void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        RestorePlayingLevel();
        _language.ChangeLanguageEvent += OnLanguageChanged;
    }

    public void RestorePlayingLevel()
    {
        if (StoredPlayingLevel() is not { } level)
        {
            return;
        }

        currentLevel = level;
        currentSeries = level.Series;
        currentChapter = currentSeries?.Chapter;
    }

    /// <summary>After the catalogue was rebuilt for the new language; each language keeps its own saved words.</summary>
    public void OnLanguageChanged()
    {
        if (StoredPlayingLevel() is not { } level)
        {
            return;
        }

        _currentLevel = level;
        currentSeries = level.Series;
        currentChapter = currentSeries?.Chapter;
    }

    public void saveCompletedLevelInfo()
    {
        completedLevel = currentLevel;
        lastUnlockLevel = _gameData.UnlockLevel;
        lastSeriesName = currentSeries?.name ?? string.Empty;
        lastChapterName = currentChapter?.package_name ?? string.Empty;
        var passed = _gameData.LastPlayingLevelOrder;
        _reportPassedLevel?.Invoke(passed);
        _gameData.LastPlayingLevelOrder = passed + 1;
    }

    public void GoToNextLevel()
    {
        _beforeGotoNextLevel?.Invoke();
        RestorePlayingLevel();
    }

    public void GoToChapterSelectAction()
    {
        _beforeGotoNextLevel?.Invoke();
        RestorePlayingLevel();
        if (lastUnlockLevel == _gameData.UnlockLevel)
        {
            // Nothing new was unlocked (a replay), unless this was the very last level.
            if (_gameData.LastPlayingLevelOrder >= _levels.allLevelsData.Count)
            {
                FinishChapter = true;
            }

            return;
        }

        if (string.Equals(lastChapterName, currentChapter?.package_name, StringComparison.Ordinal))
        {
            if (!string.Equals(lastSeriesName, currentSeries?.name, StringComparison.Ordinal))
            {
                FinishSeries = true;
            }

            return;
        }

        FinishChapter = true;
    }

    public void UnlockNewSeries() => onUnlockNewSeries?.Invoke();

    public void UnlockNewChapter() => onUnlockNewChapter?.Invoke();

    public void Dispose()
    {
        if (_started)
        {
            _language.ChangeLanguageEvent -= OnLanguageChanged;
        }
    }

    /// <summary>The stored last-playing level, when the loaded levels hold it.</summary>
    private WordLevel? StoredPlayingLevel()
    {
        var n = _gameData.LastPlayingLevelOrder;
        return n >= 1 && n <= _levels.allLevelsData.Count ? _levels.allLevelsData[n - 1] : null;
    }
}
