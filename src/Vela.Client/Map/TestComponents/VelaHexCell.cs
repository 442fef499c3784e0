/*
 * Collects loose triangles in two lists and copies them to one mesh, which the mesh holder and the
 * convex collider share. OnCreate makes that mesh, so it must run before Clear or UpdateMesh.
 * DrawType and AddTriangle only append to the lists: a new shape needs Clear before it and
 * UpdateMesh after it, as in Draw.
 */
using System.Runtime.InteropServices;

namespace VelaFramework;

/// <summary>Gives its object a hexagon to draw and to collide with.</summary>
public sealed class VelaHexCell : Behaviour
{
    private const int Sides = 6;

    private readonly List<Vector3> vertices = [];
    private readonly List<int> triangles = [];
    private Mesh mesh = null!;

    public void Draw()
    {
        Clear();
        DrawType(0);
        UpdateMesh();
    }

    public void Clear()
    {
        mesh.Clear();
        vertices.Clear();
        triangles.Clear();
    }

    /// <summary>Adds the triangles of the face (0), of a flat rim (1) or of an upright one (2), and gives that shape's name.</summary>
    public string DrawType(int type)
    {
        switch (type)
        {
            case 0:
                AddFace();
                return "HexCell";
            case 1:
                AddRim(VelaHexMetrics.corners_P);
                return "HexCell_P";
            case 2:
                AddRim(VelaHexMetrics.corners_S);
                return "HexCell_S";
            default:
                return "HexCell";
        }
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        // Triangles share no vertices, so both lists grow by three and the index count is also the
        // next vertex number: the third triangle gets 6, 7 and 8.
        int first = triangles.Count;
        vertices.AddRange(a, b, c);
        triangles.AddRange(first, first + 1, first + 2);
    }

    public void UpdateMesh()
    {
        mesh.SetPositions(CollectionsMarshal.AsSpan(vertices));
        mesh.SetIndices(CollectionsMarshal.AsSpan(triangles));
        mesh.RecomputeNormals();
        mesh.RecomputeBounds();
    }

    protected override void OnCreate()
    {
        mesh = new Mesh { Name = "Hex Cell" };
        SceneObject.AddMissingComponent<MeshHolder>().Mesh = mesh;
        MeshCollider collider = SceneObject.AddMissingComponent<MeshCollider>();
        (collider.Mesh, collider.IsConvex) = (mesh, true);
        Draw();
    }

    protected override void OnDestroy() => mesh.Destroy();

    private void AddFace()
    {
        for (int i = 0; i < Sides; i++)
        {
            // The corner table ends with its first corner again, so side 5 can read entry 6 and
            // close the ring.
            AddTriangle(Vector3.Zero, VelaHexMetrics.corners[i], VelaHexMetrics.corners[i + 1]);
        }
    }

    private void AddRim(Vector3[] inner)
    {
        Vector3[] outer = VelaHexMetrics.corners;
        for (int i = 0; i < Sides; i++)
        {
            // Each side is a four-cornered strip, split along the line from outer[i] to inner[i +
            // 1].
            AddTriangle(outer[i], outer[i + 1], inner[i + 1]);
            AddTriangle(inner[i], outer[i], inner[i + 1]);
        }
    }
}
