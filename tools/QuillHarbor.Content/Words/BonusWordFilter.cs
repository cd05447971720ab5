using System.Text;

namespace QuillHarbor.Content.Words;

/// <summary>
/// Turns a source word list (source spelling and case) into a language's bonus words: real words only,
/// upper case, every letter on the board, within the length bounds.
/// </summary>
public static class BonusWordFilter
{
    /// <summary>Endings German nouns take in their plural and case forms, longest first.</summary>
    private static readonly string[] NounEndings = ["ern", "nen", "en", "er", "es", "e", "n", "s"];

    /// <summary>A stem this short is still a noun (Ei, Eier).</summary>
    private const int ShortestNounStem = 2;

    /// <summary>Filters the source entries (precomposed letters, as the sources write them); the result is sorted by ordinal order, so a rebuild gives the same bytes.</summary>
    public static SortedSet<string> Filter(IEnumerable<string> entries, BonusWordRules rules, IReadOnlySet<string>? nouns = null)
    {
        var result = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (Accept(entry, rules, nouns) is not { } word)
            {
                continue;
            }

            foreach (var spelling in Spellings(word, rules))
            {
                if (spelling.Length >= BonusWordRules.MinLength && spelling.Length <= rules.MaxLength && BoardAlphabets.Holds(rules.Code, spelling))
                {
                    result.Add(spelling);
                }
            }
        }

        return result;
    }

    /// <summary>The upper-case form of an entry that is a real word of the language, or null.</summary>
    public static string? Accept(string entry, BonusWordRules rules, IReadOnlySet<string>? nouns)
    {
        var word = entry.Trim();
        if (word.Length == 0 || !word.All(char.IsLetter))
        {
            return null;
        }

        if (char.IsUpper(word[0]))
        {
            // Names and abbreviations are written with capitals; only a confirmed noun gets through.
            if (!rules.ConfirmCapitalised || word.Length < 2 || !word[1..].All(char.IsLower) || !IsConfirmedNoun(word, nouns))
            {
                return null;
            }
        }
        else if (!word.All(char.IsLower))
        {
            return null;
        }

        if (word.Contains('ß', StringComparison.Ordinal))
        {
            if (!rules.SharpSAsDoubleS)
            {
                return null;
            }

            word = word.Replace("ß", "ss", StringComparison.Ordinal);
        }

        var upper = word.ToUpperInvariant();
        if (rules.DropEnglishAbbreviations && EnglishAbbreviations.IsAbbreviation(upper))
        {
            return null;
        }

        return rules.FoldAccents ? FoldToBoard(upper, rules.Code) : upper;
    }

    private static bool IsConfirmedNoun(string word, IReadOnlySet<string>? nouns)
    {
        if (nouns is null)
        {
            return false;
        }

        if (nouns.Contains(word))
        {
            return true;
        }

        foreach (var ending in NounEndings)
        {
            if (word.Length >= ending.Length + ShortestNounStem
                && word.EndsWith(ending, StringComparison.Ordinal)
                && nouns.Contains(word[..^ending.Length]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Accented capitals and their base letters, for boards that lack the accented ones.</summary>
    private const string Accented = "ÀÁÂÄÈÉÊËÌÍÎÏÒÓÔÖÙÚÛÜ";
    private const string Plain = "AAAAEEEEIIIIOOOOUUUU";

    /// <summary>Drops the accent of every letter the board lacks, keeping the base letter.</summary>
    private static string FoldToBoard(string word, string code)
    {
        var letters = BoardAlphabets.Of(code);
        var folded = new StringBuilder(word.Length);
        foreach (var c in word)
        {
            var accented = Accented.IndexOf(c, StringComparison.Ordinal);
            folded.Append(accented >= 0 && !letters.Contains(c, StringComparison.Ordinal) ? Plain[accented] : c);
        }

        return folded.ToString();
    }

    private static IEnumerable<string> Spellings(string word, BonusWordRules rules)
    {
        yield return word;
        foreach (var (letter, alternative) in rules.Variants ?? [])
        {
            if (word.Contains(letter, StringComparison.Ordinal))
            {
                yield return word.Replace(letter, alternative, StringComparison.Ordinal);
            }
        }
    }
}
