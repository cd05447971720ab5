/*
 * Checks the plan that spreads a number of levels over chapters of four series each, along with
 * its pictures, colours, names and JSON form. The tests build their plans from numbered names or
 * from short tab-separated text, so they need no files.
 */
using QuillHarbor.Content.Chapters;

namespace QuillHarbor.Content.Tests.Chapters;

public sealed class ChapterPlanTests
{
    [Theory]
    [InlineData(2080)]
    [InlineData(1760)]
    [InlineData(1763)]
    public void SeriesCountsAddUpToTheLevelCount(int levels)
    {
        var chapters = ChapterPlan.Build(SeriesNames.Numbered(40), levels);
        Assert.Equal(40, chapters.Count);
        Assert.All(chapters, c => Assert.Equal(4, c.Chapters.Count));
        Assert.Equal(levels, chapters.Sum(c => c.Chapters.Sum(s => s.Levels)));
        // Forty chapters of four make 160 series. 1760 levels give each 11; 1763 leaves three
        // over, so three series must hold 12 and none 13.
        var counts = chapters.SelectMany(c => c.Chapters).Select(s => s.Levels).ToList();
        Assert.True(counts.Max() - counts.Min() <= 1);
    }

    [Fact]
    public void BackgroundsFollowTheChapterAndColoursTheThemeRun()
    {
        var chapters = ChapterPlan.Build(SeriesNames.Numbered(40), 1760);
        Assert.All(chapters[0].Chapters, s => Assert.Equal("bg_01", s.Bgimg));
        Assert.All(chapters[39].Chapters, s => Assert.Equal("bg_40", s.Bgimg));
        Assert.Equal("ca45e6", chapters[0].Chapters[0].FillColor);
        // The colour follows the series' running number, wrapped at 48: the chapter at index 10
        // starts with series 40, and the one at index 12 would start again at 0.
        Assert.Equal(ChapterPlan.ThemeColours[(10 * 4) % 48], chapters[10].Chapters[0].FillColor);
        Assert.Equal("162677", chapters[2].Chapters[0].DigitColor);
        Assert.All(chapters.SelectMany(c => c.Chapters), s => Assert.Matches("^[0-9a-f]{6}$", s.DigitColor));
        Assert.Equal(160, chapters.SelectMany(c => c.Chapters).Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void SeriesFileNeedsFourSeriesAChapter()
    {
        // A line holds the chapter's name and then its four series, five fields in all; the second
        // text has only three series.
        Assert.Single(SeriesNames.Parse("Morning\tDew\tMist\tSun\tRain\n"));
        Assert.Throws<InvalidDataException>(() => SeriesNames.Parse("Morning\tDew\tMist\n"));
    }

    [Fact]
    public void JsonUsesTheChapterFileNames()
    {
        // Eight levels over four series give the 2 expected below, and the accented name must
        // appear unescaped.
        var json = ChapterPlan.ToJson(ChapterPlan.Build(SeriesNames.Parse("Été\tA\tB\tC\tD\n"), 8));
        Assert.Contains("\"package_name\": \"Été\"", json);
        Assert.Contains("\"fill_color\"", json);
        Assert.Contains("\"digit_color\"", json);
        Assert.Contains("\"levels\": 2", json);
    }
}
