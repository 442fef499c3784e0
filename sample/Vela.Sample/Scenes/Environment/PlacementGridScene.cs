using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>Rolling ground with a few stone foundations, and a placement grid that follows the pointer over it.</summary>
public sealed class PlacementGridScene : LitScene
{
    public const float GroundSide = 60;

    /// <summary>Where the foundations lie, each a square of this side, low enough for the grid to show over them.</summary>
    public static readonly Vector3[] Foundations = [new(4, 0, 4), new(-3, 0, 9), new(9, 0, 10)];

    public const float FoundationSide = 2;

    private const float FoundationHeight = 1.4f;

    private const int GroundCells = 60;

    private const float CellSpacing = 1.6f;

    public override string Name => "placement-grid";

    public override string Help => "Move the pointer over the ground: the grid shows where building is free (green) or blocked by a foundation (red).";

    public TerrainGrid Grid { get; private set; } = null!;

    protected override bool TurnsByArrowKeys => false;

    /// <summary>The height of the ground, which rolls gently, always above the floor of the stage.</summary>
    public static float GroundHeight(float x, float z) => 0.7f + (0.6f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f));

    /// <summary>The cell mesh that the grid reshapes: the two triangles A B C and D C B, with their normals and coordinates.</summary>
    public static Mesh CellTemplate()
    {
        Vector2[] corners = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX, Vector2.One];
        int[] order = [0, 1, 2, 3, 2, 1];
        var mesh = new Mesh { Name = "Cell" };
        mesh.SetPositions(new Vector3[TerrainGrid.CellVertexCount]);
        mesh.SetNormals([.. Enumerable.Repeat(Vector3.UnitY, TerrainGrid.CellVertexCount)]);
        mesh.SetUvs(0, [.. Enumerable.Range(0, TerrainGrid.CellVertexCount).Select(index => corners[order[index % order.Length]])]);
        mesh.SetIndices([0, 1, 2, 3, 4, 5]);
        return mesh;
    }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(2, 16, -10), new Vector3(4, 0, 6));
        MakeGround();
        Material stone = Lit(new Color(0.6f, 0.58f, 0.55f));
        foreach (Vector3 place in Foundations)
        {
            var size = new Vector3(FoundationSide, FoundationHeight, FoundationSide);
            SceneObject building = Props.Place(Shapes.Cube(), stone, place + new Vector3(0, FoundationHeight / 2, 0), size);
            building.Layer = Layers.Find("Buildings");
            building.AddComponent<BoxCollider>();
        }

        Grid = new SceneObject("Placement grid").AddComponent<TerrainGrid>();
        Grid.TerrainCamera = Camera;
        // The cells lie on a staggered lattice, √3 by 1.5 a cell, that the cell size does not scale: sampling at about
        // that spacing keeps each cell over the ground and the building that decide its colour.
        Grid.cellSize = CellSpacing;
        Grid.InstanceMesh = CellTemplate();
        Texture outline = CellOutline();
        Grid.cellMaterialValid = Tinted(outline, new Color(0.2f, 0.9f, 0.3f));
        Grid.cellMaterialInvalid = Tinted(outline, new Color(0.95f, 0.15f, 0.1f));

        // Until the mouse moves, the grid stands where the middle of the window looks.
        InputQueue.MoveMouse(new Vector2(Screen.Width, Screen.Height) / 2);
    }

    /// <summary>A see-through square with a solid rim, so that the cells stand apart.</summary>
    private static Texture CellOutline()
    {
        const int Side = 16;
        const float Rim = 1.5f / Side;
        return Props.Pattern(Side, (u, v) =>
            new Color(1, 1, 1, Math.Min(Math.Min(u, 1 - u), Math.Min(v, 1 - v)) < Rim ? 0.9f : 0.4f));
    }

    private static Material Tinted(Texture texture, Color color)
    {
        Material material = Props.Picture(texture, Props.Glass);
        material.Color = color;
        return material;
    }

    private static void MakeGround()
    {
        int row = GroundCells + 1;
        var ground = new Mesh { Name = "Ground" };
        ground.SetPositions([.. Enumerable.Range(0, row * row).Select(vertex =>
        {
            float x = ((vertex % row / (float)GroundCells) - 0.5f) * GroundSide;
            float z = ((vertex / row / (float)GroundCells) - 0.5f) * GroundSide;
            return new Vector3(x, GroundHeight(x, z), z);
        })]);
        ground.SetIndices([
            .. from cell in Enumerable.Range(0, GroundCells * GroundCells)
               from corner in (int[])[0, row, 1, 1, row, row + 1]
               select (cell / GroundCells * row) + (cell % GroundCells) + corner,
        ]);
        ground.RecomputeNormals();

        SceneObject terrain = MeshRenderer.Create("Ground", ground, Lit(new Color(0.55f, 0.65f, 0.4f))).SceneObject;
        terrain.Layer = Layers.Find("Depth");
        terrain.AddComponent<MeshCollider>().Mesh = ground;
    }
}
