/*
 * Checks the three ways GlossCleaner tidies a meaning for display. Definition strips quoted
 * examples and sense keys from a gloss, Translation strips dictionary markup from a translation
 * line, and Shorten holds long text to MaxLength. The cases also fix what must survive the
 * cleaning, such as ordinary brackets and a lone slash.
 */
using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class GlossCleanerTests
{
    [Theory]
    [InlineData("move fast by using one's feet; \"Don't run--you'll be out of breath\"", "move fast by using one's feet")]
    [InlineData("a sweet drink; \"have a soda\"; \"she bought two sodas\"", "a sweet drink")]
    [InlineData("a garment (usually plural) worn on the legs", "a garment (usually plural) worn on the legs")]
    [InlineData("a plant; see apple%1:13:00:: for the fruit", "a plant; see for the fruit")]
    [InlineData("a tool   with  two arms ;", "a tool with two arms")]
    [InlineData("\"only an example\"", "")]
    public void DefinitionsLoseExamplesAndKeys(string gloss, string expected) =>
        Assert.Equal(expected, GlossCleaner.Definition(gloss));

    /// <summary>
    /// Slashes mark a pronunciation only as a pair around the text, so "he/she" is kept. A list
    /// stops after four terms, which drops kecks and daks. "tree-" goes because "tree" is already
    /// there, while "beet-" stays as the only term.
    /// </summary>
    [Theory]
    [InlineData(" [bot.]  [cook.] apple <n>", "apple")]
    [InlineData("chair <n>, upright chair <n>", "chair, upright chair")]
    [InlineData("2. race, run", "race, run")]
    [InlineData("3. apple 2.", "apple")]
    [InlineData("run, run, flee", "run, flee")]
    [InlineData("hoof it <v> [coll.]", "hoof it")]
    [InlineData("see {Lauf}", "see")]
    [InlineData("intrauterine device IUD, /ˈiːuːt/, stem pessary", "intrauterine device IUD, stem pessary")]
    [InlineData("he/she has run", "he/she has run")]
    [InlineData("walnut\u2010tree", "walnut-tree")]
    [InlineData("trousers, pants, trews, strides, kecks, daks", "trousers, pants, trews, strides")]
    [InlineData("arboreal, tree, tree-, of a tree", "arboreal, tree, of a tree")]
    [InlineData("beet-", "beet-")]
    public void TranslationsLoseTagsAndNumbers(string line, string expected) =>
        Assert.Equal(expected, GlossCleaner.Translation(line));

    [Fact]
    public void LongMeaningsAreCutAtAClauseOrAWord()
    {
        // The text is 202 characters long, and the cut falls at the semicolon, which is itself
        // dropped, with no ellipsis added.
        var clause = new string('a', 100) + "; " + new string('b', 100);
        Assert.Equal(new string('a', 100), GlossCleaner.Shorten(clause));

        // Sixty words and 59 spaces make 299 characters with no clause to cut at, so the cut falls
        // after a whole word and the ellipsis counts towards the limit.
        var words = string.Join(' ', Enumerable.Repeat("word", 60));
        var cut = GlossCleaner.Shorten(words);
        Assert.True(cut.Length <= GlossCleaner.MaxLength, cut);
        Assert.EndsWith("word…", cut, StringComparison.Ordinal);

        // With neither clause nor space to cut at, the text is cut mid-word to exactly the limit.
        var unbroken = new string('x', 400);
        Assert.Equal(GlossCleaner.MaxLength, GlossCleaner.Shorten(unbroken).Length);
    }
}
