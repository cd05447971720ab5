/*
 * Checks how inflected English words find the meanings of their base forms, and how meanings that
 * belong to proper names are recognised and removed. Lemmas supplies irregular forms and tries
 * regular endings, Senses holds the meanings by base form, and EnglishMeanings.Resolve combines
 * them into one entry per word that has any. Both tables are shared by the tests, so a changed
 * entry can affect several cases.
 */
using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class EnglishMeaningsTests
{
    /// <summary>
    /// Each string is an inflected form followed by its base form. Parts with an empty list rely on
    /// the regular endings alone.
    /// </summary>
    private static readonly EnglishLemmas Lemmas = new(new Dictionary<string, IEnumerable<string>>
    {
        [PartsOfSpeech.Noun] = ["leaves leaf", "mice mouse", "geese goose"],
        [PartsOfSpeech.Verb] = ["ran run"],
        [PartsOfSpeech.Adjective] = [],
        [PartsOfSpeech.Adverb] = [],
    });

    /// <summary>
    /// Several entries are there to be left out of a result: the noun "leave" for "leaves", "jean"
    /// for "jeans", which has its own meaning, and the noun "express" for "expressed".
    /// </summary>
    private static readonly Dictionary<string, List<(string Part, IReadOnlyList<string> Meanings)>> Senses = new(StringComparer.Ordinal)
    {
        ["leaf"] = [(PartsOfSpeech.Noun, ["the main organ of photosynthesis in plants"])],
        ["leave"] = [(PartsOfSpeech.Noun, ["permission to be absent"]), (PartsOfSpeech.Verb, ["go away from a place"])],
        ["gum"] = [(PartsOfSpeech.Noun, ["the tissue around the teeth"])],
        ["jean"] = [(PartsOfSpeech.Noun, ["a durable cotton fabric"])],
        ["jeans"] = [(PartsOfSpeech.Noun, ["(usually plural) trousers of heavy denim"])],
        ["mouse"] = [(PartsOfSpeech.Noun, ["a small rodent"])],
        ["box"] = [(PartsOfSpeech.Noun, ["a container"])],
        ["expressed"] = [(PartsOfSpeech.Adjective, ["communicated in words"])],
        ["express"] = [(PartsOfSpeech.Noun, ["a fast train"]), (PartsOfSpeech.Verb, ["put into words"])],
        ["run"] = [(PartsOfSpeech.Verb, ["move fast; \"he ran\"", "move fast", "flee", "compete", "operate"])],
    };

    /// <summary>
    /// "leaves" takes its noun from the irregular list and its verb from "leave". For "ran", the
    /// quoted example is cut from the first meaning, which then equals the second; the repeat goes,
    /// and only three of the remaining four are shown, without "operate".
    /// </summary>
    [Theory]
    [InlineData("leaves", "noun: the main organ of photosynthesis in plants | verb: go away from a place")]
    [InlineData("gums", "noun: the tissue around the teeth")]
    [InlineData("jeans", "noun: (usually plural) trousers of heavy denim")]
    [InlineData("mice", "noun: a small rodent")]
    [InlineData("boxes", "noun: a container")]
    [InlineData("ran", "verb: move fast | flee | compete")]
    [InlineData("expressed", "verb: put into words | adjective: communicated in words")]
    public void InflectedWordsShowTheirBaseFormsMeanings(string word, string expected)
    {
        var entry = Assert.Single(EnglishMeanings.Resolve([word], Senses, Lemmas));
        Assert.Equal(word, entry.Word);
        Assert.Equal(expected, Describe(entry));
    }

    /// <summary>
    /// "geese" does have a base form, but Senses holds nothing for "goose", so finding the base
    /// form alone is not enough.
    /// </summary>
    [Fact]
    public void WordsWithoutSensesGetNoEntry() =>
        Assert.Empty(EnglishMeanings.Resolve(["geese", "zzz", "the"], Senses, Lemmas));

    /// <summary>
    /// Candidates are guesses and need not be words: "runn" and "bigg" are what remains once the
    /// ending is off. Other candidates may be returned beside the expected one.
    /// </summary>
    [Theory]
    [InlineData("cats", "noun", "cat")]
    [InlineData("dishes", "noun", "dish")]
    [InlineData("berries", "noun", "berry")]
    [InlineData("firemen", "noun", "fireman")]
    [InlineData("baked", "verb", "bake")]
    [InlineData("running", "verb", "runn")]
    [InlineData("bigger", "adjective", "bigg")]
    public void RegularEndingsGiveCandidates(string word, string part, string candidate) =>
        Assert.Contains(candidate, Lemmas.Candidates(word, part));

    [Fact]
    public void NameSensesGoUnlessNothingElseIsLeft()
    {
        // The set holds the texts of name meanings, not the names. The dramatist goes because
        // another meaning remains; the cheese is the only one of its word and stays.
        var names = new HashSet<string>(["English dramatist (1558-1594)", "soft French cheese"], StringComparer.Ordinal);
        var kid = EnglishMeanings.WithoutNames([(PartsOfSpeech.Noun, ["a young person", "English dramatist (1558-1594)"])], names);
        Assert.Equal(["a young person"], Assert.Single(kid).Meanings);

        var brie = EnglishMeanings.WithoutNames([(PartsOfSpeech.Noun, ["soft French cheese"])], names);
        Assert.Equal(["soft French cheese"], Assert.Single(brie).Meanings);
    }

    /// <summary>
    /// One capitalised member is not enough: "apple" and "orchard_apple" keep the second line from
    /// being a name despite "Malus_pumila". A line that can't be read gives false and no exception.
    /// </summary>
    [Theory]
    [InlineData("11113489 18 n 04 Kyd 0 Kid 2 Thomas_Kyd 0 Thomas_Kid 0 001 @i 10030277 n 0000 | English dramatist (1558-1594)", true)]
    [InlineData("07739125 13 n 03 apple 0 orchard_apple 0 Malus_pumila 0 000 | fruit with red or yellow or green skin", false)]
    [InlineData("bad line", false)]
    public void SynsetsOfCapitalisedMembersAreNames(string line, bool names) =>
        Assert.Equal(names, ProperNameGlosses.NamesOnly(line));

    /// <summary>
    /// Flattens an entry to one string, so a comparison covers the order of parts and meanings too.
    /// The same separator stands between parts and between meanings; a part's name marks where it
    /// begins.
    /// </summary>
    private static string Describe(MeaningEntry entry) =>
        string.Join(" | ", entry.PartOfSpeechMeanings.Select(p => p.PartOfSpeech + ": " + string.Join(" | ", p.MeaningList)));
}
