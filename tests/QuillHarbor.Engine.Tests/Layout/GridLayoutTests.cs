/*
 * Checks where a grid places its cells, by calling Arrange directly instead of running frames.
 * NewGrid builds a 500 × 500 grid under a canvas, each test sets the options it needs, and
 * TopLeftOf converts a cell's corner to an offset from the grid's corner. Options must be set
 * before Arrange, since the positions are read straight after it.
 */
using System.Numerics;
using QuillHarbor.Engine.Layout;
using QuillHarbor.TestSupport;

namespace QuillHarbor.Engine.Tests.Layout;

public sealed class GridLayoutTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(GridCorner.UpperLeft, 0f, 0f)]
    [InlineData(GridCorner.LowerRight, 220f, 110f)]
    public void CellsFillRowsFromTheStartCornerAndSkipHiddenChildren(GridCorner corner, float firstX, float firstY)
    {
        // Hiding child 1 leaves children 0, 2, 3, 4 and 5, so child 5 is the fifth visible cell
        // and takes slot 4: second row, middle column.
        var grid = NewGrid(children: 6, hidden: 1);
        grid.Constraint = GridConstraint.FixedColumns;
        grid.ConstraintCount = 3;
        grid.Spacing = new Vector2(10f, 10f);
        grid.StartCorner = corner;
        grid.Arrange();

        // Cells are 100 × 100 with 10 between them, measured from the grid's top-left corner (y down).
        VectorAssert.Close(new Vector2(firstX, firstY), TopLeftOf(0));
        var fifthVisible = grid.SceneObject.GetChild(5);
        Assert.True(fifthVisible.ActiveSelf);
        // The block is 320 × 210. From the lower right, slot 4 is still in the middle column, but
        // its row is now the upper one, so y is 0.
        var expectedFifth = corner == GridCorner.UpperLeft ? new Vector2(110f, 110f) : new Vector2(110f, 0f);
        VectorAssert.Close(expectedFifth, TopLeftOf(5));
    }

    [Fact]
    public void AFlexibleGridFitsTheWidthAndCentresTheBlock()
    {
        var grid = NewGrid(children: 5, hidden: -1);
        grid.ChildAlignment = new Vector2(0.5f, 0f);
        grid.Arrange();

        // 500 wide fits 5 columns of 100.
        VectorAssert.Close(new Vector2(0f, 0f), TopLeftOf(0));
        VectorAssert.Close(new Vector2(400f, 0f), TopLeftOf(4));

        // 350 left after the padding fits 3 columns: the 300-wide block is centred in it, 25 from its edge.
        grid.SceneObject.GetChild(4).SetActive(false);
        grid.PaddingLeft = 150f;
        grid.Arrange();
        VectorAssert.Close(new Vector2(175f, 0f), TopLeftOf(0));
        // With child 4 hidden, child 3 is the fourth visible cell and opens the second row at the
        // left of the block, 150 + 25 = 175.
        VectorAssert.Close(new Vector2(175f, 100f), TopLeftOf(3));
    }

    /// <summary>
    /// A hidden value of -1 matches no index, so the cells all stay active.
    /// </summary>
    private GridLayout NewGrid(int children, int hidden)
    {
        var canvas = _host.CreateCanvas();
        var o = canvas.CreateChild("Grid");
        o.Rect.Size = new Vector2(500f, 500f);
        var grid = o.AddComponent<GridLayout>();
        for (var i = 0; i < children; i++)
        {
            o.CreateChild("Cell" + i).SetActive(i != hidden);
        }

        return grid;
    }

    /// <summary>A cell's top-left corner relative to the grid's top-left corner, y down.</summary>
    private Vector2 TopLeftOf(int index)
    {
        var grid = _host.World.Find("Canvas/Grid")!;
        var cell = grid.GetChild(index);
        // Local rects have y up, so the top-left corner is Min plus the height. The index counts
        // hidden children too, unlike the grid's slots.
        var corner = cell.Rect.LocalToCanvas(cell.Rect.LocalRect.Min + new Vector2(0f, cell.Rect.Height));
        var gridCorner = grid.Rect.LocalToCanvas(grid.Rect.LocalRect.Min + new Vector2(0f, grid.Rect.Height));
        return corner - gridCorner;
    }
}
