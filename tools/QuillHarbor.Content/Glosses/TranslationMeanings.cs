using System.Text;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// Meanings of another language's board words as English translations from a translating dictionary, matched the way
/// the board spells words: in capitals, ß as SS, and (for boards without accented letters) accents folded.
/// </summary>
public static class TranslationMeanings
{
    /// <summary>Senses kept per part of speech, as for English.</summary>
    public const int SensesPerPart = 3;

    // The tool runs without culture data, so accents fold through this table rather than Unicode decomposition.
    private const string Accented = "ÀÁÂÄÈÉÊËÌÍÎÏÒÓÔÖÙÚÛÜ";
    private const string Plain = "AAAAEEEEIIIIOOOOUUUU";

    /// <summary>An entry for each board word (upper case) that the dictionary translates; headwords are lower case.</summary>
    /// <param name="english">When given, run-together translations are spaced again ("haveabath" → "have a bath").</param>
    public static List<MeaningEntry> Build(
        IEnumerable<string> boardWords,
        IEnumerable<DictionaryEntry> dictionary,
        bool foldAccents,
        EnglishVocabulary? english = null)
    {
        var byKey = new Dictionary<string, List<DictionaryEntry>>(StringComparer.Ordinal);
        foreach (var entry in dictionary)
        {
            var key = BoardKey(entry.Headword, foldAccents);
            if (!byKey.TryGetValue(key, out var list))
            {
                list = [];
                byKey[key] = list;
            }

            list.Add(entry);
        }

        var entries = new List<MeaningEntry>();
        foreach (var word in boardWords.Select(w => BoardKey(w, foldAccents)).Distinct(StringComparer.Ordinal))
        {
            if (!byKey.TryGetValue(word, out var found))
            {
                continue;
            }

            var parts = Group(found, english);
            if (parts.Count > 0)
            {
                entries.Add(new MeaningEntry(word.ToLowerInvariant(), parts));
            }
        }

        return entries;
    }

    /// <summary>The spelling a board word and a headword are compared in.</summary>
    public static string BoardKey(string word, bool foldAccents)
    {
        var upper = word.ToUpperInvariant().Replace("ß", "SS", StringComparison.Ordinal).Replace("ẞ", "SS", StringComparison.Ordinal);
        if (!foldAccents)
        {
            return upper;
        }

        var folded = new StringBuilder(upper.Length);
        foreach (var c in upper)
        {
            var accented = Accented.IndexOf(c, StringComparison.Ordinal);
            folded.Append(accented >= 0 ? Plain[accented] : c);
        }

        return folded.ToString();
    }

    /// <summary>
    /// Senses grouped by part of speech in page order, the entries with more usage examples first. A word that has
    /// classed senses drops its unclassed ones rather than show them under an empty label.
    /// </summary>
    private static List<PartMeanings> Group(List<DictionaryEntry> entries, EnglishVocabulary? english)
    {
        var ordered = entries.Select((e, i) => (Entry: e, Index: i))
            .OrderByDescending(p => p.Entry.Examples).ThenBy(p => p.Index).Select(p => p.Entry).ToList();
        var parts = new List<PartMeanings>();
        foreach (var part in PartsOfSpeech.Order)
        {
            var senses = ordered.Where(e => e.PartOfSpeech == part).SelectMany(e => e.Senses)
                .Select(m => english is null ? m : english.Respace(m)).Distinct(StringComparer.Ordinal).Take(SensesPerPart).ToList();
            if (senses.Count > 0)
            {
                parts.Add(new PartMeanings(part, senses));
            }
        }

        if (parts.Count > 1)
        {
            parts.RemoveAll(p => p.PartOfSpeech == PartsOfSpeech.Unstated);
        }

        return parts;
    }
}
