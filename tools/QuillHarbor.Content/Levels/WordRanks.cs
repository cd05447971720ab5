using System.Text.Json;

namespace QuillHarbor.Content.Levels;

/// <summary>The frequency list (most common first) and the offensive-word list of a language.</summary>
public static class WordRanks
{
    /// <summary>Word → its place in the frequency list, upper case; the first place wins for repeats.</summary>
    public static Dictionary<string, int> Frequency(IEnumerable<string> lines)
    {
        var ranks = new Dictionary<string, int>(StringComparer.Ordinal);
        var place = 0;
        foreach (var line in lines)
        {
            var word = line.Trim().ToUpperInvariant();
            if (word.Length > 0)
            {
                ranks.TryAdd(word, place++);
            }
        }

        return ranks;
    }

    /// <summary>The single words of an offensive-word list (a JSON array of texts), upper case.</summary>
    public static HashSet<string> Offensive(string json)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in JsonDocument.Parse(json).RootElement.EnumerateArray())
        {
            var text = item.GetString()?.Trim().ToUpperInvariant();
            if (!string.IsNullOrEmpty(text) && !text.Contains(' ', StringComparison.Ordinal))
            {
                words.Add(text);
            }
        }

        return words;
    }
}
