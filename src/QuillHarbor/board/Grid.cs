namespace QuillHarbor.Board;

/// <summary>One cell of the board being built.</summary>
public sealed class Grid
{
    private const int NeighbourCount = 8;

    private int _letterNum;
    private Letter? _letter;

    /// <summary>The column count is accepted for the layout code's sake; it takes no part in the cell.</summary>
    public Grid(int x, int y, int col)
    {
        this.x = x;
        this.y = y;
        _ = col;
    }

    public int x { get; }

    public int y { get; }

    /// <summary>
    /// The letter standing here. A shared cell counts its words: writing null withdraws one of them, and the
    /// character stays until the last one has gone.
    /// </summary>
    public Letter? letter
    {
        get => _letter;
        set
        {
            if (value is not null)
            {
                _letterNum++;
                _letter = value;
                return;
            }

            _letterNum--;
            if (_letterNum < 1)
            {
                _letter = null;
            }
        }
    }

    /// <summary>How many placed letters stand in this cell.</summary>
    public int LetterNum => _letterNum;

    /// <summary>Free neighbours; only ever counted down, so it may go below zero.</summary>
    public int Empty { get; set; }

    /// <summary>Every letter newly placed in a neighbouring cell, in placement order.</summary>
    public List<Letter> Around { get; } = new(NeighbourCount);

    /// <summary>Makes the cell new again, so a board laid again can reuse its cells.</summary>
    internal void Reset(int empty)
    {
        _letterNum = 0;
        _letter = null;
        Around.Clear();
        Empty = empty;
    }

    public override string ToString() => $"({x},{y}) {_letter}";
}
