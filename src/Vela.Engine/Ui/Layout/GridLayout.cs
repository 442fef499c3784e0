namespace Vela.Engine.Ui;

public enum GridCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

public enum GridAxis
{
    Horizontal,
    Vertical,
}

public enum GridConstraint
{
    /// <summary>As many cells along the start axis as fit.</summary>
    Flexible,
    ColumnCount,
    RowCount,
}

/// <summary>Puts its active children into cells of one size, in order, and anchors them to its top left.</summary>
public sealed class GridLayout : LayoutController, IPreferredSize
{
    // Keeps a cell that fits exactly from being lost to rounding.
    private const float FitTolerance = 0.001f;

    private static readonly Vector2 TopLeft = new(0, 1);

    [field: Stored]
    public Vector2 CellSize { get; set; } = new(100);

    [field: Stored]
    public Vector2 Spacing { get; set; }

    [field: Stored]
    public Margins Margins { get; set; }

    /// <summary>The corner of the first cell.</summary>
    [field: Stored]
    public GridCorner StartCorner { get; set; }

    /// <summary>The axis that is filled first.</summary>
    [field: Stored]
    public GridAxis StartAxis { get; set; }

    /// <summary>Where the block of cells lies when it leaves room.</summary>
    [field: Stored]
    public Placement Alignment { get; set; }

    [field: Stored]
    public GridConstraint Constraint { get; set; }

    [field: Stored]
    public int ConstraintCount { get; set; } = 2;

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    private Vector2 PreferredSize
    {
        get
        {
            using var borrowed = ScratchList<UiRect>.Borrow(out List<UiRect> children);
            CollectChildren(children);
            return BlockSize(CountCells(children.Count)) + Margins.Total;
        }
    }

    internal override bool Apply()
    {
        using var borrowed = ScratchList<UiRect>.Borrow(out List<UiRect> children);
        CollectChildren(children);
        Int2 cells = CountCells(children.Count);
        Vector2 spare = UiRect.Size - Margins.Total - BlockSize(cells);
        Vector2 origin = new Vector2(Margins.Left, Margins.Top) + (spare * Alignment.SpareShare());
        bool hasChanged = false;
        for (int i = 0; i < children.Count; i++)
        {
            hasChanged |= children[i].IsAlive && PutInCell(children[i], origin + (CellOf(i, cells) * (CellSize + Spacing)));
        }

        return hasChanged;
    }

    private void CollectChildren(List<UiRect> children)
    {
        foreach (Transform? child in Transform.ChildSlots)
        {
            if (child is UiRect { SceneObject.IsActive: true } rect
                && rect.GetComponent<LayoutItem>() is not { Enabled: true, IgnoresLayout: true })
            {
                children.Add(rect);
            }
        }
    }

    /// <summary>The columns (x) and rows (y) that hold that many children.</summary>
    private Int2 CountCells(int children)
    {
        if (children == 0)
        {
            return default;
        }

        Vector2 fitting = (UiRect.Size - Margins.Total + Spacing + new Vector2(FitTolerance)) / (CellSize + Spacing);
        (bool areColumnsGiven, float wanted) = Constraint switch
        {
            GridConstraint.ColumnCount => (true, ConstraintCount),
            GridConstraint.RowCount => (false, ConstraintCount),
            _ => StartAxis == GridAxis.Horizontal ? (true, fitting.X) : (false, fitting.Y),
        };
        int given = Math.Clamp((int)wanted, 1, children);
        int other = (children + given - 1) / given;
        return areColumnsGiven ? new Int2(given, other) : new Int2(other, given);
    }

    private Vector2 BlockSize(Int2 cells) =>
        Vector2.Max((new Vector2(cells.X, cells.Y) * (CellSize + Spacing)) - Spacing, Vector2.Zero);

    /// <summary>The column and the row of a child, counted from the top left.</summary>
    private Vector2 CellOf(int index, Int2 cells)
    {
        (int column, int row) =
            StartAxis == GridAxis.Horizontal ? (index % cells.X, index / cells.X) : (index / cells.Y, index % cells.Y);
        return new Vector2(
            StartCorner is GridCorner.TopRight or GridCorner.BottomRight ? cells.X - 1 - column : column,
            StartCorner is GridCorner.BottomLeft or GridCorner.BottomRight ? cells.Y - 1 - row : row);
    }

    private bool PutInCell(UiRect child, Vector2 fromTopLeft)
    {
        Vector2 position = new Vector2(fromTopLeft.X, -fromTopLeft.Y - CellSize.Y) + (CellSize * child.Pivot);
        if (child.AnchorMin == TopLeft && child.AnchorMax == TopLeft
            && child.SizeDelta == CellSize && child.AnchoredPosition == position)
        {
            return false;
        }

        child.AnchorMin = child.AnchorMax = TopLeft;
        child.AnchoredPosition = position;
        child.SizeDelta = CellSize;
        return true;
    }
}
