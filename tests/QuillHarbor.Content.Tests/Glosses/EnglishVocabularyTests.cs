using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class EnglishVocabularyTests
{
    private static readonly EnglishVocabulary Vocabulary = new(["have", "bath", "male", "cook", "drink", "excess", "letterbox", "letter", "box", "tin", "can", "English", "language", "cafe"]);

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
    public void RunTogetherTranslationsGetTheirSpacesBack(string meaning, string expected) =>
        Assert.Equal(expected, Vocabulary.Respace(meaning));
}
