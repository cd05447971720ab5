/*
 * Checks the JSON that MeaningsFile writes and reads back. Write turns meaning entries into UTF-8
 * bytes ordered by headword, and Parse turns the decoded text into entries again. The tests fix
 * the member names, the byte-for-byte repeatability, the readable accents and the refusal of a
 * duplicate headword, using three shared sample entries.
 */
using System.Text;
using System.Text.Json;
using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class MeaningsFileTests
{
    private static readonly MeaningEntry Run = new("run", [new(PartsOfSpeech.Noun, ["a race", "a score"]), new(PartsOfSpeech.Verb, ["move fast"])]);
    private static readonly MeaningEntry Apple = new("apple", [new(PartsOfSpeech.Noun, ["a fruit"])]);
    private static readonly MeaningEntry Straße = new("strasse", [new(PartsOfSpeech.Noun, ["street, road"])]);

    [Fact]
    public void WritesTheMembersTheDictionaryReads()
    {
        // Run is passed first but "apple" is expected first, so this also relies on Write sorting
        // by headword.
        var text = Encoding.UTF8.GetString(MeaningsFile.Write([Run, Apple]));
        using var document = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Array, document.RootElement.ValueKind);
        var first = document.RootElement[0];
        // Comparing the whole sequence fixes the names, their casing and their order, and fails if
        // a member is added.
        Assert.Equal(["Word", "PartOfSpeechMeanings"], first.EnumerateObject().Select(p => p.Name));
        Assert.Equal("apple", first.GetProperty("Word").GetString());
        var part = first.GetProperty("PartOfSpeechMeanings")[0];
        Assert.Equal(["PartOfSpeech", "MeaningList"], part.EnumerateObject().Select(p => p.Name));
        Assert.Equal("noun", part.GetProperty("PartOfSpeech").GetString());
        Assert.Equal("a fruit", part.GetProperty("MeaningList")[0].GetString());
    }

    [Fact]
    public void TheSameEntriesGiveTheSameBytesInAnyOrder()
    {
        var once = MeaningsFile.Write([Run, Apple, Straße]);
        var again = MeaningsFile.Write([Straße, Run, Apple]);
        // Output that depended on the order of the input would change the file when no meaning had
        // changed.
        Assert.Equal(once, again);
        Assert.False(once.AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte-order mark");

        var back = MeaningsFile.Parse(Encoding.UTF8.GetString(once));
        Assert.Equal(["apple", "run", "strasse"], back.Select(e => e.Word));
        // Sorting applies to headwords only: meanings and parts of speech stay in the order they
        // were given.
        Assert.Equal(["a race", "a score"], back[1].PartOfSpeechMeanings[0].MeaningList);
        Assert.Equal("verb", back[1].PartOfSpeechMeanings[1].PartOfSpeech);
    }

    [Fact]
    public void LettersStayReadable()
    {
        var text = Encoding.UTF8.GetString(MeaningsFile.Write([new MeaningEntry("pêche", [new(PartsOfSpeech.Noun, ["peach; \"fishing\""])])]));
        Assert.Contains("\"pêche\"", text, StringComparison.Ordinal);
        Assert.Equal("peach; \"fishing\"", MeaningsFile.Parse(text)[0].PartOfSpeechMeanings[0].MeaningList[0]);
    }

    /// <summary>
    /// The second entry shares the word but has no meanings, so the refusal must rest on the
    /// headword and not on the two entries being equal.
    /// </summary>
    [Fact]
    public void ARepeatedHeadwordIsRefused() =>
        Assert.Throws<InvalidDataException>(() => MeaningsFile.Write([Apple, Apple with { PartOfSpeechMeanings = [] }]));
}
