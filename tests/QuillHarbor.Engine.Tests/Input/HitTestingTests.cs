/*
 * Checks which object a tap or hit test finds when several overlap, and what sorting, sibling
 * order, render layers, alpha groups, circular areas and masks change about it. The scenes are
 * built on a headless host, and the buttons lie on top of each other at the canvas centre, so a
 * single tap there shows which one wins. Clicks are collected by name in _clicks, which keeps
 * growing within a test; later assertions therefore list the earlier clicks too.
 */
using System.Numerics;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Layout;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Input;

public sealed class HitTestingTests
{
    /// <summary>
    /// Centre of the canvas, where an object without a set position lies.
    /// </summary>
    private static readonly Vector2 Middle = new(540f, 960f);
    private readonly HeadlessHost _host = new();
    private readonly List<string> _clicks = [];

    [Fact]
    public void TheTopmostCanvasTakesTheTapAndOverrideSortingLiftsANestedButton()
    {
        var back = _host.CreateCanvas("Back", sortingOrder: 0);
        var front = _host.CreateCanvas("Front", sortingOrder: 3);
        // The front button is added first, so the result follows the sorting order and not the
        // order of creation.
        AddButton(front, "front");
        AddButton(back, "back");

        _host.Tap(Middle);
        Assert.Equal(["front"], _clicks);

        var lifted = back.Find("back")!;
        var canvas = lifted.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // 12 beats the front canvas's 3, although the button's parent canvas still sorts at 0.
        canvas.SortingOrder = 12;
        _host.Tap(Middle);
        Assert.Equal(["front", "back"], _clicks);
    }

    [Fact]
    public void TheLastChildIsOnTopWithinACanvas()
    {
        var canvas = _host.CreateCanvas();
        AddButton(canvas, "first");
        AddButton(canvas, "second");
        _host.Tap(Middle);
        // Only the sibling order changes between the two taps, so it alone decides the second
        // result.
        canvas.Find("first")!.SetAsLastSibling();
        _host.Tap(Middle);
        Assert.Equal(["second", "first"], _clicks);
    }

    [Fact]
    public void ASteppedBackLayerIsDrawnButNotHit()
    {
        var below = _host.CreateCanvas("Home", sortingOrder: 0);
        AddButton(below, "home");
        var popup = _host.CreateCanvas("Popup", sortingOrder: 5);
        AddButton(popup, "popup");
        popup.GetComponent<Canvas>()!.RenderLayer = RenderLayers.SteppedBack;

        _host.Tap(Middle);
        Assert.Equal(["home"], _clicks);
        // Both images are still in the frame, although the tap went past the popup.
        Assert.Equal(2, _host.LastFrame.Count);
    }

    /// <summary>
    /// The three outcomes: a group that does not block lets the tap through to the back button; one
    /// that blocks but is not interactable swallows it, so nobody is clicked; one that does both
    /// clicks its own button.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { "back" })]
    [InlineData(true, false, new string[0])]
    [InlineData(true, true, new[] { "front" })]
    public void AlphaGroupsDecideWhetherTapsStopAndWhetherButtonsAnswer(bool blocksTaps, bool interactable, string[] expected)
    {
        var back = _host.CreateCanvas("Back");
        AddButton(back, "back");
        var front = _host.CreateCanvas("Front", sortingOrder: 1);
        var group = front.AddComponent<AlphaGroup>();
        group.BlocksTaps = blocksTaps;
        group.Interactable = interactable;
        // Full transparency must not affect the outcome: the last case still clicks the front
        // button.
        group.Alpha = 0f;
        // The button sits a level below the group's object, so the group has to reach deeper
        // descendants.
        AddButton(front.CreateChild("Panel"), "front");

        _host.Tap(Middle);
        Assert.Equal(expected, _clicks);
    }

    [Fact]
    public void CircularHitAreasMissTheCornersAndMasksCutWhatLiesOutside()
    {
        var canvas = _host.CreateCanvas();
        var viewport = canvas.CreateChild("Viewport");
        viewport.Rect.Size = new Vector2(200f, 200f);
        viewport.AddComponent<RectMask>();
        var cell = viewport.CreateChild("Cell");
        cell.Rect.Size = new Vector2(200f, 200f);
        cell.AddComponent<HitArea>().Radius = 70f;
        var far = viewport.CreateChild("Far");
        far.Rect.AnchoredPosition = new Vector2(300f, 0f);
        far.AddComponent<Image>();

        Assert.Same(cell, _host.World.HitTest(Middle + new Vector2(60f, 0f), out var isControl));
        Assert.False(isControl);
        // This point is inside the 200-unit square but about 85 from the centre, beyond the radius
        // of 70.
        Assert.Null(_host.World.HitTest(Middle + new Vector2(60f, 60f), out _));
        // The far image is centred here, but the mask ends 100 units from the middle.
        Assert.Null(_host.World.HitTest(Middle + new Vector2(300f, 0f), out _));

        viewport.GetComponent<RectMask>()!.Enabled = false;
        // With the mask off, the same point finds the image, which counts as a control where the
        // plain hit area did not.
        Assert.Same(far, _host.World.HitTest(Middle + new Vector2(300f, 0f), out isControl));
        Assert.True(isControl);
    }

    [Fact]
    public void TheBackKeyAndTheClickSoundHookReachTheGame()
    {
        var canvas = _host.CreateCanvas();
        AddButton(canvas, "hint");
        var sounds = 0;
        var backs = 0;
        _host.World.ButtonClickSound = _ => sounds++;
        _host.World.BackPressed += () => backs++;
        _host.World.Input.Back();
        _host.World.Input.Back();
        _host.Tap(Middle);
        // The second tap meets a disabled button and must add neither a sound nor a click.
        canvas.Find("hint")!.GetComponent<Button>()!.Interactable = false;
        _host.Tap(Middle);

        Assert.Equal(2, backs);
        Assert.Equal(1, sounds);
        Assert.Equal(["hint"], _clicks);
    }

    private void AddButton(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.Rect.Size = new Vector2(300f, 120f);
        o.AddComponent<Image>();
        o.AddComponent<Button>().Clicked += () => _clicks.Add(name);
    }
}
