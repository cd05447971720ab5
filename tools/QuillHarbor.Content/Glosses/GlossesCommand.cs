using System.Text.RegularExpressions;
using QuillHarbor.Content.Archives;
using QuillHarbor.Content.Levels;
using QuillHarbor.Content.Sources;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// Writes the dictionary pages' meanings files, assets/Data/Meanings/&lt;code&gt;.json: English from WordNet for every
/// English board word and the most common English bonus words, other languages as English translations of their
/// board words. Reads the sources fetch-meaning-sources.sh unpacked into the work folder; prints coverage per language.
/// </summary>
public static partial class GlossesCommand
{
    private const string WorkOption = "--work";
    private const string BonusOption = "--bonus";
    private const string DefaultWork = "/work/scratch/meanings";
    private const string MeaningsFolder = "Meanings";

    /// <summary>
    /// How many words of the frequency list are looked at for bonus-word meanings: the common words a player finds
    /// most, while the English file stays well inside the meanings budget.
    /// </summary>
    private const int CommonWordCount = 10000;

    public static int Run(string[] args)
    {
        var paths = ContentPaths.From(args.Contains(WorkOption) ? args : [.. args, WorkOption, DefaultWork]);
        var unpacked = Path.Combine(paths.Work, "x", "usr", "share");
        var output = Path.Combine(paths.Data, MeaningsFolder);
        Directory.CreateDirectory(output);
        Console.WriteLine("code\ttheme words with a meaning / all\tentries\tbytes");

        var englishThemes = MeaningSource.EnglishBoards.Where(c => File.Exists(paths.Themes(c))).SelectMany(c => ThemeWords(paths.Themes(c))).ToList();
        var common = CommonBonusWords(paths, args);
        var english = EnglishMeanings.Build(Path.Combine(unpacked, "wordnet"), englishThemes.Concat(common).Select(w => w.ToLowerInvariant()));
        Report("en", englishThemes.Select(w => w.ToLowerInvariant()), english, output);
        Console.WriteLine($"en\tcommon bonus words looked up: {common.Count}");

        foreach (var source in MeaningSource.Translating)
        {
            if (!File.Exists(paths.Themes(source.Code)))
            {
                Console.WriteLine($"{source.Code}\tno theme file; skipped");
                continue;
            }

            var themes = ThemeWords(paths.Themes(source.Code));
            var folder = Path.Combine(unpacked, "dictd");
            var dictionary = FreeDictReader.Read(Path.Combine(folder, source.Dictionary + ".index"), Path.Combine(folder, source.Dictionary + ".dict.dz"));
            var entries = TranslationMeanings.Build(themes, dictionary, source.FoldAccents);
            Report(source.Code, themes.Select(w => TranslationMeanings.BoardKey(w, source.FoldAccents).ToLowerInvariant()), entries, output);
        }

        return 0;
    }

    /// <summary>Every word of a theme file, upper case as the board spells it.</summary>
    public static List<string> ThemeWords(string path) =>
        ThemeFile.Read(path).SelectMany(t => t.Words).Select(w => w.ToUpperInvariant()).Distinct(StringComparer.Ordinal).ToList();

    private static void Report(string code, IEnumerable<string> themeWords, List<MeaningEntry> entries, string output)
    {
        var bytes = MeaningsFile.Write(entries);
        var path = Path.Combine(output, code + ".json");
        File.WriteAllBytes(path, bytes);
        var headwords = entries.Select(e => e.Word).ToHashSet(StringComparer.Ordinal);
        var words = themeWords.Distinct(StringComparer.Ordinal).ToList();
        Console.WriteLine($"{code}\t{words.Count(headwords.Contains)} / {words.Count}\t{entries.Count}\t{bytes.Length}");
    }

    /// <summary>
    /// The frequency list's words that are English bonus words: from the shipped bonus archive, or from a word list
    /// given with --bonus (one word a line). Without either, only board words get meanings.
    /// </summary>
    private static List<string> CommonBonusWords(ContentPaths paths, string[] args)
    {
        var frequency = Path.Combine(paths.Work, "npm", "ex", "package", "build", "resources", "english.txt");
        var bonusFile = Array.IndexOf(args, BonusOption) is var at && at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        IEnumerable<string> bonus;
        if (bonusFile is not null)
        {
            bonus = File.ReadLines(bonusFile);
        }
        else if (File.Exists(paths.BonusArchive("en")))
        {
            bonus = ProtectedArchiveWriter.ReadAll(File.ReadAllBytes(paths.BonusArchive("en")), paths.ArchivePassword())[0].Text.Split('\n');
        }
        else
        {
            Console.WriteLine("en\tno English bonus list (shipped archive or --bonus FILE): board words only");
            return [];
        }

        var bonusWords = bonus.Select(w => w.Trim().ToUpperInvariant()).Where(w => w.Length > 0).ToHashSet(StringComparer.Ordinal);
        return File.ReadLines(frequency).Take(CommonWordCount).Select(w => w.Trim().ToUpperInvariant())
            .Where(w => PlainWord().IsMatch(w) && bonusWords.Contains(w)).Distinct(StringComparer.Ordinal).ToList();
    }

    [GeneratedRegex("^[A-Z]+$")]
    private static partial Regex PlainWord();
}
