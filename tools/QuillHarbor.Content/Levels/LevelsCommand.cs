/*
 * Runs in two roles, told apart by the arguments. Without a language option it restarts the tool
 * once per language, then collects each child's printed report and exit code. With the option,
 * BuildOne reads that language's themes, bonus words, frequency ranks and offensive words, has
 * LevelBuilder choose the levels, and writes them to the protected archive and to a plain text
 * copy in the work folder. Parent and child share nothing but the command line, the files and the
 * child's standard output.
 */
using System.Diagnostics;
using QuillHarbor.Content.Archives;
using QuillHarbor.Content.Sources;
using QuillHarbor.Content.Words;

namespace QuillHarbor.Content.Levels;

/// <summary>
/// Builds the level archive of every language that has a theme file. Each language is built in its own
/// process, since the board generator keeps one board at a time in shared state; the processes run side by side.
/// </summary>
public static class LevelsCommand
{
    public const int EnglishLevels = 2080;
    public const int OtherLevels = 1760;
    private const string LanguageOption = "--lang";

    public static int Run(string[] args)
    {
        var paths = ContentPaths.From(args);
        // A child is recognised by the language option followed by a code, the same pair the
        // parent puts on the command line below.
        var index = Array.IndexOf(args, LanguageOption);
        if (index >= 0 && index + 1 < args.Length)
        {
            return BuildOne(paths, args[index + 1]);
        }

        var codes = BoardAlphabets.Codes.Where(c => File.Exists(paths.Themes(c))).ToList();
        var watch = Stopwatch.StartNew();
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        // ToList starts every process here. Left lazy, the query would start each child only when
        // the loop below reached it, and the languages would build one after another.
        var children = codes.Select(code =>
        {
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, WorkingDirectory = paths.Repository };
            foreach (var a in new[] { "levels", LanguageOption, code, "--work", paths.Work })
            {
                start.ArgumentList.Add(a);
            }

            if (!self.EndsWith("QuillHarbor.Content", StringComparison.Ordinal))
            {
                // Started through the dotnet host: run the tool's own assembly.
                start.ArgumentList.Insert(0, typeof(LevelsCommand).Assembly.Location);
            }

            return (code, Process.Start(start)!);
        }).ToList();
        var failed = 0;
        foreach (var (code, child) in children)
        {
            // The output is read to its end before waiting, because a child that fills the pipe
            // cannot exit until someone reads it. Reports appear in the order of codes, whichever
            // child finishes first.
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            Console.Write(output);
            if (child.ExitCode != 0)
            {
                Console.WriteLine($"{code}: failed ({child.ExitCode})");
                failed++;
            }
        }

        Console.WriteLine($"levels for {codes.Count} languages ({string.Join(' ', codes)}) in {watch.Elapsed.TotalSeconds:F0} s");
        // One failed language does not stop the others, but it makes the whole run return 1.
        return failed == 0 ? 0 : 1;
    }

    private static int BuildOne(ContentPaths paths, string code)
    {
        var watch = Stopwatch.StartNew();
        var themes = ThemeFile.Read(paths.Themes(code));
        var bonus = File.ReadLines(paths.Bonus(code)).ToHashSet(StringComparer.Ordinal);
        var ranks = WordRanks.Frequency(File.ReadLines(Path.Combine(paths.Work, "freq", code + ".txt")));
        var offensive = WordRanks.Offensive(File.ReadAllText(Path.Combine(paths.Work, "naughty", code + ".json")));
        var check = new LetterLayoutBoardCheck(BoardAlphabets.Of(code));
        var builder = new LevelBuilder(code, themes, bonus, ranks, offensive, check);
        var total = code == "en" ? EnglishLevels : OtherLevels;
        var levels = builder.Build(total, tutorialFirst: code == "en");
        var text = string.Concat(levels.Select(l => l.ToLine() + "\n"));
        var written = ProtectedArchiveWriter.WriteIfChanged(paths.LevelArchive(code), [(code + "_level.txt", text)], paths.ArchivePassword());
        File.WriteAllText(Path.Combine(paths.Work, "levels-" + code + ".txt"), text);
        // Misses holds one count per level, in level order, so the index i below is the level's
        // index. With 300 runs, 3 misses give a share of 0.99; only 0 misses give exactly 1.0,
        // which is what full counts.
        var shares = builder.Misses.Select(m => 1.0 - ((double)m / check.Runs)).ToList();
        var full = shares.Count(v => v >= 1.0);
        // Chapters count from zero here and are printed from one: chapter 23 falls in group 2,
        // shown as 21-30.
        var byStage = shares.Select((v, i) => (Chapter: DifficultyCurve.ChapterOf(i, total), Share: v))
            .GroupBy(p => p.Chapter / 10)
            .Select(g => $"chapters {(g.Key * 10) + 1}-{(g.Key * 10) + 10}: {100 * g.Average(p => p.Share):F0}%");
        var dropped = themes.SelectMany(t => t.Words).Distinct(StringComparer.Ordinal).Count(w => !bonus.Contains(w));
        Console.WriteLine(
            $"{code}: {levels.Count} levels from {themes.Count} themes, {levels.Sum(l => l.Words.Count)} words; "
            + $"board trials {check.Trials}, loosened plans {builder.Relaxed}, "
            + $"theme words outside the bonus list {dropped}; {(written ? "written" : "unchanged")} in {watch.Elapsed.TotalSeconds:F0} s\n"
            + $"{code}: board runs placing every word: mean {100 * shares.Average():F1}%, lowest {100 * shares.Min():F0}%, "
            + $"levels placed in all {check.Runs} runs {full}; {string.Join(", ", byStage)}; "
            + $"lays per board {(double)check.Lays / Math.Max(check.Trials, 1):F2}, boards grown one size {check.GrownBoards} of {check.Trials}");
        return 0;
    }
}
