using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace QuillHarbor.Content.Chapters;

/// <summary>
/// Lays a language's levels into chapters of four series: the levels shared out as evenly as possible
/// (the counts add up to exactly the language's level count), each chapter's background picture by its number,
/// and each series' colours following the game's theme colours, so the chapters past the tenth, which show their
/// own fill colour, continue the same run of colours.
/// </summary>
public static class ChapterPlan
{
    /// <summary>The game's theme colours, by series position from the first.</summary>
    public static readonly string[] ThemeColours =
    [
        "ca45e6", "f255be", "f24a82", "54c900", "19c20a", "0abf28", "0abf55", "09ba7f", "ffd51a", "ffdd1a", "ffe51f", "ffed21",
        "fff726", "d839e6", "ac39e6", "9039e6", "7b45e6", "6255f2", "f0dd0c", "f0e10c", "f2ea0c", "f2ee0c", "f5f50c", "f7b40c",
        "f5a70c", "f2960c", "f28b0c", "f2820a", "f26179", "f26191", "f261aa", "f261c2", "f25cd9", "13b370", "14bf94", "14bfb1",
        "15bdcc", "0cb0e6", "f22f2f", "f2502f", "f26924", "f27a24", "f28b24", "60bf00", "42b308", "09b325", "09b36c", "0abfa1",
    ];

    /// <summary>Chapters (0-based) whose texts are deep blue in the game; their level numbers use the same blue.</summary>
    private static readonly int[] DeepBlueChapters = [2, 4, 16, 26, 34];

    private const string DeepBlue = "162677";

    /// <summary>Level numbers are the fill colour darkened to this share of its brightness, to read on the light list.</summary>
    private const double DigitShade = 0.55;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static List<ChapterRecord> Build(IReadOnlyList<SeriesNames> names, int levels)
    {
        var seriesCount = names.Count * SeriesNames.SeriesPerChapter;
        var chapters = new List<ChapterRecord>();
        var position = 0;
        foreach (var (chapter, c) in names.Select((n, i) => (n, i)))
        {
            var series = new List<SeriesRecord>();
            foreach (var name in chapter.Series)
            {
                // An even share, the remainder going one level at a time to the earliest series.
                var count = (levels / seriesCount) + (position < levels % seriesCount ? 1 : 0);
                var fill = ThemeColours[position % ThemeColours.Length];
                var digit = DeepBlueChapters.Contains(c) ? DeepBlue : Darken(fill);
                series.Add(new SeriesRecord(name, $"bg_{c + 1:D2}", fill, digit, count));
                position++;
            }

            chapters.Add(new ChapterRecord(chapter.Chapter, series));
        }

        return chapters;
    }

    public static string ToJson(IReadOnlyList<ChapterRecord> chapters) => JsonSerializer.Serialize(chapters, Json) + "\n";

    private static string Darken(string colour)
    {
        var parts = Enumerable.Range(0, 3)
            .Select(i => (int)Math.Round(int.Parse(colour.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) * DigitShade));
        return string.Concat(parts.Select(p => p.ToString("x2", CultureInfo.InvariantCulture)));
    }
}
