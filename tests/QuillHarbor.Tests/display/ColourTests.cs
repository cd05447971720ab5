/*
 * Checks how the game picks its colours and backgrounds: LineColor's draws from the palette,
 * ColorConfig's theme and text colours for a series, and BackgroundControl's choice between a
 * still and an animated picture. The constructor builds twelve chapters of five series with ten
 * levels each, and Series and Config hand them to the code under test. LineColor keeps its random
 * source, candidates and used colours in static members, so the draw tests seed and reset it
 * first. That state and SystemInfoAccess.Instance are shared, hence the single-instance
 * collection.
 */
using QuillHarbor.Board;
using QuillHarbor.Data;
using QuillHarbor.Display;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Services.Randomness;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Flow;
using QuillHarbor.TestSupport;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Display;

[Collection(SingleInstanceCollection.Name)]
public sealed class ColourTests
{
    private const int SeriesPerChapter = 5;
    private const int Chapters = 12;

    private readonly List<WordChapter> _chapters = [];
    private readonly HeadlessHost _host = new();

    public ColourTests()
    {
        // xUnit constructs the class anew for each test, so each one starts without instances left
        // by another.
        SingleInstances.ForgetAll();
        var level = 1;
        for (var c = 0; c < Chapters; c++)
        {
            var series = new List<WordSeries>();
            var first = level;
            for (var s = 0; s < SeriesPerChapter; s++)
            {
                // Numbers the series from 1 across chapters: c = 2 and s = 2 give 13, with levels
                // 121 to 130.
                var n = (c * SeriesPerChapter) + s + 1;
                // Gets a delegate instead of a chapter, because its chapter joins the list only
                // after the inner loop has finished.
                series.Add(new WordSeries(() => _chapters)
                {
                    name = "S" + n,
                    wordChapterName = "C" + c,
                    bgimg = $"bg_{n:00}.jpg",
                    fill_color = "123456",
                    firstLevelAtSet = level,
                    lastLevelAtSet = level + 9,
                });
                level += 10;
            }

            _chapters.Add(new WordChapter("C" + c, c, first, level - 1, series));
        }
    }

    /// <summary>
    /// Reverses the numbering of the constructor: 13 gives chapter 12 / 5 = 2 and place 12 % 5 = 2,
    /// both counted from 0.
    /// </summary>
    private WordSeries Series(int n) => _chapters[(n - 1) / SeriesPerChapter].wordSeriesInChapter[(n - 1) % SeriesPerChapter];

    private ColorConfig Config(Func<WordSeries?> current)
    {
        var o = _host.World.CreateObject("Colours");
        // Inactive while the delegates are assigned, so that the component does not come alive
        // before it has its chapters and current series.
        o.SetActive(false);
        var config = o.AddComponent<ColorConfig>();
        config.chapters = () => _chapters;
        config.currentSeries = current;
        o.SetActive(true);
        return config;
    }

    private static Color Hex(string text)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        return c;
    }

    [Fact]
    public void Draws_differ_from_every_earlier_one_until_the_eighteenth_which_refills_the_candidates()
    {
        // The seed makes the sequence repeatable; it is set before the reset so that anything the
        // reset draws comes from it too.
        LineColor.Random = new SeededRandom(5);
        LineColor.ResetForNewRun();
        var drawn = new List<int> { LineColor.GetIndex };
        for (var i = 1; i <= 17; i++)
        {
            LineColor.RegainColor(string.Empty);
            Assert.DoesNotContain(LineColor.GetIndex, drawn);
            drawn.Add(LineColor.GetIndex);
        }

        // Seventeen regains have taken 17 of the 20 candidates out, which leaves 3; the next one
        // brings the list back to its full size.
        Assert.Equal(3, LineColor.IndexList.Count);
        LineColor.RegainColor(string.Empty);
        Assert.Equal(LineColor.PaletteSize, LineColor.IndexList.Count);
    }

    [Fact]
    public void Colours_given_to_words_of_the_level_are_not_drawn_again_until_the_level_is_reset()
    {
        LineColor.Random = new SeededRandom(9);
        LineColor.ResetForNewRun();
        LineColor.AddUsing(3);
        LineColor.AddUsing(7);
        // The colours are marked as used before the level starts. The 300 draws that follow empty
        // and refill the 20 candidates many times over, so a refill that brought 3 or 7 back would
        // be noticed.
        LineColor.OnLevelInit();
        for (var i = 0; i < 300; i++)
        {
            Assert.NotEqual(3, LineColor.GetIndex);
            Assert.NotEqual(7, LineColor.GetIndex);
            _ = LineColor.GetColorAndRegain;
        }

        LineColor.Reset();
        Assert.Contains(3, LineColor.IndexList);
        Assert.Contains(7, LineColor.IndexList);
    }

    [Fact]
    public void Resetting_the_level_s_saved_words_gives_every_line_colour_back()
    {
        using var run = new Tests.Flow.GameAppRun().StartToHome();
        LineColor.AddUsing(3);
        LineColor.AddUsing(7);
        LineColor.OnLevelInit();
        // Called on the player state and not on LineColor, so this also checks that the running
        // app passes the reset on. The candidates must then be 0 to 19 in order.
        run.App.GameData!.ResetMatchedWord();
        Assert.Empty(LineColor.UsingList);
        Assert.Equal(Enumerable.Range(0, LineColor.PaletteSize), LineColor.IndexList);
    }

    [Fact]
    public void A_strong_device_shows_the_series_animated_background_in_the_game()
    {
        using var run = new Tests.Flow.GameAppRun().StartToHome();
        var control = BackgroundControl.Instance!;
        // Fixes the series, so the result does not depend on the level the new game starts at.
        control.currentSeries = () => Series(7);
        control.SetBackgrounImage();
        Assert.NotNull(control.lastSeriesBackgroundObject);
        Assert.Same(control.backgroundImage!.SceneObject, control.lastSeriesBackgroundObject!.Parent);
        // The animated form takes the place of the still one: the image holds no picture and
        // serves as the parent.
        Assert.Null(control.backgroundImage.Picture);
    }

    [Fact]
    public void The_palette_is_the_game_s_twenty_pairs()
    {
        Assert.Equal(Hex("7AC2B7"), LineColor.ColorArray[0]);
        Assert.Equal(Hex("FB7000"), LineColor.ColorArrayNoAlpha[19]);
        Assert.Equal(LineColor.PaletteSize, LineColor.ColorArray.Length);
        Assert.Equal(LineColor.PaletteSize, LineColor.ColorArrayNoAlpha.Length);
    }

    /// <summary>
    /// Series 50 closes chapter index 9 and still takes a theme colour. Series 51 opens index 10
    /// and uses its own fill_color, which the constructor sets to 123456.
    /// </summary>
    [Theory]
    [InlineData(1, "ca45e6")]
    [InlineData(13, "fff726")]
    [InlineData(48, "0abfa1")]
    [InlineData(49, "0cb0e6")]
    [InlineData(50, "0cb0e6")]
    [InlineData(51, "123456")]
    public void Series_colours_follow_the_theme_table_and_later_chapters_bring_their_own(int series, string expected)
    {
        var config = Config(() => Series(series));
        Assert.Equal(Hex(expected), config.currentSeriesColor);
    }

    /// <summary>
    /// The chapter number is the list index, counted from 0, so 2 means the third chapter.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    [InlineData(10, false)]
    public void A_few_chapters_get_deep_blue_text(int chapter, bool deepBlue)
    {
        var series = _chapters[chapter].wordSeriesInChapter[0];
        var config = Config(() => series);
        Assert.Equal(deepBlue, config.textColorShouldBeDeepBlue);
        Assert.Equal(deepBlue ? new Color(22f / 255f, 38f / 255f, 119f / 255f) : Color.White, config.currentSeriesTextColor);
    }

    [Fact]
    public void The_same_series_reuses_its_cached_colour_after_the_table_is_rebuilt()
    {
        var series = Series(2);
        var config = Config(() => series);
        var before = config.currentSeriesColor;
        // Reversing the chapters makes the rebuilt table give S2 another colour, which the
        // NotEqual confirms. The last assertion then shows that the cached colour wins as long as
        // the current series is the same object.
        _chapters.Reverse();
        config.BuildTables();
        Assert.NotEqual(Hex(config.getThemeColor("S2")), before);
        Assert.Equal(before, config.currentSeriesColor);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Returning_to_the_same_series_reloads_its_still_picture_only_on_a_modest_device(bool highPerformance, int loads)
    {
        // No animated templates are registered on this host by the test, and even the strong
        // device's first call is expected to set the still picture.
        SystemInfoAccess.Instance = new SystemInfoAccess(1080, 1920, highPerformance);
        var o = _host.World.CreateObject("Backdrop");
        var image = o.AddComponent<Image>();
        var control = o.AddComponent<BackgroundControl>();
        control.backgroundImage = image;
        control.currentSeries = () => Series(7);
        var seen = 0;
        for (var i = 0; i < 2; i++)
        {
            // Cleared before each call so that a load shows as the picture coming back. On the
            // strong device the second call leaves it null, which gives 1; on the modest one both
            // calls set it, which gives 2.
            image.Picture = null;
            control.SetBackgrounImage();
            seen += image.Picture == "bg/bg_07" ? 1 : 0;
        }

        Assert.Equal(loads, seen);
        // The instance is static and outlives this test, so one with the default performance
        // setting is put in its place.
        SystemInfoAccess.Instance = new SystemInfoAccess(1080, 1920);
    }
}
