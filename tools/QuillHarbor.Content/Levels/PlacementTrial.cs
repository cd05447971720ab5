namespace QuillHarbor.Content.Levels;

/// <summary>
/// One run of the board generator's placement rules on a level's words, step for step as the game lays a
/// fresh board: shuffled word order, board size from the letter count and screen shape, each letter on a free
/// or matching cell chosen by the same priorities and random draws. The tool uses it to learn whether a level's
/// words are all placed. Letters are numbered (word, index) so a run allocates little, and each instance keeps
/// its own state, so trials can run side by side.
/// </summary>
public sealed class PlacementTrial
{
    private const int SmallestSide = 4;

    /// <summary>Room for the letters of one word in a letter number.</summary>
    private const int LetterSlots = 64;

    private const int NoLetter = -1;

    /// <summary>Neighbour steps in the generator's order.</summary>
    private static readonly (int X, int Y)[] Dirs = [(1, 0), (0, -1), (-1, 0), (0, 1), (1, 1), (1, -1), (-1, -1), (-1, 1)];

    private readonly List<int> _candidates = [];
    private readonly List<int> _best = [];
    private readonly List<int> _path = [];
    private string[] _puzzle = [];
    private List<int>[] _needed = [];
    private int _maxCol;
    private int _maxRow;
    private int[] _cellLetter = [];
    private int[] _letterNum = [];
    private int[] _empty = [];
    private List<int>[] _around = [];
    private int _pos;
    private Random _random = new(0);

    /// <summary>Board size for a letter total on a screen shape (0 wide, 1 normal, 2 narrow).</summary>
    public static (int Columns, int Rows) BoardSize(int letters, int screenShape)
    {
        var columns = SmallestSide;
        while (columns * (columns + screenShape) < letters)
        {
            columns++;
        }

        var smallBoard = columns == SmallestSide && screenShape > 0 ? 1 : 0;
        return (columns, columns + screenShape - smallBoard);
    }

    /// <summary>Lays the words once with the given seed; true when every word found its cells.</summary>
    public bool PlacesAll(IReadOnlyList<string> words, int screenShape, int seed)
    {
        _random = new Random(seed);
        var puzzle = new List<string>(words.Count);
        foreach (var word in words)
        {
            puzzle.Insert(_random.Next(0, Math.Max(puzzle.Count, 1)), word);
        }

        _puzzle = [.. puzzle];
        (_maxCol, _maxRow) = BoardSize(words.Sum(w => w.Length), screenShape);
        var cells = _maxCol * _maxRow;
        _cellLetter = new int[cells];
        Array.Fill(_cellLetter, NoLetter);
        _letterNum = new int[cells];
        _empty = new int[cells];
        _around = new List<int>[cells];
        for (var c = 0; c < cells; c++)
        {
            _around[c] = [];
            foreach (var _ in Neighbours(c))
            {
                _empty[c]++;
            }
        }

        _needed = new List<int>[_puzzle.Length * LetterSlots];
        for (var w = 0; w < _puzzle.Length; w++)
        {
            for (var k = 0; k < _puzzle[w].Length; k++)
            {
                var list = new List<int>(2);
                if (k > 0)
                {
                    list.Add(Id(w, k - 1));
                }

                if (k < _puzzle[w].Length - 1)
                {
                    list.Add(Id(w, k + 1));
                }

                _needed[Id(w, k)] = list;
            }
        }

        var placed = 0;
        for (var w = 0; w < _puzzle.Length; w++)
        {
            _path.Clear();
            var ok = true;
            for (var k = 0; k < _puzzle[w].Length && ok; k++)
            {
                ok = Place(Id(w, k), k == 0);
            }

            if (ok)
            {
                placed++;
                continue;
            }

            foreach (var cell in _path)
            {
                if (--_letterNum[cell] < 1)
                {
                    _cellLetter[cell] = NoLetter;
                }
            }
        }

        return placed == _puzzle.Length;
    }

    private static int Id(int word, int index) => (word * LetterSlots) + index;

    private char Char(int id) => _puzzle[id / LetterSlots][id % LetterSlots];

    /// <summary>Same character, and not another letter of the same word.</summary>
    private bool Matches(int held, int letter) =>
        Char(held) == Char(letter) && (held / LetterSlots != letter / LetterSlots || held == letter);

    private bool Place(int letter, bool first)
    {
        _candidates.Clear();
        if (first)
        {
            for (var cell = 0; cell < _cellLetter.Length; cell++)
            {
                if (Consider(letter, cell))
                {
                    return Update(letter, cell, existing: true);
                }
            }
        }
        else
        {
            foreach (var cell in Neighbours(_pos))
            {
                if (Consider(letter, cell))
                {
                    return Update(letter, cell, existing: true);
                }
            }
        }

        var chosen = ComparePriority(letter);
        return chosen != NoLetter && Update(letter, chosen, existing: false);
    }

    /// <summary>True when the letter should join the cell's letter at once; else notes a free or matching cell.</summary>
    private bool Consider(int letter, int cell)
    {
        var held = _cellLetter[cell];
        if (held != NoLetter && Matches(held, letter) && _needed[letter].Count < _empty[cell])
        {
            return true;
        }

        if (held == NoLetter || Matches(held, letter))
        {
            _candidates.Add(cell);
        }

        return false;
    }

    private int ComparePriority(int letter)
    {
        if (_candidates.Count == 0)
        {
            return NoLetter;
        }

        var needed = _needed[letter];
        _best.Clear();
        var bestScore = -1;
        foreach (var cell in _candidates)
        {
            var score = 0;
            var around = _around[cell];
            for (var a = 0; a < around.Count; a++)
            {
                if (needed.Contains(around[a]) && around.IndexOf(around[a]) == a)
                {
                    score++;
                }
            }

            if (score > bestScore)
            {
                bestScore = score;
                _best.Clear();
            }

            if (score == bestScore)
            {
                _best.Add(cell);
            }
        }

        var mostEmpty = int.MinValue;
        foreach (var cell in _best)
        {
            mostEmpty = Math.Max(mostEmpty, _empty[cell]);
        }

        _best.RemoveAll(c => _empty[c] != mostEmpty);
        return _best[_random.Next(0, _best.Count)];
    }

    private bool Update(int letter, int cell, bool existing)
    {
        _path.Add(cell);
        _pos = cell;
        _letterNum[cell]++;
        _cellLetter[cell] = letter;
        if (!existing)
        {
            foreach (var n in Neighbours(cell))
            {
                _around[n].Add(letter);
                _empty[n]--;
                if (_cellLetter[n] != NoLetter)
                {
                    _needed[_cellLetter[n]].Remove(letter);
                }
            }
        }

        var own = _needed[letter];
        foreach (var around in _around[cell])
        {
            own.Remove(around);
        }

        return true;
    }

    private IEnumerable<int> Neighbours(int cell)
    {
        var (x, y) = (cell % _maxCol, cell / _maxCol);
        foreach (var (dx, dy) in Dirs)
        {
            var (nx, ny) = (x + dx, y + dy);
            if (nx >= 0 && nx < _maxCol && ny >= 0 && ny < _maxRow)
            {
                yield return (ny * _maxCol) + nx;
            }
        }
    }
}
