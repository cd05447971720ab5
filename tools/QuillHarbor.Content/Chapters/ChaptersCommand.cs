/*
 * Turns each language's series names and level total into chapter JSON, collecting the texts in
 * memory before the single archive write, so an exception in the loop stops the run before that
 * write.
 */
using QuillHarbor.Content.Archives;
using QuillHarbor.Content.Levels;
using QuillHarbor.Content.Sources;
using QuillHarbor.Content.Words;

namespace QuillHarbor.Content.Chapters;

/// <summary>Builds the one chapter archive, an entry per language, from the series files.</summary>
public static class ChaptersCommand
{
    public static int Run(string[] args)
    {
        var paths = ContentPaths.From(args);
        var entries = new List<(string Name, string Text)>();
        foreach (var code in BoardAlphabets.Codes)
        {
            var file = paths.Series(code);
            var named = File.Exists(file);
            // Only a missing file gets numbered names; an existing one with a malformed line makes
            // Parse throw and ends the run.
            var names = named ? SeriesNames.Parse(File.ReadAllText(file)) : SeriesNames.Numbered(DifficultyCurve.Chapters);
            var levels = code == "en" ? LevelsCommand.EnglishLevels : LevelsCommand.OtherLevels;
            // Shares the total across the series: 10 levels over 8 series would give the first two
            // 2 and the rest 1.
            var chapters = ChapterPlan.Build(names, levels);
            entries.Add(($"chapters_{code}.json", ChapterPlan.ToJson(chapters)));
            Console.WriteLine($"{code}: {chapters.Count} chapters, {chapters.Sum(c => c.Chapters.Count)} series, "
                + $"{chapters.Sum(c => c.Chapters.Sum(s => s.Levels))} levels, {(named ? "named from the series file" : "numbered names (no series file)")}");
        }

        var written = ProtectedArchiveWriter.WriteIfChanged(paths.ChapterArchive, entries, paths.ArchivePassword());
        Console.WriteLine($"chapter archive {(written ? "written" : "unchanged")}");
        return 0;
    }
}
