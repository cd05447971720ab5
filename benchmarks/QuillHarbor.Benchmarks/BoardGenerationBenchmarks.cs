/*
 * Fills LetterLayout's static hooks once, then reseeds its random source before each iteration, so
 * every measured pass lays the same words from the same seed. The summed cell counts are returned
 * so the work has a used result.
 */
using BenchmarkDotNet.Attributes;
using QuillHarbor.Board;
using QuillHarbor.Engine.Services.Randomness;

namespace QuillHarbor.Benchmarks;

/// <summary>Laying the board of every level of a 2080-level catalogue; figures are per board.</summary>
[MemoryDiagnoser]
public class BoardGenerationBenchmarks
{
    private string[][] _levels = [];

    [Params(ScreenProp.WIDE, ScreenProp.NORMAL, ScreenProp.NARROW)]
    public ScreenProp Shape { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _levels = CatalogueLoadFixture.Levels();
        LetterLayout.Device = new SystemInfoAccess(Shape, vertical: true);
        LetterLayout.FillAlphabet = () => CharacterStore.English;
        LetterLayout.Persistence = null;
    }

    [IterationSetup]
    public void Seed() => LetterLayout.Random = new SeededRandom(7);

    /// <summary>
    /// OperationsPerInvoke divides one pass over the whole catalogue by its level count.
    /// </summary>
    [Benchmark(OperationsPerInvoke = CatalogueLoadFixture.LevelCount)]
    public int EveryLevel()
    {
        var cells = 0;
        foreach (var words in _levels)
        {
            cells += LetterLayout.GetLayoutWay(words).Count;
        }

        return cells;
    }
}
