/*
 * Lays out labels in a headless host and checks their runs, preferred sizes, character boxes and
 * drawn text. Tests build a label with NewLabel, change its properties, then either read the
 * layout straight from the label or run a frame and look at the draw commands. The expected
 * numbers rest on the host's text measurer, which makes a character 0.6 of its font size wide and
 * a line as high as its font size.
 */
using System.Numerics;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Visuals;

public sealed class LabelTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Each call adds its own canvas with a 600 by 200 label, whose centre the tests expect at
    /// (540, 960) in the world. At the default size 50, 20 characters fit on a line.
    /// </summary>
    private Label NewLabel(string text, float fontSize = 50f)
    {
        var o = _host.CreateCanvas().CreateChild("Label");
        o.Rect.Size = new Vector2(600f, 200f);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    [Fact]
    public void SizeTagsSplitTheTextIntoRunsThatStandOnOneBaseline()
    {
        var label = NewLabel("Level <size=80>12</size> done");
        label.UpperCase = true;
        _host.RunFrame();

        var texts = _host.LastFrame.Where(c => c.Kind == DrawKind.Text).ToList();
        // The spaces beside the tag stay in the neighbouring runs, so the runs joined together
        // give the shown text.
        Assert.Equal(["LEVEL ", "12", " DONE"], texts.Select(c => c.Text));
        Assert.Equal([50f, 80f, 50f], texts.Select(c => c.FontSize));
        // The baseline is a quarter of each box's height above its bottom (canvas y grows downward).
        var baselines = texts.Select(c => MathF.Round(c.Center.Y + (c.Size.Y / 2f) - (0.25f * c.Size.Y), 3)).Distinct().ToList();
        Assert.Single(baselines);
        Assert.Equal("LEVEL 12 DONE", label.ShownText);

        // 11 characters at 50 (30 each) and 2 at 80 (48 each), centred in 600.
        Assert.Equal(426f, label.PreferredWidth, 3);
        Assert.Equal(80f, label.PreferredHeight, 3);
        // Half of the 426 wide text is 213, so the first run's left edge lies that far left of the
        // centre at 540.
        Assert.Equal(540f - 213f, texts[0].Center.X - (texts[0].Size.X / 2f), 3);
    }

    /// <summary>
    /// A size that is not a number leaves both its tags visible, as does a closing tag with nothing
    /// open. An unclosed tag is still taken as a tag and hidden. Each closing tag ends only the
    /// innermost open size.
    /// </summary>
    [Theory]
    [InlineData("a <size=x>b</size>", "a <size=x>b</size>")]
    [InlineData("</size>x", "</size>x")]
    [InlineData("<size=20>open", "open")]
    [InlineData("<size=20>a<size=30>b</size>c</size>d", "abcd")]
    public void MalformedTagsStayAsTextAndNestedOnesUnwind(string text, string shown)
    {
        var label = NewLabel(text);
        Assert.Equal(shown, label.ShownText);
    }

    [Fact]
    public void LetterSpacingAndLinesChangeThePreferredSize()
    {
        var label = NewLabel("ab\ncdef", 10f);
        label.LetterSpacing = 2f;
        // The longest line, "cdef", sets the width. Spacing goes between characters only, so four
        // characters have three gaps.
        Assert.Equal((4 * 6f) + (3 * 2f), label.PreferredWidth, 3);
        Assert.Equal(20f, label.PreferredHeight, 3);
        // Line spacing multiplies the height of both lines, 2 * 10 * 1.5, not just the step
        // between them, which would give 25.
        label.LineSpacing = 1.5f;
        Assert.Equal(30f, label.PreferredHeight, 3);
    }

    [Fact]
    public void CharacterBoxesCountLineBreaksAndFollowTheLabelOnScreen()
    {
        var label = NewLabel("AB\nCD", 100f);
        label.Align = TextAlign.Left;
        label.VerticalAlign = TextVerticalAlign.Top;

        // Boxes are measured from the label's centre with y growing upward, so the label spans
        // -300 to 300 and -100 to 100. At size 100 a character is 60 wide, which puts "B" at -240
        // and the bottom of the first line at 0.
        Assert.True(label.TryGetCharacterBox(1, out var min, out var size));
        VectorAssert.Close(new Vector2(-300f + 60f, 0f), min);
        VectorAssert.Close(new Vector2(60f, 100f), size);

        // The line break takes an index of its own and has a box of no width at the end of its
        // line. That makes "C" index 3, and index 5 is one past the last character.
        Assert.True(label.TryGetCharacterBox(2, out min, out size));
        VectorAssert.Close(new Vector2(-300f + 120f, 0f), min);
        Assert.Equal(0f, size.X);

        Assert.True(label.TryGetCharacterBox(3, out min, out _));
        VectorAssert.Close(new Vector2(-300f, -100f), min);
        Assert.False(label.TryGetCharacterBox(5, out _, out _));

        var center = label.CharacterCenterInWorld(3);
        VectorAssert.Close(new Vector2(540f - 300f + 30f, 960f - 50f), center);
        // An index outside the text falls back to the label's own position.
        VectorAssert.Close(label.Rect.WorldPosition, label.CharacterCenterInWorld(9));
    }

    [Fact]
    public void WrappingBreaksBeforeTheWordThatDoesNotFitAndKeepsCharacterIndices()
    {
        var label = NewLabel("harbour words are <size=100>fun</size>");
        label.UpperCase = true;
        Assert.Equal([0, 0], label.Runs.Select(r => r.Line));
        label.Wrap = true;

        // 17 characters of 30 fit in 600; " FUN" (at 60 a character) would make it 767.
        Assert.Equal(["HARBOUR WORDS ARE ", "FUN"], label.Runs.Select(r => r.Text));
        Assert.Equal([0, 1], label.Runs.Select(r => r.Line));
        // The space before the break stays in the run's text but is not counted in the width: 17 *
        // 30 = 510.
        Assert.Equal(510f, label.PreferredWidth, 3);
        // Each line is as high as its font size, 50 and 100.
        Assert.Equal(150f, label.PreferredHeight, 3);
        Assert.Equal("HARBOUR WORDS ARE FUN", label.ShownText);
        // The size tags take no index, so "F" is character 18. Its line is 180 wide and centred,
        // hence -90, and the 150 high block is centred too, hence a bottom at -75.
        Assert.True(label.TryGetCharacterBox(18, out var min, out var size));
        VectorAssert.Close(new Vector2(-90f, -75f), min);
        VectorAssert.Close(new Vector2(60f, 100f), size);

        // At 750 wide this does not fit, but it offers no place to break, so it stays one run.
        label.Text = "unbreakablewordthatislong";
        Assert.Single(label.Runs);
    }

    /// <summary>
    /// 100 characters would need a scale of 0.2, but the smallest size stops it at 12.5 / 50 =
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(20, 1f)]
    [InlineData(40, 0.5f)]
    [InlineData(100, 0.25f)]
    public void ShrinkingToFitDrawsTextThatIsTooWideSmallerButNotBelowTheSmallestSize(int characters, float scale)
    {
        // The rectangle is 600 wide; at 50 every character is 30 wide, so 20 fit at full size, 40 at half.
        var label = NewLabel(new string('W', characters));
        label.ShrinkToFit = true;
        label.MinFontSize = 12.5f;
        Assert.Equal(scale, label.FitScale, 3);
        Assert.All(label.Runs, r => Assert.Equal(50f * scale, r.FontSize, 3));
        // At the smallest size 100 characters still take 750, so only that case may exceed the
        // rectangle.
        Assert.True(label.PreferredWidth <= 600.01f || scale == 0.25f);
    }

    [Fact]
    public void AScaledLabelDrawsAtTheScaledFontSizeAndLaysOutOnlyOnChange()
    {
        var label = NewLabel("hi", 40f);
        label.Rect.SetUniformScale(1.5f);
        _host.RunFrame();
        var first = _host.LastFrame[0];
        Assert.Equal(60f, first.FontSize, 3);
        _host.RunFrame();
        // Comparing the string instance, not its content, shows that an unchanged label reuses its
        // earlier layout.
        Assert.Same(first.Text, _host.LastFrame[0].Text);
        label.Text = "ho";
        _host.RunFrame();
        Assert.Equal("ho", _host.LastFrame[0].Text);

        // The program swaps in its font measure once the fonts are loaded; labels measure again.
        _host.World.TextMeasurer = new DoubleWidthMeasurer();
        // No frame runs in between: reading the width must itself notice the new measurer. Two
        // characters at 1.2 * 40 give 96.
        Assert.Equal(2 * 2 * 0.6f * 40f, label.PreferredWidth, 3);
    }

    [Theory]
    [InlineData("first line\nand a second, longer one", "short", false)]
    [InlineData("<size=30>tag</size> and text  ", "plain words  with spaces ", false)]
    [InlineData("a b c d e f g h i j k l m n o p", "x<size=20>y</size>\nz", true)]
    [InlineData("many words that wrap over lines", "one", true)]
    public void ALabelGivenNewTextLaysOutAsAFreshOneWould(string before, string after, bool wrap)
    {
        var reused = NewLabel(before);
        reused.Wrap = wrap;
        reused.UpperCase = true;
        reused.LetterSpacing = 3f;
        // The old text has to be laid out before it is replaced, otherwise there would be no
        // earlier runs or lines that could leak into the new layout.
        _host.RunFrame();
        reused.Text = after;
        var fresh = NewLabel(after);
        fresh.Wrap = wrap;
        fresh.UpperCase = true;
        fresh.LetterSpacing = 3f;
        _host.RunFrame();

        Assert.Equal(fresh.ShownText, reused.ShownText);
        Assert.Equal(fresh.PreferredWidth, reused.PreferredWidth, 3);
        Assert.Equal(fresh.PreferredHeight, reused.PreferredHeight, 3);
        Assert.Equal(fresh.Runs, reused.Runs);
        // The last character's position depends on the line it falls on and the widths before it,
        // so a leftover from the old text would shift it.
        Assert.True(reused.TryGetCharacterBox(reused.ShownText.Length - 1, out var reusedMin, out _));
        Assert.True(fresh.TryGetCharacterBox(fresh.ShownText.Length - 1, out var freshMin, out _));
        Assert.Equal(freshMin, reusedMin);
    }

    /// <summary>
    /// Gives 1.2 of the font size per character, twice the width used elsewhere, so a stale
    /// measurement cannot pass for a new one.
    /// </summary>
    private sealed class DoubleWidthMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * 1.2f * fontSize, fontSize);
    }
}
