using System.Collections;
using System.Globalization;

namespace Vela.Client.Voxel;

/// <summary>
/// Builds the voxel collider of its geometry roots in square tiles, one worker thread each, watches them once a second
/// and shows every finished tile, and when all are done merges their inner columns into one space. Neighbouring
/// tiles share one coarse column; each tile's outer ring, which holds its window's cut edges, is left out.
/// </summary>
public sealed partial class CreateVoxelColliderTest : Behaviour
{
    /// <summary>Fine columns along each side of a whole tile.</summary>
    public const int TileWidth = 160;

    /// <summary>Fine columns from one tile's origin to the next: a tile less the coarse column it shares.</summary>
    public const int TileStep = TileWidth - MiniSize;

    /// <summary>The fine grid is shortened by this on each axis, as for a build in one piece.</summary>
    private const int Trim = 9;

    /// <summary>The coarse column width of a tiled build; the fine columns are an eighth of it.</summary>
    private const float TiledColumnWidth = 0.0625f;

    private const float PollSeconds = 1;

    private const int MiniSize = VoxelColliderSpace.MINI_SIZE;

    /// <summary>The roots of the geometry to build.</summary>
    [Stored]
    public Transform[] mMeshFilter = [];

    /// <summary>Coarse columns of the merged result along z and x.</summary>
    public int bigWidthZ;
    public int bigWidthX;

    /// <summary>Whole tiles along z and x.</summary>
    public int widthZSize;
    public int widthXSize;

    public int sizeXZ = TileWidth;

    public CreateVoxelCollider? createVoxelCollider;
    public MeshToVoxel.VoxelColliderSpaceConfig? voxConfig;

    /// <summary>Each tile's coarse space by tile position [x, z]; empty where no tile was made.</summary>
    public VoxelColliderSpace?[,] allVoxelColliderSpace = new VoxelColliderSpace?[0, 0];

    /// <summary>Each tile's coarse space by tile number, written under the two locks.</summary>
    public VoxelColliderSpace?[] chakeVoxelColliderSpace = [];

    /// <summary>Each tile's status by tile number: 0 while it builds, 1 once it is stored.</summary>
    public List<int> chakeThread = [];

    public List<Thread> allThread = [];
    public bool isChakeOk;

    /// <summary>Seconds since the last poll.</summary>
    public float chakeTime;

    protected override void OnFirstFrame()
    {
        VoxelColliderMesh mesh = CreateVoxelCollider.ConsolidationMeshFilter(mMeshFilter);
        createVoxelCollider = new CreateVoxelCollider(new CreateVoxelCollider.Data { mesh = mesh });
        var config = new VoxelCollidesConfig { cs = TiledColumnWidth };
        voxConfig = MeshToVoxel.GetVoxelColliderSpaceConfig(config, mesh);
        voxConfig.allWidthX -= Trim;
        voxConfig.allWidthZ -= Trim;
        sizeXZ = TileWidth;
        widthXSize = voxConfig.allWidthX / TileWidth;
        widthZSize = voxConfig.allWidthZ / TileWidth;
        allVoxelColliderSpace = new VoxelColliderSpace?[widthXSize + 1, widthZSize + 1];
        CreateVoxelColliderThread(voxConfig);
    }

    protected override void OnFrame()
    {
        if (isChakeOk || voxConfig is null)
        {
            return;
        }

        chakeTime += Clock.DeltaTime;
        if (chakeTime > PollSeconds)
        {
            Poll(voxConfig);
        }
    }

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

    /// <summary>Starts one worker a tile; every status and result slot exists before the first one runs.</summary>
    public void CreateVoxelColliderThread(MeshToVoxel.VoxelColliderSpaceConfig voxConfig)
    {
        List<CreateItemSpaceArg> tiles = CreateVoxelColliderData(voxConfig);
        chakeVoxelColliderSpace = new VoxelColliderSpace?[tiles.Count];
        chakeThread = [.. tiles.Select(_ => 0)];
        foreach (CreateItemSpaceArg tile in tiles)
        {
            // A background thread does not keep the program alive; nothing stops the workers otherwise.
            var thread = new Thread(arg => ThreadCreateItemSpace((CreateItemSpaceArg)arg!)) { IsBackground = true, Name = $"Voxel tile {tile.id}" };
            allThread.Add(thread);
            thread.Start(tile);
        }
    }

    /// <summary>A worker's body: builds the tile and stores it. A failed tile keeps its status 0, so nothing is merged.</summary>
    public void ThreadCreateItemSpace(CreateItemSpaceArg arg)
    {
        VoxelColliderSpace space;
        try
        {
            space = BuildTile(arg.voxConfig, arg.widthX, arg.widthZ, arg.bmin, arg.bmax);
        }
        catch (Exception error)
        {
            // An exception escaping a thread would end the program.
            Log.Error($"Voxel tile {arg.id} ({arg.bigX}, {arg.bigZ}) failed to build: {error}");
            return;
        }

        allVoxelColliderSpace[arg.bigX, arg.bigZ] = space;
        space.point = new Int2(bigWidthX, bigWidthZ);
        lock (chakeThread)
        {
            lock (chakeVoxelColliderSpace)
            {
                chakeVoxelColliderSpace[arg.id] = space;
                chakeThread[arg.id] = 1;
            }
        }
    }

    /// <summary>
    /// Builds the tiles on the main thread instead, one a frame, showing each as it is made, and merges them at the
    /// end. The merged space is not kept.
    /// </summary>
    public IEnumerator CreateVoxelColliderSpaceCoroutine(MeshToVoxel.VoxelColliderSpaceConfig voxConfig)
    {
        bigWidthX = 0;
        foreach ((int bigX, int widthX) in TileWidths(voxConfig.allWidthX, widthXSize))
        {
            bigWidthZ = 0;
            foreach ((int bigZ, int widthZ) in TileWidths(voxConfig.allWidthZ, widthZSize))
            {
                (Vector3 bmin, Vector3 bmax) = Window(voxConfig, bigX, widthX, bigZ, widthZ);
                VoxelColliderSpace collider = BuildTile(voxConfig, widthX, widthZ, bmin, bmax);
                RunToEnd(CreateVoxelCollider.CreateVoxelCollidesGameObjectCoroutine(collider, null, string.Create(CultureInfo.InvariantCulture, $"{bigX} {bigZ}")));
                allVoxelColliderSpace[bigX, bigZ] = collider;
                yield return null;
                bigWidthZ += InnerColumns(widthZ);
                collider.point = new Int2(bigWidthX, bigWidthZ);
            }

            bigWidthX += InnerColumns(widthX);
        }

        Merge(voxConfig);
        yield return null;
    }

    /// <summary>
    /// A tile's coarse space. The coarse builder always calls its columns 0.5 wide; a tile's are an eighth of that, and
    /// its view must say so to lie over its geometry.
    /// </summary>
    private static VoxelColliderSpace BuildTile(MeshToVoxel.VoxelColliderSpaceConfig voxConfig, int widthX, int widthZ, Vector3 bmin, Vector3 bmax)
    {
        VoxelColliderSpace tile = CreateVoxelCollider.CreateItemSpace(voxConfig, widthX, widthZ, bmin, bmax);
        tile.cs = voxConfig.cs * MiniSize;
        return tile;
    }

    private static void RunToEnd(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    /// <summary>Tile index and width in fine columns along one axis: whole tiles, then the rest unless it is under a coarse column.</summary>
    private static IEnumerable<(int Index, int Width)> TileWidths(int allWidth, int wholeTiles)
    {
        for (int i = 0; i <= wholeTiles; i++)
        {
            int width = i < wholeTiles ? TileWidth : allWidth - (wholeTiles * TileWidth);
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

    private void Poll(MeshToVoxel.VoxelColliderSpaceConfig voxConfig)
    {
        lock (chakeThread)
        {
            lock (chakeVoxelColliderSpace)
            {
                chakeTime = 0;
                bool isAllDone = true;
                for (int id = 0; id < chakeThread.Count; id++)
                {
                    if (chakeThread[id] == 1)
                    {
                        RunToEnd(CreateVoxelCollider.CreateVoxelCollidesGameObjectCoroutine(chakeVoxelColliderSpace[id]!, null, ""));
                    }
                    else
                    {
                        isAllDone = false;
                    }
                }

                if (isAllDone)
                {
                    isChakeOk = true;
                    Merge(voxConfig);
                }
            }
        }
    }

    /// <summary>What one worker builds: the shared settings, the tile's place and size in fine columns, its window and number.</summary>
    public readonly record struct CreateItemSpaceArg(
        MeshToVoxel.VoxelColliderSpaceConfig voxConfig, int bigX, int widthX, int bigZ, int widthZ, Vector3 bmin, Vector3 bmax, int id);
}
