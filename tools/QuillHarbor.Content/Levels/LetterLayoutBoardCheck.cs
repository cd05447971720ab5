using QuillHarbor.Board;
using QuillHarbor.Engine.Services.Randomness;

namespace QuillHarbor.Content.Levels;

/// <summary>
/// Lays a level's words with the game's own board generator, for a hundred seeds on each screen shape (wide,
/// normal, narrow), and counts the boards that left a word out. The generator keeps one board at a time in
/// shared state, so one process checks one language; the tool runs the languages side by side.
/// </summary>
public sealed class LetterLayoutBoardCheck : IBoardCheck
{
    public const int Seeds = 100;

    private static readonly ScreenProp[] Shapes = [ScreenProp.WIDE, ScreenProp.NORMAL, ScreenProp.NARROW];
    private static readonly SystemInfoAccess[] Devices = Shapes.Select(s => new SystemInfoAccess(s, vertical: true)).ToArray();

    public LetterLayoutBoardCheck(string alphabet)
    {
        var letters = alphabet.ToCharArray();
        LetterLayout.Persistence = null;
        LetterLayout.FillAlphabet = () => letters;
    }

    public int Runs => Seeds * Shapes.Length;

    public long Trials { get; private set; }

    /// <summary>Boards that were laid one size larger than their letter count gives.</summary>
    public long GrownBoards { get; private set; }

    /// <summary>Lays over all boards (a board that leaves a word out is laid again).</summary>
    public long Lays { get; private set; }

    public int Misses(string[] words, int giveUpAfter)
    {
        var misses = 0;
        foreach (var device in Devices)
        {
            LetterLayout.Device = device;
            for (var seed = 0; seed < Seeds; seed++)
            {
                Trials++;
                LetterLayout.Random = new SeededRandom(seed);
                LetterLayout.Generate(words);
                Lays += LetterLayout.LastLayAttempts;
                GrownBoards += LetterLayout.LastBoardGrowth > 0 ? 1 : 0;
                if (LetterLayout.LeftOutWords.Count > 0 && ++misses > giveUpAfter)
                {
                    return misses;
                }
            }
        }

        return misses;
    }
}
