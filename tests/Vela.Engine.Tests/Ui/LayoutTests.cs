/*
 * Checks where rectangles, grids and fitted texts end up, in numbers worked out from anchors,
 * margins and sizes. A test builds its widgets under _canvas, lets the layout run by a Step or
 * UiLayout.RebuildNow where it is needed, and reads the results. A plain rectangle from
 * Widgets.Rect is 100 by 100, which the expected values rely on.
 */
namespace Vela.Engine.Tests.Ui;

public sealed class LayoutTests : EngineTest
{
    private readonly Canvas _canvas = Widgets.Canvas();

    [Fact]
    public void RectanglesFollowTheScreenThroughTheirAnchors()
    {
        _canvas.ReferenceSize = new Vector2(160, 90);
        UiRect panel = Widgets.Rect(_canvas.UiRect);
        panel.Stretch(left: 10, right: 20, top: 5, bottom: 15);
        UiRect badge = Widgets.Rect(panel);
        badge.Place(Placement.TopRight, -2, -3, 8, 8);
        // The 320 by 180 screen is twice the reference size, so x is (160 - 20 - 2) * 2 and y is
        // (90 - 5 - 3) * 2.
        Near.Equal(new Vector3(276, 164, 0), badge.Position);

        Screen.Resize(800, 360);
        Step();

        // The width allows a scale of 5 and the height 4. The smaller one wins, which makes the
        // canvas 200 by 90 units.
        Near.Equal(new Vector2(170, 70), panel.Size);
        Near.Equal(new Vector3(712, 328, 0), badge.Position);
        Assert.True(badge.ContainsScreenPoint(new Vector2(700, 320), camera: null));

        badge.LocalPosition += Vector3.UnitX;
        // Writing the local position must move the anchored position along with it, from -2 to -1.
        Near.Equal(new Vector2(-1, -3), badge.AnchoredPosition);
    }

    [Fact]
    public void ACopyIsPlacedInItsNewParentAndWiredToItsOwnParts()
    {
        UiToggle original = Widgets.Toggle(_canvas.UiRect, "Sound", isOn: true);
        original.UiRect.Place(Placement.BottomLeft, 4, 6, 50, 20);
        UiRect parent = Widgets.Rect(_canvas.UiRect);

        UiToggle copy = original.SceneObject.Instantiate(parent).GetComponent<UiToggle>()!;
        copy.Activate();

        // The copy keeps its anchor and offset, now from the corner of its new parent: -50 + 4 and
        // -50 + 6.
        Near.Equal(new Vector3(-46, -44, 0), copy.UiRect.LocalPosition);
        Assert.Equal("Sound", copy.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal((true, false), (original.Mark!.Enabled, copy.Mark!.Enabled));
    }

    [Theory]
    [InlineData(GridCorner.TopLeft, GridAxis.Horizontal, GridConstraint.Flexible, Placement.TopLeft, 16, -32)]
    [InlineData(GridCorner.TopLeft, GridAxis.Vertical, GridConstraint.RowCount, Placement.TopLeft, 40, -32)]
    [InlineData(GridCorner.BottomRight, GridAxis.Horizontal, GridConstraint.ColumnCount, Placement.TopLeft, 16, -32)]
    [InlineData(GridCorner.TopRight, GridAxis.Horizontal, GridConstraint.ColumnCount, Placement.BottomRight, 56, -62)]
    public void AGridPlacesItsFourthChild(
        GridCorner corner, GridAxis axis, GridConstraint constraint, Placement alignment, float x, float y)
    {
        GridLayout grid = CreateGrid(children: 7);
        (grid.StartCorner, grid.StartAxis, grid.Constraint, grid.Alignment) = (corner, axis, constraint, alignment);
        // The hidden and the ignored child take no cell, which makes child 5 the fourth of five
        // placed.
        grid.UiRect.GetChild(0).SceneObject.IsActive = false;
        grid.UiRect.GetChild(1).SceneObject.AddComponent<LayoutItem>().IgnoresLayout = true;

        Step();

        // Positions are cell centres. In the first case three columns fit, so the fourth child
        // opens the second row: x is 6 + 10, y is -(2 + 12 + 12 + 6). In the last case the block
        // of 44 by 60 leaves 40 by 30 spare, which the alignment adds to x and y.
        Near.Equal(new Vector2(x, y), ((UiRect)grid.UiRect.GetChild(5)).AnchoredPosition);
    }

    [Fact]
    public void FittersFollowTheirGridAndTheirText()
    {
        GridLayout grid = CreateGrid(children: 4);
        grid.SceneObject.AddComponent<ContentFitter>();
        UiText text = Widgets.Text(_canvas.UiRect, "one");
        text.SceneObject.AddComponent<ContentFitter>();
        UiLayout.RebuildNow(_canvas.UiRect);
        // Top margin, two rows of 12, bottom margin and one gap. With one child fewer a single row
        // is left, and the gap goes too.
        Assert.Equal(2 + 24 + 8 + 12, grid.UiRect.Size.Y);
        float oneLine = text.UiRect.Size.Y;

        text.Text = "one two three four five six";
        grid.UiRect.GetChild(0).SceneObject.Destroy();
        Step();

        Assert.Equal(2 + 12 + 8, grid.UiRect.Size.Y);
        Assert.Equal(2 * oneLine, text.UiRect.Size.Y);
    }

    [Fact]
    public void AHiddenTextIsMeasuredAtItsPresentWidth()
    {
        UiText text = Widgets.Text(_canvas.UiRect, "one two");
        float oneLine = text.PreferredHeight;
        text.SceneObject.IsActive = false;

        // One unit too narrow for a single line, so the height measured before must not be given
        // again.
        text.UiRect.Size = new Vector2(text.PreferredWidth - 1, 10);

        Assert.Equal(2 * oneLine, text.PreferredHeight);
    }

    private GridLayout CreateGrid(int children)
    {
        GridLayout grid = Widgets.Rect(_canvas.UiRect).SceneObject.AddComponent<GridLayout>();
        (grid.CellSize, grid.Spacing, grid.Margins) = (new Vector2(20, 12), new Vector2(4, 12), new Margins(6, 10, 2, 8));
        for (int i = 0; i < children; i++)
        {
            Widgets.Image(grid.UiRect);
        }

        return grid;
    }
}
