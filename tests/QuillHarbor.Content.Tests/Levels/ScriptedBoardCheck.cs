using QuillHarbor.Content.Levels;

namespace QuillHarbor.Content.Tests.Levels;

/// <summary>A board check that misses every run of the word sets a rule picks out, and no run of the others.</summary>
internal sealed class ScriptedBoardCheck(Func<string[], bool> misses) : IBoardCheck
{
    public int Runs => 10;

    public long Trials { get; private set; }

    public int Misses(string[] words, int giveUpAfter)
    {
        Trials += Runs;
        return misses(words) ? Runs : 0;
    }
}
