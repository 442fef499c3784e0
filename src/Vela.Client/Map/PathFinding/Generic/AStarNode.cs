namespace VelaFramework;

public enum AStarNodeState
{
    /// <summary>Touched, but not opened yet.</summary>
    Init,
    Open,
    Close,
}

/// <summary>A tile that a search has touched.</summary>
public sealed class AStarNode
{
    public Int2 tile;

    /// <summary>The cost from the start.</summary>
    public int G;

    /// <summary>The estimate of the cost to the goal.</summary>
    public int H;
    public AStarNode? parent;
    public AStarNodeState state;

    public int F => G + H;
}

/// <summary>Counts the node with the lower <see cref="AStarNode.F"/> as the greater.</summary>
public sealed class AStarNodeComparer : IComparer<AStarNode>
{
    public int Compare(AStarNode? x, AStarNode? y) => y!.F.CompareTo(x!.F);
}
