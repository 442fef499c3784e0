namespace Vela.Testing;

/// <summary>Meshes made by code.</summary>
public static class TestMeshes
{
    /// <summary>A grid of 2 × cells² triangles over the UV square. It faces up when u runs along x and v along z.</summary>
    public static Mesh Sheet(int cells, Func<Vector2, Vector3> place)
    {
        int row = cells + 1;
        Vector2[] uvs = [.. Enumerable.Range(0, row * row).Select(vertex => new Vector2(vertex % row, vertex / row) / cells)];
        int[] indices =
        [
            .. from cell in Enumerable.Range(0, cells * cells)
               from corner in (int[])[0, row, 1, 1, row, row + 1]
               select (cell / cells * row) + (cell % cells) + corner,
        ];
        var mesh = new Mesh();
        mesh.SetPositions(Array.ConvertAll(uvs, uv => place(uv)));
        mesh.SetUvs(0, uvs);
        mesh.SetIndices(indices);
        return mesh;
    }

    /// <summary>Rolling ground from -1 to 1 in x and z.</summary>
    public static Mesh Hills(int cells) =>
        Sheet(cells, uv => new Vector3((uv.X * 2) - 1, 0.2f * float.SinPi(uv.X * 4) * float.CosPi(uv.Y * 3), (uv.Y * 2) - 1));

    /// <summary>A closed ring around the y axis, with two UV seams.</summary>
    public static Mesh Torus(int cells, float radius = 1, float thickness = 0.4f) => Sheet(cells, uv =>
    {
        (float sin, float cos) = float.SinCosPi(uv.X * 2);
        (float up, float outward) = float.SinCosPi(uv.Y * 2);
        return (new Vector3(cos, 0, sin) * (radius + (outward * thickness))) + new Vector3(0, up * thickness, 0);
    });
}
