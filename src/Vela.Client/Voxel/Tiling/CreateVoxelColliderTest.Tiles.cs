namespace Vela.Client.Voxel;

public sealed partial class CreateVoxelColliderTest
{
    /// <summary>Fine columns along each side of a whole tile.</summary>
    public const int TileWidth = 160;

    /// <summary>Fine columns from one tile's origin to the next: a tile less the coarse column it shares.</summary>
    public const int TileStep = TileWidth - MiniSize;

    private const int MiniSize = VoxelColliderSpace.MINI_SIZE;

    /// <summary>
    /// The whole tiles along an axis of <paramref name="allWidth"/> fine columns. Tiles step by <see cref="TileStep"/>,
    /// so n of them reach 152 · n + 8 columns; the rest, from 152 · n on, is one narrower tile.
    /// </summary>
    public static int WholeTiles(int allWidth) => Math.Max(0, (allWidth - MiniSize) / TileStep);

    /// <summary>The tiles, each with its window and its number; also sums the merged column counts.</summary>
    public List<CreateItemSpaceArg> CreateVoxelColliderData(MeshToVoxel.VoxelColliderSpaceConfig voxConfig)
    {
        List<CreateItemSpaceArg> tiles = [];
        bigWidthX = 0;
        foreach ((int bigX, int widthX) in TileWidths(voxConfig.allWidthX, widthXSize))
        {
            bigWidthZ = 0;
            foreach ((int bigZ, int widthZ) in TileWidths(voxConfig.allWidthZ, widthZSize))
            {
                (Vector3 bmin, Vector3 bmax) = Window(voxConfig, bigX, widthX, bigZ, widthZ);
                bigWidthZ += InnerColumns(widthZ);
                tiles.Add(new CreateItemSpaceArg(voxConfig, bigX, widthX, bigZ, widthZ, bmin, bmax, tiles.Count));
            }

            bigWidthX += InnerColumns(widthX);
        }

        return tiles;
    }

    /// <summary>
    /// A tile's coarse space. The coarse builder always calls its columns 0.5 wide; a tile's are an eighth of that, and
    /// its view must say so to lie over its geometry.
    /// </summary>
    private static VoxelColliderSpace BuildTile(
        MeshToVoxel.VoxelColliderSpaceConfig voxConfig, int widthX, int widthZ, Vector3 bmin, Vector3 bmax, CancellationToken cancellation)
    {
        VoxelColliderSpace tile = CreateVoxelCollider.CreateItemSpace(voxConfig, widthX, widthZ, bmin, bmax, cancellation);
        tile.cs = voxConfig.cs * MiniSize;
        return tile;
    }

    /// <summary>Tile index and width in fine columns along one axis: whole tiles, then the rest unless it is under a coarse column.</summary>
    private static IEnumerable<(int Index, int Width)> TileWidths(int allWidth, int wholeTiles)
    {
        for (int i = 0; i <= wholeTiles; i++)
        {
            int width = i < wholeTiles ? TileWidth : allWidth - (wholeTiles * TileStep);
            if (width >= MiniSize)
            {
                yield return (i, width);
            }
        }
    }

    private static (Vector3 Min, Vector3 Max) Window(MeshToVoxel.VoxelColliderSpaceConfig voxConfig, int bigX, int widthX, int bigZ, int widthZ)
    {
        float cs = voxConfig.cs;
        var bmin = new Vector3(voxConfig.minVertices.X + (cs * bigX * TileStep), voxConfig.minVertices.Y, voxConfig.minVertices.Z + (cs * bigZ * TileStep));
        return (bmin, new Vector3(bmin.X + (widthX * cs), voxConfig.maxVertices.Y, bmin.Z + (widthZ * cs)));
    }

    /// <summary>The coarse columns a tile of <paramref name="fineWidth"/> adds to the merge: all but its outer ring.</summary>
    private static int InnerColumns(int fineWidth) => (fineWidth / MiniSize) - 1;

    /// <summary>What one worker builds: the shared settings, the tile's place and size in fine columns, its window and number.</summary>
    public readonly record struct CreateItemSpaceArg(
        MeshToVoxel.VoxelColliderSpaceConfig voxConfig, int bigX, int widthX, int bigZ, int widthZ, Vector3 bmin, Vector3 bmax, int id);
}
