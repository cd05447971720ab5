namespace QuillHarbor.Data;

/// <summary>A run of consecutive levels sharing a name, a background and colours (also called a set).</summary>
public sealed class WordSeries
{
    private readonly Func<IReadOnlyList<WordChapter>> _chapters;

    public WordSeries(Func<IReadOnlyList<WordChapter>> chapters)
    {
        _chapters = chapters;
    }

    /// <summary>The package name of the chapter that holds this series.</summary>
    public string wordChapterName { get; init; } = string.Empty;

    /// <summary>Colour of level numbers in the level list, RRGGBB.</summary>
    public string digit_color { get; init; } = string.Empty;

    public int levels { get; init; }

    public string name { get; init; } = string.Empty;

    public string bgimg { get; init; } = string.Empty;

    /// <summary>The series' fill colour on buttons and screens, RRGGBB.</summary>
    public string fill_color { get; init; } = string.Empty;

    public int lastLevelAtSet { get; init; }

    public int firstLevelAtSet { get; init; }

    /// <summary>
    /// The chapter named by <see cref="wordChapterName"/>, looked up afresh each time; the first chapter when
    /// none has that name, null only when there are no chapters.
    /// </summary>
    public WordChapter? Chapter
    {
        get
        {
            var chapters = _chapters();
            foreach (var chapter in chapters)
            {
                if (string.Equals(chapter.package_name, wordChapterName, StringComparison.Ordinal))
                {
                    return chapter;
                }
            }

            return chapters.Count > 0 ? chapters[0] : null;
        }
    }

    public override string ToString() => $"{name} [{firstLevelAtSet}..{lastLevelAtSet}]";
}
