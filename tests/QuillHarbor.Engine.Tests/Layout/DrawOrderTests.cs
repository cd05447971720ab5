/*
 * Builds small scenes on a headless host, runs one frame and checks the draw commands that come
 * out. Between them the tests pin the order of canvases, the combined alpha, the clip box of a
 * mask and the screen rotation and size of a shape. Positions are in canvas units with y down, on
 * a canvas 1080 wide and 1920 high, so its centre is (540, 960).
 */
using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Rendering;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Layout;

public sealed class DrawOrderTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void CanvasesDrawBySortingOrderThenTreeOrderAndOverrideSortingTakesItsOwnPlace()
    {
        var popup = _host.CreateCanvas("Popup", sortingOrder: 2);
        Box(popup, "popup");
        var play = _host.CreateCanvas("Play", sortingOrder: 1);
        Box(play, "board");
        var bar = play.CreateChild("Bar");
        Box(bar, "bar");
        var hint = bar.CreateChild("Hint");
        var hintCanvas = hint.AddComponent<Canvas>();
        // Overriding takes hint out of Play's order 1 and sorts it by its own 12, so it lands
        // after popup at 2.
        hintCanvas.OverrideSorting = true;
        hintCanvas.SortingOrder = 12;
        Box(hint, "hint");
        var inline = play.CreateChild("Inline");
        // Without OverrideSorting the 99 has no effect: inline keeps its tree position, after bar
        // and before home.
        inline.AddComponent<Canvas>().SortingOrder = 99;
        Box(inline, "inline");
        // Home ties with Play at order 1, so the canvas created first draws first.
        var home = _host.CreateCanvas("Home", sortingOrder: 1);
        Box(home, "home");

        _host.RunFrame();
        Assert.Equal(["board", "bar", "inline", "home", "popup", "hint"], _host.DrawnTexts());
    }

    [Fact]
    public void AlphaGroupsMultiplyAndOnlyCanvasSubtreesDraw()
    {
        var canvas = _host.CreateCanvas();
        canvas.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var inner = canvas.CreateChild("Inner");
        inner.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var image = inner.AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f, 0.8f);
        _host.World.CreateObject("Loose").AddComponent<Image>();

        _host.RunFrame();
        var command = Assert.Single(_host.LastFrame);
        // The image's own 0.8 is multiplied by both groups: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, command.Color.A, 5);
        Assert.Equal(DrawKind.Shape, command.Kind);
        Assert.Equal(new Vector2(100f, 100f), command.Size);
        Assert.Equal(new Vector2(540f, 960f), command.Center);
    }

    [Fact]
    public void AMaskClipsItsChildrenToItsBoxOnScreen()
    {
        var canvas = _host.CreateCanvas();
        var viewport = canvas.CreateChild("Viewport");
        viewport.Rect.Size = new Vector2(400f, 200f);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>();
        viewport.CreateChild("Row").AddComponent<Image>();

        _host.RunFrame();
        Assert.False(_host.LastFrame[0].Clipped);
        Assert.True(_host.LastFrame[1].Clipped);
        // The clip is left, top, width, height: 540 - 200 = 340 and 960 - 100 = 860. The mask's
        // own image, command 0, stays unclipped.
        Assert.Equal(new Vector4(340f, 860f, 400f, 200f), _host.LastFrame[1].Clip);
    }

    [Fact]
    public void ATurnedAndScaledImageDrawsTurnedClockwiseOnScreenAtItsScaledSize()
    {
        var canvas = _host.CreateCanvas();
        var o = canvas.CreateChild("Band");
        o.Rect.Size = new Vector2(30f, 200f);
        o.Rect.Rotation = -90f;
        o.Rect.LocalScale = new Vector2(1f, 0.5f);
        o.AddComponent<Image>().Shape = ShapeKind.RoundedRectangle;
        _host.RunFrame();
        var c = _host.LastFrame[0];
        // Layout angles grow counter-clockwise and draw angles clockwise, so -90 degrees becomes
        // +π/2. Size is scaled but not turned: 30 × 1 by 200 × 0.5.
        Assert.Equal(MathF.PI / 2f, c.Rotation, 4);
        Assert.Equal(30f, c.Size.X, 3);
        Assert.Equal(100f, c.Size.Y, 3);
        Assert.Equal(ShapeKind.RoundedRectangle, c.Shape);
    }

    private static void Box(SceneObject parent, string text)
    {
        var o = parent.CreateChild(text + "-label");
        o.AddComponent<Label>().Text = text;
    }
}
