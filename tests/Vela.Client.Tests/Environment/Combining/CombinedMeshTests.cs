/*
 * Tests MeshCombiner.Combine, which joins pieces, each a sub-mesh with a matrix and a lightmap
 * area, into one target mesh. Vertices follow the order of the pieces, so with triangles from
 * Triangle the first piece owns vertices 0 to 2 and the second 3 to 5. For reuse, a target that is
 * filled repeatedly is compared with a fresh one through Combined and AssertSame.
 */
namespace Vela.Client.Tests.Environment.Combining;

public sealed class CombinedMeshTests : EngineTest
{
    private static readonly Color32 Red = new(255, 0, 0);

    [Fact]
    public void PiecesArePlacedInTheWorldAndKeepTheirFrontFacesWhenMirrored()
    {
        Mesh leaning = Triangle();
        var combined = new Mesh();
        Matrix4 turned = Matrix4.Compose(new Vector3(10, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(2));
        Matrix4 mirrored = Matrix4.Scale(new Vector3(-1, 1, 1));

        MeshCombiner.Combine(combined, [new(leaning, 0, turned, Vector4.One), new(leaning, 0, mirrored, Vector4.One)]);

        // Corner (0, 0, 1) is scaled to (0, 0, 2), turned about y to (2, 0, 0) and then moved by
        // 10 to x = 12.
        Near.Equal(new Vector3(12, 0, 0), combined.Positions[1]);
        // The normal -x turns to +z and keeps length 1 in spite of the scale of 2.
        Near.Equal(new Vector3(0, 0, 1), combined.Normals[0]);
        Near.Equal(new Vector3(1, 0, 0), combined.Normals[3]);
        // Mirroring changes the handedness, so the tangent's w goes from 1 to -1 while its
        // direction along z stays.
        Assert.True(new Vector4(0, 0, 1, -1).IsNear(combined.Tangents[3]), $"{combined.Tangents[3]}");
        // A mirrored triangle would face the other way, so its last two indices are exchanged: 3,
        // 5, 4.
        Assert.Equal([0, 1, 2, 3, 5, 4], combined.Indices.ToArray());
        Assert.Equal(1, combined.SubMeshCount);
    }

    [Fact]
    public void LightmapCoordinatesAreTakenIntoEachPiecesAreaAndMissingAttributesAreFilled()
    {
        Mesh own = Triangle();
        own.SetUvs(1, [new Vector2(1, 1), Vector2.Zero, Vector2.One]);
        Mesh bare = Triangle(withExtras: false);
        var combined = new Mesh();

        MeshCombiner.Combine(
            combined, [new(own, 0, Matrix4.Identity, new Vector4(0.5f, 0.5f, 0.5f, 0)), new(bare, 0, Matrix4.Identity, new Vector4(0.25f, 0.25f, 0, 0.75f))]);

        // The area holds the scale in x and y and the offset in z and w: (1, 1) × 0.5 + (0.5, 0) =
        // (1, 0.5).
        Assert.Equal(new Vector2(1, 0.5f), combined.GetUvs(1)[0]);
        Assert.Equal(new Vector2(0.25f, 1), combined.GetUvs(1)[5]); // lightmapped by its first coordinates
        Assert.Equal(new Vector2(1, 1), combined.GetUvs(0)[5]);
        // The bare piece has neither colours nor normals. Its colours are filled with white and
        // its normals with zero.
        Assert.Equal([Red, Red, Red, Color32.White, Color32.White, Color32.White], combined.ByteColors.ToArray());
        Assert.Equal(Vector3.Zero, combined.Normals[3]);
    }

    [Fact]
    public void ASubMeshThatIsMissingOrNotOfTrianglesIsAnError()
    {
        var lines = new Mesh { Name = "Fence" };
        lines.SetPositions(new Vector3[2]);
        lines.SetIndices([0, 1], topology: Topology.Lines);

        // The message must name the mesh, so that the unsuitable piece can be found among many.
        Assert.Contains("\"Fence\"", Assert.Throws<ArgumentException>(() => MeshCombiner.Combine(new Mesh(), [new(lines, 0, Matrix4.Identity, Vector4.One)])).Message);
        // Triangle makes a single sub-mesh, so index 1 does not exist.
        Assert.Throws<ArgumentException>(() => MeshCombiner.Combine(new Mesh(), [new(Triangle(), 1, Matrix4.Identity, Vector4.One)]));
    }

    [Fact]
    public void CombiningAgainIntoTheSameMeshGivesWhatAFreshMeshGetsAndAllocatesNothing()
    {
        Mesh plain = Triangle(withExtras: false);
        Mesh rich = Triangle();
        Matrix4 moved = Matrix4.Translate(new Vector3(0, 3, 0));
        // Scale 1 and offset 0 leave lightmap coordinates as they are.
        var wholeMap = new Vector4(1, 1, 0, 0);
        MeshPiece[] large = [new(rich, 0, moved, wholeMap), new(plain, 0, Matrix4.Identity, wholeMap)];
        // Both lists make six vertices, and here the plain piece takes the places where the rich
        // one had its normals, tangents and colours.
        MeshPiece[] swapped = [new(plain, 0, moved, new Vector4(0.5f, 0.5f, 0, 0)), new(rich, 0, Matrix4.Identity, wholeMap)];
        var reused = new Mesh();

        // What the first left behind where the second has nothing to write must not show through.
        MeshCombiner.Combine(reused, large);
        MeshCombiner.Combine(reused, swapped);
        AssertSame(Combined(swapped), reused);

        // The target has been filled twice by now, so its storage is already large enough. A first
        // combine into a new mesh is not covered by this.
        Assert.Equal(0, AllocatedBytes.By(() => MeshCombiner.Combine(reused, large)));
        AssertSame(Combined(large), reused);

        // A target that is also a piece is read as it was.
        MeshCombiner.Combine(reused, [new(reused, 0, Matrix4.Identity, wholeMap), swapped[0]]);
        // The target held the result of large, and was added unmoved with the whole map. The
        // outcome must therefore equal combining large and swapped[0] afresh, nine vertices in
        // all.
        AssertSame(Combined([.. large, swapped[0]]), reused);
    }

    private static Mesh Combined(MeshPiece[] pieces)
    {
        var mesh = new Mesh();
        MeshCombiner.Combine(mesh, pieces);
        return mesh;
    }

    /// <summary>
    /// Values are compared exactly, without tolerance, because both meshes come from the same
    /// arithmetic on the same pieces.
    /// </summary>
    private static void AssertSame(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Positions.ToArray(), actual.Positions.ToArray());
        Assert.Equal(expected.Normals.ToArray(), actual.Normals.ToArray());
        Assert.Equal(expected.Tangents.ToArray(), actual.Tangents.ToArray());
        Assert.Equal(expected.ByteColors.ToArray(), actual.ByteColors.ToArray());
        Assert.Equal(expected.GetUvs(0).ToArray(), actual.GetUvs(0).ToArray());
        Assert.Equal(expected.GetUvs(1).ToArray(), actual.GetUvs(1).ToArray());
        Assert.Equal(expected.Indices.ToArray(), actual.Indices.ToArray());
        Assert.Equal(expected.Bounds, actual.Bounds);
    }

    /// <summary>A triangle in the plane x = 0 that faces -x, with coordinates, a tangent along z and red corners.</summary>
    private static Mesh Triangle(bool withExtras = true)
    {
        var mesh = new Mesh();
        mesh.SetPositions([Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 1, 0)]);
        mesh.SetUvs(0, [Vector2.Zero, Vector2.UnitX, Vector2.One]);
        // Without extras the mesh still has its first coordinates, which the combiner falls back
        // on for the lightmap.
        if (withExtras)
        {
            mesh.SetNormals([-Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitX]);
            mesh.SetTangents([new Vector4(0, 0, 1, 1), new Vector4(0, 0, 1, 1), new Vector4(1, 0, 0, 1)]);
            mesh.SetColors([Red, Red, Red]);
        }

        mesh.SetIndices([0, 1, 2]);
        return mesh;
    }
}
