/*
 * Draws one cell of the walk-grid overlay as a ground patch whose picture depends on the cell's
 * kind. KindOf reads that kind from the grid, and the constructor turns it into a texture path for
 * the base class. BorrowObject then supplies the object from one shared cache, which prefers a
 * used object to a new one.
 */
namespace Vela.Client.Map;

/// <summary>One cell of the walk-grid overlay.</summary>
public sealed class MapDebugSprite(int row, int col, int index, int mapType, Transform? parent)
    : GroundPatch(row, col, index, PictureOf(mapType), parent)
{
    internal const int Free = 0;
    internal const int Obstacle = 1;
    internal const int Cover = 2;
    internal const int Door = 3;

    public readonly int mapType = mapType;

    private protected override GroundPatchCache Cache => MapDebugSpriteCache.Inst();

    private protected override Vector2 FieldSize => CSPreScene.Live.CellSize;

    /// <summary>
    /// A tile with several flags gets a single kind: obstacle beats cover, and cover beats door.
    /// </summary>
    internal static int KindOf(mapData2DRectGrid grid, int col, int row) =>
        grid.isObstacle(col, row) ? Obstacle : grid.isCover(col, row) ? Cover : grid.isDoor(col, row) ? Door : Free;

    private protected override SceneObject BorrowObject() =>
        MapDebugSpriteCache.Inst().GetSliceGameObject($"debug_{index}", mapType, parent);

    private static string PictureOf(int mapType) => mapType switch
    {
        Obstacle => "mapRes/drawdebug/draw_obstacle.png",
        Cover => "mapRes/drawdebug/draw_cover.png",
        Door => "mapRes/drawdebug/draw_door.png",
        _ => "mapRes/drawdebug/draw_line.png",
    };
}

public sealed class MapDebugSpriteCache : GroundPatchCache
{
    private const int FirstQueue = 2001;

    private static MapDebugSpriteCache? _inst;

    public static MapDebugSpriteCache Inst() => _inst ??= new MapDebugSpriteCache();

    /// <summary>A used object keeps the queue that it was made with.</summary>
    public SceneObject GetSliceGameObject(string name, int mapType, Transform? parent)
    {
        // Kinds 0 to 3 put a new object in queue 2001 to 2004, each above the 2000 of the
        // background slices.
        SceneObject cell = ReuseObject(name, parent) ?? CreateObject(name, parent, "Rook/ZSprite", FirstQueue + mapType);
        // Recycling has hidden a used object, so it has to be switched on again here.
        cell.IsActive = true;
        return cell;
    }
}
