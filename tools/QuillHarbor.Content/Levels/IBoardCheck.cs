namespace QuillHarbor.Content.Levels;

/// <summary>Decides whether the game's board generator places every word of a level, on every screen shape.</summary>
public interface IBoardCheck
{
    /// <summary>True when every trial placed every word.</summary>
    bool PlacesAll(string[] words);

    /// <summary>Trials run so far (screen shapes × seeds per accepted or rejected word set).</summary>
    long Trials { get; }
}
