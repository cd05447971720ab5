/*
 * Checks how TranslationMeanings.Build matches words in board spelling to dictionary headwords and
 * gathers their translations. Capitals, "ß" and, where asked, accents are evened out before
 * matching, and the entries found are then grouped by part of speech and ranked by their example
 * counts. Describe flattens a result to one line, so a single comparison covers the word, its
 * parts and the order of its meanings.
 */
using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class TranslationMeaningsTests
{
    [Fact]
    public void BoardWordsFindTheirHeadwordsAsTheBoardSpellsThem()
    {
        DictionaryEntry[] dictionary =
        [
            new("Straße", PartsOfSpeech.Noun, ["street"], 0),
            new("laufen", PartsOfSpeech.Verb, ["run"], 0),
            new("Laufen", PartsOfSpeech.Noun, ["running"], 0),
        ];
        // "Straße" is found through its SS spelling, and both spellings of "laufen" merge into one
        // entry with the noun first, though the verb was listed first. KAMEL has no headword and
        // gives no entry.
        var entries = TranslationMeanings.Build(["STRASSE", "LAUFEN", "KAMEL"], dictionary, foldAccents: false);
        Assert.Equal(["strasse: noun street", "laufen: noun running / verb run"], entries.Select(Describe));
    }

    [Theory]
    [InlineData(true, "citta")]
    [InlineData(false, "città")]
    public void AccentsFoldOnlyWhereTheBoardHasNone(bool fold, string headword)
    {
        var entries = TranslationMeanings.Build([fold ? "CITTA" : "CITTÀ"], [new("città", PartsOfSpeech.Unstated, ["town, city"], 0)], fold);
        Assert.Equal($"{headword}: town, city", Describe(Assert.Single(entries)));
    }

    [Fact]
    public void WellUsedSensesComeFirstAndAPartKeepsThree()
    {
        DictionaryEntry[] dictionary =
        [
            new("schön", PartsOfSpeech.Adjective, ["fair"], 0),
            new("schön", PartsOfSpeech.Adjective, ["rosy"], 0),
            new("schön", PartsOfSpeech.Adjective, ["beautiful"], 1),
            new("schön", PartsOfSpeech.Adjective, ["nice", "fair"], 4),
            new("schön", PartsOfSpeech.Adjective, ["goodly"], 0),
            new("schön", PartsOfSpeech.Unstated, ["pretty"], 0),
        ];
        // Ranked by examples, the entry with 4 gives "nice" and "fair" and the entry with 1 gives
        // "beautiful", which fills the three places. The repeated "fair" is not listed twice, and
        // "pretty" is left out because a stated part exists.
        var entry = Assert.Single(TranslationMeanings.Build(["SCHÖN"], dictionary, foldAccents: false));
        Assert.Equal("schön: adjective nice, fair, beautiful", Describe(entry));
    }

    /// <summary>
    /// Trim removes the space left in front when the part of speech is unstated, as in "citta:
    /// town, city".
    /// </summary>
    private static string Describe(MeaningEntry entry) =>
        entry.Word + ": " + string.Join(" / ", entry.PartOfSpeechMeanings.Select(p => (p.PartOfSpeech + " " + string.Join(", ", p.MeaningList)).Trim()));
}
