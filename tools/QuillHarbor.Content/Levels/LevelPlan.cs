namespace QuillHarbor.Content.Levels;

/// <summary>What one level should look like: how many words and how many letters in all.</summary>
/// <param name="Count">Number of target words.</param>
/// <param name="MinLetters">Fewest letters of all words together.</param>
/// <param name="MaxLetters">Most letters of all words together.</param>
/// <param name="MaxWordLength">Longest single word.</param>
public sealed record LevelPlan(int Count, int MinLetters, int MaxLetters, int MaxWordLength);
