/*
 * Checks how a word's noun senses are picked to suit the theme it appears in. ThemeSenses.Choose
 * takes the themes' word lists and a table of senses, looks for a topic that enough of a theme's
 * words share, and returns up to three meanings for a word. The last test follows such a choice
 * into EnglishMeanings.Resolve, where it takes the place of the word's usual noun meanings.
 */
using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class ThemeSensesTests
{
    /// <summary>
    /// Topic numbers for the sample senses; two senses belong together when their numbers are
    /// equal.
    /// </summary>
    private const int Food = 13;
    private const int Animal = 5;
    private const int Artifact = 6;
    private const int Time = 28;
    private const int Person = 18;

    /// <summary>
    /// A sense holds its topic, its text and a flag that is true for proper names. List order
    /// matters, since earlier senses are preferred: the food sense of "date" comes fifth, out of
    /// reach unless the theme brings it forward.
    /// </summary>
    private static readonly Dictionary<string, List<NounSense>> Senses = new(StringComparer.Ordinal)
    {
        ["date"] =
        [
            new(Time, "the specified day of the month", false), new(Person, "a participant in a date", false),
            new(Time, "a meeting arranged in advance", false), new(Time, "a particular day", false),
            new(Food, "sweet edible fruit of the date palm", false),
        ],
        ["apple"] = [new(Food, "fruit with red or yellow or green skin", false)],
        ["plum"] = [new(Food, "any of numerous varieties of small to medium-sized round or oval fruit", false)],
        ["crane"] =
        [
            new(Person, "United States writer", true), new(Person, "United States poet", true),
            new(Artifact, "lifts and moves heavy objects", false), new(Animal, "large long-necked wading bird", false),
        ],
        ["brie"] = [new(Food, "soft creamy white cheese", true)],
    };

    [Fact]
    public void AThemeShowsTheSenseItMeans()
    {
        // Food is a topic of all three words, so the fifth sense of "date" is shown. It takes the
        // third place from "a meeting arranged in advance", and the two leading senses stay.
        var shown = ThemeSenses.Choose([["date", "apple", "plum"]], Senses);
        Assert.Equal(["the specified day of the month", "a participant in a date", "sweet edible fruit of the date palm"], shown["date"]);
        Assert.Equal(["fruit with red or yellow or green skin"], shown["apple"]);
    }

    [Fact]
    public void NamesGiveWayToCommonSensesUnlessNothingElseIsLeft()
    {
        // "crane" has two senses that are not names, so both writers are dropped; the only sense
        // of "brie" is flagged as a name, and dropping it would leave nothing to show.
        var shown = ThemeSenses.Choose([["crane"], ["brie"]], Senses);
        Assert.Equal(["lifts and moves heavy objects", "large long-necked wading bird"], shown["crane"]);
        Assert.Equal(["soft creamy white cheese"], shown["brie"]);
    }

    [Fact]
    public void ATopicFewThemeWordsShareChangesNothing()
    {
        // Two food words in five: the theme is about nothing in particular, so DATE keeps its common senses.
        var senses = new Dictionary<string, List<NounSense>>(Senses) { ["hour"] = [new(Time, "a time", false)], ["ox"] = [new(Animal, "an animal", false)] };
        // No other topic does better: Time is shared by date and hour, Animal by crane and ox, and
        // Person by date and crane. With no topic to favour, "date" gets its first three senses in
        // order.
        var shown = ThemeSenses.Choose([["date", "crane", "brie", "hour", "ox"]], senses);
        Assert.Equal(["the specified day of the month", "a participant in a date", "a meeting arranged in advance"], shown["date"]);
    }

    [Fact]
    public void ThemeNounsReplaceTheWordsOwnNounMeanings()
    {
        // The lemma table can stay empty because "date" is itself a key of the senses.
        var lemmas = new EnglishLemmas(new Dictionary<string, IEnumerable<string>>());
        var senses = new Dictionary<string, List<(string Part, IReadOnlyList<string> Meanings)>>(StringComparer.Ordinal)
        {
            ["date"] = [(PartsOfSpeech.Noun, ["the specified day of the month"]), (PartsOfSpeech.Verb, ["go on a date with"])],
        };
        var themeNouns = new Dictionary<string, List<string>>(StringComparer.Ordinal) { ["date"] = ["the specified day of the month", "sweet edible fruit of the date palm"] };
        var entry = Assert.Single(EnglishMeanings.Resolve(["date"], senses, lemmas, themeNouns));
        // Only the noun part is replaced; the verb meaning comes through from the word's own
        // senses.
        Assert.Equal(["noun", "verb"], entry.PartOfSpeechMeanings.Select(p => p.PartOfSpeech));
        Assert.Equal(["the specified day of the month", "sweet edible fruit of the date palm"], entry.PartOfSpeechMeanings[0].MeaningList);
    }
}
