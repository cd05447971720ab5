namespace QuillHarbor.Board;

/// <summary>Lays the tutorial board: a square of the row's side, the words on the row's cells, every cell also given a fill letter.</summary>
internal static class GuidedBoard
{
    public static void Lay(int[] row, string[] words)
    {
        var side = row[0];
        SetSquareBoard(side);
        LetterLayout.puzzle = (string[])words.Clone();
        LetterLayout.sortPuzzle = (string[])words.Clone();
        LetterLayout.LengthSort(LetterLayout.sortPuzzle);
        LetterLayout.layout = new Grid[side, side];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                LetterLayout.layout[x, y] = new Grid(x, y, side);
            }
        }

        LetterLayout.BackWays.Clear();
        var next = 1;
        foreach (var word in words)
        {
            var way = new PutWay(word);
            foreach (var letter in word)
            {
                var cell = row[next++];
                way.path.Add(new Point(cell % side, cell / side));
                way.chars.Add(letter);
            }

            LetterLayout.BackWays.Add(word, way);
        }

        Fill(side);
    }

    /// <summary>
    /// The board size goes through the generator's own sizing, so the cell size and the layout-change event
    /// come out exactly as for any square board of this side.
    /// </summary>
    private static void SetSquareBoard(int side) => LetterLayout.SetBoardSize(side, side);

    /// <summary>No word letter is written into the cells, so every cell gets a fill letter; the view skips those under a word.</summary>
    private static void Fill(int side)
    {
        var alphabet = LetterLayout.FillAlphabet();
        if (alphabet.Length == 0)
        {
            alphabet = CharacterStore.English;
        }

        var fill = new PutWay(string.Empty);
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var letter = new Letter(alphabet[LetterLayout.Random.Range(0, alphabet.Length)], string.Empty, -1);
                LetterLayout.layout[x, y].letter = letter;
                fill.path.Add(new Point(x, y));
                fill.chars.Add(letter.c);
            }
        }

        LetterLayout.BackWays.Add(LetterLayout.FillKey, fill);
    }
}
