namespace QuillHarbor.Data;

/// <summary>One level: its global number, title and target words, as the level file lists them.</summary>
public sealed class WordLevel
{
    private readonly Func<IReadOnlyList<WordChapter>> _chapters;
    private WordSeries? _series;

    public WordLevel(int order, string levelName, string[] puzzleItems, Func<IReadOnlyList<WordChapter>> chapters)
    {
        this.order = order;
        LevelName = levelName;
        this.puzzleItems = puzzleItems;
        _chapters = chapters;
    }

    /// <summary>Global level number, from 1.</summary>
    public int order { get; }

    public string LevelName { get; }

    /// <summary>The target words in file order.</summary>
    public string[] puzzleItems { get; }

    /// <summary>
    /// The series that holds this level. Asked for again and again by the screens, so the walk runs once and
    /// the answer is kept. A level no series covers gets the first series (not kept); null only when the
    /// catalogue has no series at all.
    /// </summary>
    public WordSeries? Series
    {
        get
        {
            if (_series is not null)
            {
                return _series;
            }

            var chapters = _chapters();
            foreach (var chapter in chapters)
            {
                foreach (var series in chapter.wordSeriesInChapter)
                {
                    if (series.firstLevelAtSet <= order && order <= series.lastLevelAtSet)
                    {
                        _series = series;
                        return series;
                    }
                }
            }

            return chapters.Count > 0 && chapters[0].wordSeriesInChapter.Count > 0
                ? chapters[0].wordSeriesInChapter[0]
                : null;
        }
    }

    public override string ToString() => $"{order}: {LevelName}";
}
