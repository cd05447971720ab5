namespace QuillHarbor.Board;

/// <summary>
/// One letter of one word while the board is built. The match operators say whether this letter may stand in a
/// cell that holds the other: same character, and either another word or the very same letter of this word.
/// Equality (used by tables and lists) is strict: character, word and index.
/// </summary>
public sealed class Letter : IEquatable<Letter>
{
    public Letter(char c, string owner, int index)
    {
        this.c = c;
        this.owner = owner;
        this.index = index;
    }

    public char c { get; }

    /// <summary>The word this letter belongs to; empty for fill letters.</summary>
    public string owner { get; }

    /// <summary>Position in <see cref="owner"/>, from 0; -1 for fill letters.</summary>
    public int index { get; }

    public static bool operator ==(Letter? a, Letter? b)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }

        if (a.c != b.c)
        {
            return false;
        }

        return !string.Equals(a.owner, b.owner, StringComparison.Ordinal) || a.index == b.index;
    }

    public static bool operator !=(Letter? a, Letter? b) => !(a == b);

    public bool Equals(Letter? other) =>
        other is not null && c == other.c && index == other.index && string.Equals(owner, other.owner, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as Letter);

    public override int GetHashCode() => unchecked(c.GetHashCode() + owner.GetHashCode(StringComparison.Ordinal) + index.GetHashCode());

    public override string ToString() => string.Format(null, "{0}:{1}:{2}", c, owner, index);
}
