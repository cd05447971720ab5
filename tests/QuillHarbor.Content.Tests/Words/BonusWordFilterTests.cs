/*
 * Pins which word-list entries may become bonus words on a board and how they are spelled there.
 * The filter tests pass raw entries and the rules of one language code to BonusWordFilter.Filter,
 * then compare the whole returned list, so an extra word fails just as a missing one does. The
 * last two tests check the language code tables.
 */
using QuillHarbor.Content.Words;
using QuillHarbor.Settings;

namespace QuillHarbor.Content.Tests.Words;

public sealed class BonusWordFilterTests
{
    /// <summary>
    /// Haus and Ei let the capitalised Haus, Hauses and Eier through; Berlin has no match here and
    /// is dropped.
    /// </summary>
    private static readonly HashSet<string> Nouns = new(["Haus", "Ei", "Apfel"], StringComparer.Ordinal);

    [Theory]
    [InlineData("en", "cat", "CAT")]
    [InlineData("en", "Paris", null)]
    [InlineData("en", "NASA", null)]
    [InlineData("en", "iPhone", null)]
    [InlineData("en", "it's", null)]
    [InlineData("en", "ox", null)]
    [InlineData("en", "café", null)]
    [InlineData("en", "abcdefghijklm", null)]
    [InlineData("en", "mph", null)]
    [InlineData("en", "etc", null)]
    [InlineData("en", "xiv", null)]
    [InlineData("en", "mix", "MIX")]
    [InlineData("en", "rhythm", "RHYTHM")]
    [InlineData("cs", "vlk", "VLK")]
    [InlineData("de", "Haus", "HAUS")]
    [InlineData("de", "Häuser", null)]
    [InlineData("de", "Hauses", "HAUSES")]
    [InlineData("de", "Eier", "EIER")]
    [InlineData("de", "Berlin", null)]
    [InlineData("de", "laufen", "LAUFEN")]
    [InlineData("de", "Straße", null)]
    [InlineData("de", "straße", "STRASSE")]
    [InlineData("it", "città", "CITTA")]
    [InlineData("fr", "cafe\u0301", null)]
    [InlineData("hu", "kilencedik", null)]
    [InlineData("pl", "źdźbło", "ŹDŹBŁO")]
    public void KeepsOnlyRealWordsOnTheBoard(string code, string entry, string? expected)
    {
        // A null expectation means the entry must be dropped, so the result is compared with an
        // empty list.
        var words = BonusWordFilter.Filter([entry], BonusWordRules.For(code), Nouns);
        Assert.Equal(expected is null ? [] : [expected], words);
    }

    [Theory]
    [InlineData("fr", "œuf", "OEUF", "ŒUF")]
    [InlineData("ru", "ёлка", "ЕЛКА", "ЁЛКА")]
    public void AcceptsBothSpellingsOfALetterPair(string code, string entry, string first, string second)
    {
        Assert.Equal([first, second], BonusWordFilter.Filter([entry], BonusWordRules.For(code)));
    }

    [Fact]
    public void ResultIsSortedAndUniqueWhateverTheSourceOrder()
    {
        // The padded ant must come back trimmed, and dog, given twice, must appear once.
        var words = BonusWordFilter.Filter(["dog", "cat", "Cat", "dog", " ant "], BonusWordRules.For("en"));
        Assert.Equal(["ANT", "CAT", "DOG"], words);
    }

    [Fact]
    public void JapaneseBoardsReadTheEnglishList()
    {
        Assert.Equal("en", BonusWordRules.For("jp").Source);
        Assert.Equal(BoardAlphabets.Of("en"), BoardAlphabets.Of("jp"));
    }

    [Fact]
    public void LanguageCodesAreTheGamesFileCodes()
    {
        // The index is cast to LanguageType, so the codes must stay in the same order as the
        // enum's values.
        for (var i = 0; i < BoardAlphabets.Codes.Count; i++)
        {
            Assert.Equal(((LanguageType)i).GetLanguageName(), BoardAlphabets.Codes[i]);
        }
    }
}
