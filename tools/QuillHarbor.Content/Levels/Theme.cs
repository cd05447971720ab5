namespace QuillHarbor.Content.Levels;

/// <summary>One theme: the title the player reads and the words that belong to it.</summary>
public sealed record Theme(string Title, IReadOnlyList<string> Words);
