/*
 * Checks the order of pointer events as a finger presses, slides, rests and lets go over a row of
 * cells. Row builds cells with circular hit areas, each with a Recorder that writes to the shared
 * _events list, so one list shows the order across cells. The host's helpers supply the input, and
 * the tests then compare the list or read the world's pointer state.
 */
using System.Numerics;
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Scene;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Input;

public sealed class PointerRoutingTests
{
    private const float Side = 194f;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = [];

    [Fact]
    public void SlidingAcrossCellsEntersEachCellOnTheWayOnlyWhileHeld()
    {
        var cells = Row(3);
        // Moving without a press must leave the list empty; entering counts only while held.
        _host.Move(cells[2].Rect.CanvasCenter);
        Assert.Empty(_events);

        _host.Drag(cells[0], cells[1], cells[2]);
        // A cell is exited before the next is entered. The up goes to C0, where the press began,
        // though the finger is over C2; C2 is exited last because nothing stays hovered after the
        // release.
        Assert.Equal(
            ["enter C0", "down C0", "exit C0", "enter C1", "exit C1", "enter C2", "up C0", "exit C2"],
            _events.Where(e => !e.StartsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePassBetweenCircularAreasTouchesNoCell()
    {
        var cells = Row(2);
        // The midpoint is 97 units from both centres, and the radius is 67.9, so it lies in
        // neither circle.
        var between = (cells[0].Rect.CanvasCenter + cells[1].Rect.CanvasCenter) / 2f;
        _host.Press(cells[0].Rect.CanvasCenter);
        _host.Move(between);
        Assert.Null(_host.World.Pointer.Hovered);
        Assert.Equal(["enter C0", "down C0", "exit C0"], _events);
    }

    [Fact]
    public void ACellMovingUnderAStillFingerIsEntered()
    {
        var cells = Row(2);
        _host.Press(cells[0].Rect.CanvasCenter);
        cells[1].Rect.AnchoredPosition = cells[0].Rect.AnchoredPosition;
        // Both cells now share one place, so C1 must be on top to be the one found.
        cells[1].SetAsLastSibling();
        // No pointer input is sent: the frame itself has to look again at what lies under the held
        // finger.
        _host.RunFrame();
        Assert.Equal(["enter C0", "down C0", "exit C0", "enter C1"], _events);
    }

    [Fact]
    public void ClickNeedsTheReleaseOverTheSameObject()
    {
        var cells = Row(2);
        _host.Tap(cells[1]);
        _host.Drag(cells[0], cells[1]);
        // The count stays at 1 from the tap, so the drag that ended on C1 gave no click to either
        // cell.
        Assert.Equal(1, _events.Count(e => e == "click C1"));
        Assert.DoesNotContain("click C0", _events);
    }

    [Fact]
    public void PointerStateAndOverControlFollowThePress()
    {
        var canvas = _host.CreateCanvas();
        var button = canvas.CreateChild("Button");
        // Kept 600 units away from the row, so that the button and the cell are never under the
        // pointer together.
        button.Rect.AnchoredPosition = new Vector2(0f, 600f);
        button.AddComponent<Image>();
        var cells = Row(1);

        _host.World.Input.PointerDown(button.Rect.CanvasCenter);
        _host.RunFrame();
        Assert.True(_host.World.Pointer.IsHeld);
        Assert.True(_host.World.Pointer.WentDownThisFrame);
        Assert.True(_host.World.IsPointerOverControl());
        _host.Move(cells[0].Rect.CanvasCenter);
        // The flag covers only the frame of the press, while IsHeld lasts until the release.
        Assert.False(_host.World.Pointer.WentDownThisFrame);
        Assert.False(_host.World.IsPointerOverControl());
        _host.Release(cells[0].Rect.CanvasCenter);
        Assert.True(_host.World.Pointer.WentUpThisFrame);
        Assert.False(_host.World.Pointer.IsHeld);
    }

    private SceneObject[] Row(int count)
    {
        var canvas = _host.CreateCanvas("Board");
        var cells = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var cell = canvas.CreateChild("C" + i);
            cell.Rect.Size = new Vector2(Side, Side);
            // Index 1 is centred: three cells lie at -194, 0 and 194, and a single cell at -194.
            cell.Rect.AnchoredPosition = new Vector2((i - 1) * Side, 0f);
            // A radius of 67.9 leaves a gap of 58.2 units between neighbouring circles, which the
            // finger can pass through.
            cell.AddComponent<HitArea>().Radius = 0.35f * Side;
            // Replaces the recorder's own list with the test's; without this the events would go
            // unseen.
            cell.AddComponent<Recorder>().Events = _events;
            cells[i] = cell;
        }

        _host.RunFrame();
        return cells;
    }

    /// <summary>
    /// Writes each callback as a verb and the object's name, such as "enter C0", the form the
    /// expected lists use.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPointerDown(PointerData pointer) => Events.Add("down " + SceneObject.Name);

        public void OnPointerUp(PointerData pointer) => Events.Add("up " + SceneObject.Name);

        public void OnPointerEnter(PointerData pointer) => Events.Add("enter " + SceneObject.Name);

        public void OnPointerExit(PointerData pointer) => Events.Add("exit " + SceneObject.Name);

        public void OnPointerClick(PointerData pointer) => Events.Add("click " + SceneObject.Name);
    }
}
