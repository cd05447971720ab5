namespace QuillHarbor.Content.Levels;

/// <summary>One level as the level file stores it: its target words in file order and its title.</summary>
public sealed record Level(IReadOnlyList<string> Words, string Title)
{
    public int Letters => Words.Sum(w => w.Length);

    /// <summary>The level file's line: words joined by ';', '#', then the title.</summary>
    public string ToLine() => string.Join(';', Words) + "#" + Title;
}
