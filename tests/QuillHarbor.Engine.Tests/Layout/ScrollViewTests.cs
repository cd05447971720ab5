/*
 * Drives scroll views with simulated drags and checks how far the content moves, where it stops
 * and how it glides after release. The constructor builds a 1000 high view over 3000 high content
 * and runs one frame, so each test starts at the top with 2000 units of travel. Drags are given in
 * canvas units with y down, while the content's anchored position has y up: dragging up raises
 * AnchoredPosition.Y from 0 towards 2000.
 */
using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Layout;

public sealed class ScrollViewTests
{
    private static readonly Vector2 Middle = new(540f, 960f);
    private readonly HeadlessHost _host = new();
    private readonly ScrollView _scroll;
    private readonly LayoutRect _content;

    public ScrollViewTests()
    {
        var canvas = _host.CreateCanvas();
        var view = canvas.CreateChild("Map");
        view.Rect.Size = new Vector2(1000f, 1000f);
        // The image is fully transparent, yet the view still receives the drags.
        view.AddComponent<Image>().Alpha = 0f;
        view.AddComponent<RectMask>();
        var content = view.CreateChild("Content");
        // Anchor and pivot are both at the top centre, so an anchored Y of 0 means the content's
        // top edge meets the view's.
        content.Rect.SetAnchor(new Vector2(0.5f, 1f));
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        content.Rect.Size = new Vector2(1000f, 3000f);
        _content = content.Rect;
        _scroll = view.AddComponent<ScrollView>();
        _scroll.Content = _content;
        _host.RunFrame();
    }

    [Fact]
    public void DraggingUpMovesTheContentUpButNotPastItsEnds()
    {
        // The normalized Y runs from 1 at the top to 0 at the bottom, against the direction of the
        // anchored Y.
        Assert.Equal(1f, _scroll.NormalizedPosition.Y, 3);
        _host.Drag(Middle, Middle - new Vector2(0f, 300f));
        // The finger travels 300; the range leaves up to 30 more for gliding.
        Assert.InRange(_content.AnchoredPosition.Y, 300f, 330f);

        // Three drags of 800 add 2400 to the first 300, more than the 2000 available, so the
        // content must stop at its end.
        _host.Drag(Middle + new Vector2(0f, 400f), Middle - new Vector2(0f, 400f));
        _host.Drag(Middle + new Vector2(0f, 400f), Middle - new Vector2(0f, 400f));
        _host.Drag(Middle + new Vector2(0f, 400f), Middle - new Vector2(0f, 400f));
        _host.RunSeconds(2);
        Assert.Equal(2000f, _content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, _scroll.NormalizedPosition.Y, 3);

        _host.Drag(Middle, Middle + new Vector2(0f, 5000f));
        Assert.Equal(0f, _content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsToAStop()
    {
        var told = "";
        _scroll.DragStarted += () => told += "start ";
        _scroll.DragEnded += () => told += "end";
        _host.Drag(Middle, Middle - new Vector2(0f, 200f));
        Assert.Equal("start end", told);
        var released = _content.AnchoredPosition.Y;
        Assert.True(_scroll.Velocity.Y > 0f);
        _host.RunSeconds(5);
        // Released near 200 of 2000, the content has room to glide, so the stop comes from slowing
        // down rather than from the end.
        Assert.True(_content.AnchoredPosition.Y > released + 50f);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void ContentUnderAMaskedViewportInsideTheScrollViewIsClampedToo()
    {
        // The constructor's view lies under the same point, so this canvas sorts above it to take
        // the drag.
        var canvas = _host.CreateCanvas("Second", sortingOrder: 1);
        var scrollObject = canvas.CreateChild("Scroll");
        scrollObject.Rect.Size = new Vector2(600f, 400f);
        scrollObject.AddComponent<Image>();
        var viewport = scrollObject.CreateChild("Viewport");
        viewport.Rect.StretchToParent();
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateChild("Content");
        content.Rect.SetAnchor(new Vector2(0f, 0.5f));
        content.Rect.Pivot = new Vector2(0f, 0.5f);
        content.Rect.Size = new Vector2(1500f, 400f);
        var scroll = scrollObject.AddComponent<ScrollView>();
        scroll.Content = content.Rect;
        scroll.Horizontal = true;
        scroll.Vertical = false;

        _host.Drag(Middle, Middle - new Vector2(2000f, 0f));
        _host.RunSeconds(3);
        // Content 1500 wide in a 600 wide viewport can move 900 to the left. The normalized X is 1
        // at that right-hand end.
        Assert.Equal(-900f, content.Rect.AnchoredPosition.X, 1);
        Assert.Equal(1f, scroll.NormalizedPosition.X, 3);
        Assert.Equal(0f, content.Rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void SettingTheNormalizedPositionAndBlockingDrags()
    {
        _scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        // Halfway along the 2000 units of travel is 1000.
        Assert.Equal(1000f, _content.AnchoredPosition.Y, 1);
        _scroll.AllowDrag = false;
        _host.Drag(Middle, Middle - new Vector2(0f, 300f));
        _host.RunSeconds(1);
        Assert.Equal(1000f, _content.AnchoredPosition.Y, 1);
    }
}
