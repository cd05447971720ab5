/*
 * Works out the title and text colours for whichever series the currentSeries callback returns.
 * BuildTables flattens the chapters into sceneName and pairs each name with the ThemeTable entry
 * at the same position, giving themeColorDic, which getThemeColor reads. The two colour properties
 * look the series up on demand and each remembers its last answer by series name. Awake fills the
 * tables and follows language changes until OnDestroy.
 */
using QuillHarbor.Data;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Flow;
using QuillHarbor.Settings;

namespace QuillHarbor.Display;

/// <summary>
/// Each series' title colour and text colour: the first 48 series follow the theme table, later chapters
/// bring their own colour, and a few chapters with light pictures get deep-blue text instead of white.
/// </summary>
public sealed class ColorConfig : SingleInstance<ColorConfig>
{
    public const int ThemedSeries = 48;

    /// <summary>From the eleventh chapter on (index above this) a series brings its own colour.</summary>
    public const int LastThemedChapterIndex = 9;

    public const string FallbackThemeColor = "0cb0e6";
    public const string DeepBlueText = "162677ff";

    /// <summary>
    /// Despite the name, these are chapter indexes: they are compared with indexOfAllChapter, so
    /// every series in such a chapter is affected.
    /// </summary>
    private static readonly int[] specialSeriesIndex = [2, 4, 16, 26, 34];

    private static readonly string[] ThemeTable =
    [
        "ca45e6", "f255be", "f24a82", "54c900", "19c20a", "0abf28", "0abf55", "09ba7f", "ffd51a", "ffdd1a", "ffe51f", "ffed21",
        "fff726", "d839e6", "ac39e6", "9039e6", "7b45e6", "6255f2", "f0dd0c", "f0e10c", "f2ea0c", "f2ee0c", "f5f50c", "f7b40c",
        "f5a70c", "f2960c", "f28b0c", "f2820a", "f26179", "f26191", "f261aa", "f261c2", "f25cd9", "13b370", "14bf94", "14bfb1",
        "15bdcc", "0cb0e6", "f22f2f", "f2502f", "f26924", "f27a24", "f28b24", "60bf00", "42b308", "09b325", "09b36c", "0abfa1",
    ];

    /// <summary>
    /// Title and text colours keep separate name and colour pairs, because either property may be
    /// read first after a series change and must not mark the other as current.
    /// </summary>
    private string? lastCurrentSeries;
    private Color lastCurrentSeriesColor;
    private string? lastCurrentTextSeries;
    private Color lastCurrentSeriesTextColor;

    public List<string> sceneName { get; } = [];

    public Dictionary<string, string> themeColorDic { get; } = new(StringComparer.Ordinal);

    public List<int> specialSeriesList { get; } = [];

    /// <summary>
    /// Holds the deep blue parsed from DeepBlueText in Awake, not a yellow.
    /// </summary>
    public Color specialYellowFontColor { get; private set; }

    /// <summary>The catalogue's chapters, in order.</summary>
    public Func<IReadOnlyList<WordChapter>>? chapters { get; set; }

    /// <summary>The series being played.</summary>
    public Func<WordSeries?>? currentSeries { get; set; }

    public LanguageService? language { get; set; }

    public Color currentSeriesColor
    {
        get
        {
            var series = currentSeries?.Invoke();
            if (series is null)
            {
                return ParseColor(FallbackThemeColor);
            }

            if (series.name == lastCurrentSeries)
            {
                return lastCurrentSeriesColor;
            }

            lastCurrentSeries = series.name;
            // Index 9 still reads the theme table, while index 10 takes the series' own
            // fill_color. A series without a chapter also goes to the table.
            var text = series.Chapter is { indexOfAllChapter: > LastThemedChapterIndex } ? series.fill_color : getThemeColor(series.name);
            lastCurrentSeriesColor = ParseColor(text);
            return lastCurrentSeriesColor;
        }
    }

    public Color currentSeriesTextColor
    {
        get
        {
            var series = currentSeries?.Invoke();
            if (series is null)
            {
                return Color.White;
            }

            if (series.name == lastCurrentTextSeries)
            {
                return lastCurrentSeriesTextColor;
            }

            lastCurrentTextSeries = series.name;
            lastCurrentSeriesTextColor = textColorShouldBeDeepBlueForSeries(series) ? specialYellowFontColor : Color.White;
            return lastCurrentSeriesTextColor;
        }
    }

    public bool textColorShouldBeDeepBlue => currentSeries?.Invoke() is { } s && textColorShouldBeDeepBlueForSeries(s);

    /// <summary>
    /// A series without a chapter counts as not special and so gets white text.
    /// </summary>
    public bool textColorShouldBeDeepBlueForSeries(WordSeries series) =>
        series.Chapter is { } chapter && specialSeriesList.Contains(chapter.indexOfAllChapter);

    /// <summary>
    /// A name outside the table, such as a 49th series within the themed chapters, gets the
    /// fallback colour.
    /// </summary>
    public string getThemeColor(string seriesName) => themeColorDic.GetValueOrDefault(seriesName, FallbackThemeColor);

    /// <summary>Series names differ by language, so the table is rebuilt on every language change.</summary>
    public void BuildTables()
    {
        sceneName.Clear();
        foreach (var chapter in chapters?.Invoke() ?? [])
        {
            foreach (var series in chapter.wordSeriesInChapter)
            {
                // The break leaves only the inner loop; later chapters are still visited, but this
                // check stops each at its first series, so the list never exceeds 48 names.
                if (sceneName.Count >= ThemedSeries)
                {
                    break;
                }

                sceneName.Add(series.name);
            }
        }

        themeColorDic.Clear();
        for (var p = 1; p <= ThemedSeries && p <= sceneName.Count; p++)
        {
            // The table is matched by position: the first name gets "ca45e6". TryAdd lets a
            // repeated name keep its first colour instead of throwing, and the repeat still uses
            // up its position.
            themeColorDic.TryAdd(sceneName[p - 1], ThemeTable[p - 1]);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        specialSeriesList.Clear();
        specialSeriesList.AddRange(specialSeriesIndex);
        // chapters must be set before this point, or the tables stay empty until BuildTables runs
        // again; language must be set too, or its changes are not followed.
        BuildTables();
        Color.TryParseHex(DeepBlueText, out var deepBlue);
        specialYellowFontColor = deepBlue;
        if (language is not null)
        {
            language.ChangeLanguageEvent += BuildTables;
        }
    }

    protected override void OnDestroy()
    {
        if (language is not null)
        {
            // Without this the language service would keep a reference to the destroyed component
            // and go on calling it.
            language.ChangeLanguageEvent -= BuildTables;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Unreadable text falls back to the default theme colour, and to white if that cannot be
    /// parsed either, so a bad fill_color does not throw here.
    /// </summary>
    private static Color ParseColor(string text) =>
        Color.TryParseHex(text, out var c) ? c : Color.TryParseHex(FallbackThemeColor, out var fallback) ? fallback : Color.White;
}
