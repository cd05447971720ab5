using QuillHarbor.Content.Words;

namespace QuillHarbor.Content.Levels;

/// <summary>
/// Builds a language's level list from its themes: one theme a level, its words chosen by familiarity and
/// variety along the difficulty curve, never the same theme twice in a row, every level checked on the board.
/// </summary>
public sealed class LevelBuilder
{
    /// <summary>A theme is kept out of this many following levels, so neighbouring levels feel different.</summary>
    private const int ThemeRest = 3;

    /// <summary>Each earlier use of a word moves it this many places down its theme's familiarity order.</summary>
    private const int UsePenalty = 4;

    private readonly string _code;
    private readonly IReadOnlyList<Theme> _themes;
    private readonly IReadOnlySet<string> _bonus;
    private readonly IReadOnlyDictionary<string, int> _ranks;
    private readonly IReadOnlySet<string> _offensive;
    private readonly IBoardCheck _board;
    private readonly List<int> _misses = [];
    private readonly Dictionary<string, int> _wordUses = new(StringComparer.Ordinal);
    private readonly HashSet<string> _usedSets = new(StringComparer.Ordinal);
    private readonly int[] _themeUses;

    public LevelBuilder(
        string code,
        IReadOnlyList<Theme> themes,
        IReadOnlySet<string> bonus,
        IReadOnlyDictionary<string, int> ranks,
        IReadOnlySet<string> offensive,
        IBoardCheck board)
    {
        _code = code;
        _themes = themes;
        _bonus = bonus;
        _ranks = ranks;
        _offensive = offensive;
        _board = board;
        _themeUses = new int[themes.Count];
    }

    /// <summary>For each level built, the board runs that left one of its words out.</summary>
    public IReadOnlyList<int> Misses => _misses;

    /// <summary>Levels built with a looser plan because no theme met the plan itself.</summary>
    public int Relaxed { get; private set; }

    /// <summary>Builds <paramref name="total"/> levels; the first English level fits the tutorial board.</summary>
    public List<Level> Build(int total, bool tutorialFirst)
    {
        var levels = new List<Level>(total);
        var recent = new Queue<int>();
        for (var index = 0; index < total; index++)
        {
            var plan = DifficultyCurve.For(index, total);
            var (theme, words, misses) = index == 0 && tutorialFirst ? Tutorial(plan) : Next(plan, recent, index);
            _misses.Add(misses);
            levels.Add(new Level(words, _themes[theme].Title));
            _usedSets.Add(string.Join(';', words));
            _themeUses[theme]++;
            foreach (var word in words)
            {
                _wordUses[word] = _wordUses.GetValueOrDefault(word) + 1;
            }

            recent.Enqueue(theme);
            while (recent.Count > Math.Min(ThemeRest, _themes.Count - 1))
            {
                recent.Dequeue();
            }
        }

        return levels;
    }

    /// <summary>The theme's words a level may use: on the board, in the bonus list, kind, not in the title.</summary>
    public List<string> Usable(int theme, int maxLength)
    {
        var titleWords = TitleWords(_themes[theme].Title);
        var words = _themes[theme].Words
            .Select(w => w.ToUpperInvariant())
            .Distinct(StringComparer.Ordinal)
            .Where(w => w.Length >= BonusWordRules.MinLength && w.Length <= maxLength)
            .Where(w => BoardAlphabets.Holds(_code, w) && _bonus.Contains(w) && !_offensive.Contains(w))
            .Where(w => !titleWords.Any(t => w == t || w == t + "S" || w + "S" == t || w == t + "ES"))
            .ToList();
        var position = words.Select((w, i) => (w, i)).ToDictionary(p => p.w, p => p.i, StringComparer.Ordinal);
        return words
            .OrderBy(w => FamiliarityPlace(w, position[w]) + (UsePenalty * _wordUses.GetValueOrDefault(w)))
            .ThenBy(w => w, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The title's words, upper case, as the level's words are written.</summary>
    public static HashSet<string> TitleWords(string title) =>
        title.Split([' ', '-', '\'', ',', '&', '/', '.'], StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t.ToUpperInvariant())
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>A word's place in its theme by frequency: ranked words by rank, the rest after them in theme order.</summary>
    private int FamiliarityPlace(string word, int themePosition)
    {
        const int RanksPerPlace = 200;
        const int UnrankedPlace = 50;
        return _ranks.TryGetValue(word, out var rank) ? rank / RanksPerPlace : UnrankedPlace + themePosition;
    }

    private (int Theme, string[] Words, int Misses) Tutorial(LevelPlan plan)
    {
        (int Theme, string[] Words, int Misses)? best = null;
        for (var t = 0; t < _themes.Count; t++)
        {
            if (TutorialLevel.Choose(Usable(t, plan.MaxWordLength)) is { } words)
            {
                var misses = _board.Misses(words, best?.Misses ?? _board.Runs);
                if (best is null || misses < best.Value.Misses)
                {
                    best = (t, words, misses);
                }

                if (misses == 0)
                {
                    break;
                }
            }
        }

        return best ?? throw new InvalidDataException($"{_code}: no theme holds three words that fit the tutorial board");
    }

    private (int Theme, string[] Words, int Misses) Next(LevelPlan plan, Queue<int> recent, int index)
    {
        var previous = recent.Count > 0 ? recent.Last() : -1;
        // Sets placed on every board, first from rested themes, then from any theme but the last one; only when
        // none exists, the best-placed set (the game drops a word its board could not hold, the level still plays).
        var passes = new (HashSet<int> Resting, int AllowedMisses)[] { (recent.ToHashSet(), 0), ([previous], 0), ([previous], _board.Runs) };
        foreach (var (resting, allowed) in passes)
        {
            foreach (var candidate in Loosened(plan))
            {
                var order = Enumerable.Range(0, _themes.Count)
                    .Where(t => !resting.Contains(t))
                    .OrderBy(t => _themeUses[t])
                    .ThenBy(t => (t - index + (_themes.Count * 1000)) % _themes.Count);
                foreach (var theme in order)
                {
                    var found = WordChooser.Choose(Usable(theme, candidate.MaxWordLength), candidate, Fresh, _board, allowed);
                    if (found is { } result)
                    {
                        if (candidate != plan)
                        {
                            Relaxed++;
                        }

                        return (theme, result.Words, result.Misses);
                    }
                }
            }
        }

        throw new InvalidDataException($"{_code}: no theme gives level {index + 1} even with a loosened plan");
    }

    /// <summary>A word set no earlier level has, that the board takes.</summary>
    private bool Fresh(string[] words) => !_usedSets.Contains(string.Join(';', words));

    /// <summary>The plan itself, then a longer word allowed, then one word fewer with longer words.</summary>
    private static IEnumerable<LevelPlan> Loosened(LevelPlan plan)
    {
        yield return plan;
        yield return plan with { MaxWordLength = plan.MaxWordLength + 1 };
        if (plan.Count > 3)
        {
            yield return plan with { Count = plan.Count - 1, MaxWordLength = plan.MaxWordLength + 1 };
            yield return plan with { Count = plan.Count - 1, MaxWordLength = plan.MaxWordLength + 2 };
        }
    }
}
