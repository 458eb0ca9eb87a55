/*
 * Sizes and places children in a uniform grid, working one axis at a time. Calculate turns the
 * child count into columns or rows and stores the size those need through SetTotals; Arrange works
 * out the grid again and gives each child its inset and size. The flexible constraint reads the
 * grid's own rectangle, so the width has to be settled before the vertical pass counts rows from
 * it. Both steps use the child list that the base class gathers in the horizontal calculation.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart, filled from <see cref="StartCorner"/>
/// along <see cref="StartAxis"/>; the block of cells is aligned in the rectangle. The grid sets every child's size
/// to the cell's.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridCorner startCorner;
    private GridAxis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => Set(ref startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => startAxis;
        set => Set(ref startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    public int ConstraintCount
    {
        get => constraintCount;
        // Held at 1 or more because the count divides the number of children.
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    private protected override void Calculate(int axis)
    {
        int n = rectChildren.Count;
        float cell = Axis.Get(cellSize, axis), gap = Axis.Get(spacing, axis), pad = PaddingTotal(axis);
        int minCount, preferredCount;
        if (axis == 0)
        {
            (minCount, preferredCount) = constraint switch
            {
                GridConstraint.FixedColumnCount => (constraintCount, constraintCount),
                GridConstraint.FixedRowCount => (Ceil(n, constraintCount), Ceil(n, constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(n))),
            };
        }
        else
        {
            int rows = constraint switch
            {
                GridConstraint.FixedColumnCount => Ceil(n, constraintCount),
                GridConstraint.FixedRowCount => constraintCount,
                _ => Ceil(n, ColumnsThatFit()),
            };
            minCount = preferredCount = rows;
        }
        SetTotals(axis, Extent(minCount, cell, gap) + pad, Extent(preferredCount, cell, gap) + pad, 0f);
    }

    private protected override void Arrange(int axis)
    {
        int n = rectChildren.Count;
        if (n == 0) return;
        int cols, rows;
        if (constraint == GridConstraint.FixedColumnCount)
        {
            cols = Math.Min(constraintCount, n);
            rows = Ceil(n, constraintCount);
        }
        else if (constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Min(constraintCount, n);
            cols = Ceil(n, constraintCount);
        }
        else if (startAxis == GridAxis.Horizontal)
        {
            cols = Math.Min(ColumnsThatFit(), n);
            rows = Ceil(n, cols);
        }
        else
        {
            rows = Math.Min(RowsThatFit(), n);
            cols = Ceil(n, rows);
        }
        // Both column and row counts are needed on either pass, since a child's index is split by
        // one of them. Insets run from the top left, so a right or lower start corner mirrors the
        // index: with 3 columns, x = 0 becomes 2.
        bool right = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool lower = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        int count = axis == 0 ? cols : rows;
        float cell = Axis.Get(cellSize, axis), gap = Axis.Get(spacing, axis);
        float start = StartOffset(axis, Extent(count, cell, gap));
        for (int i = 0; i < n; i++)
        {
            int x = startAxis == GridAxis.Horizontal ? i % cols : i / rows;
            int y = startAxis == GridAxis.Horizontal ? i / cols : i % rows;
            if (right) x = cols - 1 - x;
            if (lower) y = rows - 1 - y;
            int at = axis == 0 ? x : y;
            rectChildren[i].SetInsetAndSize(axis, start + at * (cell + gap), cell);
        }
    }

    private int ColumnsThatFit()
    {
        float width = RectTransform.Rect.Width - PaddingTotal(0);
        // One gap is added to the width because n columns have n - 1 gaps: 320 wide with cells of
        // 100 and gaps of 10 gives 330.001 / 110, so 3. The 0.001 absorbs rounding just below a
        // whole number, and the floor of 1 keeps a narrow grid from having no columns.
        return Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    private int RowsThatFit()
    {
        float height = RectTransform.Rect.Height - PaddingTotal(1);
        return Math.Max(1, (int)MathF.Floor((height + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
    }

    private static float Extent(int count, float cell, float gap) => count <= 0 ? 0f : count * cell + (count - 1) * gap;

    /// <summary>
    /// Integer division rounded up: 7 children in threes give (7 + 2) / 3 = 3 lines.
    /// </summary>
    private static int Ceil(int n, int d) => d <= 0 ? n : (n + d - 1) / d;
}
