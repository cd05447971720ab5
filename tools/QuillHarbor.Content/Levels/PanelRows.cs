namespace QuillHarbor.Content.Levels;

/// <summary>
/// The target panel's layout as the play screen lays it: below a letter total of 50 the words go in rows
/// (at most five words and 25 width units a row, a word taking its length plus one), otherwise in three
/// columns. The panel has four row containers, so a level may need no more rows than that.
/// </summary>
public static class PanelRows
{
    public const int Containers = 4;
    private const int ColumnLayoutLetters = 50;
    private const int WordsPerRow = 5;
    private const int RowWidth = 25;

    /// <summary>Rows the row layout takes (0 when the panel uses columns).</summary>
    public static int RowsFor(IReadOnlyList<string> words)
    {
        if (words.Sum(w => w.Length) >= ColumnLayoutLetters || words.Count == 0)
        {
            return 0;
        }

        int rows = 1, count = 0, width = 0;
        foreach (var word in words)
        {
            if (count >= WordsPerRow || width + word.Length > RowWidth)
            {
                rows++;
                count = 1;
                width = word.Length + 1;
            }
            else
            {
                count++;
                width += word.Length + 1;
            }
        }

        return rows;
    }

    public static bool Fits(IReadOnlyList<string> words) => RowsFor(words) <= Containers;
}
