using System.Collections;

namespace Vela.Client.Voxel;

/// <summary>
/// Builds the voxel collider of its geometry roots in square tiles, one worker thread each, watches them once a second
/// and shows every tile once it is done, and when all are done merges their inner columns into one space, which it
/// keeps. Neighbouring tiles share one coarse column; each tile's outer ring, which holds its window's cut edges, is
/// left out. A tile that fails ends the build: nothing is merged and the other workers stop, as they do when the
/// component is destroyed.
/// </summary>
public sealed partial class CreateVoxelColliderTest : Behaviour
{
    /// <summary>Tile statuses in <see cref="chakeThread"/>.</summary>
    public const int TileBuilding = 0;
    public const int TileDone = 1;
    public const int TileFailed = 2;

    /// <summary>The fine grid is shortened by this on each axis, as for a build in one piece.</summary>
    private const int Trim = 9;

    /// <summary>The coarse column width of a tiled build; the fine columns are an eighth of it.</summary>
    private const float TiledColumnWidth = 0.0625f;

    private const float PollSeconds = 1;

    /// <summary>The roots of the geometry to build.</summary>
    [Stored]
    public Transform[] mMeshFilter = [];

    /// <summary>Coarse columns of the merged result along z and x.</summary>
    public int bigWidthZ;
    public int bigWidthX;

    /// <summary>Whole tiles along z and x; the rest of each axis makes one narrower tile.</summary>
    public int widthZSize;
    public int widthXSize;

    public int sizeXZ = TileWidth;

    public CreateVoxelCollider? createVoxelCollider;
    public MeshToVoxel.VoxelColliderSpaceConfig? voxConfig;

    /// <summary>Each tile's coarse space by tile position [x, z]; empty where no tile was made.</summary>
    public VoxelColliderSpace?[,] allVoxelColliderSpace = new VoxelColliderSpace?[0, 0];

    /// <summary>Each tile's coarse space by tile number, written under the two locks.</summary>
    public VoxelColliderSpace?[] chakeVoxelColliderSpace = [];

    /// <summary>Each tile's status by tile number: <see cref="TileBuilding"/>, <see cref="TileDone"/> or <see cref="TileFailed"/>.</summary>
    public List<int> chakeThread = [];

    public List<Thread> allThread = [];
    public bool isChakeOk;

    /// <summary>Seconds since the last poll.</summary>
    public float chakeTime;

    // Which tiles the polls have shown already, by tile number.
    private bool[] _shown = [];
    private CancellationTokenSource _workers = new();

    /// <summary>The merged space, once every tile is done.</summary>
    public VoxelColliderSpace? MergedSpace { get; private set; }

    /// <summary>Whether a tile failed, which ended the build without a merge.</summary>
    public bool HasFailed { get; private set; }

    protected override void OnFirstFrame()
    {
        VoxelColliderMesh mesh = CreateVoxelCollider.ConsolidationMeshFilter(mMeshFilter);
        createVoxelCollider = new CreateVoxelCollider(new CreateVoxelCollider.Data { mesh = mesh });
        var config = new VoxelCollidesConfig { cs = TiledColumnWidth };
        voxConfig = MeshToVoxel.GetVoxelColliderSpaceConfig(config, mesh);
        voxConfig.allWidthX -= Trim;
        voxConfig.allWidthZ -= Trim;
        sizeXZ = TileWidth;
        widthXSize = WholeTiles(voxConfig.allWidthX);
        widthZSize = WholeTiles(voxConfig.allWidthZ);
        allVoxelColliderSpace = new VoxelColliderSpace?[widthXSize + 1, widthZSize + 1];
        CreateVoxelColliderThread(voxConfig);
    }

    protected override void OnFrame()
    {
        if (isChakeOk || HasFailed || voxConfig is null)
        {
            return;
        }

        chakeTime += Clock.DeltaTime;
        if (chakeTime > PollSeconds)
        {
            Poll(voxConfig);
        }
    }

    protected override void OnDestroy() => StopWorkers();

    /// <summary>Starts one worker a tile; every status and result slot exists before the first one runs.</summary>
    public void CreateVoxelColliderThread(MeshToVoxel.VoxelColliderSpaceConfig voxConfig)
    {
        List<CreateItemSpaceArg> tiles = CreateVoxelColliderData(voxConfig);
        chakeVoxelColliderSpace = new VoxelColliderSpace?[tiles.Count];
        chakeThread = [.. tiles.Select(_ => TileBuilding)];
        _shown = new bool[tiles.Count];
        CancellationToken cancellation = _workers.Token;
        foreach (CreateItemSpaceArg tile in tiles)
        {
            // A background thread does not keep the program alive.
            var thread = new Thread(arg => ThreadCreateItemSpace((CreateItemSpaceArg)arg!, cancellation))
            {
                IsBackground = true,
                Name = $"Voxel tile {tile.id}",
            };
            allThread.Add(thread);
            thread.Start(tile);
        }
    }

    /// <summary>A worker's body: builds the tile and stores it, or marks it failed.</summary>
    public void ThreadCreateItemSpace(CreateItemSpaceArg arg) => ThreadCreateItemSpace(arg, CancellationToken.None);

    private void ThreadCreateItemSpace(CreateItemSpaceArg arg, CancellationToken cancellation)
    {
        VoxelColliderSpace space;
        try
        {
            space = BuildTile(arg.voxConfig, arg.widthX, arg.widthZ, arg.bmin, arg.bmax, cancellation);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return;
        }
        catch (Exception error)
        {
            // An exception escaping a thread would end the program.
            Log.Error($"Voxel tile {arg.id} ({arg.bigX}, {arg.bigZ}) failed to build: {error}");
            SetStatus(arg.id, TileFailed, null);
            return;
        }

        allVoxelColliderSpace[arg.bigX, arg.bigZ] = space;
        space.point = new Int2(bigWidthX, bigWidthZ);
        SetStatus(arg.id, TileDone, space);
    }

    /// <summary>
    /// Builds the tiles on the main thread instead, one a frame, showing each as it is made, and merges them at the
    /// end into <see cref="MergedSpace"/>.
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
                VoxelColliderSpace collider = BuildTile(voxConfig, widthX, widthZ, bmin, bmax, CancellationToken.None);
                ShowTile(collider, FormattableString.Invariant($"{bigX} {bigZ}"));
                allVoxelColliderSpace[bigX, bigZ] = collider;
                yield return null;
                bigWidthZ += InnerColumns(widthZ);
                collider.point = new Int2(bigWidthX, bigWidthZ);
            }

            bigWidthX += InnerColumns(widthX);
        }

        MergedSpace = Merge(voxConfig);
        yield return null;
    }

    private void SetStatus(int id, int status, VoxelColliderSpace? space)
    {
        lock (chakeThread)
        {
            lock (chakeVoxelColliderSpace)
            {
                chakeVoxelColliderSpace[id] = space;
                chakeThread[id] = status;
            }
        }
    }

    /// <summary>Shows the tiles that finished since the last poll; ends the build once all are done or one failed.</summary>
    private void Poll(MeshToVoxel.VoxelColliderSpaceConfig voxConfig)
    {
        lock (chakeThread)
        {
            lock (chakeVoxelColliderSpace)
            {
                chakeTime = 0;
                for (int id = 0; id < chakeThread.Count; id++)
                {
                    if (chakeThread[id] == TileDone && !_shown[id])
                    {
                        ShowTile(chakeVoxelColliderSpace[id]!, "");
                        _shown[id] = true;
                    }
                }

                if (chakeThread.Contains(TileFailed))
                {
                    HasFailed = true;
                    StopWorkers();
                }
                else if (chakeThread.All(status => status == TileDone))
                {
                    isChakeOk = true;
                    MergedSpace = Merge(voxConfig);
                    StopWorkers();
                }
            }
        }
    }

    /// <summary>Asks every worker still building to stop at its next triangle or block; none is waited for.</summary>
    private void StopWorkers() => _workers.Cancel();

    private static void ShowTile(VoxelColliderSpace tile, string name)
    {
        IEnumerator routine = CreateVoxelCollider.CreateVoxelCollidesGameObjectCoroutine(tile, null, name);
        while (routine.MoveNext())
        {
        }
    }
}
