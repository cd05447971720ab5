using System.Text;

namespace QuillHarbor.Content.Glosses;

/// <summary>
/// The English words the tool knows (WordNet's lemmas and irregular forms, plus the English bonus list when given),
/// used to mend translations that some dictionaries write without spaces ("haveabath", "malecook").
/// </summary>
public sealed class EnglishVocabulary
{
    /// <summary>Shorter run-together tokens are too often real words the vocabulary lacks to split safely.</summary>
    public const int MinSplitLength = 6;

    /// <summary>
    /// A split's pieces are known words this long, shorter common words, or small joining words: word lists hold
    /// many short scraps ("ie", "ind", "oct") that would cut a real word the lists lack into nonsense.
    /// </summary>
    public const int MinPieceLength = 4;

    /// <summary>A common word shorter than <see cref="MinPieceLength"/> still needs this many letters (TIN CAN, AIR TICKET).</summary>
    public const int MinCommonPieceLength = 3;

    /// <summary>Small words WordNet leaves out but run-together phrases are full of.</summary>
    private static readonly string[] FunctionWords = ["a", "an", "the", "of", "to", "in", "on", "at", "for", "with", "by", "from", "and", "or", "her", "his", "one", "off", "up", "be"];

    private static readonly string[] EdgeScraps = ["a", "an"];

    private static readonly string[] RegularEndings = ["s", "es", "ed", "d", "ing", "er", "ers", "ness", "ly", "able"];

    private static readonly string[] IndexFiles = ["index.noun", "index.verb", "index.adj", "index.adv"];
    private static readonly string[] ExceptionFiles = ["noun.exc", "verb.exc", "adj.exc", "adv.exc"];

    private readonly HashSet<string> _words;
    private readonly HashSet<string> _common;

    /// <param name="words">Every word known: a token that is one of them is never split.</param>
    /// <param name="common">The most used words, which a split may use even when they are short; only known ones count.</param>
    public EnglishVocabulary(IEnumerable<string> words, IEnumerable<string> common)
    {
        _words = Lower(words);
        // Frequency lists of film subtitles hold scraps and foreign words ("ing", "der"); only real words count.
        _common = Lower(common);
        _common.IntersectWith(_words);
    }

    /// <summary>WordNet's single-word lemmas and irregular forms and further words (the bonus list) as known words.</summary>
    public static EnglishVocabulary FromWordNet(string wordNetFolder, IEnumerable<string> more, IEnumerable<string> common)
    {
        var words = new List<string>(more);
        foreach (var file in IndexFiles.Concat(ExceptionFiles))
        {
            foreach (var line in File.ReadLines(Path.Combine(wordNetFolder, file), Encoding.Latin1))
            {
                var first = line.Split(' ', 2)[0];
                if (!line.StartsWith(' ') && !first.Contains('_', StringComparison.Ordinal))
                {
                    words.Add(first);
                }
            }
        }

        return new EnglishVocabulary(words, common);
    }

    /// <summary>A known word, or a known word with a regular ending (MUSTARDS, PHOTOGRAPHERS): those are never split.</summary>
    public bool Knows(string word)
    {
        var lower = word.ToLowerInvariant();
        return _words.Contains(lower)
            || RegularEndings.Any(e => lower.Length > e.Length + MinPieceLength && lower.EndsWith(e, StringComparison.Ordinal) && _words.Contains(lower[..^e.Length]));
    }

    /// <summary>Puts the spaces back into run-together tokens of a meaning; known words and unsplittable tokens stay.</summary>
    public string Respace(string meaning) =>
        string.Join(' ', meaning.Split(' ').Select(RespaceToken));

    private bool Usable(string piece) =>
        FunctionWords.Contains(piece)
        || (piece.Length >= MinPieceLength && _words.Contains(piece))
        || (piece.Length >= MinCommonPieceLength && _common.Contains(piece));

    private static HashSet<string> Lower(IEnumerable<string> words) =>
        words.Select(w => w.Trim().ToLowerInvariant()).Where(w => w.Length > 0).ToHashSet(StringComparer.Ordinal);

    private string RespaceToken(string token)
    {
        var core = token.TrimEnd(',', ';', '.', ')').TrimStart('(');
        if (core.Length < MinSplitLength || !core.All(char.IsAsciiLetter) || Knows(core))
        {
            return token;
        }

        var pieces = Split(core);
        return pieces is null ? token : token.Replace(core, string.Join(' ', pieces), StringComparison.Ordinal);
    }

    /// <summary>The split into the fewest usable pieces, or null if there is none.</summary>
    private List<string>? Split(string token)
    {
        var lower = token.ToLowerInvariant();
        var best = new int[lower.Length + 1];
        var from = new int[lower.Length + 1];
        Array.Fill(best, int.MaxValue);
        best[0] = 0;
        for (var end = 1; end <= lower.Length; end++)
        {
            for (var start = 0; start < end; start++)
            {
                var piece = lower[start..end];
                if (best[start] == int.MaxValue || !Usable(piece))
                {
                    continue;
                }

                if (best[start] + 1 < best[end])
                {
                    best[end] = best[start] + 1;
                    from[end] = start;
                }
            }
        }

        if (best[lower.Length] == int.MaxValue || best[lower.Length] < 2)
        {
            return null;
        }

        var pieces = new List<string>();
        for (var end = lower.Length; end > 0; end = from[end])
        {
            pieces.Insert(0, token[from[end]..end]);
        }

        // An article or "in" at the edge is a word's own letters more often than a phrase ("Anisian", "levain").
        var first = pieces[0].ToLowerInvariant();
        var last = pieces[^1].ToLowerInvariant();
        return EdgeScraps.Contains(first) || EdgeScraps.Contains(last) || last == "in" ? null : pieces;
    }
}
