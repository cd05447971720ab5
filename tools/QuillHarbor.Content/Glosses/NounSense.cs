namespace QuillHarbor.Content.Glosses;

/// <summary>One WordNet noun sense of a word.</summary>
/// <param name="Topic">WordNet's lexicographer file number: 13 food, 05 animal, 20 plant…</param>
/// <param name="Gloss">The definition, before its quoted examples.</param>
/// <param name="Name">Every member of the sense is capitalised: it names one person, place or thing.</param>
public sealed record NounSense(int Topic, string Gloss, bool Name);
