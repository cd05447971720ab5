namespace QuillHarbor.Content.Levels;

/// <summary>
/// The first English level is laid on the fixed tutorial board: three words of 3, 4 and 4 letters whose last
/// letters of the second and third word (the 7th and 11th letters in all) share one cell.
/// </summary>
public static class TutorialLevel
{
    private static readonly int[] Lengths = [3, 4, 4];

    /// <summary>True when the words fit the tutorial board's cells exactly.</summary>
    public static bool Fits(IReadOnlyList<string> words) =>
        words.Count == Lengths.Length
        && words.Select(w => w.Length).SequenceEqual(Lengths)
        && words[1][^1] == words[2][^1]
        && words.Distinct(StringComparer.Ordinal).Count() == words.Count;

    /// <summary>The most familiar fitting triple among the words (listed most familiar first), or null.</summary>
    public static string[]? Choose(IReadOnlyList<string> words)
    {
        var threes = words.Where(w => w.Length == 3).ToList();
        var fours = words.Where(w => w.Length == 4).ToList();
        string[]? best = null;
        var bestScore = int.MaxValue;
        foreach (var first in threes)
        {
            for (var a = 0; a < fours.Count; a++)
            {
                for (var b = a + 1; b < fours.Count; b++)
                {
                    if (fours[a][^1] != fours[b][^1])
                    {
                        continue;
                    }

                    var score = Rank(words, first) + Rank(words, fours[a]) + Rank(words, fours[b]);
                    if (score < bestScore)
                    {
                        bestScore = score;
                        best = [first, fours[a], fours[b]];
                    }
                }
            }
        }

        return best;
    }

    private static int Rank(IReadOnlyList<string> words, string word)
    {
        for (var i = 0; i < words.Count; i++)
        {
            if (words[i] == word)
            {
                return i;
            }
        }

        return words.Count;
    }
}
