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

    /// <summary>Small words WordNet leaves out but run-together phrases are full of.</summary>
    private static readonly string[] FunctionWords = ["a", "an", "the", "of", "to", "in", "on", "at", "for", "with", "by", "from", "and", "or", "her", "his", "one", "off", "up"];

    private static readonly string[] IndexFiles = ["index.noun", "index.verb", "index.adj", "index.adv"];
    private static readonly string[] ExceptionFiles = ["noun.exc", "verb.exc", "adj.exc", "adv.exc"];

    private readonly HashSet<string> _words;

    public EnglishVocabulary(IEnumerable<string> words)
    {
        _words = new HashSet<string>(words.Select(w => w.Trim().ToLowerInvariant()).Where(w => w.Length > 0), StringComparer.Ordinal);
        _words.UnionWith(FunctionWords);
    }

    /// <summary>WordNet's single-word lemmas and irregular forms, and any further words (the bonus list).</summary>
    public static EnglishVocabulary FromWordNet(string wordNetFolder, IEnumerable<string> more)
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

        return new EnglishVocabulary(words);
    }

    public bool Knows(string word) => _words.Contains(word.ToLowerInvariant());

    /// <summary>Puts the spaces back into run-together tokens of a meaning; known words and unsplittable tokens stay.</summary>
    public string Respace(string meaning) =>
        string.Join(' ', meaning.Split(' ').Select(RespaceToken));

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

    /// <summary>The split into the fewest known words (each of two letters or more, or "a"), or null if there is none.</summary>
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
                if (best[start] == int.MaxValue || (piece.Length < 2 && piece != "a") || !_words.Contains(piece))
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

        return pieces;
    }
}
