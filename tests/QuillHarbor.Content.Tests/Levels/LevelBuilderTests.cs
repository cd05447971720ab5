/*
 * Checks how LevelBuilder turns themes into a sequence of word-puzzle levels. The Build helper
 * parses a small fixture, sets up the word lists and a scripted board check, and runs the builder,
 * so a test varies only the level count, the tutorial flag and the word sets the board rejects.
 * The results are held against the difficulty curve, the panel's row limits and the tutorial
 * board. The remaining tests cover the level line format, the row count and the theme parser.
 */
using QuillHarbor.Content.Levels;

namespace QuillHarbor.Content.Tests.Levels;

public sealed class LevelBuilderTests
{
    /// <summary>
    /// A tab parts the title from its words. FRUIT, FARM and ANIMALS repeat words of their own
    /// theme's title, which gives the title-word rule something to exclude, and ORANGE belongs to
    /// two themes.
    /// </summary>
    private const string Fixture =
        "# comment\n"
        + "Fruit\tFIG DATE LIME PEAR PLUM KIWI APPLE LEMON MANGO MELON BERRY CHERRY BANANA ORANGE APRICOT PAPAYA GRAPE PEACH FRUIT\n"
        + "Pets\tDOG CAT RAT PONY MOUSE RABBIT HAMSTER PARROT PUPPY KITTEN FERRET GERBIL CANARY TURTLE LIZARD SNAKE FROG\n"
        + "\n"
        + "Farm animals\tCOW PIG HEN GOAT SHEEP HORSE DUCK GOOSE LAMB CALF BULL MULE TURKEY PIGLET CHICK DONKEY ROOSTER ANIMALS FARM\n"
        + "Colours\tRED BLUE PINK GREY GOLD NAVY TEAL BLACK WHITE BROWN GREEN CREAM BEIGE PURPLE YELLOW ORANGE SILVER MAROON VIOLET\n";

    private static List<Level> Build(int total, bool tutorial, Func<string[], bool>? boardMisses = null)
    {
        var themes = ThemeFile.Parse(Fixture);
        var bonus = themes.SelectMany(t => t.Words).ToHashSet(StringComparer.Ordinal);
        // MANGO stays in its theme but is missing from the bonus words, so no level may use it.
        // RAT is kept out by the separate set passed to the builder below.
        bonus.Remove("MANGO");
        var ranks = new Dictionary<string, int>(StringComparer.Ordinal) { ["APPLE"] = 1, ["DOG"] = 2 };
        var builder = new LevelBuilder("en", themes, bonus, ranks, new HashSet<string>(["RAT"], StringComparer.Ordinal), new ScriptedBoardCheck(boardMisses ?? (_ => false)));
        return builder.Build(total, tutorial);
    }

    [Fact]
    public void FirstEnglishLevelFitsTheTutorialBoard()
    {
        var first = Build(40, tutorial: true)[0];
        Assert.True(TutorialLevel.Fits(first.Words));
        var letters = string.Concat(first.Words);
        // The positions are zero-based and run across the words joined in order, so the order of
        // the words matters as well as the choice.
        Assert.Equal(letters[6], letters[10]);
    }

    [Fact]
    public void LevelsFollowTheCurveWithOneThemeEachAndNoRepeats()
    {
        var levels = Build(40, tutorial: true);
        // ToDictionary throws on a repeated key, so the fixture's titles must be unique.
        var themes = ThemeFile.Parse(Fixture).ToDictionary(t => t.Title);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var plan = DifficultyCurve.For(i, levels.Count);
            // A level may fall one word short of the plan, but may not exceed it.
            Assert.InRange(level.Words.Count, plan.Count - 1, plan.Count);
            Assert.Equal(level.Words.Count, level.Words.Distinct().Count());
            Assert.All(level.Words, w => Assert.Contains(w, themes[level.Title].Words));
            Assert.All(level.Words, w => Assert.DoesNotContain(w, LevelBuilder.TitleWords(level.Title)));
            Assert.DoesNotContain("ANIMALS", level.Words);
            Assert.DoesNotContain("MANGO", level.Words);
            Assert.DoesNotContain("RAT", level.Words);
            Assert.True(PanelRows.Fits(level.Words));
            if (i > 0)
            {
                Assert.NotEqual(levels[i - 1].Title, level.Title);
            }
        }

        // The second level is the baseline because the first also has to fit the tutorial board.
        Assert.True(levels[^1].Words.Count > levels[1].Words.Count);
        Assert.True(levels[^1].Letters > levels[1].Letters);
    }

    [Fact]
    public void WordSetsTheBoardPlacesBadlyAreSwapped()
    {
        // A set holding PEAR misses all ten runs of the scripted check, so the builder has to
        // settle on a set without it.
        var levels = Build(40, tutorial: false, boardMisses: words => words.Contains("PEAR"));
        Assert.DoesNotContain(levels, l => l.Words.Contains("PEAR"));
    }

    [Fact]
    public void SameInputsGiveTheSameLevels()
    {
        // The two calls share no builder, so any variation between runs would show up in the
        // words, their order or the titles.
        Assert.Equal(Build(40, true).Select(l => l.ToLine()), Build(40, true).Select(l => l.ToLine()));
    }

    [Fact]
    public void LevelLineIsWordsThenTitle()
    {
        Assert.Equal("CAT;DOG;BIRD#Garden", new Level(["CAT", "DOG", "BIRD"], "Garden").ToLine());
    }

    /// <summary>
    /// Five three-letter words share a row and a sixth starts another; two twelve-letter words fill
    /// a row, so even a one-letter word spills over. A result of 0 means the words do not fit the
    /// panel.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3, 3, 3 }, 1)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3 }, 2)]
    [InlineData(new[] { 12, 12 }, 1)]
    [InlineData(new[] { 12, 12, 1 }, 2)]
    [InlineData(new[] { 9, 8, 7, 7, 6, 6, 5 }, 3)]
    [InlineData(new[] { 9, 8, 7, 7, 6, 6, 5, 2 }, 0)]
    public void PanelRowsMatchThePlayScreen(int[] lengths, int rows)
    {
        Assert.Equal(rows, PanelRows.RowsFor(lengths.Select(n => new string('A', n)).ToList()));
    }

    [Fact]
    public void ThemeTitlesMayNotHoldTheLevelSeparator()
    {
        // A level line puts "#" between words and title, as in "CAT;DOG;BIRD#Garden", so a title
        // containing one would make the line ambiguous.
        Assert.Throws<InvalidDataException>(() => ThemeFile.Parse("Bad#title\tCAT DOG\n"));
    }
}
