namespace QuillHarbor.Content.Glosses;

/// <summary>The meanings of a word under one part of speech, most common first.</summary>
/// <param name="PartOfSpeech">"noun", "verb", "adjective", "adverb", or empty where the source does not say.</param>
/// <param name="MeaningList">Short meanings as the dictionary page shows them.</param>
public sealed record PartMeanings(string PartOfSpeech, IReadOnlyList<string> MeaningList);
