using QuillHarbor.Content.Meanings;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// English meanings from WordNet: the word's own senses where WordNet lists the word, else the senses of its base
/// form per part of speech, so a plural on the board (GUMS, LEAVES) still shows what it means.
/// </summary>
public static class EnglishMeanings
{
    private static readonly (string Part, string ExceptionFile)[] IrregularFiles =
    [
        (PartsOfSpeech.Noun, "noun.exc"),
        (PartsOfSpeech.Verb, "verb.exc"),
        (PartsOfSpeech.Adjective, "adj.exc"),
        (PartsOfSpeech.Adverb, "adv.exc"),
    ];

    /// <summary>
    /// Reads the WordNet folder (index.*, data.*, *.exc) and returns an entry for every word it can explain; the
    /// themes' word lists make sure a word shows the sense its theme means.
    /// </summary>
    public static List<MeaningEntry> Build(string wordNetFolder, IEnumerable<string> lowerCaseWords, IEnumerable<IReadOnlyList<string>> themes)
    {
        var lemmas = new EnglishLemmas(IrregularFiles.ToDictionary(
            f => f.Part,
            f => File.ReadLines(Path.Combine(wordNetFolder, f.ExceptionFile), System.Text.Encoding.Latin1),
            StringComparer.Ordinal));
        var words = lowerCaseWords.Distinct(StringComparer.Ordinal).ToList();
        var wanted = new HashSet<string>(words, StringComparer.Ordinal);
        foreach (var word in words)
        {
            foreach (var (part, _) in IrregularFiles)
            {
                wanted.UnionWith(lemmas.Candidates(word, part));
            }
        }

        var names = ProperNameGlosses.Read(wordNetFolder);
        var senses = WordNetGlosses.Read(wordNetFolder, wanted).Entries.ToDictionary(
            e => e.Key,
            e => WithoutNames(e.Value.Select(p => (p.Part, (IReadOnlyList<string>)p.Meanings)).ToList(), names),
            StringComparer.Ordinal);
        return Resolve(words, senses, lemmas, ThemeSenses.Find(wordNetFolder, themes));
    }

    /// <summary>
    /// Picks each word's meanings per part of speech: its own senses there (JEANS stays "jeans", not "jean"), else
    /// those of the first base form that has senses there. A board word's noun meanings come from its themes
    /// (<see cref="ThemeSenses"/>) when given. Meanings are cleaned and capped per part of speech.
    /// </summary>
    public static List<MeaningEntry> Resolve(
        IEnumerable<string> words,
        IReadOnlyDictionary<string, List<(string Part, IReadOnlyList<string> Meanings)>> senses,
        EnglishLemmas lemmas,
        IReadOnlyDictionary<string, List<string>>? themeNouns = null)
    {
        var entries = new List<MeaningEntry>();
        foreach (var word in words.Distinct(StringComparer.Ordinal))
        {
            var parts = new List<PartMeanings>();
            var own = senses.TryGetValue(word, out var listed) ? listed : [];
            foreach (var part in PartsOfSpeech.Order)
            {
                if (part == PartsOfSpeech.Noun && themeNouns is not null && themeNouns.TryGetValue(word, out var nouns))
                {
                    parts.Add(Clean(part, nouns));
                    continue;
                }

                // The word's own senses under this part of speech, else its base form's: EXPRESSED is an adjective
                // of its own and a form of the verb EXPRESS.
                var found = own.FirstOrDefault(p => p.Part == part);
                if (found.Meanings is null)
                {
                    found = lemmas.Candidates(word, part)
                        .Select(c => senses.TryGetValue(c, out var s) ? s.FirstOrDefault(p => p.Part == part) : default)
                        .FirstOrDefault(p => p.Meanings is not null);
                }

                if (found.Meanings is not null)
                {
                    parts.Add(Clean(part, found.Meanings));
                }
            }

            parts = parts.Where(p => p.MeaningList.Count > 0).OrderBy(p => PartsOfSpeech.Rank(p.PartOfSpeech)).ToList();
            if (parts.Count > 0)
            {
                entries.Add(new MeaningEntry(word, parts));
            }
        }

        return entries;
    }

    /// <summary>
    /// Drops the senses that name someone or somewhere (KID as a dramatist), unless nothing else is left: BRIE and
    /// GOUDA are only capitalised in WordNet, and the cheese is still what the player means.
    /// </summary>
    public static List<(string Part, IReadOnlyList<string> Meanings)> WithoutNames(
        List<(string Part, IReadOnlyList<string> Meanings)> parts,
        IReadOnlySet<string> names)
    {
        var common = parts.Select(p => (p.Part, (IReadOnlyList<string>)p.Meanings.Where(m => !names.Contains(m)).ToList()))
            .Where(p => p.Item2.Count > 0).ToList();
        return common.Count > 0 ? common : parts;
    }

    private static PartMeanings Clean(string part, IReadOnlyList<string> meanings) =>
        new(part, meanings.Select(GlossCleaner.Definition).Where(m => m.Length > 0)
            .Distinct(StringComparer.Ordinal).Take(WordNetGlosses.SensesPerPart).ToList());
}
