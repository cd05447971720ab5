namespace QuillHarbor.Content.Glosses;

/// <summary>
/// The base forms an inflected English word may come from (LEAVES → leaf, leave; GUMS → gum), per part of speech:
/// WordNet's irregular-form lists first, then the regular endings. Only candidates; the caller keeps those WordNet knows.
/// </summary>
public sealed class EnglishLemmas
{
    private static readonly IReadOnlyDictionary<string, (string Ending, string Replacement)[]> Endings =
        new Dictionary<string, (string, string)[]>(StringComparer.Ordinal)
        {
            [PartsOfSpeech.Noun] = [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")],
            [PartsOfSpeech.Verb] = [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
            [PartsOfSpeech.Adjective] = [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
            [PartsOfSpeech.Adverb] = [],
        };

    private readonly Dictionary<string, Dictionary<string, List<string>>> _irregular = new(StringComparer.Ordinal);

    /// <summary>Irregular forms per part of speech: lines of "form base [base…]", as in WordNet's *.exc files.</summary>
    public EnglishLemmas(IReadOnlyDictionary<string, IEnumerable<string>> irregularLines)
    {
        foreach (var (part, lines) in irregularLines)
        {
            var forms = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var line in lines)
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length >= 2)
                {
                    forms[fields[0]] = [.. fields.Skip(1)];
                }
            }

            _irregular[part] = forms;
        }
    }

    /// <summary>Candidate base forms of a lower-case word under one part of speech, most likely first, without the word itself.</summary>
    public IReadOnlyList<string> Candidates(string word, string part)
    {
        var candidates = new List<string>();
        if (_irregular.TryGetValue(part, out var forms) && forms.TryGetValue(word, out var bases))
        {
            candidates.AddRange(bases);
        }

        if (Endings.TryGetValue(part, out var endings))
        {
            foreach (var (ending, replacement) in endings)
            {
                if (word.Length > ending.Length && word.EndsWith(ending, StringComparison.Ordinal))
                {
                    candidates.Add(word[..^ending.Length] + replacement);
                }
            }
        }

        return candidates.Where(c => c.Length > 0 && c != word).Distinct(StringComparer.Ordinal).ToList();
    }
}
