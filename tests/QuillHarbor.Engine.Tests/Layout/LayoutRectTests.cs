/*
 * Checks how anchors, size, pivot, rotation and scale combine into a position on the canvas. Local
 * coordinates and anchored positions have y up, while canvas coordinates have y down, so a
 * vertical offset changes sign between what a test sets and what it expects. Rects are read back
 * straight after a change, without running a frame. The host's canvas is 1080 × 1920 with its
 * centre at (540, 960).
 */
using System.Numerics;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Layout;

public sealed class LayoutRectTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void StretchedAnchorsFollowTheParentMinusTheSizeDelta()
    {
        var canvas = _host.CreateCanvas();
        var panel = canvas.CreateChild("Panel");
        panel.Rect.AnchorMin = new Vector2(0f, 0f);
        panel.Rect.AnchorMax = new Vector2(1f, 0.5f);
        panel.Rect.SizeDelta = new Vector2(-100f, -60f);
        panel.Rect.AnchoredPosition = new Vector2(0f, 10f);

        // The anchors span 1080 × 960, and the negative delta shrinks that to 980 × 900.
        VectorAssert.Close(new Vector2(980f, 900f), panel.Rect.Size);

        // Lower half of the screen, centred, raised by 10 (y up), so 10 less in canvas units (y down).
        VectorAssert.Close(new Vector2(540f, 1440f - 10f), panel.Rect.CanvasCenter);

        // Only the canvas height changes, and the panel follows on the next read: 2400 / 2 - 60 =
        // 1140.
        _host.World.CanvasHeight = 2400f;
        VectorAssert.Close(new Vector2(980f, 1140f), panel.Rect.Size);
    }

    [Fact]
    public void ABoardCellSitsAtItsAnchoredPositionFromTheContainersTopLeft()
    {
        const float keySize = 194f;
        var canvas = _host.CreateCanvas();
        var tray = canvas.CreateChild("Tray");
        tray.Rect.Size = new Vector2(keySize * 5, keySize * 5);
        var cell = tray.CreateChild("Cell");
        cell.Rect.SetAnchor(new Vector2(0f, 1f));
        cell.Rect.Size = new Vector2(keySize, keySize);
        // The cell's centre goes to the middle of the third column and second row: 2.5 × 194 = 485
        // across and 1.5 × 194 = 291 down.
        cell.Rect.AnchoredPosition = new Vector2(keySize * 2.5f, -keySize * 1.5f);

        VectorAssert.Close(new Vector2(485f, -291f), cell.Rect.AnchoredPosition);
        var trayTopLeft = new Vector2(540f - 485f, 960f - 485f);
        VectorAssert.Close(trayTopLeft + new Vector2(485f, 291f), cell.Rect.CanvasCenter);
    }

    /// <summary>
    /// The pivot is a fraction of the box from its lower-left corner. With pivot (0, 0) that corner
    /// sits at the canvas centre, so the middle of the 100 × 50 box lies 50 right and 25 up, which
    /// is -25 in canvas units.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 50f, -25f)]
    [InlineData(0f, 0f, 1f, 1f, -50f, 25f)]
    [InlineData(100f, 40f, 0.5f, 0.5f, 100f, -40f)]
    public void ThePivotIsThePointPlacedAtTheAnchoredPosition(float x, float y, float pivotX, float pivotY, float centerDx, float centerDy)
    {
        var canvas = _host.CreateCanvas();
        var box = canvas.CreateChild("Box");
        box.Rect.Size = new Vector2(100f, 50f);
        box.Rect.Pivot = new Vector2(pivotX, pivotY);
        box.Rect.AnchoredPosition = new Vector2(x, y);
        VectorAssert.Close(new Vector2(540f + centerDx, 960f + centerDy), box.Rect.CanvasCenter);
    }

    [Fact]
    public void RotationTurnsCounterClockwiseAndScaleReachesTheChildren()
    {
        var canvas = _host.CreateCanvas();
        var arm = canvas.CreateChild("Arm");
        arm.Rect.Rotation = 90f;
        arm.Rect.SetUniformScale(2f);
        var hand = arm.CreateChild("Hand");
        hand.Rect.AnchoredPosition = new Vector2(100f, 0f);

        // 100 to the right, doubled and turned a quarter counter-clockwise: 200 up on screen.
        VectorAssert.Close(new Vector2(540f, 960f - 200f), hand.Rect.CanvasCenter);
        var world = hand.Rect.WorldPosition;
        VectorAssert.Close(Vector2.Zero, hand.Rect.WorldToLocal(world));
        // The arm's local space is free of its own scale and rotation, so the hand is still 100 to
        // the right there.
        VectorAssert.Close(new Vector2(100f, 0f), arm.Rect.WorldToLocal(world));

        // Setting a world position must undo the parent's turn and doubling; the arm's own centre
        // gives an anchored position of zero.
        hand.Rect.WorldPosition = new Vector2(540f, 960f);
        VectorAssert.Close(Vector2.Zero, hand.Rect.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepingTheWorldPositionLeavesTheObjectWhereItWas()
    {
        var canvas = _host.CreateCanvas();
        var a = canvas.CreateChild("A");
        a.Rect.AnchoredPosition = new Vector2(-300f, 200f);
        var b = canvas.CreateChild("B");
        b.Rect.AnchoredPosition = new Vector2(250f, -100f);
        // The turn makes the test stricter: copying the offset between the two parents without
        // undoing the rotation would move the letter.
        b.Rect.Rotation = 45f;
        var letter = a.CreateChild("Letter");
        letter.Rect.AnchoredPosition = new Vector2(10f, 20f);
        var before = letter.Rect.CanvasCenter;
        letter.SetParentKeepingWorldPosition(b);
        VectorAssert.Close(before, letter.Rect.CanvasCenter);
    }
}
