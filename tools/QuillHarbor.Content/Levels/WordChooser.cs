namespace QuillHarbor.Content.Levels;

/// <summary>
/// Picks a level's words from a theme: sets of the plan's count and letter window, laid out within the panel's
/// rows, met in order of familiarity (the most familiar, least used words first). The first few such sets are
/// laid on the board and the one the generator places best is kept; a set that places every word in every run
/// ends the search at once. The order is fixed, so the same inputs always give the same level.
/// </summary>
public static class WordChooser
{
    /// <summary>Search steps allowed per theme before it is passed over for this level.</summary>
    private const int StepLimit = 20000;

    /// <summary>Word sets laid on the board per theme and level.</summary>
    public const int SetsTried = 6;

    /// <summary>Chooses words; <paramref name="ordered"/> lists the theme's usable words, best first.</summary>
    /// <returns>The words in file order and their missed runs, or null when no set misses at most <paramref name="allowedMisses"/>.</returns>
    public static (string[] Words, int Misses)? Choose(
        IReadOnlyList<string> ordered, LevelPlan plan, Func<string[], bool> fresh, IBoardCheck board, int allowedMisses)
    {
        if (ordered.Count < plan.Count)
        {
            return null;
        }

        var chosen = new List<string>(plan.Count);
        var steps = 0;
        var tried = 0;
        (string[] Words, int Misses)? best = null;
        Search(0, 0);
        return best;

        // True once the search should stop: a perfect set, enough sets tried, or too many steps.
        bool Search(int from, int letters)
        {
            if (chosen.Count == plan.Count)
            {
                var words = InFileOrder(chosen);
                if (letters < plan.MinLetters || !PanelRows.Fits(words) || !fresh(words))
                {
                    return false;
                }

                tried++;
                var cutoff = best?.Misses ?? allowedMisses;
                var misses = board.Misses(words, cutoff);
                if (misses <= cutoff && (best is null || misses < best.Value.Misses))
                {
                    best = (words, misses);
                }

                return misses == 0 || tried >= SetsTried;
            }

            for (var i = from; i < ordered.Count; i++)
            {
                if (++steps > StepLimit)
                {
                    return true;
                }

                var after = letters + ordered[i].Length;
                var left = plan.Count - chosen.Count - 1;
                // Every later word has at least the shortest length a level allows.
                if (after + (left * Words.BonusWordRules.MinLength) > plan.MaxLetters)
                {
                    continue;
                }

                chosen.Add(ordered[i]);
                var stop = Search(i + 1, after);
                chosen.RemoveAt(chosen.Count - 1);
                if (stop)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Shorter words first, so the panel's rows fill evenly; equal lengths alphabetically.</summary>
    public static string[] InFileOrder(IEnumerable<string> words) =>
        words.OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).ToArray();
}
