namespace VelaFramework;

public sealed partial class TerrainGrid
{
    /// <summary>The corners that a cell's mesh holds, which its triangles index.</summary>
    public const int CellVertexCount = 18;

    private const string CellName = "Grid Cell";

    // √3 between corners of a row, and 1.5 between rows.
    private const float LatticeStep = 2 * 0.8660254f;
    private const float RowStep = 1.5f;

    /// <summary>Which of the corners A, B, C and D each vertex of a cell is.</summary>
    private static readonly byte[] CornerOrder = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 0];

    private readonly Vector3[] _cellVertices = new Vector3[CellVertexCount];
    private bool _reportedBadTemplate;

    /// <summary>
    /// Where a corner of the cells lies in the grid's space, on a staggered lattice of its own that
    /// <see cref="cellSize"/> does not scale: √3 apart along x, with odd rows shifted by half of that, and rows 1.5
    /// apart along z; raised to its sampled height plus <see cref="yOffset"/>.
    /// </summary>
    public Vector3 CornerPosition(int x, int z)
    {
        float across = (z % 2 == 1 ? x + 0.5f : x) * LatticeStep;
        return new Vector3(across, _heights[x + (z * (gridWidth + 1))] + yOffset, z * RowStep);
    }

    /// <summary>A child at the grid's origin that draws a copy of <see cref="InstanceMesh"/>.</summary>
    private SceneObject CreateCell()
    {
        var cell = new SceneObject(CellName, Transform);
        cell.Transform.LocalPosition = Vector3.Zero;
        cell.AddComponent<MeshRenderer>();
        Mesh mesh = cell.AddComponent<MeshHolder>().Mesh;
        mesh.Name = CellName;
        if (InstanceMesh.Exists())
        {
            CopyTemplate(InstanceMesh, mesh);
        }

        return cell;
    }

    private void CopyTemplate(Mesh template, Mesh mesh)
    {
        // Short of corners, the template's triangles could not be set before the first frame supplies them.
        Vector3[] vertices = template.Positions.ToArray();
        Array.Resize(ref vertices, Math.Max(vertices.Length, CellVertexCount));
        mesh.SetPositions(vertices);
        mesh.SetNormals(template.Normals);
        mesh.SetUvs(0, template.GetUvs(0));
        ReadOnlySpan<int> triangles = template.Indices;
        if (triangles.ContainsAnyExceptInRange(0, CellVertexCount - 1))
        {
            // Once the corners replace the template's vertices, such triangles would point at nothing.
            if (!_reportedBadTemplate)
            {
                Log.Error(
                    $"TerrainGrid \"{Name}\": the triangles of \"{template.Name}\" reach past the {CellVertexCount} corners of a cell, so the cells are left empty.");
                _reportedBadTemplate = true;
            }

            return;
        }

        mesh.SetIndices(triangles);
    }

    /// <summary>Lays the cell's vertices over the sampled corners: A, B, C and D in a fixed order of 18.</summary>
    private void ShapeCell(Mesh mesh, int x, int z)
    {
        ReadOnlySpan<Vector3> corners = [CornerPosition(x, z), CornerPosition(x, z + 1), CornerPosition(x + 1, z), CornerPosition(x + 1, z + 1)];
        for (int index = 0; index < CellVertexCount; index++)
        {
            _cellVertices[index] = corners[CornerOrder[index]];
        }

        mesh.SetPositions(_cellVertices);
    }
}
