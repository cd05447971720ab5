using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Randomness;

namespace QuillHarbor.Board;

/// <summary>
/// Builds the letter board of a level: each word is laid as a chain of touching cells (bending freely), words
/// share cells where they need the same letter, and the unused cells get random letters of the language.
/// There is one board at a time; the views read it from <see cref="BackWays"/>.
/// </summary>
public static class LetterLayout
{
    /// <summary>The layout width that the board's side divides into cells.</summary>
    public const int LayoutWidth = 974;

    /// <summary>Smallest board side; its boards stay square on taller screens.</summary>
    public const int MinSide = 4;

    /// <summary>Key of the fill letters' way in <see cref="BackWays"/>.</summary>
    public const string FillKey = "Empty";

    /// <summary>
    /// How many times a board that leaves a word out is laid again with fresh random draws. A complete first
    /// board is kept as it is; otherwise the first board with the fewest words left out wins.
    /// </summary>
    public const int DefaultLayAttempts = 100;

    /// <summary>How many sizes a board may grow by when every lay at its own size leaves a word out.</summary>
    public const int DefaultBoardGrowth = 1;

    private static readonly Point NoPosition = -Point.One;

    private static readonly Point[] DirOffsets =
    [
        Point.EAST, Point.SOUTH, Point.WEST, Point.NORTH, Point.EASTNORTH, Point.EASTSOUTH, Point.WESTSOUTH, Point.WESTNORTH,
    ];

    private static float _keySize;
    private static IRandomSource? _random;
    private static SystemInfoAccess? _device;
    private static readonly List<string> LeftOut = [];

    // Reused by every letter's search, so laying a board again costs no new lists.
    private static readonly List<Grid> Candidates = new(64);
    private static readonly List<Grid> Best = new(64);
    private static readonly Dictionary<string, Letter[]> WordLetters = new(StringComparer.Ordinal);

    // Ways of lays that lost to a better one; never any way a caller has seen.
    private static readonly Dictionary<string, PutWay> SpareWays = new(StringComparer.Ordinal);

    public static int MaxRow { get; internal set; }

    public static int MaxCol { get; internal set; }

    /// <summary>The level's words in placement order.</summary>
    internal static string[] puzzle = [];

    /// <summary>The level's words, longest first; the saved board is matched to a level by them.</summary>
    internal static string[] sortPuzzle = [];

    /// <summary>The eight neighbour offsets, in the order every neighbour walk uses.</summary>
    public static IReadOnlyList<Point> Dirs => DirOffsets;

    /// <summary>The board is not square.</summary>
    public static bool isRect { get; internal set; }

    /// <summary>Raised whenever the board size is set, with true for a square board.</summary>
    public static event Action<bool>? OnLayoutChange;

    /// <summary>The cells of the board being built, indexed [x, y].</summary>
    internal static Grid[,] layout = new Grid[0, 0];

    /// <summary>
    /// The board as every view reads it: each placed word with its path, in placement order, then the fill
    /// letters under <see cref="FillKey"/>. The same dictionary object for the whole run.
    /// </summary>
    public static Dictionary<string, PutWay> BackWays { get; } = new(StringComparer.Ordinal);

    /// <summary>For every letter of every word, the neighbours in its word it still needs beside it.</summary>
    internal static Dictionary<Letter, List<Letter>> LetterCount = [];

    internal static Point pos;
    internal static int i;
    internal static int j;
    internal static PutWay currentWay = new(string.Empty);

    /// <summary>Side of one cell in layout units.</summary>
    public static float KeySize => _keySize;

    /// <summary>The letter cells' size class.</summary>
    public static int LineSizeIndex =>
        (Device.isVerticalScreen && isRect ? Math.Min(MaxCol, MaxRow) : Math.Max(MaxCol, MaxRow)) - MinSide;

    /// <summary>The game's one random source; a seeded one in tests and tools.</summary>
    public static IRandomSource Random
    {
        get => _random ??= SeededRandom.FromClock();
        set => _random = value;
    }

    /// <summary>The screen the board is shaped for; the shared device profile unless set.</summary>
    public static SystemInfoAccess Device
    {
        get => _device ?? SystemInfoAccess.Instance;
        set => _device = value;
    }

    /// <summary>The fill alphabet; the current language's unless set.</summary>
    public static Func<char[]> FillAlphabet { get; set; } = CharacterStore.GetLanguageChar;

    /// <summary>The saved and tutorial boards; none means every board is generated and nothing is saved.</summary>
    public static IBoardPersistence? Persistence { get; set; }

    /// <summary>How many lays a board may take before words are left out (1 = the first lay only).</summary>
    public static int MaxLayAttempts { get; set; } = DefaultLayAttempts;

    /// <summary>How many sizes a board may grow by before words are left out (0 = never).</summary>
    public static int MaxBoardGrowth { get; set; } = DefaultBoardGrowth;

    /// <summary>Sizes beyond its own that the last board tried (it keeps the size of its best lay).</summary>
    public static int LastBoardGrowth { get; private set; }

    /// <summary>Lays that the last <see cref="Generate"/> took.</summary>
    public static int LastLayAttempts { get; private set; }

    /// <summary>Words of the last level that the board could not hold.</summary>
    public static IReadOnlyList<string> LeftOutWords => LeftOut;

    public static Dictionary<string, PutWay> GetLayoutWay(string[] words)
    {
        if (Persistence is { UseGuidedLayout: true } keeper)
        {
            keeper.GuiedLayout(words);
        }
        else
        {
            Generate(words);
        }

        return BackWays;
    }

    public static void Generate(string[] wordArray)
    {
        puzzle = LaidWords(wordArray);
        sortPuzzle = (string[])wordArray.Clone();
        LengthSort(sortPuzzle);
        var words = puzzle;
        WordLetters.Clear();
        SpareWays.Clear();
        foreach (var word in words)
        {
            var letters = new Letter[word.Length];
            for (var k = 0; k < word.Length; k++)
            {
                letters[k] = new Letter(word[k], word, k);
            }

            WordLetters.Add(word, letters);
        }

        puzzle = WordRandom(words);
        CalcPanelSize(puzzle);
        CreateCells();
        Clear();
        LetterCount = [];
        LeftOut.Clear();
        LastLayAttempts = 0;
        LastBoardGrowth = 0;

        if (Persistence is { } keeper && RestoreSaved(keeper, puzzle))
        {
            return;
        }

        LayWithRetries(words);
        foreach (var word in LeftOut)
        {
            Log.Error("No room on the board for the word " + word);
        }

        FillEmpty();
        Persistence?.SaveLayout();
    }

    /// <summary>Sorts in place, longest first, by pairwise swaps (so equal lengths are not kept in order).</summary>
    public static void LengthSort(string[] words)
    {
        for (var a = 0; a < words.Length - 1; a++)
        {
            for (var b = a + 1; b < words.Length; b++)
            {
                if (words[a].Length < words[b].Length)
                {
                    (words[a], words[b]) = (words[b], words[a]);
                }
            }
        }
    }

    /// <summary>
    /// The words in random order: each is inserted before a random one of those already taken, so the first
    /// word of the level always ends last.
    /// </summary>
    public static string[] WordRandom(string[] words)
    {
        var list = new List<string>(words.Length);
        foreach (var word in words)
        {
            list.Insert(Random.Range(0, list.Count), word);
        }

        return [.. list];
    }

    public static bool IsOutBorder(Point p) => p.x < 0 || p.x >= MaxCol || p.y < 0 || p.y >= MaxRow;

    /// <summary>
    /// The board size the game gives a number of letters on a screen shape: the smallest side n ≥ 4 with
    /// n × (n + shape) ≥ letters, n + shape rows, except that a side of 4 loses one extra row on taller screens.
    /// </summary>
    public static (int Cols, int Rows) BoardSize(int letters, ScreenProp shape)
    {
        var extra = (int)shape;
        var cols = MinSide;
        while (cols * (cols + extra) < letters)
        {
            cols++;
        }

        var smallBoard = cols == MinSide && extra > 0 ? 1 : 0;
        return (cols, cols + extra - smallBoard);
    }

    /// <summary>The board some sizes up from one of this many columns, of the same screen shape.</summary>
    private static (int Cols, int Rows) GrownSize(int cols, int steps) =>
        (cols + steps, cols + steps + (int)Device.screenProp);

    internal static void CalcPanelSize(string[] words)
    {
        var sum = 0;
        foreach (var word in words)
        {
            sum += word.Length;
        }

        var (cols, rows) = BoardSize(sum, Device.screenProp);
        SetBoardSize(cols, rows);
    }

    /// <summary>Sets the board size, the cell size and raises the layout change (the tutorial board lays its own square).</summary>
    internal static void SetBoardSize(int cols, int rows)
    {
        (MaxCol, MaxRow) = (cols, rows);
        isRect = MaxCol != MaxRow;
        var side = Device.isVerticalScreen ? Math.Min(MaxRow, MaxCol) : Math.Max(MaxRow, MaxCol);
        _keySize = LayoutWidth / side;
        OnLayoutChange?.Invoke(!isRect);
    }

    internal static void Clear() => BackWays.Clear();

    /// <summary>
    /// A level list may repeat a word or hold an empty one (a stray ';'): a board cannot lay either as a way of
    /// its own, so each is laid once and empty words not at all; the level then drops them as unplaced.
    /// </summary>
    private static string[] LaidWords(string[] wordArray)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var laid = new List<string>(wordArray.Length);
        foreach (var word in wordArray)
        {
            if (word.Length == 0)
            {
                Log.Warning("Empty word in the level list left off the board");
            }
            else if (!seen.Add(word))
            {
                Log.Warning("Repeated word left off the board: " + word);
            }
            else
            {
                laid.Add(word);
            }
        }

        return [.. laid];
    }

    /// <summary>
    /// Restores the saved board. A board that had to grow was saved at its grown size, and a board laid in
    /// another window shape has that shape's size, so the saved cells are read within the largest board any
    /// shape could give these words, and the board takes exactly the size its restored cells cover (words and
    /// fill letters together cover every cell of a saved board).
    /// </summary>
    private static bool RestoreSaved(IBoardPersistence keeper, string[] words)
    {
        var (ownCols, ownRows) = (MaxCol, MaxRow);
        (MaxCol, MaxRow) = LargestBoard(words);

        if (!keeper.LoadLayout())
        {
            (MaxCol, MaxRow) = (ownCols, ownRows);
            return false;
        }

        var (cols, rows) = (0, 0);
        foreach (var way in BackWays.Values)
        {
            foreach (var p in way.path)
            {
                cols = Math.Max(cols, p.x + 1);
                rows = Math.Max(rows, p.y + 1);
            }
        }

        if (cols == ownCols && rows == ownRows)
        {
            (MaxCol, MaxRow) = (ownCols, ownRows);
            return true;
        }

        SetBoardSize(cols, rows);
        CreateCells();
        return true;
    }

    /// <summary>The largest board these words could have been saved on, over every screen shape and growth.</summary>
    private static (int Cols, int Rows) LargestBoard(string[] words)
    {
        var letters = 0;
        foreach (var word in words)
        {
            letters += word.Length;
        }

        var (cols, rows) = (0, 0);
        foreach (var shape in (ReadOnlySpan<ScreenProp>)[ScreenProp.WIDE, ScreenProp.NORMAL, ScreenProp.NARROW])
        {
            var (c, r) = BoardSize(letters, shape);
            // A grown board keeps its shape's row rule without the small-board exception (see GrownSize).
            var (grownCols, grownRows) = MaxBoardGrowth > 0 ? (c + MaxBoardGrowth, c + MaxBoardGrowth + (int)shape) : (c, r);
            cols = Math.Max(cols, grownCols);
            rows = Math.Max(rows, Math.Max(r, grownRows));
        }

        return (cols, rows);
    }

    private static void CreateCells() => CreateCells(null);

    /// <summary>Lays out fresh cells, reusing a spare board of the same size when there is one.</summary>
    private static void CreateCells(Grid[,]? spare)
    {
        var reuse = spare is not null && spare.GetLength(0) == MaxCol && spare.GetLength(1) == MaxRow;
        layout = reuse ? spare! : new Grid[MaxCol, MaxRow];
        for (var y = 0; y < MaxRow; y++)
        {
            for (var x = 0; x < MaxCol; x++)
            {
                var empty = NeighboursInside(new Point(x, y));
                if (reuse)
                {
                    layout[x, y].Reset(empty);
                }
                else
                {
                    layout[x, y] = new Grid(x, y, MaxCol) { Empty = empty };
                }
            }
        }
    }

    private static int NeighboursInside(Point p)
    {
        var count = 0;
        foreach (var dir in DirOffsets)
        {
            if (!IsOutBorder(p + dir))
            {
                count++;
            }
        }

        return count;
    }

    private static void LayWithRetries(string[] words)
    {
        AnalysisWord();
        LastLayAttempts = 1;
        LastBoardGrowth = 0;
        if (LeftOut.Count == 0)
        {
            return;
        }

        var best = Snapshot();
        Grid[,]? spare = null;
        Dictionary<Letter, List<Letter>>? sparePending = null;
        var laysAtThisSize = 1;
        while (best.LeftOut.Length > 0)
        {
            if (laysAtThisSize >= MaxLayAttempts)
            {
                if (LastBoardGrowth >= MaxBoardGrowth)
                {
                    break;
                }

                // Some word sets cannot fit the board their letter count gives (the size rule allows more
                // letters than cells); one size up gives them room.
                LastBoardGrowth++;
                var (cols, rows) = GrownSize(MaxCol, 1);
                SetBoardSize(cols, rows);
                laysAtThisSize = 0;
            }

            LastLayAttempts++;
            laysAtThisSize++;
            puzzle = WordRandom(words);
            CreateCells(spare);
            Clear();
            LetterCount = EmptyPending(sparePending);
            LeftOut.Clear();
            AnalysisWord();
            if (LeftOut.Count < best.LeftOut.Length)
            {
                (spare, sparePending) = (best.Cells, best.Pending);
                KeepSpare(best.Ways);
                best = Snapshot();
            }
            else
            {
                (spare, sparePending) = (layout, LetterCount);
                KeepSpare(BackWays.Values);
            }
        }

        if (!ReferenceEquals(layout, best.Cells))
        {
            puzzle = best.Puzzle;
            layout = best.Cells;
            LetterCount = best.Pending;
            if (best.Cells.GetLength(0) != MaxCol || best.Cells.GetLength(1) != MaxRow)
            {
                SetBoardSize(best.Cells.GetLength(0), best.Cells.GetLength(1));
            }

            Clear();
            foreach (var way in best.Ways)
            {
                BackWays.Add(way.word, way);
            }

            LeftOut.Clear();
            LeftOut.AddRange(best.LeftOut);
        }
    }

    /// <summary>
    /// A pending table for the next lay of the same words: a spare one keeps its keys (the same letters) and
    /// lists, emptied, so a lay again costs no new lists.
    /// </summary>
    private static Dictionary<Letter, List<Letter>> EmptyPending(Dictionary<Letter, List<Letter>>? spare)
    {
        if (spare is null)
        {
            return [];
        }

        foreach (var pending in spare.Values)
        {
            pending.Clear();
        }

        return spare;
    }

    private static void KeepSpare(IEnumerable<PutWay> ways)
    {
        foreach (var way in ways)
        {
            SpareWays[way.word] = way;
        }
    }

    private static PutWay TakeWay(string word)
    {
        if (!SpareWays.Remove(word, out var way))
        {
            return new PutWay(word);
        }

        way.path.Clear();
        way.chars.Clear();
        return way;
    }

    private static LaySnapshot Snapshot() => new(puzzle, layout, LetterCount, [.. BackWays.Values], [.. LeftOut]);

    private static void AnalysisWord()
    {
        for (var w = 0; w < puzzle.Length; w++)
        {
            var word = puzzle[w];
            var letters = WordLetters[word];
            for (var k = 0; k < word.Length; k++)
            {
                if (!LetterCount.TryGetValue(letters[k], out var pending))
                {
                    pending = new List<Letter>(2);
                    LetterCount.Add(letters[k], pending);
                }

                if (k > 0)
                {
                    pending.Add(letters[k - 1]);
                }

                if (k < word.Length - 1)
                {
                    pending.Add(letters[k + 1]);
                }
            }
        }

        for (i = 0; i < puzzle.Length; i++)
        {
            var word = puzzle[i];
            var letters = WordLetters[word];
            currentWay = TakeWay(word);
            var placed = true;
            for (j = 0; j < word.Length && placed; j++)
            {
                var letter = letters[j];
                placed = j == 0 ? AnalysisLetterStart(letter) : AnalysisLetterFollow(letter);
            }

            if (placed)
            {
                BackWays.Add(word, currentWay);
                continue;
            }

            // Withdraw the word; a shared cell keeps the other word's letter. The neighbour counts and
            // pending tables it changed stay as they are.
            foreach (var p in currentWay.path)
            {
                layout[p.x, p.y].letter = null;
            }

            LeftOut.Add(word);
            SpareWays[word] = currentWay;
        }
    }

    private static bool AnalysisLetterStart(Letter letter)
    {
        var pending = LetterCount[letter];
        var candidates = Candidates;
        candidates.Clear();
        for (var y = 0; y < MaxRow; y++)
        {
            for (var x = 0; x < MaxCol; x++)
            {
                if (Examine(layout[x, y], letter, pending, candidates))
                {
                    return UpdateLayout(letter, new Point(x, y), true);
                }
            }
        }

        return UpdateLayout(letter, ComparePriority(candidates, letter), false);
    }

    private static bool AnalysisLetterFollow(Letter letter)
    {
        var pending = LetterCount[letter];
        var candidates = Candidates;
        candidates.Clear();
        foreach (var dir in DirOffsets)
        {
            var p = pos + dir;
            if (IsOutBorder(p))
            {
                continue;
            }

            if (Examine(layout[p.x, p.y], letter, pending, candidates))
            {
                return UpdateLayout(letter, p, true);
            }
        }

        return UpdateLayout(letter, ComparePriority(candidates, letter), false);
    }

    /// <summary>
    /// True when the letter may join the cell's matching letter at once (the cell still has room for every
    /// neighbour the letter needs); otherwise a free or matching cell becomes a candidate.
    /// </summary>
    private static bool Examine(Grid cell, Letter letter, List<Letter> pending, List<Grid> candidates)
    {
        var there = cell.letter;
        if (there is not null && there == letter && pending.Count < cell.Empty)
        {
            return true;
        }

        if (there is null || there == letter)
        {
            candidates.Add(cell);
        }

        return false;
    }

    /// <summary>
    /// Prefers the cells beside the most letters this one still needs, then the cells with most free
    /// neighbours, and picks among the equals at random.
    /// </summary>
    private static Point ComparePriority(List<Grid> candidates, Letter letter)
    {
        if (candidates.Count == 0)
        {
            return NoPosition;
        }

        var pending = LetterCount[letter];
        var best = Best;
        best.Clear();
        var bestCount = -1;
        foreach (var cell in candidates)
        {
            var count = 0;
            foreach (var wanted in pending)
            {
                if (cell.Around.Contains(wanted))
                {
                    count++;
                }
            }

            if (count > bestCount)
            {
                bestCount = count;
                best.Clear();
            }

            if (count == bestCount)
            {
                best.Add(cell);
            }
        }

        var mostEmpty = int.MinValue;
        foreach (var cell in best)
        {
            mostEmpty = Math.Max(mostEmpty, cell.Empty);
        }

        var kept = 0;
        for (var k = 0; k < best.Count; k++)
        {
            if (best[k].Empty == mostEmpty)
            {
                best[kept++] = best[k];
            }
        }

        var chosen = best[Random.Range(0, kept)];
        return new Point(chosen.x, chosen.y);
    }

    private static bool UpdateLayout(Letter letter, Point p, bool existing)
    {
        if (p == NoPosition)
        {
            return false;
        }

        currentWay.path.Add(p);
        currentWay.chars.Add(letter.c);
        pos = p;
        var cell = layout[p.x, p.y];
        cell.letter = letter;

        if (!existing)
        {
            foreach (var dir in DirOffsets)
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

        var pending = LetterCount[letter];
        foreach (var around in cell.Around)
        {
            pending.Remove(around);
        }

        return true;
    }

    private static void FillEmpty()
    {
        var alphabet = FillAlphabet();
        if (alphabet.Length == 0)
        {
            Log.Error("Empty fill alphabet, filling with English letters");
            alphabet = CharacterStore.English;
        }

        var fill = new PutWay(string.Empty);
        BackWays.Add(FillKey, fill);
        for (var y = 0; y < MaxRow; y++)
        {
            for (var x = 0; x < MaxCol; x++)
            {
                var cell = layout[x, y];
                if (cell.letter is not null && cell.letter.c != '\0')
                {
                    continue;
                }

                var letter = new Letter(alphabet[Random.Range(0, alphabet.Length)], string.Empty, -1);
                cell.letter = letter;
                fill.path.Add(new Point(x, y));
                fill.chars.Add(letter.c);
            }
        }
    }

    private sealed record LaySnapshot(string[] Puzzle, Grid[,] Cells, Dictionary<Letter, List<Letter>> Pending, PutWay[] Ways, string[] LeftOut);
}
