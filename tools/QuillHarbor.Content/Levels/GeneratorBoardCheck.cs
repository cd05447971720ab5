namespace QuillHarbor.Content.Levels;

/// <summary>
/// Runs the generator's placement rules on a level's words for a hundred seeds on each screen shape (wide,
/// normal, narrow) and counts the runs that leave a word out.
/// </summary>
public sealed class GeneratorBoardCheck : IBoardCheck
{
    public const int Seeds = 100;
    public const int ScreenShapes = 3;

    private readonly PlacementTrial _trial = new();

    public int Runs => Seeds * ScreenShapes;

    public long Trials { get; private set; }

    public int Misses(string[] words, int giveUpAfter)
    {
        var misses = 0;
        for (var shape = 0; shape < ScreenShapes; shape++)
        {
            for (var seed = 0; seed < Seeds; seed++)
            {
                Trials++;
                if (!_trial.PlacesAll(words, shape, seed) && ++misses > giveUpAfter)
                {
                    return misses;
                }
            }
        }

        return misses;
    }
}
