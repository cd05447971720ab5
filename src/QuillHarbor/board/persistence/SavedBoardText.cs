using System.Globalization;
using System.Text;

namespace QuillHarbor.Board;

/// <summary>
/// The saved board as one text: ways joined by "#", each its word, ":" and its cells joined by ";", each cell
/// "letter,x,y". A way without cells is its word alone; the fill letters' way has the empty word.
/// </summary>
public static class SavedBoardText
{
    public const char WaySeparator = '#';
    public const char WordSeparator = ':';
    public const char CellSeparator = ';';
    public const char FieldSeparator = ',';

    private const int CellFields = 3;

    public static string Encode(IEnumerable<PutWay> ways)
    {
        var text = new StringBuilder();
        var first = true;
        foreach (var way in ways)
        {
            if (!first)
            {
                text.Append(WaySeparator);
            }

            first = false;
            text.Append(way.word);
            for (var i = 0; i < way.path.Count; i++)
            {
                text.Append(i == 0 ? WordSeparator : CellSeparator)
                    .Append(way.chars[i])
                    .Append(FieldSeparator)
                    .Append(way.path[i].x.ToString(CultureInfo.InvariantCulture))
                    .Append(FieldSeparator)
                    .Append(way.path[i].y.ToString(CultureInfo.InvariantCulture));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads a saved board for a board of the given size. False, with nothing returned, for a text that does
    /// not read as a board: a damaged save must never become a half board.
    /// </summary>
    public static bool TryDecode(string text, int columns, int rows, out List<PutWay> ways)
    {
        ways = [];
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in text.Split(WaySeparator))
        {
            var colon = entry.IndexOf(WordSeparator, StringComparison.Ordinal);
            var word = colon < 0 ? entry : entry[..colon];
            if (!words.Add(word))
            {
                return false;
            }

            var way = new PutWay(word);
            if (colon >= 0 && !TryReadCells(entry[(colon + 1)..], columns, rows, way))
            {
                return false;
            }

            // A word's cells spell the word; only the fill way may hold any letters.
            if (word.Length > 0 && !SpellsWord(way))
            {
                return false;
            }

            ways.Add(way);
        }

        return true;
    }

    private static bool TryReadCells(string cells, int columns, int rows, PutWay way)
    {
        if (cells.Length == 0)
        {
            return true;
        }

        foreach (var cell in cells.Split(CellSeparator))
        {
            var fields = cell.Split(FieldSeparator);
            if (fields.Length != CellFields || fields[0].Length != 1
                || !int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
                || x >= columns || y >= rows)
            {
                return false;
            }

            way.chars.Add(fields[0][0]);
            way.path.Add(new Point(x, y));
        }

        return true;
    }

    private static bool SpellsWord(PutWay way)
    {
        if (way.path.Count == 0)
        {
            return true;
        }

        if (way.chars.Count != way.word.Length)
        {
            return false;
        }

        for (var i = 0; i < way.chars.Count; i++)
        {
            if (way.chars[i] != way.word[i])
            {
                return false;
            }
        }

        return true;
    }
}
