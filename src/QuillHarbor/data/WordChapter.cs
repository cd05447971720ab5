namespace QuillHarbor.Data;

/// <summary>A run of consecutive series shown together on the chapter map.</summary>
public sealed class WordChapter
{
    public WordChapter(string packageName, int indexOfAllChapter, int firstLevelAtChapter, int lastLevelAtChapter, List<WordSeries> series)
    {
        package_name = packageName;
        this.indexOfAllChapter = indexOfAllChapter;
        this.firstLevelAtChapter = firstLevelAtChapter;
        this.lastLevelAtChapter = lastLevelAtChapter;
        wordSeriesInChapter = series;
    }

    public IReadOnlyList<WordSeries> wordSeriesInChapter { get; }

    public string package_name { get; }

    /// <summary>Position in the chapter list, from 0.</summary>
    public int indexOfAllChapter { get; }

    public int lastLevelAtChapter { get; }

    public int firstLevelAtChapter { get; }

    public override string ToString() => $"{package_name} [{firstLevelAtChapter}..{lastLevelAtChapter}]";
}
