/*
 * Checks the player's saved progress, coins, combo points and half-price countdown against the raw
 * keys in the fixture's store. Tests set values through GameData and look them up in the store, or
 * plant stored values and read them back through GameData. The store and the manual clock are
 * shared within a test, while xUnit builds a new class instance, and so fresh ones, for each test.
 * The countdown moves only when a test advances the clock and then calls Update.
 */
using System.Globalization;
using QuillHarbor.Data;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Settings;

namespace QuillHarbor.Tests.Data;

public sealed class GameDataTests
{
    private static readonly DateTime Start = new(2027, 1, 4, 17, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Both languages describe exactly 10 levels, fully covered by their chapters, so 10 is the
    /// highest valid order in either.
    /// </summary>
    private readonly CatalogueFixture _fixture = new CatalogueFixture()
        .WithLevels("en", CatalogueFixture.Lines(10))
        .WithLevels("de", CatalogueFixture.Lines(10))
        .WithChapters(("en", CatalogueFixture.ChapterJson([3, 3], [4])), ("de", CatalogueFixture.ChapterJson([5, 5])));

    private readonly ManualClock _clock = new(Start);

    /// <summary>
    /// Every call makes a new GameData over the same store and clock, so a second call in one test
    /// acts as a restart: only stored values survive. The chapters are passed as a function, so the
    /// list is looked up when it is needed.
    /// </summary>
    private (GameData Data, LanguageService Language) Create(IGameDataConfig? config = null)
    {
        var (language, _, chapters) = _fixture.Build();
        return (new GameData(_fixture.Store, language, config ?? new TestConfig(), _clock, () => chapters.allChapters), language);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults_and_keeps_the_starting_coins()
    {
        var (data, _) = Create();
        Assert.Equal((1, 1, 0, 0, 0), (data.UnlockLevel, data.LastPlayingLevelOrder, data.BrilliancePoint, data.PlayingGameCombos, data.HintTimes));
        Assert.Equal("unknown", data.CountryCode);
        Assert.True(data.NeverPlayBefore);
        Assert.False(data.isRated);
        // This must come before the first read of CoinBalance, because that read itself stores the
        // starting 200 coins.
        Assert.False(_fixture.Store.HasKey("player_own_coins"));
        Assert.Equal(200f, data.CoinBalance);
        Assert.Equal(200f, _fixture.Store.GetFloat("player_own_coins"));
        Assert.Equal(("Home", 1f, 10), (data.CurrentView, data.HintCostMultiply, data.LastLevelAtAll));
    }

    /// <summary>
    /// English leaves the prefix off the unlock level and the letter layout only. An undefined
    /// language gets "en_" on those two as well, so it does not share them with English.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, "current_unlock_level", "CurrentLevelLetterLayout", "en_last_playing_order", "en_save_hint_word")]
    [InlineData(LanguageType.DE, "de_current_unlock_level", "de_CurrentLevelLetterLayout", "de_last_playing_order", "de_save_hint_word")]
    [InlineData(LanguageType.JP, "jp_current_unlock_level", "jp_CurrentLevelLetterLayout", "jp_last_playing_order", "jp_save_hint_word")]
    [InlineData((LanguageType)77, "en_current_unlock_level", "en_CurrentLevelLetterLayout", "en_last_playing_order", "en_save_hint_word")]
    public void Keys_carry_the_language_prefix_except_two_in_english(LanguageType language, string unlock, string layout, string lastPlaying, string hint)
    {
        var (data, service) = Create();
        service.CurrentLanguage = language;
        // The unlock level is written through the property and read from the raw key; the last
        // playing order goes the other way. Together they pin both directions of the key mapping.
        data.UnlockLevel = 7;
        Assert.Equal(7, _fixture.Store.GetInt(unlock));
        _fixture.Store.SetInt(lastPlaying, 4);
        Assert.Equal(4, data.LastPlayingLevelOrder);

        _fixture.Store.SetString(layout, "board");
        _fixture.Store.SetString(hint, "CAT");
        data.ResetMatchedWord();
        Assert.False(_fixture.Store.HasKey(layout));
        Assert.False(_fixture.Store.HasKey(hint));
    }

    [Fact]
    public void Switching_language_reads_the_other_languages_progress()
    {
        var (data, service) = Create();
        data.UnlockLevel = 9;
        service.CurrentLanguage = LanguageType.DE;
        // German has a key of its own with nothing stored yet, so the default 1 appears while the
        // English 9 stays untouched.
        Assert.Equal(1, data.UnlockLevel);
        service.CurrentLanguage = LanguageType.EN;
        Assert.Equal(9, data.UnlockLevel);
    }

    [Fact]
    public void LastPlayingLevelOrder_ignores_values_outside_the_catalogue_and_raises_the_unlock_level()
    {
        var (data, _) = Create();
        var unlockChanges = 0;
        data.onUnlockLevelChange += () => unlockChanges++;

        // Valid orders run from 1 to the last level of the last chapter, here 10. The values on
        // either side are dropped silently, without an event.
        data.LastPlayingLevelOrder = 0;
        data.LastPlayingLevelOrder = 11;
        Assert.Equal((1, 1, 0), (data.LastPlayingLevelOrder, data.UnlockLevel, unlockChanges));

        // Moving beyond the unlocked level pulls the unlock level along. The jump from 1 to 10
        // raises one event, not one per level.
        data.LastPlayingLevelOrder = 10;
        Assert.Equal((10, 10, 1), (data.LastPlayingLevelOrder, data.UnlockLevel, unlockChanges));

        // Going back to an earlier level changes only the position; the unlock level never falls
        // with it.
        data.LastPlayingLevelOrder = 3;
        Assert.Equal((3, 10, 1), (data.LastPlayingLevelOrder, data.UnlockLevel, unlockChanges));
    }

    [Theory]
    [InlineData(7, 8)]
    [InlineData(5, 8)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Combos_earn_the_configured_points_for_their_place(int combo, int points)
    {
        var (data, _) = Create();
        // Setting the combo count is itself what earns the points. Places 5 and 7 both earn 8, so
        // the points no longer rise there, and 0 earns nothing.
        data.PlayingGameCombos = combo;
        Assert.Equal((combo, points), (data.PlayingGameCombos, data.PlayingGameBrilliancePoint));
    }

    [Fact]
    public void Combos_with_no_configured_points_earn_nothing_and_the_level_total_moves_to_the_balance()
    {
        // With an empty list there is no last entry to fall back on, so a combo must earn 0 and
        // not fail.
        var (empty, _) = Create(new TestConfig { brilliance_number = [] });
        empty.PlayingGameCombos = 3;
        Assert.Equal(0, empty.PlayingGameBrilliancePoint);

        var (data, _) = Create();
        var changes = 0;
        data.onBrilliancePointChange += () => changes++;
        data.PlayingGameCombos = 1;
        data.PlayingGameCombos = 2;
        // Combos 1 and 2 earned 1 + 2 = 3 points for the level. This call adds them to the balance
        // with one notification and sets the level's points and combo count back to 0.
        data.UpdateBrilliancePointAfterPlayingANewLevel();
        Assert.Equal((3, 0, 0, 1), (data.BrilliancePoint, data.PlayingGameBrilliancePoint, data.PlayingGameCombos, changes));
    }

    [Fact]
    public void Coins_are_spent_and_earned_with_a_notification()
    {
        var (data, _) = Create();
        var changes = 0;
        data.onCoinBalanceChange += () => changes++;
        data.SpendCoin(50f);
        data.GetCoin(12.5f);
        // 200 - 50 + 12.5 = 162.5. All these values are exact as floats, so comparing them for
        // equality is fine.
        Assert.Equal((162.5f, 2), (data.CoinBalance, changes));
    }

    [Fact]
    public void The_half_price_countdown_reports_minutes_and_seconds_without_hours_and_then_ends()
    {
        var (data, _) = Create();
        var reports = new List<(long, long)>();
        var factorChanges = 0;
        data.onCountDownUpdateAction += (m, s) => reports.Add((m, s));
        data.onHintCostMultiplyChange += () => factorChanges++;

        // 7200 seconds is two hours, chosen so that the hours left out of the report matter.
        data.StartHalfPriceCountdown(7200);
        Assert.Equal((0.5f, 1), (data.HintCostMultiply, factorChanges));
        Assert.Equal(Start.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _fixture.Store.GetString("count_down_for_half_price"));
        Assert.Equal(7200, _fixture.Store.GetInt("cound_down_time"));

        // 0.05 seconds is shorter than the reporting interval, so this Update must stay silent.
        _clock.Advance(0.05f);
        data.Update();
        Assert.Empty(reports);
        _clock.Advance(30f);
        data.Update();
        // 7200 - 30.05 leaves 7169.95 seconds, shown as 7170: 119 minutes and 30 seconds. Without
        // the hour, 59 minutes and 30 seconds remain.
        Assert.Equal((59L, 30L), reports[^1]);

        _clock.Advance(7200f);
        data.Update();
        Assert.Equal((1f, 2), (data.HintCostMultiply, factorChanges));
        // Both keys must go when the countdown ends, as they are what a later start resumes from.
        Assert.False(_fixture.Store.HasKey("count_down_for_half_price"));
        Assert.False(_fixture.Store.HasKey("cound_down_time"));
        Assert.Null(data.CardActiveCountDown);
    }

    [Fact]
    public void A_countdown_resumes_after_a_restart_from_its_first_start()
    {
        var (first, _) = Create();
        first.StartHalfPriceCountdown(600);

        _clock.SetNow(Start.AddSeconds(100));
        var (data, _) = Create();
        var reports = new List<(long, long)>();
        data.onCountDownUpdateAction += (m, s) => reports.Add((m, s));
        data.Start();
        // Start does not apply the half price at once; that happens in the Update after the clock
        // has moved on by a second.
        Assert.Equal(1f, data.HintCostMultiply);
        _clock.Advance(1.0f);
        data.Update();
        Assert.Equal(0.5f, data.HintCostMultiply);
        _clock.Advance(0.1f);
        data.Update();
        // 100 seconds passed while closed and 1.1 since, so 498.9 of the 600 are left, shown as
        // 499: 8 minutes and 19 seconds.
        Assert.Equal((8L, 19L), reports[^1]);
    }

    [Fact]
    public void A_countdown_that_ran_out_while_closed_ends_at_the_first_tick()
    {
        var (first, _) = Create();
        first.StartHalfPriceCountdown(60);

        _clock.SetNow(Start.AddHours(3));
        var (data, _) = Create();
        var reports = 0;
        data.onCountDownUpdateAction += (_, _) => reports++;
        data.Start();
        // The first step picks the stored countdown up and the second lets it tick. As it is long
        // over, it must end without a single report.
        _clock.Advance(1.0f);
        data.Update();
        _clock.Advance(0.1f);
        data.Update();
        Assert.Equal((1f, 0), (data.HintCostMultiply, reports));
        Assert.False(_fixture.Store.HasKey("count_down_for_half_price"));
    }

    [Fact]
    public void A_clock_set_back_never_shows_more_than_the_countdown_length()
    {
        var (data, _) = Create();
        var reports = new List<(long, long)>();
        data.onCountDownUpdateAction += (m, s) => reports.Add((m, s));
        data.StartHalfPriceCountdown(600);
        // The start now lies two hours ahead, so plain subtraction would leave about 7800 seconds.
        // The report is capped at the full 600, which is 10:00.
        _clock.SetNow(Start.AddHours(-2));
        _clock.Advance(0.2f);
        data.Update();
        Assert.Equal((10L, 0L), reports[^1]);
    }

    [Theory]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData("-1")]
    [InlineData("+5years")]
    public void A_stored_start_that_is_no_time_yet_counts_from_now(string start)
    {
        // The first three values lie outside the ticks a DateTime can hold. The fourth is a valid
        // time in the future and is worked out here because attribute arguments must be constants.
        var text = start == "+5years" ? Start.AddYears(5).Ticks.ToString(CultureInfo.InvariantCulture) : start;
        _fixture.Store.SetString("count_down_for_half_price", text);
        _fixture.Store.SetInt("cound_down_time", 60);
        var (data, _) = Create();
        data.Start();
        // Half price for the stored length from now: not for ever, and not over at once.
        for (var second = 1; second <= 65; second++)
        {
            _clock.Advance(1.0f);
            data.Update();
            // Half price must hold through all 60 seconds; the five further steps leave room for
            // the end to be noticed.
            if (second <= 60)
            {
                Assert.Equal(0.5f, data.HintCostMultiply);
            }
        }

        Assert.Equal(1f, data.HintCostMultiply);
        Assert.False(_fixture.Store.HasKey("count_down_for_half_price"));
    }

    /// <summary>
    /// Empty text means no words, although splitting it would give one empty word. Empty pieces
    /// beside a comma are kept, so each pair converts both ways without loss.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("CAT", new[] { "CAT" })]
    [InlineData("CAT,,DOG", new[] { "CAT", "", "DOG" })]
    [InlineData("CAT,", new[] { "CAT", "" })]
    public void Word_lists_are_joined_with_commas(string text, string[] items)
    {
        Assert.Equal(items, GameData.stringToList(text));
        Assert.Equal(text, GameData.arrayToString(items));
    }

    [Fact]
    public void Resets_delete_their_own_keys_only()
    {
        var (data, _) = Create();
        string[] all = ["en_matched_level_word", "en_save_hint_word", "en_save_fan_word", "CurrentLevelLetterLayout", "en_Level_Word_Hash", "en_match_word_point", "en_Word_Color_Index", "en_bonus_Dictionary_Word"];
        // Refills every key before a reset, so that what is missing afterwards was deleted by that
        // reset alone. The rotate state is an integer and is therefore kept out of the string
        // keys.
        void Fill()
        {
            foreach (var key in all)
            {
                _fixture.Store.SetString(key, "x");
            }

            _fixture.Store.SetInt("en_Rotate_State", 1);
        }

        Fill();
        var cleared = 0;
        data.onSaveKeysCleared += () => cleared++;
        data.ClearSaveKey();
        Assert.Equal(["en_Level_Word_Hash", "en_Word_Color_Index", "en_bonus_Dictionary_Word"], all.Where(_fixture.Store.HasKey));
        Assert.Equal((1, 1), (_fixture.Store.GetInt("en_Rotate_State"), cleared));

        Fill();
        var reset = 0;
        data.onMatchedWordReset += () => reset++;
        data.ResetMatchedWord();
        Assert.Equal(["en_bonus_Dictionary_Word"], all.Where(_fixture.Store.HasKey));
        // The rotate state is set to 0, not deleted: a missing key would return the -1 passed as
        // default.
        Assert.Equal((0, 1), (_fixture.Store.GetInt("en_Rotate_State", -1), reset));

        data.ResetDictionaryBonus();
        Assert.DoesNotContain(all, _fixture.Store.HasKey);
    }

    [Fact]
    public void Flags_and_counters()
    {
        var (data, _) = Create();
        data.NeverPlayBefore = false;
        data.RateCompleted();
        data.OnHintSuccess();
        data.OnHintSuccess();
        data.CountryCode = "DE";
        Assert.Equal((false, true, 2, "DE"), (data.NeverPlayBefore, data.isRated, data.HintTimes, data.CountryCode));
        // The flag is stored as an integer; the default -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _fixture.Store.GetInt("play_before", -1));
        // Despite its name this is no flag but the language-prefixed name of a store key.
        Assert.Equal("en_IsAllLevelComplete", data.IsAllLevelComplete);
    }
}
