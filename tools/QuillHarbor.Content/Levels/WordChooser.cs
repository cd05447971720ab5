namespace QuillHarbor.Content.Levels;

/// <summary>
/// Picks a level's words from a theme: the most familiar words that have been used least, in the plan's count
/// and letter window, laid out within the panel's rows, and accepted by the board check. Candidates are tried in
/// a fixed order, so the same inputs always give the same level.
/// </summary>
public static class WordChooser
{
    /// <summary>Search steps allowed per theme before it is passed over for this level.</summary>
    private const int StepLimit = 20000;

    /// <summary>Rejected board checks allowed per theme before it is passed over for this level.</summary>
    private const int CheckLimit = 40;

    /// <summary>Chooses words; <paramref name="ordered"/> lists the theme's usable words, best first.</summary>
    public static string[]? Choose(IReadOnlyList<string> ordered, LevelPlan plan, Func<string[], bool> boardAccepts, ref int rejected)
    {
        if (ordered.Count < plan.Count)
        {
            return null;
        }

        var chosen = new List<string>(plan.Count);
        var steps = 0;
        var checks = 0;
        var localRejected = 0;
        var result = Search(0, 0);
        rejected += localRejected;
        return result;

        string[]? Search(int from, int letters)
        {
            if (chosen.Count == plan.Count)
            {
                if (letters < plan.MinLetters)
                {
                    return null;
                }

                var words = InFileOrder(chosen);
                if (!PanelRows.Fits(words) || checks >= CheckLimit)
                {
                    return null;
                }

                checks++;
                if (boardAccepts(words))
                {
                    return words;
                }

                localRejected++;
                return null;
            }

            for (var i = from; i < ordered.Count; i++)
            {
                if (++steps > StepLimit || checks >= CheckLimit)
                {
                    return null;
                }

                var word = ordered[i];
                var after = letters + word.Length;
                var left = plan.Count - chosen.Count - 1;
                // Every later word has at least the shortest length a level allows.
                if (after + left * Words.BonusWordRules.MinLength > plan.MaxLetters)
                {
                    continue;
                }

                chosen.Add(word);
                var found = Search(i + 1, after);
                chosen.RemoveAt(chosen.Count - 1);
                if (found is not null)
                {
                    return found;
                }
            }

            return null;
        }
    }

    /// <summary>Shorter words first, so the panel's rows fill evenly; equal lengths alphabetically.</summary>
    public static string[] InFileOrder(IEnumerable<string> words) =>
        words.OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).ToArray();
}
