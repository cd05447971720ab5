namespace QuillHarbor.Content.Levels;

/// <summary>
/// The difficulty of each level, from three short words on the smallest board to a dozen words on the largest.
/// The board's side grows with the level's letter count, and each screen shape gets its own board for the same
/// count; the letter windows below sit just past a size step, where no screen shape's board is crowded. Counts
/// of 16 to 25 letters are skipped: they give a 4 × 4 or 4 × 5 board on some screens with fewer cells than letters.
/// </summary>
public static class DifficultyCurve
{
    /// <summary>The game groups its levels into this many chapters; the curve rises chapter by chapter.</summary>
    public const int Chapters = 40;

    /// <summary>Plans by chapter: (first chapter of the stage, plan).</summary>
    private static readonly (int FromChapter, LevelPlan Plan)[] Stages =
    [
        (0, new LevelPlan(3, 9, 11, 4)),
        (1, new LevelPlan(3, 10, 12, 5)),
        (2, new LevelPlan(4, 12, 14, 5)),
        (4, new LevelPlan(6, 26, 28, 6)),
        (8, new LevelPlan(7, 31, 33, 7)),
        (13, new LevelPlan(8, 37, 39, 7)),
        (19, new LevelPlan(9, 43, 45, 8)),
        (26, new LevelPlan(10, 50, 53, 8)),
        (33, new LevelPlan(11, 57, 60, 8)),
        (37, new LevelPlan(12, 57, 60, 8)),
    ];

    /// <summary>The chapter (0-based) that level <paramref name="index"/> (0-based) of <paramref name="total"/> belongs to.</summary>
    public static int ChapterOf(int index, int total) => (int)((long)index * Chapters / total);

    public static LevelPlan For(int index, int total)
    {
        var chapter = ChapterOf(index, total);
        var plan = Stages[0].Plan;
        foreach (var (from, stage) in Stages)
        {
            if (chapter >= from)
            {
                plan = stage;
            }
        }

        return plan;
    }
}
