/*
 * Lays a level's words letter by letter on a grid. The constructor sizes the grid and counts each
 * cell's neighbours; AnalysisWord then lists, per letter, the neighbours it still needs, and
 * places the letters in order. For each letter a scan either reuses a cell that already holds it
 * or gathers candidates for ComparePriority, and UpdateLayout records the choice. The pending
 * lists, each cell's Around and Empty, and pos carry state from one letter to the next, so run
 * AnalysisWord once per instance.
 */
using QuillHarbor.Engine.Services.Logging;

namespace QuillHarbor.Board.Bench;

/// <summary>
/// A deterministic twin of the game's board generator for looking at boards: the same pending-neighbour
/// table, scans, match and free-neighbour rules, but words go in level order, ties go to the first candidate,
/// and a letter with no cell is skipped (the word is not withdrawn). No fill letters, no result table.
/// </summary>
public sealed class Layout
{
    /// <summary>
    /// Static, so the latest constructor call sets the size that bounds checks use for all
    /// instances; finish one board before constructing the next.
    /// </summary>
    private static int _col;
    private static int _row;

    public Layout(int row, int col, string[] puzzle)
    {
        // The size must be set first, because NeighboursInside relies on it through IsOutBorder.
        _row = row;
        _col = col;
        this.puzzle = [.. puzzle];
        layout = new Grid[col, row];
        for (var y = 0; y < row; y++)
        {
            for (var x = 0; x < col; x++)
            {
                layout[x, y] = new Grid(x, y, col) { Empty = NeighboursInside(new Point(x, y)) };
            }
        }
    }

    public static IReadOnlyList<Point> Dirs => LetterLayout.Dirs;

    public static int col => _col;

    public static int row => _row;

    public string[] puzzle { get; }

    /// <summary>The cells, indexed [x, y].</summary>
    public Grid[,] layout { get; }

    /// <summary>
    /// Neighbours each letter still lacks on the board; lists shrink as letters land, and equal
    /// letters share one list.
    /// </summary>
    public Dictionary<Letter, List<Letter>> LetterCount { get; } = [];

    public Point pos { get; private set; }

    public int i { get; private set; }

    public int j { get; private set; }

    /// <summary>Letters that found no cell, as "word:index".</summary>
    public List<string> Skipped { get; } = [];

    public static bool IsOutBorder(Point p) => p.x < 0 || p.x >= _col || p.y < 0 || p.y >= _row;

    public void AnalysisWord()
    {
        // The whole table is built before any placing, since later steps index it without a check.
        // For the word CAT, C gets [A], A gets [C, T] and T gets [A].
        foreach (var word in puzzle)
        {
            for (var k = 0; k < word.Length; k++)
            {
                var key = new Letter(word[k], word, k);
                if (!LetterCount.TryGetValue(key, out var pending))
                {
                    pending = [];
                    LetterCount.Add(key, pending);
                }

                if (k > 0)
                {
                    pending.Add(new Letter(word[k - 1], word, k - 1));
                }

                if (k < word.Length - 1)
                {
                    pending.Add(new Letter(word[k + 1], word, k + 1));
                }
            }
        }

        for (i = 0; i < puzzle.Length; i++)
        {
            var word = puzzle[i];
            for (j = 0; j < word.Length; j++)
            {
                var letter = new Letter(word[j], word, j);
                // Only a word's first letter may go anywhere; the rest must touch pos. A failure
                // leaves pos alone, so the next letter is sought around the last one placed.
                if (!(j == 0 ? AnalysisLetterStart(letter) : AnalysisLetterFollow(letter)))
                {
                    Log.Error(word);
                    Skipped.Add($"{word}:{j}");
                }
            }
        }
    }

    private static int NeighboursInside(Point p) => Dirs.Count(d => !IsOutBorder(p + d));

    private bool AnalysisLetterStart(Letter letter)
    {
        var candidates = new List<Grid>();
        for (var y = 0; y < _row; y++)
        {
            for (var x = 0; x < _col; x++)
            {
                if (Examine(layout[x, y], letter, candidates))
                {
                    return UpdateLayout(letter, new Point(x, y), true);
                }
            }
        }

        return UpdateLayout(letter, ComparePriority(candidates, letter), false);
    }

    private bool AnalysisLetterFollow(Letter letter)
    {
        var candidates = new List<Grid>();
        foreach (var dir in Dirs)
        {
            var p = pos + dir;
            if (!IsOutBorder(p) && Examine(layout[p.x, p.y], letter, candidates))
            {
                return UpdateLayout(letter, p, true);
            }
        }

        return UpdateLayout(letter, ComparePriority(candidates, letter), false);
    }

    /// <summary>
    /// True means reuse: the cell holds an equal letter and has more free neighbours than that
    /// letter still needs, so 2 pending take an Empty of at least 3. An empty cell, or an equal
    /// letter short of room, becomes a candidate instead; a different letter rules the cell out.
    /// </summary>
    private bool Examine(Grid cell, Letter letter, List<Grid> candidates)
    {
        var there = cell.letter;
        if (there is not null && there == letter && LetterCount[letter].Count < cell.Empty)
        {
            return true;
        }

        if (there is null || there == letter)
        {
            candidates.Add(cell);
        }

        return false;
    }

    /// <summary>Most needed neighbours first; then the first candidate whose free count beats all before it.</summary>
    private Point ComparePriority(List<Grid> candidates, Letter letter)
    {
        var pending = LetterCount[letter];
        Grid? best = null;
        // Lies below any real count, so the first candidate is taken and best is set before a tie
        // reads it. Counts 1, 2, 2 with Empty 5, 3, 4 pick the third.
        var bestCount = -1;
        foreach (var cell in candidates)
        {
            var count = pending.Count(cell.Around.Contains);
            if (count > bestCount || (count == bestCount && cell.Empty > best!.Empty))
            {
                bestCount = count;
                best = cell;
            }
        }

        return best is null ? -Point.One : new Point(best.x, best.y);
    }

    private bool UpdateLayout(Letter letter, Point p, bool existing)
    {
        if (p == -Point.One)
        {
            return false;
        }

        pos = p;
        var cell = layout[p.x, p.y];
        cell.letter = letter;
        // A reused cell was already announced to its neighbours when first filled; repeating that
        // would lower their Empty twice.
        if (!existing)
        {
            foreach (var dir in Dirs)
            {
                var n = p + dir;
                if (IsOutBorder(n))
                {
                    continue;
                }

                var neighbour = layout[n.x, n.y];
                neighbour.Around.Add(letter);
                neighbour.Empty--;
                if (neighbour.letter is { } there && LetterCount.TryGetValue(there, out var theirs))
                {
                    theirs.Remove(letter);
                }
            }
        }

        // The loop above struck this letter from its neighbours' lists; this strikes them from its
        // own. Once A lands beside C in CAT, its list is [T].
        var pending = LetterCount[letter];
        foreach (var around in cell.Around)
        {
            pending.Remove(around);
        }

        Log.Info(letter + "      " + string.Concat(pending.Select(l => ":" + l.c)) + " " + p);
        return true;
    }
}
