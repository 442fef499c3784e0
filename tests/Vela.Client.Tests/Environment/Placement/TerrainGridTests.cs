/*
 * Drives a TerrainGrid through real colliders, a camera and a simulated pointer, then reads back
 * its position, heights, cell meshes and materials. A test first places boxes for the ground and
 * buildings, makes a grid with the shared camera and materials, and then runs frames, since the
 * grid takes in its settings and the pointer as frames advance. Cells are numbered row by row, x +
 * z * gridWidth, and the heights belong to the corners, so a row of them is one longer than a row
 * of cells.
 */
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Placement;

public sealed class TerrainGridTests : EngineTest
{
    private static readonly float Root3 = MathF.Sqrt(3);

    private readonly Camera _camera;
    /// <summary>
    /// The two materials need no shader, because the tests tell free cells from blocked ones by
    /// comparing material references.
    /// </summary>
    private readonly Material _free = new(shader: null) { Name = "Free" };
    private readonly Material _blocked = new(shader: null) { Name = "Blocked" };

    public TerrainGridTests()
    {
        _camera = new SceneObject("Camera") { Transform = { Position = new Vector3(0, 60, -20) } }.AddComponent<Camera>();
        // The camera has to face the ground, because Point turns world positions into screen
        // positions through it and the grid looks back along the same view.
        _camera.Transform.LookAt(Vector3.Zero);
    }

    /// <summary>
    /// The pointer's x and z are cut towards zero to a multiple of the cell size, then half the
    /// grid's width goes off. With ten cells of size 2, x = 5.5 snaps to 4 and gives 4 - 10 = -6,
    /// and z = -3.2 snaps to -2 and gives -12.
    /// </summary>
    [Theory]
    [InlineData(12.3f, 7.8f, 1f, 7f, 2f)]
    [InlineData(-2.5f, 0.4f, 1f, -7f, -5f)] // x snaps to -2, towards zero, before the half width goes off
    [InlineData(5.5f, -3.2f, 2f, -6f, -12f)]
    public void TheGridCentresOnTheCellUnderThePointer(float x, float z, float cellSize, float expectedX, float expectedZ)
    {
        Box("Terrain", "Depth", new Vector3(0, 2, 0), new Vector3(100, 4, 100));
        TerrainGrid grid = Grid(cellSize);
        // The y of 4 is the top of the terrain box (centre 2, height 4). A point below that
        // surface would put the pointer's ray on the top at some other x and z.
        Point(new Vector3(x, 4, z));

        Near.Equal(new Vector3(expectedX, 0, expectedZ), grid.Transform.Position);
    }

    [Fact]
    public void APointerOffTheTerrainPlacesTheGridAsIfAtTheOriginAndCornersWithoutGroundLieAtZero()
    {
        // This terrain spans x from 95 to 105, out of reach of both the pointer at the origin and
        // the corners sampled around it.
        Box("Terrain", "Depth", new Vector3(100, 0, 0), new Vector3(10, 2, 10));
        TerrainGrid grid = Grid();
        Point(Vector3.Zero);

        Assert.Equal(new Vector3(-5, 0, -5), grid.Transform.Position);
        Assert.All(grid._heights, height => Assert.Equal(0, height));
    }

    [Fact]
    public void CellsFollowTheTerrainsHeightsAndTurnBlockedWhereABuildingStandsUnderTheirCentre()
    {
        Box("Terrain", "Depth", new Vector3(0, 0.5f, 0), new Vector3(100, 1, 100));
        Box("Terrace", "Depth", new Vector3(4.5f, 1.5f, 0), new Vector3(8, 3, 100)); // x from 0.5 to 8.5, 3 high
        Box("House", "Buildings", new Vector3(-2.5f, 1, -1.5f), new Vector3(0.5f, 2, 0.5f)); // on the centre of cell (2, 3)
        Box("Post", "Buildings", new Vector3(-1, 1, -4), new Vector3(0.2f, 2, 0.2f)); // on the corner (4, 1) only
        TerrainGrid grid = Grid();
        // The pointer aims at the terrace's top, 3 high; its x of 0.7 and z of 0.5 both snap to 0,
        // which puts the grid's first corner at -5, -5.
        Point(new Vector3(0.7f, 3, 0.5f));

        Assert.Equal(new Vector3(-5, 0, -5), grid.Transform.Position);
        // Corner i of a row is sampled at x = -5 + i, so corners 0 to 5 (x up to 0) find the
        // terrain at 1 and corners 6 to 10 (x from 1) find the terrace at 3. A row has 11 corners,
        // hence the slice from 33 to 44.
        Assert.Equal([1, 1, 1, 1, 1, 1, 3, 3, 3, 3, 3], grid._heights[(3 * 11)..(4 * 11)].Select(height => MathF.Round(height, 3)));
        // Row 3 is odd: its corners sit half a step of √3 over, whatever the cell size.
        Near.Equal(new Vector3(7.5f * Root3, 3.5f, 4.5f), grid.CornerPosition(7, 3));
        // Cell (2, 3) has its centre at -5 + 2.5 = -2.5 and -5 + 3.5 = -1.5, where the house
        // stands. The post touches a corner but no centre, so it must block nothing.
        Assert.Equal([(2, 3)], BlockedCells(grid));

        MeshRenderer renderer = grid._cells[3 + 10].GetComponent<MeshRenderer>()!;
        Assert.Same(_free, renderer.SharedMaterial);
        Assert.Equal("Grid Cell", renderer.GetComponent<MeshHolder>()!.SharedMesh!.Name);
    }

    [Fact]
    public void ACellsVerticesAreItsFourCornersOnTheStaggeredLatticeInTheOrderThatTheTemplatesTrianglesUse()
    {
        TerrainGrid grid = Grid();
        (grid.yOffset, grid.cellSize) = (0.25f, 2);
        // No ground exists here, so the corner heights are 0 and the expected y is yOffset alone.
        // The cell size of 2 must not stretch the lattice, whose steps stay √3 along x and 1.5
        // along z.
        Point(Vector3.Zero);

        // Cell (3, 1): its near corners lie on odd row 1, shifted by half a step, its far ones on even row 2.
        Mesh cell = grid._cells[3 + 10].GetComponent<MeshHolder>()!.SharedMesh!;
        (Vector3 a, Vector3 b) = (new(3.5f * Root3, 0.25f, 1.5f), new(3 * Root3, 0.25f, 3));
        (Vector3 c, Vector3 d) = (new(4.5f * Root3, 0.25f, 1.5f), new(4 * Root3, 0.25f, 3));
        // The four corners are repeated to fill 18 vertices, because a vertex's place in this list
        // decides which corner it takes. Reordering the list would twist the template's triangles.
        Vector3[] expected = [a, b, c, d, c, b, a, b, c, d, c, b, a, b, c, d, c, a];
        Assert.All(expected.Zip(cell.Positions.ToArray()), pair => Near.Equal(pair.First, pair.Second));
        Assert.Equal([0, 1, 2, 3, 4, 5], cell.Indices.ToArray());
        Assert.Equal(TerrainGrid.CellVertexCount, cell.GetUvs(0).Length);
    }

    /// <summary>
    /// Going from 10 × 10 to 8 × 10 keeps objects 0 to 79 and destroys the last 20, whatever column
    /// they stood in: object 12 was cell (2, 1) and becomes cell (4, 1).
    /// </summary>
    [Fact]
    public void ResizingKeepsTheCellsThatRemainByFlatIndex()
    {
        TerrainGrid grid = Grid();
        Step();
        SceneObject[] before = grid._cells;

        grid.gridWidth = 8;
        Step();
        Assert.Equal(before[..80], grid._cells);
        Assert.All(before[80..], cell => Assert.False(cell.IsAlive));
        Assert.Equal(9 * 11, grid._heights.Length);

        grid.gridHeight = 11;
        Step();
        Assert.Equal(before[..80], grid._cells[..80]);
        Assert.Equal(88, grid.Transform.ChildCount);
    }

    /// <summary>
    /// Both 10 × 10 and 20 × 5 make 100 cells, so the cell count can't reveal the change; the
    /// corners go from 121 to 126 and their array must follow.
    /// </summary>
    [Fact]
    public void ReshapingToTheSameNumberOfCellsLaysTheHeightsOutAfresh()
    {
        TerrainGrid grid = Grid();
        Step();
        SceneObject[] before = grid._cells;

        (grid.gridWidth, grid.gridHeight) = (20, 5);
        Step(2);

        Assert.Equal(before, grid._cells);
        Assert.Equal(21 * 6, grid._heights.Length);
    }

    /// <summary>
    /// Three frames run after each change, so a message logged per frame would fail Assert.Single.
    /// The mesh is bad from the start, yet goes unreported while the negative size stops the grid
    /// earlier.
    /// </summary>
    [Fact]
    public void BadSettingsAreReportedOnceEach()
    {
        Mesh large = PlacementGridScene.CellTemplate();
        large.SetPositions(new Vector3[20]);
        // A cell has corners 0 to 17, so the indices 18 and 19 reach past its end.
        large.SetIndices([17, 18, 19]);
        TerrainGrid grid = Grid();
        grid.InstanceMesh = large;
        grid.gridWidth = -1;
        Step(3);
        Assert.Equal("TerrainGrid \"Grid\" stands still: its size of -1 × 10 cells is negative.", Assert.Single(Logs.TakeErrors()));

        grid.gridWidth = 2;
        Step(3);
        Assert.Equal("TerrainGrid \"Grid\": the triangles of \"Cell\" reach past the 18 corners of a cell, so the cells are left empty.", Assert.Single(Logs.TakeErrors()));
        Assert.Equal((20, 0), (grid._cells.Length, grid._cells[0].GetComponent<MeshHolder>()!.SharedMesh!.Indices.Length));

        grid.TerrainCamera = null;
        Step(3);
        Assert.Equal("TerrainGrid \"Grid\" has no TerrainCamera to look through, so it stays at the origin.", Assert.Single(Logs.TakeErrors()));
        // Without a camera the grid is centred on the origin: two cells wide and ten deep puts its
        // first corner at -1, -5.
        Assert.Equal(new Vector3(-1, 0, -5), grid.Transform.Position);
    }

    /// <summary>
    /// The size is the box's full extent, so its top lies at centre.Y + size.Y / 2. The layer
    /// decides its role: "Depth" boxes give heights and "Buildings" boxes block cells.
    /// </summary>
    private static void Box(string name, string layer, Vector3 centre, Vector3 size)
    {
        var box = new SceneObject(name) { Layer = Layers.Find(layer), Transform = { Position = centre } };
        box.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Turns the flat index back into a column and a row: with ten columns, index 32 is (2, 3).
    /// </summary>
    private static List<(int X, int Z)> BlockedCells(TerrainGrid grid) =>
    [
        .. from index in Enumerable.Range(0, grid._cells.Length)
           where grid._cells[index].GetComponent<MeshRenderer>()!.SharedMaterial == grid.cellMaterialInvalid
           select (index % grid.gridWidth, index / grid.gridWidth),
    ];

    /// <summary>
    /// Runs no frame, so a test can still change settings before the grid first acts on them.
    /// </summary>
    private TerrainGrid Grid(float cellSize = 1)
    {
        TerrainGrid grid = new SceneObject("Grid").AddComponent<TerrainGrid>();
        (grid.cellSize, grid.TerrainCamera, grid.InstanceMesh) = (cellSize, _camera, PlacementGridScene.CellTemplate());
        (grid.cellMaterialValid, grid.cellMaterialInvalid) = (_free, _blocked);
        return grid;
    }

    /// <summary>Moves the pointer over a point of the world and lets the grid follow it.</summary>
    private void Point(Vector3 world)
    {
        InputQueue.MoveMouse(_camera.WorldToScreen(world).XY());
        Step();
    }
}
