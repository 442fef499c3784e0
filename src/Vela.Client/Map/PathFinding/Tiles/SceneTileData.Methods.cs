namespace VelaFramework;

// What the three kinds of search pay for.
public sealed partial class SceneTileData
{
    private static readonly List<PathCost> pathCosts = [];

    /// <summary>Adds a rule for steps onto tiles that have all bits of a type.</summary>
    public static void SetPathCost(int type, float cost) => SetPathCost(type, type, cost);

    /// <summary>Adds a rule for steps onto tiles whose flags, masked by the type, equal the sub-type. Rules multiply.</summary>
    public static void SetPathCost(int type, int subType, float cost) => pathCosts.Add(new PathCost(type, subType, cost));

    /// <summary>The factor on the cost of a step.</summary>
    public float GetPathCost(Int2 tile, Direction8 direction)
    {
        (int x, int y) = tile + Direction8Utility.GetDirectionOffset(direction);
        float factor = 1f;
        foreach (PathCost rule in pathCosts)
        {
            factor *= (GetTileType(x, y) & rule.type) == rule.subType ? rule.cost : 1f;
        }

        return factor;
    }

    public readonly record struct PathCost(int type, int subType, float cost);

    /// <summary>From tile to tile.</summary>
    public sealed class SearchTilePathMethod : AStarMethod
    {
        public SceneTileData data = null!;
        public Int2 target;

        public override int GetG(Int2 point, Direction8 direction) =>
            (int)MathF.Round(TilePaths.StepCost(direction) * data.GetPathCost(point, direction));

        public override int GetH(Int2 point) => TilePaths.StraightCost * TilePaths.Manhattan(point, target);

        public override int GetGOnTurn() => TilePaths.TurnCost;

        public override bool CanMove(Int2 point, Int2 next) => data.IsOpen(next);

        public override bool IsArrive(Int2 point) => point == target;
    }

    /// <summary>From a tile to whichever guide tile is reached first, as straight as can be.</summary>
    public sealed class SearchNearestGuidePointMethod : AStarMethod
    {
        private const int SteepTurnCost = 50;

        public SceneTileData data = null!;

        public override int GetG(Int2 point, Direction8 direction) => TilePaths.StepCost(direction);

        public override int GetH(Int2 point) => 0;

        public override int GetGOnTurn() => SteepTurnCost;

        public override bool CanMove(Int2 point, Int2 next) => data.IsOpen(next);

        public override bool IsArrive(Int2 point) => data.IsGuidePointTile(point);
    }

    /// <summary>From block to block, along the links of their guide points.</summary>
    public sealed class SearchGuidePathMethod : AStarMethod
    {
        private const int HopelessEstimate = 100_000_000;

        public SceneTileData data = null!;
        public Int2 target;

        public override int GetG(Int2 point, Direction8 direction) => (int)(LinkLength(point, direction) * TilePaths.StraightCost);

        public override int GetH(Int2 point) => data.GetGuidePoint(point) is { } from && data.GetGuidePoint(target) is { } to
            ? TilePaths.StraightCost * TilePaths.Manhattan(from.Tile, to.Tile)
            : HopelessEstimate;

        public override int GetGOnTurn() => 0;

        public override bool CanMove(Int2 point, Int2 next) =>
            LinkLength(point, Direction8Utility.GetDirectionByOffset(next.X - point.X, next.Y - point.Y))
                is not 0f and < GuidePoint.INVALID_DISTANCE - 1f;

        public override bool IsArrive(Int2 point) => point == target;

        private float LinkLength(Int2 block, Direction8 direction) => data.GetGuidePoint(block)?.distances![(int)direction] ?? 0f;
    }
}
