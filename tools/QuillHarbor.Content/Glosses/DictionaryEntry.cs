namespace QuillHarbor.Content.Glosses;

/// <summary>One entry of a translating dictionary: the headword, its word class if the dictionary says, and its senses.</summary>
/// <param name="Headword">As the dictionary writes it (Apfel, pomme).</param>
/// <param name="PartOfSpeech">One of <see cref="PartsOfSpeech"/>; <see cref="PartsOfSpeech.Unstated"/> when the entry has no class.</param>
/// <param name="Senses">The English translations, one text per sense, in dictionary order.</param>
/// <param name="Examples">How many usage examples the entry carries: well-used senses carry more, so they are shown first.</param>
public sealed record DictionaryEntry(string Headword, string PartOfSpeech, IReadOnlyList<string> Senses, int Examples);
