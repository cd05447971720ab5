namespace QuillHarbor.Board;

/// <summary>
/// One word as laid on the board: <see cref="path"/> and <see cref="chars"/> run side by side from its first
/// letter to its last. The fill letters form one more way whose word is empty.
/// </summary>
public sealed class PutWay
{
    public PutWay(string word)
    {
        this.word = word;
    }

    public string word { get; }

    public List<Point> path { get; } = [];

    public List<char> chars { get; } = [];

    public override string ToString() => $"{word}: {string.Join(" ", path)}";
}
