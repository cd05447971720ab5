namespace QuillHarbor.Content.Glosses;

/// <summary>One headword of a meanings file: the lower-case word as the board spells it, and its meanings.</summary>
public sealed record MeaningEntry(string Word, IReadOnlyList<PartMeanings> PartOfSpeechMeanings);
