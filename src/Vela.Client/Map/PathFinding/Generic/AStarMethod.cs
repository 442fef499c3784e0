namespace VelaFramework;

/// <summary>What <see cref="AStar"/> needs to know of a map and a goal. It must not start a search itself.</summary>
public abstract class AStarMethod
{
    /// <summary>The cost of a step. It is asked before <see cref="CanMove"/>, so also for steps that lead nowhere.</summary>
    public abstract int GetG(Int2 point, Direction8 direction);

    /// <summary>The estimate of the cost from a tile to the goal.</summary>
    public abstract int GetH(Int2 point);

    /// <summary>The extra cost of a step in another direction than the one before.</summary>
    public abstract int GetGOnTurn();

    public abstract bool CanMove(Int2 point, Int2 next);

    public abstract bool IsArrive(Int2 point);

    public virtual Int2 GetNeighbor(Int2 point, Direction8 direction) => point + Direction8Utility.GetDirectionOffset(direction);
}
