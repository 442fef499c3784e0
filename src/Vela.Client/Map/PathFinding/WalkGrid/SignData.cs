using Vela.Lua;

namespace Vela.Client.Map;

/// <summary>A cell on a path.</summary>
[LuaBound]
public sealed class PathPoint
{
    public ushort x;
    public ushort y;

    /// <summary>Both coordinates as one number that orders by x, then y.</summary>
    public uint point => (uint)x << 16 | y;
}

/// <summary>A cell that <see cref="aiManager"/> has reached.</summary>
public sealed class SignData
{
    internal const int NoDirection = -1;

    public readonly PathPoint pathPoint = new();

    /// <summary>The node's entry in its finder's heap, where it has the same number as in the finder's pool.</summary>
    public readonly int fibNode;

    /// <summary>The sum of <see cref="g"/> and <see cref="h"/>.</summary>
    public int f;

    /// <summary>The penalties paid since the start.</summary>
    public int g;

    /// <summary>The estimate of what is left.</summary>
    public int h;

    /// <summary>The direction in which the next step is free of the turn penalty.</summary>
    public int dir = NoDirection;
    public SignData? parent;

    public SignData(int fibNode) => this.fibNode = fibNode;

    /// <summary>The lowest cost first, then the lowest x, then the lowest y.</summary>
    internal ulong HeapKey => (ulong)f << 32 | pathPoint.point;

    internal void ReachFrom(SignData? from, int cost) => (parent, g, f) = (from, cost, cost + h);
}
