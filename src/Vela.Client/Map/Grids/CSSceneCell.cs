namespace Vela.Client.Map;

/// <summary>The 48 x 32 pixel cells of the tile world, whose rows grow downward. The walk grid's cells are others.</summary>
public sealed class CSSceneCell : Behaviour
{
    private const int KeysPerColumn = 100_000;
    private const int KeysPerRow = 10;

    public static Vector2 CellSize = new(48f, 32f);
    public static Vector2 CellHalfSize = new(24f, 16f);

    /// <summary>The cells along x in a terrain window.</summary>
    public static int VerticalCount { get; set; } = 10;

    /// <summary>The cells along y in a terrain window.</summary>
    public static int HorizontalCount { get; set; } = 10;

    /// <summary>The cell's top-left corner.</summary>
    public static Vector2 GetLocalPositionByIndex(int cellX, int cellY) => CellSize * new Vector2(cellX, -cellY);

    /// <summary>The cell's centre.</summary>
    public static Vector2 GetLocalPosition2ByIndex(int cellX, int cellY) =>
        GetLocalPositionByIndex(cellX, cellY) + new Vector2(CellHalfSize.X, -CellHalfSize.Y);

    /// <summary>The cell's centre in the live map's world; zero while there is none.</summary>
    public static Vector2 GetWorldPositionByIndex(int cellX, int cellY) =>
        CSPreScene.Sington?.CahceWorldTrans.OrNull()?.TransformPoint(new Vector3(GetLocalPosition2ByIndex(cellX, cellY), 0f)).XY()
        ?? Vector2.Zero;

    /// <summary>Unique while the type stays below 10 and the row below 10,000.</summary>
    public static int GetKeyByIndex(int cellX, int cellY, int type) => cellX * KeysPerColumn + cellY * KeysPerRow + type;
}
