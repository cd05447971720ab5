namespace QuillHarbor.Content.Chapters;

/// <summary>One chapter's name and the names of its four series.</summary>
public sealed record SeriesNames(string Chapter, IReadOnlyList<string> Series)
{
    public const int SeriesPerChapter = 4;

    /// <summary>Reads a series file: one chapter a line, its name then four series names, tab-separated.</summary>
    public static List<SeriesNames> Parse(string text)
    {
        var result = new List<SeriesNames>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split('\t').Select(p => p.Trim()).ToArray();
            if (parts.Length != SeriesPerChapter + 1 || parts.Any(p => p.Length == 0))
            {
                throw new InvalidDataException($"series line {result.Count + 1} needs a chapter and {SeriesPerChapter} series names");
            }

            result.Add(new SeriesNames(parts[0], parts[1..]));
        }

        return result;
    }

    /// <summary>Plain numbered names for a language whose series file is missing: "1" for a chapter, "1.1" for its series.</summary>
    public static List<SeriesNames> Numbered(int chapters) =>
        Enumerable.Range(1, chapters)
            .Select(c => new SeriesNames($"{c}", Enumerable.Range(1, SeriesPerChapter).Select(s => $"{c}.{s}").ToList()))
            .ToList();
}
