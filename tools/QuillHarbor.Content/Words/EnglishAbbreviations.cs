using System.Text.RegularExpressions;

namespace QuillHarbor.Content.Words;

/// <summary>
/// The English lists carry lower-case abbreviations (mph, etc, ltd) and Roman numerals (xiv), which are no
/// words to find on a board. Nearly every entry without a vowel is one; the rest are listed by hand.
/// </summary>
public static partial class EnglishAbbreviations
{
    private const string Vowels = "AEIOUY";

    /// <summary>Abbreviations with a vowel, as the English lists spell them.</summary>
    private static readonly HashSet<string> Listed = new(
        ["ETC", "ASAP", "AWOL", "INC", "LTD", "APPROX", "MISC", "DEPT", "GOVT", "CORP", "ASSN", "EST", "AVE", "ADJ", "ADV",
         "PREP", "CONJ", "PRON", "SYN", "AKA", "ATM", "VOL", "VOLS", "ENC", "EXEC"],
        StringComparer.Ordinal);

    /// <summary>Real words that read as Roman numerals.</summary>
    private static readonly HashSet<string> NumeralWords = new(["MIX"], StringComparer.Ordinal);

    public static bool IsAbbreviation(string word) =>
        word.IndexOfAny(Vowels.ToCharArray()) < 0
        || Listed.Contains(word)
        || (RomanNumeral().IsMatch(word) && !NumeralWords.Contains(word));

    [GeneratedRegex("^M{0,3}(CM|CD|D?C{0,3})(XC|XL|L?X{0,3})(IX|IV|V?I{0,3})$")]
    private static partial Regex RomanNumeral();
}
