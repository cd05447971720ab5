/*
 * Checks how GameInfoHolder tracks the current level with its series and chapter, and how
 * finishing a level moves the player on. A test first plants the stored unlock level and playing
 * order, then calls Start, which builds the catalogue and lets the holder restore its position.
 * After that, saveCompletedLevelInfo advances the stored progress, and GoToNextLevel or
 * GoToChapterSelectAction makes the new level current. The recorded callbacks, the events and the
 * remaining store keys show what else happened on the way.
 */
using QuillHarbor.Data;
using QuillHarbor.Engine.Timing;
using QuillHarbor.Settings;

namespace QuillHarbor.Tests.Data;

public sealed class GameInfoHolderTests
{
    // English: chapter 1 = series of 5 and 7 (levels 1..12), chapter 2 = series of 8 (13..20). German: 4 levels.
    private readonly CatalogueFixture _fixture = new CatalogueFixture()
        .WithLevels("en", CatalogueFixture.Lines(20))
        .WithLevels("de", CatalogueFixture.Lines(4, "D"))
        .WithChapters(("en", CatalogueFixture.ChapterJson([5, 7], [8])), ("de", CatalogueFixture.ChapterJson([2, 2])));

    /// <summary>
    /// Collects the level numbers the holder reports as passed.
    /// </summary>
    private readonly List<int> _passed = [];

    private (GameInfoHolder Holder, GameData Data, LevelData Levels, LanguageService Language) Start()
    {
        var (language, levels, chapters) = _fixture.Build();
        var data = new GameData(_fixture.Store, language, new TestConfig(), new ManualClock(DateTime.UnixEpoch), () => chapters.allChapters);
        // The holder deletes saved words through this callback, which clears the matched words and
        // the bonus words together. Where a test finds the keys still there, the callback was not
        // run.
        var holder = new GameInfoHolder(data, levels, language, () =>
        {
            data.ResetMatchedWord();
            data.ResetDictionaryBonus();
        }, _passed.Add);
        holder.Start();
        return (holder, data, levels, language);
    }

    [Fact]
    public void The_first_start_makes_level_1_current_without_deleting_anything()
    {
        _fixture.Store.SetString("en_matched_level_word", "W1A");
        var (holder, _, levels, _) = Start();
        // Subscribed after Start, so setting the first level is not counted. The test then assigns
        // the same level again, which must neither raise the event nor delete saved words.
        var changes = 0;
        holder.onCurrentLevelChange += () => changes++;

        Assert.Same(levels.allLevelsData[0], holder.currentLevel);
        Assert.Equal(("S1.1", "Chapter 1"), (holder.currentSeries!.name, holder.currentChapter!.package_name));
        holder.currentLevel = levels.allLevelsData[0];
        Assert.Equal(0, changes);
        Assert.True(_fixture.Store.HasKey("en_matched_level_word"));
    }

    [Fact]
    public void Completing_the_frontier_level_unlocks_the_next_and_moving_on_deletes_its_saved_words()
    {
        // Playing order and unlock level are both 12, which makes this the newest level; it is
        // also the last one of chapter 1.
        _fixture.Store.SetInt("current_unlock_level", 12);
        _fixture.Store.SetInt("en_last_playing_order", 12);
        var (holder, data, _, _) = Start();
        _fixture.Store.SetString("en_matched_level_word", "W12A");
        _fixture.Store.SetString("en_bonus_Dictionary_Word", "AW");

        holder.saveCompletedLevelInfo();
        Assert.Equal((13, 13), (data.LastPlayingLevelOrder, data.UnlockLevel));
        Assert.Equal([12], _passed);
        // Keeps the unlock level from before the completion, although the stored one is already
        // 13.
        Assert.Equal(12, holder.lastUnlockLevel);

        holder.GoToNextLevel();
        Assert.Equal(13, holder.currentLevel!.order);
        Assert.Equal("Chapter 2", holder.currentChapter!.package_name);
        Assert.False(_fixture.Store.HasKey("en_matched_level_word"));
        Assert.False(_fixture.Store.HasKey("en_bonus_Dictionary_Word"));
    }

    [Fact]
    public void A_replay_moves_on_without_unlocking_and_sets_no_flag()
    {
        _fixture.Store.SetInt("current_unlock_level", 15);
        _fixture.Store.SetInt("en_last_playing_order", 5);
        var (holder, data, _, _) = Start();

        holder.saveCompletedLevelInfo();
        holder.GoToChapterSelectAction();
        Assert.Equal((6, 15), (data.LastPlayingLevelOrder, data.UnlockLevel));
        Assert.Equal(6, holder.currentLevel!.order);
        // Level 5 ends a series, so the flag would be set if it were the newest level; a replay
        // must not set it.
        Assert.False(holder.FinishSeries || holder.FinishChapter);
    }

    /// <summary>
    /// Level 5 ends a series inside chapter 1, and level 7 ends nothing. Level 12 ends both a
    /// series and the chapter, and then only the chapter flag is set.
    /// </summary>
    [Theory]
    [InlineData(5, true, false)]
    [InlineData(12, false, true)]
    [InlineData(7, false, false)]
    public void Finishing_the_newest_level_flags_the_series_or_chapter_it_ends(int level, bool series, bool chapter)
    {
        _fixture.Store.SetInt("current_unlock_level", level);
        _fixture.Store.SetInt("en_last_playing_order", level);
        var (holder, _, _, _) = Start();

        holder.saveCompletedLevelInfo();
        holder.GoToChapterSelectAction();
        Assert.Equal(level + 1, holder.currentLevel!.order);
        Assert.Equal((series, chapter), (holder.FinishSeries, holder.FinishChapter));
    }

    [Fact]
    public void Finishing_the_final_level_keeps_it_current_and_flags_the_chapter()
    {
        _fixture.Store.SetInt("current_unlock_level", 20);
        _fixture.Store.SetInt("en_last_playing_order", 20);
        var (holder, data, _, _) = Start();

        holder.saveCompletedLevelInfo();
        // There is no level 21, so neither value moves past 20.
        Assert.Equal((20, 20), (data.LastPlayingLevelOrder, data.UnlockLevel));
        holder.GoToChapterSelectAction();
        Assert.Equal(20, holder.currentLevel!.order);
        Assert.True(holder.FinishChapter);
    }

    [Fact]
    public void Switching_language_makes_that_languages_playing_level_current_without_deleting()
    {
        _fixture.Store.SetInt("de_last_playing_order", 4);
        _fixture.Store.SetString("en_matched_level_word", "W1A");
        var (holder, _, _, language) = Start();
        var changes = 0;
        holder.onCurrentLevelChange += () => changes++;

        // Setting the language is enough to move the holder to German level 4, the second level of
        // series S1.2. No change event is raised, and the English saved words stay for the way
        // back.
        language.CurrentLanguage = LanguageType.DE;
        Assert.Equal((4, "D4A"), (holder.currentLevel!.order, holder.currentLevel.puzzleItems[0]));
        Assert.Equal("S1.2", holder.currentSeries!.name);
        Assert.Equal(0, changes);
        Assert.True(_fixture.Store.HasKey("en_matched_level_word"));
    }

    [Fact]
    public void A_stored_level_outside_the_loaded_levels_leaves_the_position_alone()
    {
        // 99 is above the 20 loaded levels and the 0 below is under the first; neither may select
        // a level, so the current one stays null.
        _fixture.Store.SetInt("en_last_playing_order", 99);
        var (holder, _, _, _) = Start();
        Assert.Null(holder.currentLevel);
        _fixture.Store.SetInt("en_last_playing_order", 0);
        holder.RestorePlayingLevel();
        Assert.Null(holder.currentLevel);
    }
}
