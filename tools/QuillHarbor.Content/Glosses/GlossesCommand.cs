using System.Text.RegularExpressions;
using QuillHarbor.Content.Levels;
using QuillHarbor.Content.Sources;
using QuillHarbor.Content.Words;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// Writes the dictionary pages' meanings files, assets/Data/Meanings/&lt;code&gt;.json: English from WordNet for every
/// English board word and the most common English bonus words, other languages as English translations of their
/// board words. Reads the sources fetch-meaning-sources.sh unpacked into the work folder; prints coverage per language.
/// </summary>
public static partial class GlossesCommand
{
    private const string WorkOption = "--work";
    private static readonly string[] EnglishWordLists = ["american-english-large", "british-english-large"];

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
        foreach (var source in MeaningSource.Translating.Prepend(MeaningSource.WordNet))
        {
            Console.WriteLine($"{source.Code}\tsource {source.Package}={source.Version}\t{source.Licence}");
        }

        Console.WriteLine("code\ttheme words with a meaning / all\tentries\tbytes");

        var englishThemeLists = MeaningSource.EnglishBoards.Where(c => File.Exists(paths.Themes(c)))
            .SelectMany(c => ThemeFile.Read(paths.Themes(c))).Select(t => t.Words).ToList();
        var englishThemes = englishThemeLists.SelectMany(t => t).Select(w => w.ToUpperInvariant()).Distinct(StringComparer.Ordinal).ToList();
        var bonus = EnglishBonusWords(unpacked);
        var common = CommonWords(paths, bonus);
        var wordNet = Path.Combine(unpacked, "wordnet");
        var english = EnglishMeanings.Build(wordNet, englishThemes.Concat(common).Select(w => w.ToLowerInvariant()), englishThemeLists);
        Report("en", englishThemes.Select(w => w.ToLowerInvariant()), english, output);
        Console.WriteLine($"en\tcommon bonus words looked up: {common.Count}");
        var vocabulary = EnglishVocabulary.FromWordNet(wordNet, EnglishWords(unpacked), FrequencyList(paths));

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
            var entries = TranslationMeanings.Build(themes, dictionary, source.FoldAccents, vocabulary);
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
        // The game looks words up in lower case and stops at a repeated headword: refuse a file it would misread.
        var written = MeaningsFile.Parse(System.Text.Encoding.UTF8.GetString(bytes));
        var misfit = written.FirstOrDefault(e => e.Word.Length == 0 || e.Word != e.Word.ToLowerInvariant() || e.PartOfSpeechMeanings.Count == 0);
        if (misfit is not null)
        {
            throw new InvalidDataException($"{code}: unusable meanings entry '{misfit.Word}'");
        }

        var path = Path.Combine(output, code + ".json");
        File.WriteAllBytes(path, bytes);
        var headwords = entries.Select(e => e.Word).ToHashSet(StringComparer.Ordinal);
        var words = themeWords.Distinct(StringComparer.Ordinal).ToList();
        Console.WriteLine($"{code}\t{words.Count(headwords.Contains)} / {words.Count}\t{entries.Count}\t{bytes.Length}");
    }

    /// <summary>
    /// The English bonus words as the bonus list makes them, upper case: the lower-case plain entries of the pinned
    /// American and British word lists (names and abbreviations start with a capital) in the bonus words' lengths.
    /// Read from the work folder rather than the shipped archive so a rebuild reads the same words.
    /// </summary>
    private static HashSet<string> EnglishBonusWords(string unpacked)
    {
        var rules = BonusWordRules.For("en");
        return EnglishWords(unpacked).Where(w => w.Length >= BonusWordRules.MinLength && w.Length <= rules.MaxLength)
            .Select(w => w.ToUpperInvariant()).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>Every lower-case plain word of the pinned English word lists, whatever its length.</summary>
    private static IEnumerable<string> EnglishWords(string unpacked) =>
        EnglishWordLists.SelectMany(f => File.ReadLines(Path.Combine(unpacked, "dict", f))).Where(w => LowerWord().IsMatch(w));

    /// <summary>The frequency list's leading words that are English bonus words, most common first.</summary>
    private static List<string> CommonWords(ContentPaths paths, HashSet<string> bonus) =>
        FrequencyList(paths).Select(w => w.ToUpperInvariant()).Where(w => PlainWord().IsMatch(w) && bonus.Contains(w))
            .Distinct(StringComparer.Ordinal).ToList();

    /// <summary>The leading words of the English frequency list, most common first, as written there.</summary>
    private static List<string> FrequencyList(ContentPaths paths) =>
        File.ReadLines(Path.Combine(paths.Work, "npm", "ex", "package", "build", "resources", "english.txt"))
            .Take(CommonWordCount).Select(w => w.Trim()).Where(w => w.Length > 0).ToList();

    [GeneratedRegex("^[A-Z]+$")]
    private static partial Regex PlainWord();

    [GeneratedRegex("^[a-z]+$")]
    private static partial Regex LowerWord();
}
