/*
 * Checks finished archives by splitting their levels into ranges and giving each range to a child
 * process of the same tool. Run counts the levels per language, cuts the shards, starts them
 * through Child and adds up their results; RunShard is the child's side, laying its range and
 * printing one tab-separated line. That line is the contract between the two, so its fields must
 * change in both places together. The exit code is 0 only when no level left a word out.
 */
using System.Diagnostics;
using System.Globalization;
using QuillHarbor.Content.Archives;
using QuillHarbor.Content.Sources;
using QuillHarbor.Content.Words;

namespace QuillHarbor.Content.Levels;

/// <summary>
/// Reads every shipped level archive back and lays each level with the game's board generator on every screen
/// shape for a hundred seeds, in as many processes as the machine has cores (the generator keeps one board at a
/// time per process). Prints the report: per language, levels, boards laid, boards that left a word out.
/// </summary>
public static class ValidateCommand
{
    private const string ShardOption = "--shard";

    public static int Run(string[] args)
    {
        var paths = ContentPaths.From(args);
        var shard = Array.IndexOf(args, ShardOption);
        // The option needs three values after it: language code, first level index and end index,
        // with the end not included.
        if (shard >= 0 && shard + 3 < args.Length)
        {
            return RunShard(paths, args[shard + 1], int.Parse(args[shard + 2], CultureInfo.InvariantCulture), int.Parse(args[shard + 3], CultureInfo.InvariantCulture));
        }

        var watch = Stopwatch.StartNew();
        var password = paths.ArchivePassword();
        var work = new List<(string Code, int From, int To)>();
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var code in BoardAlphabets.Codes.Where(c => File.Exists(paths.LevelArchive(c))))
        {
            counts[code] = ReadLevels(paths, code, password).Count;
        }

        // Shards small enough that every core stays busy to the end.
        var shardSize = Math.Max(1, counts.Values.Sum() / (Environment.ProcessorCount * 4));
        // The lower bound of 1 on the shard size keeps this loop moving when there are few levels.
        // With 9000 levels in all and 8 cores the size is 9000 / 32 = 281, so a language of 1760
        // levels gives 7 shards, the last one 1686 to 1760. A shard never spans two languages.
        foreach (var (code, count) in counts)
        {
            for (var from = 0; from < count; from += shardSize)
            {
                work.Add((code, from, Math.Min(count, from + shardSize)));
            }
        }

        var results = new System.Collections.Concurrent.ConcurrentBag<(string Code, long Boards, long Missed, long Grown, string Failures)>();
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, item =>
        {
            var output = Child(paths, item.Code, item.From, item.To);
            // Trim also removes the tab before an empty failure list, so a shard without failures
            // yields three fields, not four; hence the length check below.
            var fields = output.Trim().Split('\t');
            results.Add((item.Code, long.Parse(fields[0], CultureInfo.InvariantCulture), long.Parse(fields[1], CultureInfo.InvariantCulture),
                long.Parse(fields[2], CultureInfo.InvariantCulture), fields.Length > 3 ? fields[3] : string.Empty));
        });

        Console.WriteLine($"Level validation: the game's board generator, {LetterLayoutBoardCheck.Seeds} seeds on each of 3 screen shapes (wide, normal, narrow) per level.");
        Console.WriteLine("language\tlevels\tboards\tboards leaving a word out\tboards grown one size\tlevels failing");
        var failing = 0;
        foreach (var (code, count) in counts)
        {
            // The bag keeps no order, so the failing level numbers are grouped by shard but not
            // necessarily ascending.
            var mine = results.Where(r => r.Code == code).ToList();
            var failures = string.Join(' ', mine.Select(r => r.Failures).Where(f => f.Length > 0));
            // Splitting an empty string still gives one element, so the empty case is counted as 0
            // separately.
            failing += failures.Length > 0 ? failures.Split(' ').Length : 0;
            Console.WriteLine($"{code}\t{count}\t{mine.Sum(r => r.Boards)}\t{mine.Sum(r => r.Missed)}\t{mine.Sum(r => r.Grown)}\t{(failures.Length > 0 ? failures : "none")}");
        }

        Console.WriteLine($"{work.Count} shards on {Environment.ProcessorCount} cores in {watch.Elapsed.TotalSeconds:F0} s");
        return failing == 0 ? 0 : 1;
    }

    private static List<string[]> ReadLevels(ContentPaths paths, string code, string password)
    {
        var text = ProtectedArchiveWriter.ReadAll(File.ReadAllBytes(paths.LevelArchive(code)), password)[0].Text;
        // Each line becomes one level: the words stand before the first '#', separated by ';'.
        // Index i in the list is level i + 1 in the report.
        return text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('#')[0].Split(';')).ToList();
    }

    private static int RunShard(ContentPaths paths, string code, int from, int to)
    {
        var levels = ReadLevels(paths, code, paths.ArchivePassword());
        var check = new LetterLayoutBoardCheck(BoardAlphabets.Of(code));
        long missed = 0;
        var failures = new List<int>();
        for (var i = from; i < to; i++)
        {
            // The second argument is a miss limit, which WordChooser lowers to its best count so
            // far. Here it is the full number of runs, which one level's misses cannot exceed.
            var misses = check.Misses(levels[i], check.Runs);
            missed += misses;
            if (misses > 0)
            {
                failures.Add(i + 1);
            }
        }

        Console.WriteLine($"{check.Trials}\t{missed}\t{check.GrownBoards}\t{string.Join(' ', failures)}");
        // Missed words are a result, not an error, so the shard still returns 0; Child treats any
        // other code as a broken run and throws.
        return 0;
    }

    private static string Child(ContentPaths paths, string code, int from, int to)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, WorkingDirectory = paths.Repository };
        if (!self.EndsWith("QuillHarbor.Content", StringComparison.Ordinal))
        {
            start.ArgumentList.Add(typeof(ValidateCommand).Assembly.Location);
        }

        foreach (var a in new[] { "validate", ShardOption, code, from.ToString(CultureInfo.InvariantCulture), to.ToString(CultureInfo.InvariantCulture), "--work", paths.Work })
        {
            start.ArgumentList.Add(a);
        }

        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // The range is shown counted from one: indexes 281 up to 562 read as 282-562.
        return child.ExitCode == 0 ? output : throw new InvalidOperationException($"validation of {code} {from + 1}-{to} failed");
    }
}
