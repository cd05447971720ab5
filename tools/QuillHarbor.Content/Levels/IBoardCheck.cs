namespace QuillHarbor.Content.Levels;

/// <summary>Counts how often the game's board generator fails to place every word of a level.</summary>
public interface IBoardCheck
{
    /// <summary>Runs per word set (screen shapes × seeds).</summary>
    int Runs { get; }

    /// <summary>Runs run so far, over every word set checked.</summary>
    long Trials { get; }

    /// <summary>Runs that left a word out; counting stops once it passes <paramref name="giveUpAfter"/>.</summary>
    int Misses(string[] words, int giveUpAfter);
}
