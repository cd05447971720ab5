/*
 * Keeps player values in the preference store and reads them back on each access; the view name,
 * the hint price factor and the running countdown live in fields and begin afresh with a new
 * instance. Per-language keys are built when used, so a language change switches those values
 * without a reload. Instance must be assigned before the static members are read. Start schedules
 * one check for a stored countdown and Update, called per frame, performs it and then drives the
 * countdown. Where a stored value changes with an event, the write comes first, so listeners read
 * the new value.
 */
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Settings;

namespace QuillHarbor.Data;

/// <summary>
/// The player's progress and economy in the preference store: typed properties over its keys, per-language
/// key names, the word-list encoding, and the half-price hint countdown.
/// </summary>
public sealed class GameData
{
    /// <summary>
    /// These strings, spelling included, are the names saved values lie under. Changing one leaves
    /// existing players' data unread, and the getters fall back to their defaults.
    /// </summary>
    public const string CoinsKey = "player_own_coins";
    public const string BrilliancePointKey = "brilliance_point";
    public const string PlayingBrilliancePointKey = "playing_Game_Brilliance_Point_Key";
    public const string PlayingCombosKey = "playing_Game_Combo_Key";
    public const string CountDownStartKey = "count_down_for_half_price";
    public const string CountDownLengthKey = "cound_down_time";
    public const string PlayBeforeKey = "play_before";
    public const string RatedKey = "did_rate_flag";
    public const string HintTimesKey = "player_Hint_time";
    public const string CountryCodeKey = "countryCode";
    public const string UnknownCountry = "unknown";
    /// <summary>
    /// From here on the suffixes are completed per language. UnlockLevelSuffix and LayoutSuffix
    /// must go through EnglishOrPrefixed and the others through LanguageKey, or a read and a write
    /// would land on different keys.
    /// </summary>
    public const string UnlockLevelSuffix = "current_unlock_level";
    public const string LastPlayingSuffix = "last_playing_order";
    public const string AllCompleteSuffix = "IsAllLevelComplete";
    public const string MatchedWordsSuffix = "matched_level_word";
    public const string UnmatchedWordsSuffix = "unmatched_level_word";
    public const string WordPointsSuffix = "match_word_point";
    public const string BonusWordsSuffix = "bonus_Dictionary_Word";
    public const string HintWordSuffix = "save_hint_word";
    public const string FanWordSuffix = "save_fan_word";
    public const string LayoutSuffix = "CurrentLevelLetterLayout";
    public const string LevelHashSuffix = "Level_Word_Hash";
    public const string RotateSuffix = "Rotate_State";
    public const string WordColorSuffix = "Word_Color_Index";
    public const string StartView = "Home";

    public const float NormalHintCost = 1f;
    public const float HalfPriceHintCost = 0.5f;

    /// <summary>The countdown check waits for the rest of the start-up to settle.</summary>
    public const double CheckCountDownDelay = 1.0;

    /// <summary>
    /// Words are joined without escaping, so a word that contains this character would come back as
    /// two.
    /// </summary>
    private const char ListSeparator = ',';

    private static GameData? _instance;

    private readonly IPreferenceStore _store;
    private readonly LanguageService _language;
    private readonly IGameDataConfig _config;
    private readonly IClock _clock;
    /// <summary>
    /// Held as a function, so each use sees the chapter list as it is at that moment.
    /// </summary>
    private readonly Func<IReadOnlyList<WordChapter>> _chapters;
    private string _currentView = StartView;
    private float _hintCostMultiply = NormalHintCost;
    private GUICountDown? _cardActiveCountDown;
    /// <summary>
    /// Clock time at which the stored countdown is looked for; null when no check is pending.
    /// </summary>
    private double? _checkCountDownAt;

    public GameData(IPreferenceStore store, LanguageService language, IGameDataConfig config, IClock clock, Func<IReadOnlyList<WordChapter>> chapters)
    {
        _store = store;
        _language = language;
        _config = config;
        _clock = clock;
        _chapters = chapters;
    }

    /// <summary>
    /// The constructor does not register itself here: whoever creates the object must assign it,
    /// and until then the getter and the static members that use it throw.
    /// </summary>
    public static GameData Instance
    {
        get => _instance ?? throw new InvalidOperationException("The player state has not been created yet.");
        set => _instance = value;
    }

    public event Action? ViewChangedEvent;

    public event Action? onHintCostMultiplyChange;

    public event Action<long, long>? onCountDownUpdateAction;

    public event Action? onUnlockLevelChange;

    public event Action? onBrilliancePointChange;

    public event Action? onCoinBalanceChange;

    /// <summary>
    /// After the level's saved words are deleted: the line colours start again and the grid is shown unturned.
    /// </summary>
    public event Action? onMatchedWordReset;

    /// <summary>After a saved board was found unusable and its saved words deleted: the level's words start again.</summary>
    public event Action? onSaveKeysCleared;

    /// <summary>
    /// The configured price before HintCostMultiply is applied: it stays the same while the
    /// half-price countdown runs.
    /// </summary>
    public static float priceForHint => Instance._config.hint_coins;

    public static float priceForFan => Instance._config.fan_coins;

    /// <summary>
    /// Built from the current language on each read. A caller that holds the string across a
    /// language change would go on using the previous language's key.
    /// </summary>
    public static string HintWordSaveKey => Instance.LanguageKey(HintWordSuffix);

    public static string FanWordSaveKey => Instance.LanguageKey(FanWordSuffix);

    /// <summary>
    /// Returns the key of the saved layout, not the layout itself.
    /// </summary>
    public static string SaveLayoutStr => Instance.SaveLayoutKey;

    public static string LevelWordHash => Instance.LanguageKey(LevelHashSuffix);

    public static string RotateSaveKey => Instance.LanguageKey(RotateSuffix);

    public static string WordColorSaveKey => Instance.LanguageKey(WordColorSuffix);

    public float CoinBalance
    {
        get
        {
            // The first read stores the starting amount, so a later change to the configured
            // init_coins does not alter the balance of a player who already has one.
            if (!_store.HasKey(CoinsKey))
            {
                _store.SetFloat(CoinsKey, _config.init_coins);
            }

            return _store.GetFloat(CoinsKey, _config.init_coins);
        }
    }

    public int BrilliancePoint => _store.GetInt(BrilliancePointKey, 0);

    public int PlayingGameBrilliancePoint
    {
        get => _store.GetInt(PlayingBrilliancePointKey, 0);
        set => _store.SetInt(PlayingBrilliancePointKey, value);
    }

    /// <summary>Each consecutive find earns the configured points for its place in the run.</summary>
    public int PlayingGameCombos
    {
        get => _store.GetInt(PlayingCombosKey, 0);
        set
        {
            _store.SetInt(PlayingCombosKey, value);
            var points = _config.brilliance_number;
            // A value of 0 resets the run without earning points, and an empty configuration earns
            // none either.
            if (value > 0 && points.Count > 0)
            {
                // The run length counts from 1 and the list from 0, and the last entry serves
                // longer runs. With points 1, 2, 4 a second find adds entry 1, which is 2, and a
                // fifth find uses min(5, 3) - 1 = 2 and adds 4. Assigning the same value again
                // adds points again.
                PlayingGameBrilliancePoint += points[Math.Min(value, points.Count) - 1];
            }
        }
    }

    /// <summary>True until the player first presses Play.</summary>
    public bool NeverPlayBefore
    {
        // The stored flag runs opposite to its key name: 1, also assumed when the key is missing,
        // means the player has not played yet, and 0 means they have.
        get => _store.GetInt(PlayBeforeKey, 1) == 1;
        set => _store.SetInt(PlayBeforeKey, value ? 1 : 0);
    }

    public bool isRated => _store.GetInt(RatedKey, 0) == 1;

    public int HintTimes
    {
        get => _store.GetInt(HintTimesKey, 0);
        set => _store.SetInt(HintTimesKey, value);
    }

    public string CountryCode
    {
        get => _store.HasKey(CountryCodeKey) ? _store.GetString(CountryCodeKey, UnknownCountry) : UnknownCountry;
        set => _store.SetString(CountryCodeKey, value);
    }

    /// <summary>The highest level the player may play in the current language.</summary>
    public int UnlockLevel
    {
        get => _store.GetInt(UnlockLevelKey, 1);
        set
        {
            // Raised on every assignment, even when the number is unchanged.
            _store.SetInt(UnlockLevelKey, value);
            onUnlockLevelChange?.Invoke();
        }
    }

    /// <summary>
    /// The level being played or to be played next. Values below 1 or past the last catalogued level are
    /// ignored; a value above the unlock level raises it.
    /// </summary>
    public int LastPlayingLevelOrder
    {
        get => _store.GetInt(LanguageKey(LastPlayingSuffix), 1);
        set
        {
            // With no chapters LastLevelAtAll is 0, so every value is ignored. This also stops the
            // step past the final level: when GameInfoHolder stores passed + 1 after the last one,
            // the stored level stays where it was.
            if (value <= 0 || value > LastLevelAtAll)
            {
                return;
            }

            _store.SetInt(LanguageKey(LastPlayingSuffix), value);
            // The unlock level only rises here. With 12 unlocked, storing 13 sets both values and
            // raises onUnlockLevelChange, while going back to 5 moves only the last-playing level.
            if (_store.GetInt(UnlockLevelKey, 1) < value)
            {
                UnlockLevel = value;
            }
        }
    }

    /// <summary>The key that is present once every level of the language is complete.</summary>
    public string IsAllLevelComplete => LanguageKey(AllCompleteSuffix);

    public string MatchLevelWordString
    {
        get => _store.GetString(LanguageKey(MatchedWordsSuffix), string.Empty);
        set => _store.SetString(LanguageKey(MatchedWordsSuffix), value);
    }

    public string UnMatchLevelWordString
    {
        get => _store.GetString(LanguageKey(UnmatchedWordsSuffix), string.Empty);
        set => _store.SetString(LanguageKey(UnmatchedWordsSuffix), value);
    }

    public string MatchWordPointString
    {
        get => _store.GetString(LanguageKey(WordPointsSuffix), string.Empty);
        set => _store.SetString(LanguageKey(WordPointsSuffix), value);
    }

    public string BonusDictionaryWordString
    {
        get => _store.GetString(LanguageKey(BonusWordsSuffix), string.Empty);
        set => _store.SetString(LanguageKey(BonusWordsSuffix), value);
    }

    /// <summary>Name of the screen on show.</summary>
    public string CurrentView
    {
        get => _currentView;
        set
        {
            _currentView = value;
            // Raised even when the same view is assigned again.
            ViewChangedEvent?.Invoke();
        }
    }

    /// <summary>Factor on the hint price: 1, or 0.5 while the half-price countdown runs.</summary>
    public float HintCostMultiply
    {
        get => _hintCostMultiply;
        private set
        {
            _hintCostMultiply = value;
            onHintCostMultiplyChange?.Invoke();
        }
    }

    /// <summary>
    /// Null unless a half-price countdown has been started and has not yet expired.
    /// </summary>
    public GUICountDown? CardActiveCountDown => _cardActiveCountDown;

    /// <summary>The last level number the chapters cover; 0 with no chapters.</summary>
    public int LastLevelAtAll
    {
        get
        {
            var chapters = _chapters();
            // Relies on the chapters being in level order, so that the last one carries the
            // highest number.
            return chapters.Count > 0 ? chapters[^1].lastLevelAtChapter : 0;
        }
    }

    private string UnlockLevelKey => EnglishOrPrefixed(UnlockLevelSuffix);

    private string SaveLayoutKey => EnglishOrPrefixed(LayoutSuffix);

    public static string arrayToString(IEnumerable<string> list) => string.Join(ListSeparator, list);

    public static List<string> stringToList(string text)
    {
        // Splitting an empty string would yield one empty word; returning an empty list instead
        // lets an empty list survive the round trip through arrayToString. Empty entries inside
        // the text are kept: "a,,b" gives three.
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        return [.. text.Split(ListSeparator)];
    }

    /// <summary>The key of a per-language value: the language code and "_" in front.</summary>
    public string LanguageKey(string suffix) => _language.GetLanguageName() + "_" + suffix;

    /// <summary>Starts the per-frame work: the countdown left running by the last session resumes shortly.</summary>
    public void Start() => _checkCountDownAt = _clock.Time + CheckCountDownDelay;

    public void Update()
    {
        if (_checkCountDownAt is { } due && _clock.Time >= due)
        {
            // Cleared before the check runs, so each Start leads to one check only.
            _checkCountDownAt = null;
            CheckCountDown();
        }

        // Comes after the check, so a countdown resumed in this frame is also updated in it.
        _cardActiveCountDown?.Update();
    }

    public void SpendCoin(float cost)
    {
        // Reading through CoinBalance seeds a new player's starting coins first: with 100
        // configured, a first cost of 30 leaves 70. The cost is not compared with the balance
        // here.
        _store.SetFloat(CoinsKey, CoinBalance - cost);
        onCoinBalanceChange?.Invoke();
    }

    public void GetCoin(float increase)
    {
        _store.SetFloat(CoinsKey, CoinBalance + increase);
        onCoinBalanceChange?.Invoke();
    }

    public void UpdateBrilliancePoint(int increasement)
    {
        _store.SetInt(BrilliancePointKey, BrilliancePoint + increasement);
        onBrilliancePointChange?.Invoke();
    }

    public void UpdateBrilliancePointAfterPlayingANewLevel()
    {
        // The level's points must be added to the total before they are cleared below. Setting the
        // combos to 0 in between earns nothing, because only a positive run does.
        UpdateBrilliancePoint(PlayingGameBrilliancePoint);
        PlayingGameCombos = 0;
        PlayingGameBrilliancePoint = 0;
    }

    public void StartHalfPriceCountdown(int duration)
    {
        // Stored so that CheckCountDown can pass the same length again in a later session.
        _store.SetInt(CountDownLengthKey, duration);
        // On a first start, listeners of this change run before the countdown object exists and
        // still find CardActiveCountDown null.
        HintCostMultiply = HalfPriceHintCost;
        // A second start during a running countdown reuses the object. Subscribing again would
        // forward every tick twice.
        if (_cardActiveCountDown is null)
        {
            _cardActiveCountDown = new GUICountDown(_store, _clock);
            _cardActiveCountDown.UpdateAction += ForwardCountDown;
            _cardActiveCountDown.FinishCountDownAction += CardExpiredAction;
        }

        _cardActiveCountDown.GetSetGo(CountDownStartKey, duration);
    }

    public void CheckCountDown()
    {
        // The start key marks a countdown as pending; CardExpiredAction deletes it, so a finished
        // one is not resumed.
        if (_store.HasKey(CountDownStartKey))
        {
            StartHalfPriceCountdown(_store.GetInt(CountDownLengthKey, 0));
        }
    }

    public void OnHintSuccess() => HintTimes++;

    public void RateCompleted() => _store.SetInt(RatedKey, 1);

    /// <summary>
    /// Forgets the current language's saved board, including its hash, colours and rotation. Bonus
    /// words have their own reset, and GameInfoHolder calls both when the level changes. It does so
    /// after storing the new level number, which these deletions do not touch.
    /// </summary>
    public void ResetMatchedWord()
    {
        _store.DeleteKey(LanguageKey(MatchedWordsSuffix));
        _store.DeleteKey(LanguageKey(HintWordSuffix));
        _store.DeleteKey(LanguageKey(FanWordSuffix));
        _store.DeleteKey(SaveLayoutKey);
        _store.DeleteKey(LanguageKey(LevelHashSuffix));
        _store.DeleteKey(LanguageKey(WordPointsSuffix));
        _store.DeleteKey(LanguageKey(WordColorSuffix));
        _store.SetInt(LanguageKey(RotateSuffix), 0);
        onMatchedWordReset?.Invoke();
    }

    /// <summary>
    /// Narrower than ResetMatchedWord: the level hash, the colour index and the rotation state stay
    /// stored, and a different event tells listeners that the words start again.
    /// </summary>
    public void ClearSaveKey()
    {
        _store.DeleteKey(LanguageKey(HintWordSuffix));
        _store.DeleteKey(LanguageKey(FanWordSuffix));
        _store.DeleteKey(SaveLayoutKey);
        _store.DeleteKey(LanguageKey(MatchedWordsSuffix));
        _store.DeleteKey(LanguageKey(WordPointsSuffix));
        onSaveKeysCleared?.Invoke();
    }

    public void ResetDictionaryBonus() => _store.DeleteKey(LanguageKey(BonusWordsSuffix));

    /// <summary>
    /// The unlock level and the saved board are the two keys English keeps without a prefix. Only English
    /// itself does: a language value the game does not know borrows English's files and code but not these keys.
    /// </summary>
    private string EnglishOrPrefixed(string suffix) =>
        _language.CurrentLanguage == LanguageType.EN ? suffix : LanguageKey(suffix);

    private void ForwardCountDown(long minutes, long seconds) => onCountDownUpdateAction?.Invoke(minutes, seconds);

    /// <summary>
    /// Ends the offer: the full price returns, both stored keys go so the next start-up finds
    /// nothing to resume, and the countdown is dropped.
    /// </summary>
    private void CardExpiredAction()
    {
        HintCostMultiply = NormalHintCost;
        _store.DeleteKey(CountDownStartKey);
        _store.DeleteKey(CountDownLengthKey);
        if (_cardActiveCountDown is not null)
        {
            // Both handlers are detached before the reference is cleared, so the old countdown
            // cannot call back here. The next StartHalfPriceCountdown then finds null, creates a
            // new one and subscribes afresh.
            _cardActiveCountDown.UpdateAction -= ForwardCountDown;
            _cardActiveCountDown.FinishCountDownAction -= CardExpiredAction;
            _cardActiveCountDown = null;
        }
    }
}
