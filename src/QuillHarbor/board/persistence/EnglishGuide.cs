namespace QuillHarbor.Board;

/// <summary>
/// The tutorial boards of the first level, one row per language index (English only). A row is the board's
/// side, then the cells the level's first three words run through, numbered row by row from the top left.
/// </summary>
public static class EnglishGuide
{
    public static IReadOnlyList<int[]> Rows { get; } =
    [
        [4, 4, 0, 1, 2, 5, 10, 13, 11, 15, 14, 13],
    ];

    /// <summary>How many of the level's words the tutorial board lays.</summary>
    public const int GuidedWords = 3;

    public static int[]? RowFor(int languageIndex) =>
        languageIndex >= 0 && languageIndex < Rows.Count ? Rows[languageIndex] : null;
}
