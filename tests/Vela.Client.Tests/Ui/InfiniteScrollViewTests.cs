/*
 * Checks a scroll list that shows thousands of rows with a handful of items, which it moves and
 * renumbers as the content scrolls. The constructor makes a 330 by 330 view and a script callback
 * that names each item after its index, so tests tell from the names which rows are shown. Rows
 * are 100 long with a gap of 10 where a test sets one, hence the 110 in the numbers below.
 */
using Vela.Client.Tests.Support;
using Vela.Client.Ui;

namespace Vela.Client.Tests.Ui;

public sealed class InfiniteScrollViewTests : EngineTest
{
    private readonly ScrollArea _area;
    private readonly InfiniteScrollView _list;
    private readonly SceneObject _template;

    public InfiniteScrollViewTests()
    {
        UiRect root = Widgets.Canvas().UiRect;
        _area = Widgets.ScrollArea(root);
        _area.UiRect.Size = new Vector2(330);
        _area.Content!.Stretch();
        _template = Widgets.Image(root).SceneObject;
        _template.IsActive = false;
        _list = _area.SceneObject.AddComponent<InfiniteScrollView>();
        LuaScript.Run("local list = ...; list.funSetData = function(index, item) item.Name = tostring(index) end", _list);
    }

    /// <summary>
    /// Sorted by number, since recycling need not keep the children in row order.
    /// </summary>
    private UiRect[] Items => [.. _area.Content!.GetChildren().Cast<UiRect>().OrderBy(Number)];

    [Theory]
    [InlineData(ScrollType.Vertical)]
    [InlineData(ScrollType.Horizontal)]
    public void ALongListIsDraggedToItsEndAndBackWithAFewItems(ScrollType direction)
    {
        LuaScript.Run("""
            local list, direction, template = ...
            list.scrollType = direction
            list.getData = function(items) itemCount = items.Count end
            list:SetStyle(5, 6, 7, 8, 10)
            list:OnCreate(10000, template)
            """, _list, direction, _template);
        (_area.IsElastic, _area.HasInertia) = (false, false);
        Vector2 forward = direction == ScrollType.Vertical ? -Vector2.UnitY : Vector2.UnitX;
        Step();
        Assert.Equal(4, LuaScript.Get<int>("return itemCount"));

        (float, int)[] drags = [(0, 1), (150, 2), (55_000, 502), (2e6f, 9997), (-1000, 9988), (-2e6f, 1)];
        foreach ((float distance, int firstRow) in drags)
        {
            TestInput.Drag(new Vector2(160, 90), new Vector2(160, 90) - (forward * distance));
            Step();

            Assert.Equal(Enumerable.Range(firstRow, 4), Items.Select(Number));
            // The first centre is half a row, 50, beyond the padding: 5 on the left and 7 at the
            // top.
            Assert.All(Items, item =>
                Near.Equal(new Vector2(55, -57) + (forward * 110 * (Number(item) - 1)), item.AnchoredPosition));
        }
    }

    [Fact]
    public void ARowIsRecycledExactlyAtItsBoundaryAndNeverPastALoweredCount()
    {
        _list.SetStyle(0, 0, 0, 0, 10);
        _list.OnCreate(100, _template);
        // At an offset of exactly 110 the first row has already been recycled, so the first centre
        // is at -(110 + 50) = -160.
        ScrollTo(110);
        Assert.Equal([-160f, -270, -380, -490], Items.Select(item => item.AnchoredPosition.Y));

        _list.SetTotalCount(3);
        ScrollTo(900);
        Assert.Equal([2, 3, 4, 5], Items.Select(Number));
    }

    [Fact]
    public void AListThatFitsDropsOtherListenersAndAnEmptyOneWarns()
    {
        _area.ValueChanged.Add(_ => Assert.Fail("The listener was kept."));
        // The count is cut to a whole number, so 2.9 gives two rows. The listener added above must
        // be gone by the time ScrollTo moves the content.
        _list.OnCreate(2.9, _template);
        ScrollTo(500);
        Assert.Equal([1, 2], Items.Select(Number));

        // DestoryAll must cope with an item that something else has destroyed before.
        Items[1].SceneObject.DestroyNow();
        _list.DestoryAll();
        _list.OnCreate(0, _template);
        Step();
        Assert.Empty(Items);
        Assert.Contains("先调用SetTotalCount方法设置数据总数量再调用Init方法进行初始化", Logs.TakeWarnings());
    }

    [Fact]
    public void ItemsCanComeFromAPackedTemplate()
    {
        var content = new TestContent(Folder);
        content.Write("UI/Row.prefab", """
            { "components": { "UiImage": { "color": "#FF0000" }, "UiButton": {} },
              "children": [{ "name": "Label", "components": {
                "UiRect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [-10, -20] },
                "UiText": { "text": "row", "font": "builtin:Default.ttf", "fontSize": 20, "alignment": "Center" } } }] }
            """);
        content.Mount();

        _list.OnCreateToPath(3, _template, "UI/Row.prefab");
        Step();

        UiText label = Items[2].GetComponentInChildren<UiText>()!;
        // The label stretches over a row of 100 by 100 less 10 and 20, which leaves 90 by 80, and
        // "row" makes three quads.
        Assert.Equal((new Vector2(90, 80), 20, 3), (label.UiRect.Size, label.FontSize, label.Geometry.QuadCount));
        Assert.Equal(Color.Red, Items[2].GetComponent<UiImage>()!.Color);
    }

    private static int Number(UiRect item) => int.Parse(item.Name, null);

    private void ScrollTo(float distance)
    {
        _area.Content!.AnchoredPosition = new Vector2(0, distance);
        Step();
    }
}
