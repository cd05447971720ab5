using System.Text.Json;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Settings;

namespace QuillHarbor.Data;

/// <summary>
/// The chapters and series of the current language, cut back to whole chapters whose every level exists.
/// Built when started (after the levels) and rebuilt in place whenever the language changes.
/// </summary>
public sealed class ChapterData : IDisposable
{
    public const string ChapterFilePath = "Data/chapters";
    public const string ChapterEntryName = "chapters_{0}.json";

    private static ChapterData? _instance;

    private readonly LanguageService _language;
    private readonly DecryptLevelDataTool _archives;
    private readonly LevelData _levels;
    private bool _started;

    public ChapterData(LanguageService language, DecryptLevelDataTool archives, LevelData levels)
    {
        _language = language;
        _archives = archives;
        _levels = levels;
        _levels.Chapters = this;
    }

    public static ChapterData Instance
    {
        get => _instance ?? throw new InvalidOperationException("The chapter catalogue has not been created yet.");
        set => _instance = value;
    }

    /// <summary>Element i has indexOfAllChapter i.</summary>
    public List<WordChapter> allChapters { get; } = [];

    /// <summary>Runs once every single instance exists, so the levels are already built.</summary>
    public void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        CreaterWordChapterArray();
        _language.ChangeLanguageEvent += CreaterWordChapterArray;
    }

    public void CreaterWordChapterArray()
    {
        allChapters.Clear();
        var entryName = string.Format(null, ChapterEntryName, _language.GetLanguageName());
        var bytes = _archives.LoadBytes(ChapterFilePath);
        if (bytes is null)
        {
            Log.Error("Chapter file not found: " + ChapterFilePath);
            return;
        }

        string? json;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            json = DecryptLevelDataTool.DecryptFile(stream, entryName, _archives.Password);
        }
        catch (DataFileReadException e)
        {
            // Raised by the reader so its cause travels with it; here the player keeps a running game with
            // an empty chapter map rather than a crash at start-up.
            Log.Error(e.Message + ": " + e.InnerException?.Message);
            return;
        }

        if (json is null)
        {
            Log.Error("Chapter file has no entry " + entryName);
            return;
        }

        List<ChapterRecord>? records;
        try
        {
            records = JsonSerializer.Deserialize<List<ChapterRecord>>(json);
        }
        catch (JsonException e)
        {
            Log.Error("Chapter entry " + entryName + " unreadable: " + e.Message);
            return;
        }

        Build(records ?? []);
    }

    public void Dispose()
    {
        if (_started)
        {
            _language.ChangeLanguageEvent -= CreaterWordChapterArray;
        }
    }

    private void Build(List<ChapterRecord> records)
    {
        var levelCount = _levels.allLevelsData.Count;
        var sum = 0;
        for (var c = 0; c < records.Count; c++)
        {
            var record = records[c];
            var packageName = record.package_name ?? string.Empty;
            var first = sum + 1;
            var series = new List<WordSeries>();
            foreach (var set in record.chapters ?? [])
            {
                var firstLevel = sum + 1;
                sum += set.levels;
                if (firstLevel <= sum && sum > levelCount)
                {
                    // The chapter would reach past the loaded levels: it and every later chapter are left out.
                    return;
                }

                series.Add(new WordSeries(ChapterList)
                {
                    wordChapterName = packageName,
                    name = set.name ?? string.Empty,
                    bgimg = set.bgimg ?? string.Empty,
                    fill_color = set.fill_color ?? string.Empty,
                    digit_color = set.digit_color ?? string.Empty,
                    levels = set.levels,
                    firstLevelAtSet = firstLevel,
                    lastLevelAtSet = sum,
                });
            }

            allChapters.Add(new WordChapter(packageName, c, first, sum, series));
        }
    }

    private IReadOnlyList<WordChapter> ChapterList() => allChapters;

    private sealed class ChapterRecord
    {
        public string? package_name { get; set; }

        public List<SeriesRecord>? chapters { get; set; }
    }

    private sealed class SeriesRecord
    {
        public string? name { get; set; }

        public string? bgimg { get; set; }

        public string? fill_color { get; set; }

        public string? digit_color { get; set; }

        public int levels { get; set; }
    }
}
