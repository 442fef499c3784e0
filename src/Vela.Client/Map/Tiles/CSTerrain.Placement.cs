namespace Vela.Client.Map;

// Where a tile's sprite goes. A sprite's origin is the lower left corner of its untrimmed frame.
public sealed partial class CSTerrain
{
    /// <summary>Shifts for objects whose art was not drawn from its cell's corner, by area - 1 and then by image.</summary>
    private static readonly Dictionary<byte, Dictionary<ushort, Vector2>> _frameAnimOffset = new()
    {
        [0] = new() { [2723] = new(-53, 110) },
        [12] = new() { [6832] = new(-30, 148), [6926] = new(10, 100), [6937] = new(-15, 115) },
        [17] = new() { [9109] = new(-90, 25) },
        [19] = new() { [443] = new(-45, 263), [452] = new(-65, 110), [460] = new(-40, 530) },
        [20] = new()
        {
            [7068] = new(-95, 180),
            [7108] = new(-95, 200),
            [7128] = new(-95, 200),
            [7208] = new(-110, 220),
            [7228] = new(-125, 180),
            [7268] = new(-95, 165),
            [7288] = new(-95, 160),
            [7348] = new(-75, 115),
            [7368] = new(-95, 125),
        },
        [23] = new() { [8895] = new(-40, 65), [8901] = new(-5, 200), [9110] = new(-15, 65) },
        [35] = new() { [2042] = new(-75, 110) },
        [57] = new() { [10] = new(-65, -50) },
    };

    /// <summary>An object stands on its cell's lower edge, unless it has a ground tile's size: then it hangs as those do.</summary>
    private static Vector2 OffsetOfObject(Tile tile, Vector2 size)
    {
        Vector2 cell = CSSceneCell.CellSize;
        float drop = size == cell || size == cell * 2f ? size.Y : cell.Y;
        Vector2 shift = _frameAnimOffset.GetValueOrDefault(unchecked((byte)(tile.area - 1)))?.GetValueOrDefault(tile.imgIdx) ?? default;
        return shift - Vector2.UnitY * drop;
    }

    private static void Place(Transform sprite, Transform? parent, Vector2 position)
    {
        sprite.SetParent(parent, keepWorldPlacement: false);
        (sprite.LocalPosition, sprite.LocalScale, sprite.LocalRotation) = (new Vector3(position, 0f), Vector3.One, Quaternion.Identity);
    }

    private void LoadTileCompleted(Tile? tile)
    {
        if (tile is not { obj: { IsAlive: true, Transform: var sprite }, spData.size: var size })
        {
            return;
        }

        Vector2 topLeft = CSSceneCell.GetLocalPositionByIndex(tile.mapX, tile.mapY);
        switch (tile.type)
        {
            case AtlasType.Tiles:
                Place(sprite, mTextureTileParent, topLeft - Vector2.UnitY * size.Y);
                break;
            case AtlasType.SmTiles:
                Place(sprite, mTextureSmtileParent, topLeft - Vector2.UnitY * size.Y);
                break;
            case AtlasType.Objects:
                Place(sprite, mTextureObjParent, topLeft + OffsetOfObject(tile, size));
                break;
        }
    }
}
