using QuillHarbor.Board;
using QuillHarbor.Engine.Services.Randomness;

namespace QuillHarbor.Tests.Board;

internal static class BoardTestSetup
{
    public static readonly SystemInfoAccess Portrait = new(1080, 1920);

    /// <summary>Points the generator at a seed, a screen and an alphabet; no saved boards. One lay and no growth is the plain generator.</summary>
    public static void Use(int seed, SystemInfoAccess? device = null, char[]? alphabet = null, int attempts = LetterLayout.DefaultLayAttempts, int growth = LetterLayout.DefaultBoardGrowth)
    {
        LetterLayout.Random = new SeededRandom(seed);
        LetterLayout.Device = device ?? Portrait;
        var letters = alphabet ?? CharacterStore.English;
        LetterLayout.FillAlphabet = () => letters;
        LetterLayout.Persistence = null;
        LetterLayout.MaxLayAttempts = attempts;
        LetterLayout.MaxBoardGrowth = growth;
    }

    public static SystemInfoAccess Shape(ScreenProp shape, bool vertical = true) => new(shape, vertical);
}
