/*
 * Computes vertex and index lists for simple shapes and turns them into new meshes. The flat
 * shapes and the cube go through Faces, which lays out one square per direction, while the sphere
 * is a grid of rings and columns bent round. Both paths wind their triangles in the same corner
 * order and end in Build.
 */
namespace Vela.Engine.Graphics;

/// <summary>
/// Makes simple meshes of unit size about the origin, with normals and texture coordinates. Each call gives a new one.
/// </summary>
public static class Shapes
{
    /// <summary>A square in the xy plane that faces −z, towards a camera that is not turned.</summary>
    public static Mesh Quad() => Faces("Quad", [-Vector3.UnitZ], distance: 0);

    /// <summary>A square in the xz plane that faces up.</summary>
    public static Mesh Floor() => Faces("Floor", [Vector3.UnitY], distance: 0);

    /// <summary>
    /// Six faces of four vertices make 24, as corners are not shared: each face needs its own
    /// normals and coordinates.
    /// </summary>
    public static Mesh Cube() =>
        Faces(
            "Cube", [-Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitY, Vector3.UnitY],
            distance: 0.5f);

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int rings = 16)
    {
        // A full turn is twice the angle from pole to pole, so 16 rings get 32 steps around. The
        // extra column repeats the first position with u = 1, which closes the texture's seam.
        int columns = (rings * 2) + 1;
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int column = 0; column < columns; column++)
            {
                var uv = new Vector2(column / (columns - 1f), ring / (float)rings);
                (float sin, float cos) = MathF.SinCos(uv.X * MathF.Tau);
                (float radius, float depth) = MathF.SinCos(uv.Y * MathF.PI);
                int corner = normals.Count;
                // Ring 0 is the pole at y = -1, so v grows upwards.
                normals.Add(new Vector3(-sin * radius, -depth, cos * radius));
                uvs.Add(uv);
                // The last ring and column only close quads begun before them.
                if (ring < rings && column < columns - 1)
                {
                    indices.AddRange(corner, corner + columns, corner + columns + 1, corner + columns + 1, corner + 1, corner);
                }
            }
        }

        // The normals have unit length, so half of each is a point at radius 0.5.
        return Build("Sphere", [.. normals.Select(normal => normal * 0.5f)], normals, uvs, indices);
    }

    private static Mesh Faces(string name, ReadOnlySpan<Vector3> directions, float distance)
    {
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        foreach (Vector3 normal in directions)
        {
            // Up must not be parallel to the normal, or the cross product would be zero.
            Vector3 up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            Vector3 right = Vector3.Cross(normal, up);
            int first = positions.Count;
            foreach (Vector2 uv in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
            {
                positions.Add((normal * distance) + (right * (uv.X - 0.5f)) + (up * (uv.Y - 0.5f)));
                normals.Add(normal);
                uvs.Add(uv);
            }

            indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        }

        return Build(name, positions, normals, uvs, indices);
    }

    private static Mesh Build(string name, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> indices)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetPositions([.. positions]);
        mesh.SetNormals([.. normals]);
        mesh.SetUvs(0, uvs.ToArray());
        mesh.SetIndices([.. indices]);
        return mesh;
    }
}
