using QuillHarbor.Settings;

namespace QuillHarbor.Data;

/// <summary>
/// The levels of the current language, numbered from 1 in file order. Built when created and rebuilt in
/// place whenever the language changes.
/// </summary>
public sealed class LevelData : IDisposable
{
    public const string LevelFilePath = "Data/Level/{0}_level";
    public const int EnglishMaxLevel = 2080;
    public const int OtherLanguagesMaxLevel = 1760;

    private static readonly char[] LineBreaks = ['\r', '\n'];
    private const char TitleSeparator = '#';
    private const char WordSeparator = ';';
    private static readonly IReadOnlyList<WordChapter> NoChapters = [];

    private static LevelData? _instance;

    private readonly LanguageService _language;
    private readonly DecryptLevelDataTool _archives;

    public LevelData(LanguageService language, DecryptLevelDataTool archives)
    {
        _language = language;
        _archives = archives;
        CreaterWordLevelArray();
        _language.ChangeLanguageEvent += CreaterWordLevelArray;
    }

    public static LevelData Instance
    {
        get => _instance ?? throw new InvalidOperationException("The level catalogue has not been created yet.");
        set => _instance = value;
    }

    /// <summary>Element i is level i + 1.</summary>
    public List<WordLevel> allLevelsData { get; } = [];

    /// <summary>How many levels the game offers in the current language (fixed, whatever the file holds).</summary>
    public int MaxLevel => _language.CurrentLanguage == LanguageType.EN ? EnglishMaxLevel : OtherLanguagesMaxLevel;

    /// <summary>The chapters that levels look up their series in; set by the chapter catalogue.</summary>
    internal ChapterData? Chapters { get; set; }

    public void CreaterWordLevelArray()
    {
        allLevelsData.Clear();
        var text = string.Empty;
        _archives.UnzipFile(string.Format(null, LevelFilePath, _language.GetLanguageName()), ref text);
        var lines = text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < lines.Length; i++)
        {
            var pieces = lines[i].Split(TitleSeparator);
            var title = pieces.Length > 1 ? pieces[1] : string.Empty;
            allLevelsData.Add(new WordLevel(i + 1, title, pieces[0].Split(WordSeparator), ChapterList));
        }
    }

    public void Dispose() => _language.ChangeLanguageEvent -= CreaterWordLevelArray;

    private IReadOnlyList<WordChapter> ChapterList() => Chapters?.allChapters ?? NoChapters;
}
