/*
 * Turns a mesh into a searchable tree of triangles, either its own or those of its hull. Each kind
 * has its own table, so colliders of both kinds can share a mesh without displacing each other's
 * tree. A stored tree is replaced only when a caller asks for it and the mesh's version differs
 * from the stored one.
 */
using System.Runtime.CompilerServices;

namespace Vela.Engine.Physics;

/// <summary>Builds a mesh's searchable surface once for all its colliders, and again when the mesh has changed.</summary>
internal static class MeshSurfaces
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, Built> Shells = [];
    private static readonly ConditionalWeakTable<Mesh, Built> Hulls = [];

    public static TriangleTree Of(Mesh mesh, bool isConvex)
    {
        ConditionalWeakTable<Mesh, Built> cache = isConvex ? Hulls : Shells;
        if (!cache.TryGetValue(mesh, out Built? built) || built.Version != mesh.Version)
        {
            // The hull takes positions alone, so points that no triangle uses can still widen it.
            List<Triangle> triangles = isConvex ? ConvexHull.Of(mesh.Positions.ToArray()) : TrianglesOf(mesh);
            built = new Built(mesh.Version, new TriangleTree(triangles, isConvex));
            cache.AddOrUpdate(mesh, built);
        }

        return built.Surface;
    }

    private static List<Triangle> TrianglesOf(Mesh mesh)
    {
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        List<Triangle> triangles = [];
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            // A sub-mesh of any other topology adds nothing to the shell.
            ReadOnlySpan<int> indices = mesh.GetTopology(subMesh) == Topology.Triangles ? mesh.GetIndices(subMesh) : [];
            for (int i = 0; i < indices.Length; i += 3)
            {
                // A mesh that is being rebuilt can have its new positions and its old indices.
                if (Math.Max(indices[i], Math.Max(indices[i + 1], indices[i + 2])) < positions.Length)
                {
                    triangles.Add(new(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]));
                }
            }
        }

        return triangles;
    }

    private sealed record Built(int Version, TriangleTree Surface);
}
