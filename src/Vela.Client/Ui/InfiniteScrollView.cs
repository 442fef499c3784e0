using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Ui;

public enum ScrollType
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Makes the scroll area on the same object a list of any length, with only as many item objects as fit in the view,
/// plus one. The item that leaves at one end is moved to the other, and a script fills it again.
/// </summary>
[LuaBound]
public sealed class InfiniteScrollView : Behaviour
{
    private static readonly Vector2 TopLeftAnchor = new(0, 1);

    [Stored]
    public ScrollType scrollType = ScrollType.Vertical;

    /// <summary>The number of items that fit in the view.</summary>
    [Stored]
    public int fixedCount;

    /// <summary>The item template. It gives the items their size even when they come from a path.</summary>
    [Stored]
    public SceneObject? itemPrefab;

    /// <summary>Fills an item with the entry of a 1-based index.</summary>
    public Action<int, SceneObject>? funSetData;

    /// <summary>Told the items once they all exist.</summary>
    public Action<List<UiRect>>? getData;

    // The items in display order: the first shows the entry at headIndex, the last that at tailIndex.
    private readonly List<UiRect> dataList = [];
    private ScrollArea scrollRect = null!;
    private UiRect content = null!;
    private GridLayout layout = null!;
    private int totalCount;
    private int headIndex;
    private int tailIndex;
    private Vector2 firstItemAnchoredPos;
    private bool IsPathToPrefab;
    private string PathToPrefab = "";

    // The extent of the view. The content rectangle's size stands in for a value of 0 or less.
    [Stored]
    private float contentHeight;

    [Stored]
    private float contentWidth;

    private bool IsVertical => scrollType == ScrollType.Vertical;

    private float Stride => AlongAxis(layout.CellSize + layout.Spacing);

    public void OnCreate(double TotalCount, SceneObject item) => Start(TotalCount, item, path: null);

    public void OnCreateToPath(double TotalCount, SceneObject item, string path) => Start(TotalCount, item, path);

    /// <summary>Sets the list up and creates its items. Before calling it again, call <see cref="DestoryAll"/>.</summary>
    public void Init()
    {
        UiRect template = itemPrefab?.Transform as UiRect
            ?? throw new InvalidOperationException("The list has no UI item template.");
        FindContent();
        ReplaceLayout();
        contentHeight = contentHeight > 0 ? contentHeight : content.Rect.Height;
        contentWidth = contentWidth > 0 ? contentWidth : content.Rect.Width;

        content.AnchorMin = content.AnchorMax = content.Pivot = TopLeftAnchor;
        content.AnchoredPosition = Vector2.Zero;
        template.AnchorMin = template.AnchorMax = TopLeftAnchor;
        layout.CellSize = template.Rect.Size;

        SetLayout();
        SetContentSize();
        InitItem();
        headIndex = 0;
        tailIndex = fixedCount;
        firstItemAnchoredPos = GetFirstItemAnchoredPos();
    }

    /// <summary>Creates the items and starts to follow the scrolling.</summary>
    public async Task AsyncTask()
    {
        if (await CreateItem())
        {
            getData?.Invoke(dataList);
            scrollRect.ValueChanged.Remove(OnScroll);
            scrollRect.ValueChanged.Add(OnScroll);
        }
    }

    /// <summary>Sets the list's margins and the gap between its items. Call it before <see cref="Init"/>.</summary>
    public void SetStyle(int left, int right, int top, int bottom, float spacing)
    {
        FindContent();
        layout = content.GetComponent<GridLayout>() ?? content.SceneObject.AddComponent<GridLayout>();
        layout.Margins = new Margins(left, right, top, bottom);
        layout.Spacing = IsVertical ? new Vector2(0, spacing) : new Vector2(spacing, 0);
    }

    /// <summary>Has the script fill an item with the entry of a 0-based index.</summary>
    public void SetShow(Transform trans, int index)
    {
        Action<int, SceneObject> fill = funSetData ?? throw new InvalidOperationException("The list's funSetData is not set.");
        fill(index + 1, trans.SceneObject);
    }

    public void SetTotalCount(int count) => totalCount = count;

    public void DestoryAll()
    {
        for (int i = dataList.Count - 1; i >= 0; i--)
        {
            dataList[i].OrNull()?.SceneObject.DestroyNow();
        }

        dataList.Clear();
    }

    public void DestroyScript() => Destroy();

    protected override void OnDestroy()
    {
        scrollRect?.ValueChanged.Remove(OnScroll);
        (funSetData, getData) = (null, null);
    }

    private void Start(double count, SceneObject item, string? path)
    {
        totalCount = (int)count;
        itemPrefab = item;
        IsPathToPrefab = path is not null;
        PathToPrefab = path ?? "";
        Init();
    }

    private float AlongAxis(Vector2 size) => IsVertical ? size.Y : size.X;

    private void FindContent()
    {
        scrollRect = GetComponent<ScrollArea>()
            ?? throw new InvalidOperationException("The list needs a scroll area on its object.");
        content = scrollRect.Content ?? throw new InvalidOperationException("The list's scroll area has no content.");
    }

    /// <summary>Gives the content a fresh grid, which keeps only the margins and spacing of the one before.</summary>
    private void ReplaceLayout()
    {
        GridLayout? old = content.GetComponent<GridLayout>();
        old?.DestroyNow();
        content.GetComponent<ContentFitter>()?.DestroyNow();
        layout = content.SceneObject.AddComponent<GridLayout>();
        layout.Margins = old?.Margins ?? default;
        layout.Spacing = old?.Spacing ?? default;
    }

    private void SetLayout()
    {
        scrollRect.ScrollsHorizontally = !IsVertical;
        scrollRect.ScrollsVertically = IsVertical;
        layout.StartAxis = IsVertical ? GridAxis.Vertical : GridAxis.Horizontal;
        layout.Constraint = IsVertical ? GridConstraint.ColumnCount : GridConstraint.RowCount;
        layout.ConstraintCount = 1;
        layout.StartCorner = GridCorner.TopLeft;
        layout.Alignment = Placement.TopLeft;
    }

    private void SetContentSize()
    {
        float length = (Stride * totalCount) + AlongAxis(layout.Margins.Total - layout.Spacing);
        content.SizeDelta = IsVertical ? content.SizeDelta with { Y = length } : content.SizeDelta with { X = length };
    }

    private void InitItem()
    {
        if (IsVertical)
        {
            scrollRect.VerticalPosition = 1;
        }
        else
        {
            scrollRect.HorizontalPosition = 0;
        }

        float room = AlongAxis(new Vector2(contentWidth, contentHeight) - layout.Margins.Total);
        fixedCount = Math.Max((int)MathF.Ceiling(room / Stride), 0);
        if (fixedCount >= totalCount)
        {
            fixedCount = totalCount - 1;
            scrollRect.ValueChanged.RemoveAll();
        }

        // Every wait in the task is of zero length, so it has ended by now; this hands a script's error to the caller.
        AsyncTask().GetAwaiter().GetResult();
    }

    private async Task<bool> CreateItem()
    {
        for (int i = 0; i <= fixedCount; i++)
        {
            SceneObject? item = IsPathToPrefab
                ? ResourceManager.Instantiate(PathToPrefab, content, false, -1)
                : itemPrefab?.Instantiate(content);
            if (item?.Transform is not UiRect rect)
            {
                Log.Error($"The list's item could not be made: {(IsPathToPrefab ? PathToPrefab : itemPrefab?.Name)}");
                return false;
            }

            item.IsActive = true;
            dataList.Add(rect);
            SetShow(rect, i);
            await Task.Delay(TimeSpan.Zero);
        }

        return true;
    }

    private Vector2 GetFirstItemAnchoredPos() =>
        new(layout.Margins.Left + (layout.CellSize.X / 2), -layout.Margins.Top - (layout.CellSize.Y / 2));

    private void OnScroll(Vector2 v)
    {
        if (dataList.Count == 0)
        {
            Log.Warning("先调用SetTotalCount方法设置数据总数量再调用Init方法进行初始化");
            return;
        }

        float scrolled = IsVertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        float pad = IsVertical ? layout.Margins.Top : layout.Margins.Left;
        while (scrolled >= pad + (Stride * (headIndex + 1)) && tailIndex + 1 < totalCount)
        {
            headIndex++;
            MoveItem(0, dataList.Count - 1, ++tailIndex);
        }

        while (headIndex > 0 && scrolled < pad + (Stride * headIndex))
        {
            tailIndex--;
            MoveItem(dataList.Count - 1, 0, --headIndex);
        }
    }

    private void MoveItem(int from, int to, int index)
    {
        UiRect item = dataList[from];
        dataList.RemoveAt(from);
        dataList.Insert(to, item);
        SetPos(item, index);
        SetShow(item, index);
    }

    private void SetPos(UiRect trans, int index)
    {
        if (layout.Enabled)
        {
            // The list may be scrolled in the frame that made it, before the grid has placed the first items.
            UiLayout.RebuildNow(content);
            layout.Enabled = false;
        }

        trans.AnchoredPosition = firstItemAnchoredPos + ((IsVertical ? -Vector2.UnitY : Vector2.UnitX) * (Stride * index));
    }
}
