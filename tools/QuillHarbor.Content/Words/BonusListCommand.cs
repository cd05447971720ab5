using System.Diagnostics;
using QuillHarbor.Content.Archives;
using QuillHarbor.Content.Sources;

namespace QuillHarbor.Content.Words;

/// <summary>Builds every language's bonus-word archive from the raw source lists in the work folder.</summary>
public static class BonusListCommand
{
    private const string GermanNouns = "de.nouns";

    public static int Run(string[] args)
    {
        var paths = ContentPaths.From(args);
        var password = paths.ArchivePassword();
        var watch = Stopwatch.StartNew();
        var nouns = File.ReadLines(paths.Raw(GermanNouns)).ToHashSet(StringComparer.Ordinal);
        // The German theme words are reviewed everyday nouns too, and many (Gans, Klee) carry no mark that
        // tells them from names in the other sources.
        if (File.Exists(paths.Themes("de")))
        {
            foreach (var word in Levels.ThemeFile.Read(paths.Themes("de")).SelectMany(t => t.Words))
            {
                nouns.Add(word[..1] + word[1..].ToLowerInvariant());
            }
        }

        var lines = new string[BonusWordRules.All.Count];
        Parallel.For(0, BonusWordRules.All.Count, i =>
        {
            var rules = BonusWordRules.All[i];
            var words = BonusWordFilter.Filter(File.ReadLines(paths.Raw(rules.Source)), rules, rules.ConfirmCapitalised ? nouns : null);
            var text = string.Concat(words.Select(w => w + "\n"));
            Directory.CreateDirectory(Path.GetDirectoryName(paths.Bonus(rules.Code))!);
            File.WriteAllText(paths.Bonus(rules.Code), text);
            var written = ProtectedArchiveWriter.WriteIfChanged(paths.BonusArchive(rules.Code), [(rules.Code + "_dict.txt", text)], password);
            lines[i] = $"{rules.Code}\t{words.Count}\t{new FileInfo(paths.BonusArchive(rules.Code)).Length}\t{(written ? "written" : "unchanged")}";
        });
        Console.WriteLine("code\twords\tbytes\tarchive");
        foreach (var line in lines)
        {
            Console.WriteLine(line);
        }

        Console.WriteLine($"bonus lists built in {watch.Elapsed.TotalSeconds:F1} s");
        return 0;
    }
}
