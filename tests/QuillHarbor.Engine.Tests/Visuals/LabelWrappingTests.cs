using System.Numerics;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Visuals;

public sealed class LabelWrappingTests
{
    // At font size 50 the test measurer makes every character 30 wide, so a 600-wide label holds 20 a line.
    private const float Width = 600f;
    private const float FontSize = 50f;

    private readonly HeadlessHost _host = new();

    private Label NewWrappingLabel(string text)
    {
        var o = _host.CreateCanvas().CreateChild("Popup");
        o.Rect.Size = new Vector2(Width, 400f);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = FontSize;
        label.Wrap = true;
        return label;
    }

    [Theory]
    // A Japanese sentence breaks at the width, between any two characters.
    [InlineData("あいうえおかきくけこさしすせそたちつてとなにぬねの", "あいうえおかきくけこさしすせそたちつてと|なにぬねの")]
    // A stop, a closing bracket, a small kana or the long-vowel mark never starts a line: the character before
    // goes down with it.
    [InlineData("あいうえおかきくけこさしすせそたちつてと。なに", "あいうえおかきくけこさしすせそたちつて|と。なに")]
    [InlineData("あいうえおかきくけこさしすせそたちつてと」なに", "あいうえおかきくけこさしすせそたちつて|と」なに")]
    [InlineData("あいうえおかきくけこさしすせそたちつてしょう", "あいうえおかきくけこさしすせそたちつて|しょう")]
    [InlineData("あいうえおかきくけこさしすせそたちつてコーヒー", "あいうえおかきくけこさしすせそたちつて|コーヒー")]
    [InlineData("あいうえおかきくけこさしすせそたちつてと、！？なに", "あいうえおかきくけこさしすせそたちつて|と、！？なに")]
    // An opening bracket never ends a line, even where it would fit.
    [InlineData("あいうえおかきくけこさしすせそたちつて「なに」です", "あいうえおかきくけこさしすせそたちつて|「なに」です")]
    [InlineData("あいうえおかきくけこさしすせそたちつて（なに）です", "あいうえおかきくけこさしすせそたちつて|（なに）です")]
    // Text with spaces is cut after the spaces only, as before.
    [InlineData("harbour words are fun to find", "harbour words are |fun to find")]
    [InlineData("find(the)words, in order", "find(the)words, in |order")]
    // Mixed: a Latin word inside Japanese text stays whole; spaces still break.
    [InlineData("次のレベルへ進むにはボタンを押してCOINSを集めよう", "次のレベルへ進むにはボタンを押して|COINSを集めよう")]
    [InlineData("Level 12 クリア！次のレベルへ進もう", "Level 12 クリア！次のレベルへ進|もう")]
    [InlineData("あいうえおかきくけこさしすせそ「COINS」を", "あいうえおかきくけこさしすせそ|「COINS」を")]
    public void WrappingBreaksJapaneseBetweenCharactersAndOtherTextAtSpaces(string text, string lines)
    {
        var label = NewWrappingLabel(text);
        Assert.Equal(lines.Split('|'), label.Runs.Select(r => r.Text));
        Assert.Equal(text, label.ShownText);
        Assert.True(label.PreferredWidth <= Width, $"widest line {label.PreferredWidth}");
    }

    [Fact]
    public void AJapaneseTextFollowsItsWidthAndIsNotLaidOutAgainWhileNothingChanges()
    {
        var label = NewWrappingLabel("ことばの港へようこそ。文字をつないで言葉を作ろう！");
        label.SceneObject.Rect.Size = new Vector2(300f, 400f);
        Assert.Equal(["ことばの港へようこ", "そ。文字をつないで言", "葉を作ろう！"], label.Runs.Select(r => r.Text));

        _host.RunFrame();
        var runs = label.Runs.ToArray();
        _host.RunFrames(3);
        Assert.Equal(runs, label.Runs);
        Assert.All(runs.Zip(label.Runs), pair => Assert.Same(pair.First.Text, pair.Second.Text));
    }

    [Theory]
    [InlineData('あ', 'い', true)]
    [InlineData('字', 'A', true)]
    [InlineData('A', '字', true)]
    [InlineData('A', 'B', false)]
    [InlineData(' ', 'B', true)]
    [InlineData('字', ' ', false)]
    [InlineData('字', '.', false)]
    [InlineData('(', '字', false)]
    [InlineData('ッ', 'ァ', false)]
    [InlineData('\uD840', '\uDC0B', false)]
    public void BreakPlacesFollowTheScriptOnBothSides(char before, char after, bool breaks) =>
        Assert.Equal(breaks, LineBreaks.CanBreakBetween(before, after));
}
