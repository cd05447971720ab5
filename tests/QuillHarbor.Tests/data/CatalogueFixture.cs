/*
 * Builds an in-memory catalogue for tests and the services that read it. The With methods pack
 * text into protected archives, add them to Resources and return the fixture for chaining; Build
 * then creates the language, level and chapter services over the same resources. Archives have to
 * be added before Build, which already starts the chapter data.
 */
using QuillHarbor.Content.Archives;
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Settings;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Tests.Data;

/// <summary>A small shipped catalogue: localisation folders, level archives per language and the chapter archive.</summary>
internal sealed class CatalogueFixture
{
    /// <summary>
    /// Archives are packed and opened with this value by default; passing another one on either
    /// side makes the two disagree.
    /// </summary>
    public const string Password = "fixture-pw12";

    public MemoryResources Resources { get; } = new();

    public MemoryPreferenceStore Store { get; } = new();

    /// <summary>
    /// French is listed in the configuration, but just English and German get a text file here.
    /// </summary>
    public CatalogueFixture()
    {
        Resources.Add("LocalizationConfig.json", """{"a":"English","b":"German","c":"French"}""");
        Resources.Add("Localization/English/Common.json", """{"Play":"Play"}""");
        Resources.Add("Localization/German/Common.json", """{"Play":"Spielen"}""");
    }

    /// <summary>
    /// Lines(2) gives "W1A;W1B#Title 1", a line feed and "W2A;W2B#Title 2": two words and a title
    /// per level, numbered from 1, with no line break at the end.
    /// </summary>
    public static string Lines(int count, string prefix = "W") =>
        string.Join("\n", Enumerable.Range(1, count).Select(i => $"{prefix}{i}A;{prefix}{i}B#Title {i}"));

    /// <summary>A chapter entry: each chapter is a list of series level counts.</summary>
    public static string ChapterJson(params int[][] chapters) =>
        "[" + string.Join(",", chapters.Select((series, c) =>
            $$"""{"package_name":"Chapter {{c + 1}}","chapters":[""" +
            string.Join(",", series.Select((levels, s) =>
                $$"""{"name":"S{{c + 1}}.{{s + 1}}","bgimg":"bg{{s}}","fill_color":"112233","digit_color":"445566","levels":{{levels}}}""")) +
            "]}")) + "]";

    /// <summary>
    /// The language code appears in both the archive path and the entry name, so it must be the
    /// code the reader uses.
    /// </summary>
    public CatalogueFixture WithLevels(string code, string text) =>
        WithArchive($"Data/Level/{code}_level", [($"{code}_level.txt", text)]);

    public CatalogueFixture WithArchive(string path, IReadOnlyList<(string Name, string Text)> entries, string password = Password)
    {
        Resources.Add(path, ProtectedArchiveWriter.Build(entries, password));
        return this;
    }

    /// <summary>
    /// All languages go into one archive with an entry for each, so they are passed together in a
    /// single call.
    /// </summary>
    public CatalogueFixture WithChapters(params (string Code, string Json)[] languages) =>
        WithArchive(ChapterData.ChapterFilePath, languages.Select(l => ($"chapters_{l.Code}.json", l.Json)).ToList());

    /// <summary>
    /// Each call makes a new service over the same Store, so a preference written through one can
    /// be read by the next.
    /// </summary>
    public LanguageService Language() => new(Resources, Store);

    public DecryptLevelDataTool Archives(string password = Password) => new(Resources, password);

    public (LanguageService Language, LevelData Levels, ChapterData Chapters) Build()
    {
        var language = Language();
        var archives = Archives();
        var levels = new LevelData(language, archives);
        var chapters = new ChapterData(language, archives, levels);
        chapters.Start();
        return (language, levels, chapters);
    }
}
