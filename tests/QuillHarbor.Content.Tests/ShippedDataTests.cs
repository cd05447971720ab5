/*
 * Loads the shipped archives for one language at a time and checks that levels, chapters and bonus
 * words agree. Levels are loaded first, chapters are built on them, and the bonus list is then
 * unzipped and used to check the words in the levels. A language with no theme file is expected to
 * have no levels, and its test ends there.
 */
using QuillHarbor.Content.Words;
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Settings;

namespace QuillHarbor.Content.Tests;

/// <summary>The shipped data archives, read through the game's own readers for every language.</summary>
public sealed class ShippedDataTests
{
    public static TheoryData<string> Languages() => new(BoardAlphabets.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageShipsReadableLevelsChaptersAndBonusWords(string code)
    {
        var assets = AssetFolderResources.FindAssets();
        var resources = new AssetFolderResources(assets);
        var archives = new DecryptLevelDataTool(resources, ArchivePassword.Read(resources));
        var language = new LanguageService(resources, new MemoryPreferenceStore())
        {
            CurrentLanguage = (LanguageType)BoardAlphabets.Codes.ToList().IndexOf(code),
        };
        using var levels = new LevelData(language, archives);
        using var chapters = new ChapterData(language, archives, levels);
        // Start must run before allChapters is read below.
        chapters.Start();

        var text = string.Empty;
        Assert.True(archives.UnzipFile($"Data/Bonus/{code}_dict", ref text));
        // Building a set merges repeated lines, so the count below is of distinct words. The
        // comparison is ordinal, so a level word must match a bonus word in case too.
        var bonus = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        Assert.True(bonus.Count > 50_000, $"{code} bonus list holds {bonus.Count} words");
        Assert.All(bonus, w => Assert.True(BoardAlphabets.Holds(code, w) && w.Length >= BonusWordRules.MinLength, $"{code}: {w}"));

        var themes = Path.Combine(assets, "..", "content", "themes", code + ".txt");
        if (!File.Exists(themes))
        {
            // A language without themes has no levels yet, so no chapter can be covered.
            Assert.Empty(levels.allLevelsData);
            return;
        }

        Assert.Equal(levels.MaxLevel, levels.allLevelsData.Count);
        Assert.Equal(40, chapters.allChapters.Count);
        // The last chapter must end on the last level, or the final levels would belong to no
        // chapter.
        Assert.Equal(levels.MaxLevel, chapters.allChapters[^1].lastLevelAtChapter);
        Assert.All(levels.allLevelsData, level =>
        {
            Assert.NotEmpty(level.LevelName);
            Assert.All(level.puzzleItems, w => Assert.True(bonus.Contains(w), $"{code} level {level.order}: {w} is not a bonus word"));
        });
    }
}
