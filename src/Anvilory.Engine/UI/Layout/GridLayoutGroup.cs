/*
 * Arranges children in equal cells. CalculateInput reports the size the grid wants on an axis, and
 * SetChildren then sizes and places the children, using CellCounts to work out how many cells fit.
 * The width must be settled before the height is calculated, because the flexible row count is
 * derived from the current width. SetChildren gives the final positions in its vertical step, once
 * both dimensions are known.
 */
namespace Anvilory.Engine.UI.Layout;

/// <summary>The corner a grid starts filling from.</summary>
public enum GridCorner
{
    /// <summary>
    /// SetChildren decodes these numbers, the remainder by 2 meaning right and the quotient meaning
    /// bottom, so renumbering them would mirror the grid.
    /// </summary>
    UpperLeft = 0,
    UpperRight = 1,
    LowerLeft = 2,
    LowerRight = 3,
}

/// <summary>Whether a grid fills rows first or columns first.</summary>
public enum GridAxis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>How a grid decides its column or row count.</summary>
public enum GridConstraint
{
    Flexible = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}

/// <summary>Places children in cells of <see cref="CellSize"/> with spacing, from a start corner along a start axis, sizing each child to its cell.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField]
    private GridCorner startCorner = GridCorner.UpperLeft;

    [SerializeField]
    private GridAxis startAxis = GridAxis.Horizontal;

    [SerializeField]
    private Vector2 cellSize = new(100f, 100f);

    [SerializeField]
    private Vector2 spacing;

    [SerializeField]
    private GridConstraint constraint = GridConstraint.Flexible;

    /// <summary>
    /// CalculateInput and CellCounts divide by this, which is why the property setter does not let
    /// it drop below 1.
    /// </summary>
    [SerializeField]
    private int constraintCount = 2;

    public GridCorner StartCorner
    {
        get => startCorner;
        set => startCorner = value;
    }

    public GridAxis StartAxis
    {
        get => startAxis;
        set => startAxis = value;
    }

    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = value;
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => constraint = value;
    }

    /// <summary>Columns (or rows) for a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => constraintCount = Math.Max(1, value);
    }

    protected override void CalculateInput(int axis)
    {
        int count = RectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            if (constraint == GridConstraint.FixedColumnCount)
            {
                minColumns = preferredColumns = constraintCount;
            }
            else if (constraint == GridConstraint.FixedRowCount)
            {
                // Rounding up counts a partly filled column: 7 children in 3 rows give 2.333, so 3
                // columns. The 0.001 keeps a quotient that lands just above a whole number from
                // adding an empty column.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
            }
            else
            {
                // A flexible grid accepts a single column but prefers a roughly square shape: 10
                // children give a root of 3.16, so 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
            }

            // Each column brings one spacing and the surplus one is taken off: 4 columns of 100
            // with spacing 10 and no padding give 110 * 4 - 10 = 430.
            SetLayoutInputForAxis(
                Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
                Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
                -1,
                0);
            return;
        }

        int rows;
        if (constraint == GridConstraint.FixedColumnCount)
        {
            rows = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
        }
        else if (constraint == GridConstraint.FixedRowCount)
        {
            rows = constraintCount;
        }
        else
        {
            float width = RectTransform.Size.X;
            // n columns need only n - 1 spacings, so one is added before dividing: a width of 430
            // gives 440 / 110 = 4 columns, and 10 children then take 3 rows. The 0.001 keeps an
            // exact fit from rounding down.
            int columns = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            rows = (int)MathF.Ceiling(count / (float)columns);
        }

        float min = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    protected override void SetChildren(int axis)
    {
        if (axis == 0)
        {
            // Sizes first; positions once both axes are known (in the vertical step).
            foreach (RectTransform child in RectChildren)
            {
                SetChildAlongAxis(child, 0, 0f, cellSize.X);
            }

            return;
        }

        int count = RectChildren.Count;
        Vector2 size = RectTransform.Size;
        (int cellsX, int cellsY) = CellCounts(size, count);
        int cornerX = (int)startCorner % 2;
        int cornerY = (int)startCorner / 2;
        int cellsPerMain, actualX, actualY;
        if (startAxis == GridAxis.Horizontal)
        {
            cellsPerMain = cellsX;
            // Only occupied cells count towards the aligned block: 5 children in a 4 by 3 grid use
            // 4 by 2. The inner Math.Max keeps the upper bound at 1 for an empty grid, as
            // Math.Clamp throws when it is below the lower bound.
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMain)));
        }
        else
        {
            cellsPerMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMain)));
        }

        Vector2 required = new(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        Vector2 start = new(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < count; i++)
        {
            int px = startAxis == GridAxis.Horizontal ? i % cellsPerMain : i / cellsPerMain;
            int py = startAxis == GridAxis.Horizontal ? i / cellsPerMain : i % cellsPerMain;
            // Mirrors within the occupied columns, so with 4 of them child 0 moves from column 0
            // to column 3.
            if (cornerX == 1)
            {
                px = actualX - 1 - px;
            }

            if (cornerY == 1)
            {
                py = actualY - 1 - py;
            }

            SetChildAlongAxis(RectChildren[i], 0, start.X + (cellSize.X + spacing.X) * px, cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + (cellSize.Y + spacing.Y) * py, cellSize.Y);
        }
    }

    private (int X, int Y) CellCounts(Vector2 size, int count)
    {
        if (constraint == GridConstraint.FixedColumnCount)
        {
            return (constraintCount, Math.Max(1, (int)MathF.Ceiling(count / (float)constraintCount - 0.001f)));
        }

        if (constraint == GridConstraint.FixedRowCount)
        {
            return (Math.Max(1, (int)MathF.Ceiling(count / (float)constraintCount - 0.001f)), constraintCount);
        }

        // A cell step of zero or less gives no usable quotient, so the count is unlimited; if this
        // is the start axis, the children all land on one line.
        int x = cellSize.X + spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
        int y = cellSize.Y + spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        return (x, y);
    }
}
