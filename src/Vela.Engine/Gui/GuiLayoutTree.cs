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

    public bool IsMeasuring { get; private set; }

    private Node Root => _pool[0];

    public void BeginMeasuring()
    {
        IsMeasuring = true;
        _used = 0;
        Restart(Rent(NodeKind.Column, new Vector2(2 * Gap), default));
    }

    public void BeginReplaying(float screenWidth)
    {
        IsMeasuring = false;
        Root.Measure();
        Root.Arrange(new Rect(0, 0, Root.FillsWidth ? screenWidth : Root.Preferred.X, Root.Preferred.Y));
        Restart(Root);
    }

    /// <param name="contentSize">Read only while measuring.</param>
    /// <param name="size">What the control asks for.</param>
    public Rect AddControl(Vector2 contentSize, GuiSize size) => Next(NodeKind.Control, contentSize, size).Rect;

    public Rect BeginGroup(bool isRow, Vector2 padding, GuiSize size)
    {
        Node group = Next(isRow ? NodeKind.Row : NodeKind.Column, 2 * padding, size);
        _openGroups.Push(group);
        return group.Rect;
    }

    public void EndGroup()
    {
        if (_openGroups.Count <= 1)
        {
            throw new InvalidOperationException("A GUI group was ended that had not begun.");
        }

        _openGroups.Pop();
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

    private enum NodeKind
    {
        Control,
        Row,
        Column,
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

        public Vector2 Preferred { get; private set; }

        public bool FillsWidth { get; private set; }

        public void Measure()
        {
            Vector2 sum = new(Gap * Math.Max(Children.Count - 1, 0));
            Vector2 largest = Vector2.Zero;
            FillsWidth = Wish.FillsWidth;
            foreach (Node child in Children)
            {
                child.Measure();
                sum += child.Preferred;
                largest = Vector2.Max(largest, child.Preferred);
                FillsWidth |= child.FillsWidth;
            }

            Vector2 content = OwnSize + (Kind == NodeKind.Row ? new Vector2(sum.X, largest.Y) : new Vector2(largest.X, sum.Y));
            Preferred = FixedSizeOr(content);
            FillsWidth &= Wish.Width <= 0;
        }

        /// <summary>Children without a fixed length stretch across the group. Along a row, fillers share the rest.</summary>
        public void Arrange(Rect rect)
        {
            Rect = rect;
            Vector2 room = rect.Size - OwnSize;
            Vector2 pen = rect.Min + (OwnSize / 2);
            float extra = Kind == NodeKind.Row ? ExtraWidthForEachFiller(room.X) : 0;
            foreach (Node child in Children)
            {
                Vector2 size = Kind == NodeKind.Row
                    ? child.FixedSizeOr(room) with { X = child.Preferred.X + (child.FillsWidth ? extra : 0) }
                    : child.FixedSizeOr(room) with { Y = child.Preferred.Y };
                child.Arrange(new Rect(pen, size));
                pen += Kind == NodeKind.Row ? new Vector2(size.X + Gap, 0) : new Vector2(0, size.Y + Gap);
            }
        }

        private Vector2 FixedSizeOr(Vector2 size) =>
            new(Wish.Width > 0 ? Wish.Width : size.X, Wish.Height > 0 ? Wish.Height : size.Y);

        private float ExtraWidthForEachFiller(float width)
        {
            float spare = width + Gap;
            int fillers = 0;
            foreach (Node child in Children)
            {
                spare -= child.Preferred.X + Gap;
                fillers += child.FillsWidth ? 1 : 0;
            }

            return Math.Max(spare, 0) / Math.Max(fillers, 1);
        }
    }
}
