namespace QuillHarbor.Content.Levels;

/// <summary>
/// The board check over the game's board generator. Until the generator is part of the game this check
/// accepts every word set and counts no trials, so a build reports that its levels were not placed.
/// </summary>
public sealed class GeneratorBoardCheck : IBoardCheck
{
    private readonly string _code;

    public GeneratorBoardCheck(string code) => _code = code;

    public long Trials { get; private set; }

    public bool PlacesAll(string[] words) => _code.Length > 0 && words.Length > 0;
}
