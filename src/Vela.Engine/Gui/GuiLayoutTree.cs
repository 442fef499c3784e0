namespace Vela.Engine.Gui;

/// <summary>
/// Automatic layout. The layout pass records a tree of groups and controls; the pass that follows walks it again and is
/// handed their rectangles. A control or group that the layout pass did not see gets an empty one.
/// </summary>
internal sealed class GuiLayoutTree
{
    private const float Gap = 4;

    private readonly List<Node> _pool = [];
    private readonly Stack<Node> _openGroups = [];
    private readonly Node _unseen = new();
    private int _used;
    private float _rootScale = 1;

    public bool IsMeasuring { get; private set; }

    private Node Root => _pool[0];

    public void BeginMeasuring()
    {
        IsMeasuring = true;
        _used = 0;
        Restart(Rent(NodeKind.Column, new Vector2(2 * Gap), default));
    }

    public void BeginReplaying(Vector2 screenSize)
    {
        IsMeasuring = false;
        Root.Measure();
        Vector2 screen = screenSize / _rootScale;
        Root.Arrange(new Rect(0, 0, Root.FillsWidth ? screen.X : Root.Preferred.X, Root.FillsHeight ? screen.Y : Root.Preferred.Y));
        Restart(Root);
    }

    /// <param name="contentSize">Read only while measuring.</param>
    /// <param name="size">What the control asks for.</param>
    public Rect AddControl(Vector2 contentSize, GuiSize size) => Next(NodeKind.Control, contentSize, size).Rect;

    /// <summary>Room along the open group, and none across it.</summary>
    public void AddSpace(float length)
    {
        bool isAlongRow = _openGroups.TryPeek(out Node? group) && group.Kind == NodeKind.Row;
        AddControl(default, isAlongRow ? new GuiSize(Width: length) : new GuiSize(Height: length));
    }

    public Rect BeginGroup(bool isRow, Vector2 padding, GuiSize size)
    {
        Node group = Next(isRow ? NodeKind.Row : NodeKind.Column, 2 * padding, size);
        _openGroups.Push(group);
        return group.Rect;
    }

    /// <summary>A column at a fixed rectangle, which takes no room from the group that it is in.</summary>
    public Rect BeginArea(Rect rect, Vector2 padding)
    {
        Node area = Next(NodeKind.Area, 2 * padding, new GuiSize(rect.Width, rect.Height));
        area.Placed = rect;
        _openGroups.Push(area);
        return area.Rect;
    }

    /// <summary>A column that shows its content through a window, moved by an offset that stays within the content.</summary>
    public ScrollView BeginScrollView(Vector2 offset, GuiSize size)
    {
        Node view = Next(NodeKind.Scroll, Vector2.Zero, size.Or(new GuiSize(FillsWidth: size.Width <= 0, FillsHeight: size.Height <= 0)));
        _openGroups.Push(view);
        if (IsMeasuring)
        {
            view.Offset = offset;
            return new ScrollView(default, offset, default);
        }

        // This pass shows the content where the layout pass put it; an offset changed since shows from the next pass.
        Vector2 furthest = Vector2.Max(view.Content - view.Rect.Size, Vector2.Zero);
        return new ScrollView(view.Rect, view == _unseen ? offset : Vector2.Clamp(offset, Vector2.Zero, furthest), view.Content);
    }

    /// <returns>The rectangle of the group that ends.</returns>
    public Rect EndGroup()
    {
        if (_openGroups.Count <= 1)
        {
            throw new InvalidOperationException("A GUI group was ended that had not begun.");
        }

        return _openGroups.Pop().Rect;
    }

    private void Restart(Node root)
    {
        _openGroups.Clear();
        _openGroups.Push(root);
    }

    private Node Next(NodeKind kind, Vector2 ownSize, GuiSize size)
    {
        if (!_openGroups.TryPeek(out Node? group))
        {
            throw new InvalidOperationException("GUI controls can only be described in OnGui.");
        }

        if (IsMeasuring)
        {
            // The screen is measured in the units of the first control.
            _rootScale = group == Root && group.Children.Count == 0 ? PlacedGui.Scale : _rootScale;
            group.Children.Add(Rent(kind, ownSize, size));
            return group.Children[^1];
        }

        return group.Replayed < group.Children.Count && group.Children[group.Replayed].Kind == kind
            ? group.Children[group.Replayed++]
            : _unseen;
    }

    private Node Rent(NodeKind kind, Vector2 ownSize, GuiSize size)
    {
        if (_used == _pool.Count)
        {
            _pool.Add(new Node());
        }

        Node node = _pool[_used++];
        node.Children.Clear();
        (node.Kind, node.OwnSize, node.Wish, node.Replayed, node.Rect) = (kind, ownSize, size, 0, default);
        return node;
    }

    /// <summary>Where a scroll view was put: its window, its offset into the content, and the content's size.</summary>
    internal readonly record struct ScrollView(Rect Rect, Vector2 Offset, Vector2 Content);

    private enum NodeKind
    {
        Control,
        Row,
        Column,
        Area,
        Scroll,
    }

    private sealed class Node
    {
        public NodeKind Kind { get; set; }

        /// <summary>A control's content, or a group's padding on both sides.</summary>
        public Vector2 OwnSize { get; set; }

        public GuiSize Wish { get; set; }

        public List<Node> Children { get; } = [];

        public int Replayed { get; set; }

        public Rect Rect { get; set; }

        /// <summary>Where an area goes.</summary>
        public Rect Placed { get; set; }

        /// <summary>How far a scroll view's content is moved up and left.</summary>
        public Vector2 Offset { get; set; }

        /// <summary>The size of a scroll view's content.</summary>
        public Vector2 Content { get; private set; }

        public Vector2 Preferred { get; private set; }

        public bool FillsWidth { get; private set; }

        public bool FillsHeight { get; private set; }

        private bool IsRow => Kind == NodeKind.Row;

        public void Measure()
        {
            int laidOut = 0;
            Vector2 sum = Vector2.Zero;
            Vector2 largest = Vector2.Zero;
            (FillsWidth, FillsHeight) = (Wish.FillsWidth, Wish.FillsHeight);
            foreach (Node child in Children)
            {
                child.Measure();
                if (child.Kind == NodeKind.Area)
                {
                    continue;
                }

                laidOut++;
                sum += child.Preferred;
                largest = Vector2.Max(largest, child.Preferred);
                FillsWidth |= child.FillsWidth;
                FillsHeight |= child.FillsHeight;
            }

            sum += new Vector2(Gap * Math.Max(laidOut - 1, 0));
            Vector2 content = OwnSize + (IsRow ? new Vector2(sum.X, largest.Y) : new Vector2(largest.X, sum.Y));
            if (Kind == NodeKind.Scroll)
            {
                // A scroll view asks only for the width of its content; its height comes from its size or its group.
                (Content, content) = (content, content with { Y = 0 });
                (FillsWidth, FillsHeight) = (Wish.FillsWidth, Wish.FillsHeight);
            }

            Preferred = FixedSizeOr(content);
            FillsWidth &= Wish.Width <= 0;
            FillsHeight &= Wish.Height <= 0;
        }

        /// <summary>Children without a fixed length stretch across the group. Along the group, fillers share the rest.</summary>
        public void Arrange(Rect rect)
        {
            Rect = rect;
            if (Kind == NodeKind.Scroll)
            {
                Offset = Vector2.Clamp(Offset, Vector2.Zero, Vector2.Max(Content - rect.Size, Vector2.Zero));
                rect = new Rect(rect.Min - Offset, Vector2.Max(Content, rect.Size) with { Y = Content.Y });
            }

            Vector2 room = rect.Size - OwnSize;
            Vector2 pen = rect.Min + (OwnSize / 2);
            float extra = ExtraLengthForEachFiller(IsRow ? room.X : room.Y);
            foreach (Node child in Children)
            {
                if (child.Kind == NodeKind.Area)
                {
                    child.Arrange(child.Placed);
                    continue;
                }

                Vector2 size = IsRow
                    ? child.FixedSizeOr(room) with { X = child.Preferred.X + (child.FillsWidth ? extra : 0) }
                    : child.FixedSizeOr(room) with { Y = child.Preferred.Y + (child.FillsHeight ? extra : 0) };
                child.Arrange(new Rect(pen, size));
                pen += IsRow ? new Vector2(size.X + Gap, 0) : new Vector2(0, size.Y + Gap);
            }
        }

        private Vector2 FixedSizeOr(Vector2 size) =>
            new(Wish.Width > 0 ? Wish.Width : size.X, Wish.Height > 0 ? Wish.Height : size.Y);

        private float ExtraLengthForEachFiller(float length)
        {
            float spare = length + Gap;
            int fillers = 0;
            foreach (Node child in Children.Where(child => child.Kind != NodeKind.Area))
            {
                spare -= (IsRow ? child.Preferred.X : child.Preferred.Y) + Gap;
                fillers += (IsRow ? child.FillsWidth : child.FillsHeight) ? 1 : 0;
            }

            return Math.Max(spare, 0) / Math.Max(fillers, 1);
        }
    }
}
