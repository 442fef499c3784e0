namespace VelaFramework;

/// <summary>
/// A grid of cells that follows the pointer over the terrain and shows, cell by cell, whether something may be built
/// there. Every frame it snaps under the terrain point that the pointer is over, samples the terrain's height at each
/// cell corner, and marks a cell blocked when a building stands at its centre.
/// </summary>
/// <remarks>
/// The terrain is what lies on the layer "Depth", buildings what lies on "Buildings". A ray that hits nothing counts as a
/// hit at height 0 (at the origin, for the pointer's), and a cell over which no building is found is free.
/// </remarks>
public sealed partial class TerrainGrid : Behaviour
{
    /// <summary>Cell edge in scene units, by which the grid is placed and sampled.</summary>
    [Stored]
    public float cellSize = 1;

    /// <summary>Cells along x.</summary>
    [Stored]
    public int gridWidth = 10;

    /// <summary>Cells along z.</summary>
    [Stored]
    public int gridHeight = 10;

    /// <summary>Raises every cell vertex above the sampled terrain.</summary>
    [Stored]
    public float yOffset = 0.5f;

    [Stored]
    public Material? cellMaterialValid;

    [Stored]
    public Material? cellMaterialInvalid;

    /// <summary>The mesh whose triangles, normals and texture coordinates each cell starts from.</summary>
    [Stored]
    public Mesh? InstanceMesh;

    /// <summary>The cells, at x + z · <see cref="gridWidth"/>.</summary>
    public SceneObject[] _cells = [];

    /// <summary>The terrain height at each corner, at x + z · (<see cref="gridWidth"/> + 1).</summary>
    public float[] _heights = [];

    /// <summary>The camera through which the pointer looks at the terrain.</summary>
    [Stored]
    public Camera? TerrainCamera;

    /// <summary>The rays start this high above the grid, and go down.</summary>
    private const float RayHeight = 200;

    private static readonly int TerrainMask = 1 << Layers.Find("Depth");
    private static readonly int BuildingMask = 1 << Layers.Find("Buildings");

    // The sides that the corner heights were laid out for.
    private (int Width, int Height) _heightsLayout;

    private string? _reportedProblem;
    private bool _reportedNoCamera;

    private int CellCount => gridWidth * gridHeight;

    private int CornerCount => (gridWidth + 1) * (gridHeight + 1);

    protected override void OnFirstFrame()
    {
        if (!HasValidSize())
        {
            return;
        }

        _cells = new SceneObject[CellCount];
        LayOutHeights();
        for (int index = 0; index < _cells.Length; index++)
        {
            _cells[index] = CreateCell();
        }
    }

    protected override void OnFrame()
    {
        if (!HasValidSize())
        {
            return;
        }

        Resize();
        FollowPointer();
        SampleHeights();
        UpdateCells();
    }

    /// <summary>
    /// Keeps the cells that the new size still has, by flat index, and makes or destroys the rest. The heights are laid
    /// out afresh whenever either side changes, also when the number of cells stays.
    /// </summary>
    private void Resize()
    {
        if (_heightsLayout != (gridWidth, gridHeight))
        {
            LayOutHeights();
        }

        if (_cells.Length == CellCount)
        {
            return;
        }

        SceneObject[] old = _cells;
        _cells = new SceneObject[CellCount];
        int kept = Math.Min(old.Length, _cells.Length);
        Array.Copy(old, _cells, kept);
        for (int index = kept; index < old.Length; index++)
        {
            old[index].Destroy();
        }

        for (int index = kept; index < _cells.Length; index++)
        {
            _cells[index] = CreateCell();
        }
    }

    private void LayOutHeights()
    {
        _heights = new float[CornerCount];
        _heightsLayout = (gridWidth, gridHeight);
    }

    /// <summary>
    /// Centres the grid on the cell under the pointer. The remainder keeps the sign of the point's coordinate, so
    /// points below zero snap towards zero.
    /// </summary>
    private void FollowPointer()
    {
        if (!TerrainCamera.Exists() && !_reportedNoCamera)
        {
            Log.Error($"TerrainGrid \"{Name}\" has no TerrainCamera to look through, so it stays at the origin.");
        }

        _reportedNoCamera = !TerrainCamera.Exists();
        Vector3 point = TerrainCamera.Exists()
            && PhysicsWorld.CastRay(TerrainCamera.RayThroughScreen(Mouse.Position), out RayHit hit, layerMask: TerrainMask)
            ? hit.Point
            : Vector3.Zero;
        Transform.Position = new Vector3(
            point.X - (point.X % cellSize) - (cellSize * gridWidth * 0.5f),
            0,
            point.Z - (point.Z % cellSize) - (cellSize * gridHeight * 0.5f));
    }

    private void SampleHeights()
    {
        for (int z = 0; z <= gridHeight; z++)
        {
            for (int x = 0; x <= gridWidth; x++)
            {
                bool found = CastDown(new Vector3(cellSize * x, RayHeight, cellSize * z), TerrainMask, out RayHit hit);
                _heights[x + (z * (gridWidth + 1))] = found ? hit.Point.Y : 0;
            }
        }
    }

    private void UpdateCells()
    {
        for (int z = 0; z < gridHeight; z++)
        {
            for (int x = 0; x < gridWidth; x++)
            {
                var centre = new Vector3((cellSize * x) + (cellSize * 0.5f), RayHeight, (cellSize * z) + (cellSize * 0.5f));
                bool isFree = !CastDown(centre, BuildingMask, out _);
                SceneObject cell = _cells[x + (z * gridWidth)];
                cell.GetComponent<MeshRenderer>()!.SharedMaterial = isFree ? cellMaterialValid : cellMaterialInvalid;
                ShapeCell(cell.GetComponent<MeshHolder>()!.Mesh, x, z);
            }
        }
    }

    /// <summary>Casts a ray straight down, without end, from a point of the grid's own space.</summary>
    private bool CastDown(Vector3 gridPoint, int layerMask, out RayHit hit) =>
        PhysicsWorld.CastRay(new Ray(Transform.TransformPoint(gridPoint), -Vector3.UnitY), out hit, layerMask: layerMask);

    /// <summary>A size that no array can have stops the grid until it is mended, with one error for each bad size.</summary>
    private bool HasValidSize()
    {
        string? problem = gridWidth < 0 || gridHeight < 0 ? $"its size of {gridWidth} × {gridHeight} cells is negative"
            : !(cellSize > 0) ? $"its cell size of {cellSize} is not positive"
            : null;
        if (problem is not null && problem != _reportedProblem)
        {
            Log.Error($"TerrainGrid \"{Name}\" stands still: {problem}.");
        }

        _reportedProblem = problem;
        return problem is null;
    }
}
