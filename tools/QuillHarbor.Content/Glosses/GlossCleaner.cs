using System.Text.RegularExpressions;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// Turns a dictionary's raw sense text into the short line a dictionary page shows: no usage quotes, no sense keys,
/// no markup, and short enough to read at a glance.
/// </summary>
public static partial class GlossCleaner
{
    /// <summary>Longer meanings are cut at a clause break, or at a word with an ellipsis, so a page never fills with one sense.</summary>
    public const int MaxLength = 150;

    /// <summary>A sense lists at most this many English equivalents; long synonym runs add words, not meaning.</summary>
    public const int MaxTerms = 4;

    private const string Ellipsis = "…";

    /// <summary>A WordNet definition: drops the quoted examples and any sense keys, keeps the definition's clauses.</summary>
    public static string Definition(string gloss)
    {
        var text = Quote().Replace(gloss, " ");
        text = SenseKey().Replace(text, " ");
        text = Tidy(text);
        return Shorten(text);
    }

    /// <summary>A translation line: drops part-of-speech tags, subject labels, cross references and sense numbers.</summary>
    public static string Translation(string line)
    {
        var text = AngleTag().Replace(line.Replace('\u2010', '-').Replace('\u2011', '-'), " ");
        text = Pronunciation().Replace(text, " ");
        text = SquareTag().Replace(text, " ");
        text = CurlyReference().Replace(text, " ");
        text = LeadingNumber().Replace(text, string.Empty);
        text = TrailingNumber().Replace(text, string.Empty);
        text = Tidy(text);
        var terms = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Distinct(StringComparer.Ordinal).ToList();
        // "tree-" is a combining form, not a meaning, unless the sense has nothing else.
        var words = terms.Where(t => !t.EndsWith('-')).ToList();
        return Shorten(string.Join(", ", (words.Count > 0 ? words : terms).Take(MaxTerms)));
    }

    /// <summary>Cuts a long meaning at the last clause break before the limit, else at the last word, marking the cut.</summary>
    public static string Shorten(string text)
    {
        if (text.Length <= MaxLength)
        {
            return text;
        }

        var clause = text.LastIndexOf("; ", MaxLength, StringComparison.Ordinal);
        if (clause > 0)
        {
            return text[..clause];
        }

        var space = text.LastIndexOf(' ', MaxLength - Ellipsis.Length);
        var cut = space > 0 ? space : MaxLength - Ellipsis.Length;
        return text[..cut].TrimEnd(',', ';', ' ') + Ellipsis;
    }

    private static string Tidy(string text)
    {
        text = Spaces().Replace(text, " ").Trim();
        text = SpaceBeforeMark().Replace(text, "$1");
        text = RepeatedBreak().Replace(text, "; ");
        return text.Trim(' ', ';', ',', ':');
    }

    [GeneratedRegex("\"[^\"]*\"?")]
    private static partial Regex Quote();

    [GeneratedRegex(@"\S+%\d:\d\d:\d\d:\S*|\b[\w\-]+#[nvasr]#\d+\b")]
    private static partial Regex SenseKey();

    /// <summary>A pronunciation that slipped into a sense: slashes around IPA letters (not "he/she").</summary>
    [GeneratedRegex("/[^/,]*[ˈˌːəɪʊɛɑɡŋɾʃʒθðæɔʌɜ][^/,]*/")]
    private static partial Regex Pronunciation();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex AngleTag();

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex SquareTag();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex CurlyReference();

    [GeneratedRegex(@"^\s*\d+\.\s*")]
    private static partial Regex LeadingNumber();

    [GeneratedRegex(@"\s+\d+\.\s*$")]
    private static partial Regex TrailingNumber();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\s+([;,:.)])")]
    private static partial Regex SpaceBeforeMark();

    [GeneratedRegex(@"(;\s*){2,}|;\s*,\s*")]
    private static partial Regex RepeatedBreak();
}
