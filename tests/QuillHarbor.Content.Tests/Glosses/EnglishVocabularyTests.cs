/*
 * Checks that Respace, working from one shared vocabulary built of two small word lists, puts
 * spaces back into English glosses whose words have run together and leaves other strings
 * unchanged.
 */
using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class EnglishVocabularyTests
{
    /// <summary>
    /// Neither list holds "a", "to", "in" or "be", yet "have a bath" and "put in order" depend on
    /// them, so the vocabulary has to supply such short words itself.
    /// </summary>
    private static readonly EnglishVocabulary Vocabulary = new(
        ["have", "bath", "male", "cook", "drink", "excess", "letterbox", "language", "English", "cafe", "romper", "ie", "ind", "oct", "ri", "na", "tor", "sie", "austral", "asleep", "sleep", "nisi", "leva", "order", "put", "mustard", "must", "ards", "tin", "can", "letter", "box", "suit", "ones", "noon"],
        ["tin", "can", "letter", "box", "suit", "ones", "ing", "put"]);

    /// <summary>
    /// The unchanged words are traps: "indoctrinator" could be cut into the listed ind, oct, ri, na
    /// and tor, and "nooning" into noon and ing.
    /// </summary>
    [Theory]
    [InlineData("haveabath", "have a bath")]
    [InlineData("cook, malecook", "cook, male cook")]
    [InlineData("drinktoexcess", "drink to excess")]
    [InlineData("Englishlanguage", "English language")]
    [InlineData("letterbox, mailbox", "letterbox, mailbox")]
    [InlineData("tincan", "tin can")]
    [InlineData("tinca", "tinca")]
    [InlineData("bicuit", "bicuit")]
    [InlineData("café", "café")]
    [InlineData("(haveabath)", "(have a bath)")]
    [InlineData("onesie, rompersuit", "onesie, romper suit")]
    [InlineData("indoctrinator", "indoctrinator")]
    [InlineData("australis", "australis")]
    [InlineData("beasleep", "be asleep")]
    [InlineData("nooning", "nooning")]
    [InlineData("Anisian", "Anisian")]
    [InlineData("levain", "levain")]
    [InlineData("putinorder", "put in order")]
    [InlineData("mustards", "mustards")]
    public void RunTogetherTranslationsGetTheirSpacesBack(string meaning, string expected) =>
        Assert.Equal(expected, Vocabulary.Respace(meaning));
}
