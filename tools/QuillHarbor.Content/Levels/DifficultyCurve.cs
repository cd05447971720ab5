namespace QuillHarbor.Content.Levels;

/// <summary>
/// The difficulty of each level, from three short words on the smallest board to a dozen words on the largest:
/// the board's side grows with the level's letter count, so the letter windows rise chapter by chapter from a
/// 4 × 4 board to 8 × 8 on a square screen (taller screens get one or two more rows).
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
        (2, new LevelPlan(4, 13, 15, 5)),
        (4, new LevelPlan(5, 17, 20, 5)),
        (6, new LevelPlan(5, 21, 24, 6)),
        (8, new LevelPlan(6, 26, 29, 6)),
        (10, new LevelPlan(7, 31, 34, 7)),
        (13, new LevelPlan(8, 37, 40, 7)),
        (18, new LevelPlan(9, 43, 46, 8)),
        (25, new LevelPlan(10, 50, 54, 8)),
        (32, new LevelPlan(11, 57, 62, 8)),
        (36, new LevelPlan(12, 58, 64, 8)),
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
