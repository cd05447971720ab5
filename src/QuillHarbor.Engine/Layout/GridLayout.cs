using System.Numerics;
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Layout;

/// <summary>
/// Places the object's active children in a grid of equal cells, row by row (or column by column), from a
/// start corner, with the block of cells aligned inside the padded rectangle. Runs every LateUpdate, so
/// children added or shown during a frame are in place when it is drawn; <see cref="Arrange"/> does it at once.
/// </summary>
public sealed class GridLayout : Component
{
    private static readonly Vector2 TopLeftAnchor = new(0f, 1f);

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The number of columns or rows a fixed constraint asks for.</summary>
    public int ConstraintCount { get; set; } = 2;

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>True: fill a row before starting the next; false: fill a column first.</summary>
    public bool FillRowsFirst { get; set; } = true;

    /// <summary>Where the block of cells sits in the free space: x 0 left … 1 right, y 0 top … 1 bottom.</summary>
    public Vector2 ChildAlignment { get; set; }

    public void Arrange()
    {
        var children = SceneObject.ChildList;
        var count = 0;
        foreach (var c in children)
        {
            if (c.ActiveSelf)
            {
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        var size = Rect.Size;
        var (columns, rows) = Shape(count, size);
        var usedColumns = Math.Min(columns, count);
        var usedRows = Math.Min(rows, (count + usedColumns - 1) / usedColumns);
        if (!FillRowsFirst)
        {
            usedRows = Math.Min(rows, count);
            usedColumns = Math.Min(columns, (count + usedRows - 1) / usedRows);
        }

        var block = new Vector2(
            (usedColumns * CellSize.X) + ((usedColumns - 1) * Spacing.X),
            (usedRows * CellSize.Y) + ((usedRows - 1) * Spacing.Y));
        var free = new Vector2(size.X - PaddingLeft - PaddingRight, size.Y - PaddingTop - PaddingBottom) - block;
        var origin = new Vector2(PaddingLeft + (free.X * ChildAlignment.X), PaddingTop + (free.Y * ChildAlignment.Y));
        var flipX = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var flipY = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        var index = 0;
        foreach (var child in children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            var column = FillRowsFirst ? index % usedColumns : index / usedRows;
            var row = FillRowsFirst ? index / usedColumns : index % usedRows;
            if (flipX)
            {
                column = usedColumns - 1 - column;
            }

            if (flipY)
            {
                row = usedRows - 1 - row;
            }

            // Offsets from the top-left corner, y down; the child's rectangle is anchored there (y up).
            var x = origin.X + (column * (CellSize.X + Spacing.X));
            var y = origin.Y + (row * (CellSize.Y + Spacing.Y));
            var r = child.Rect;
            r.SetAnchor(TopLeftAnchor);
            r.SizeDelta = CellSize;
            r.AnchoredPosition = new Vector2(x + (r.Pivot.X * CellSize.X), -(y + ((1f - r.Pivot.Y) * CellSize.Y)));
            index++;
        }
    }

    protected override void LateUpdate() => Arrange();

    private (int Columns, int Rows) Shape(int count, Vector2 size)
    {
        var fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumns:
                return (fixedCount, (count + fixedCount - 1) / fixedCount);
            case GridConstraint.FixedRows:
                return ((count + fixedCount - 1) / fixedCount, fixedCount);
            default:
                var width = size.X - PaddingLeft - PaddingRight;
                var fit = (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
                var columns = Math.Max(1, fit);
                return (columns, (count + columns - 1) / columns);
        }
    }
}
