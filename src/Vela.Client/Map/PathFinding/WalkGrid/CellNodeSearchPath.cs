using VelaFramework;

namespace Vela.Client.Map;

/// <summary>The generic A* over the live map's walk grid.</summary>
public sealed class CellNodeSearchPath
{
    private const int NodeLimit = 3000;

    private static readonly SearchPathCellMethod m_SearchPathCellMethod = new();

    private static mapData2DRectGrid? Grid => CSPreScene.Sington?.mMapData2DGrid;

    /// <summary>Finds a way to a cell, or to within <paramref name="stopRange"/> cells of it.</summary>
    /// <param name="start">The first cell of the path.</param>
    /// <param name="end">The goal. It is clamped to the counts of <see cref="CSSceneCell"/>, not to the walk grid.</param>
    /// <param name="stopRange">How near is near enough.</param>
    /// <param name="path">Null when there is nothing to walk. After a failure it may lead part of the way.</param>
    public bool SearchPath(Int2 start, Int2 end, int stopRange, out Int2[]? path)
    {
        path = null;
        if (Grid is null)
        {
            return false;
        }

        end = TilePaths.Clamp(end, CSSceneCell.VerticalCount, CSSceneCell.HorizontalCount);
        if (TilePaths.IsThereAlready(start, end, stopRange))
        {
            return true;
        }

        if (IsObstacle(end.X, end.Y))
        {
            return false;
        }

        (m_SearchPathCellMethod.data, m_SearchPathCellMethod.target) = (this, end);
        AStar.Search(start, out path, m_SearchPathCellMethod, NodeLimit);
        return TilePaths.TrimPath(ref path, end, stopRange);
    }

    public bool IsObstacle(int tx, int ty) => Grid?.isObstacle(tx, ty) ?? true;

    public sealed class SearchPathCellMethod : AStarMethod
    {
        public CellNodeSearchPath data = null!;
        public Int2 target;

        public override int GetG(Int2 point, Direction8 direction) => TilePaths.StepCost(direction);

        public override int GetH(Int2 point) => target - point is { X: 1 or -1, Y: 1 or -1 }
            ? TilePaths.DiagonalCost
            : TilePaths.StraightCost * TilePaths.Manhattan(point, target);

        public override int GetGOnTurn() => TilePaths.TurnCost;

        // Without the range test, a column beyond the edge would read as the neighbouring row.
        public override bool CanMove(Int2 point, Int2 next) => Grid!.checkRange(next.X, next.Y) && !data.IsObstacle(next.X, next.Y);

        public override bool IsArrive(Int2 point) => point == target;
    }
}
