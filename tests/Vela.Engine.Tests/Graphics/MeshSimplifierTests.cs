/*
 * Runs MeshSimplifier.Simplify on a closed torus, on a flat sheet with two sub-meshes and bone
 * weights, and on random heaps of triangles. The first two results are taken apart with
 * TrianglesOf and AreaOf and held against numbers known from the input. For the heaps only
 * survival and the bounds of the index count are asserted.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class MeshSimplifierTests : EngineTest
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    public void AClosedMeshKeepsItsShapeItsSeamsAndHasNoHoles(float quality)
    {
        Mesh original = TestMeshes.Torus(32);

        Mesh simple = MeshSimplifier.Simplify(original, quality);

        // The torus has 2048 triangles, so at 0.5 the goal is 1024 and 1022 to 1025 pass.
        Assert.InRange(simple.Indices.Length / 3 - (2048 * quality), -2, 1);
        Vector3[][] triangles = TrianglesOf(simple);
        (Vector3, Vector3)[] edges = [.. triangles.SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) })];
        // Edges keep their direction. If one occurs twice, two triangles overlap there or are
        // wound against each other.
        Assert.Equal(edges.Length, edges.Distinct().Count());
        // In a closed surface the neighbour runs along each edge the other way, so an edge without
        // its reverse borders a hole.
        Assert.Empty(edges.Except(edges.Select(edge => (edge.Item2, edge.Item1))));
        // Measures how far each triangle's centre lies from the circle of radius 1 about the y
        // axis, the middle of the tube.
        Assert.All(triangles.Select(t => (t[0] + t[1] + t[2]) / 3), center =>
            Assert.InRange(new Vector2((center with { Y = 0 }).Length() - 1, center.Y).Length(), 0.34, 0.44));
        Assert.Equal(4 * 32, simple.GetUvs(0).ToArray().Count(uv => uv.X is 0 or 1 || uv.Y is 0 or 1));
        Assert.Equal(2048, original.Indices.Length / 3);
    }

    [Fact]
    public void AFlatSheetKeepsItsOutlineFoldOverSubMeshesAndBend()
    {
        Mesh original = TestMeshes.Sheet(20, uv => new Vector3(uv.X, 0, uv.Y));
        Vector3[] positions = original.Positions.ToArray();
        int[] indices = original.Indices.ToArray();
        // The weight passes from bone 0 to bone 1 between z = 0.6 and z = 0.8, which is the bend
        // whose rows are looked for below.
        static BoneWeight WeightAt(Vector3 p) =>
            new(0, 1, 0, 0, Vector4.Lerp(Vector4.UnitX, Vector4.UnitY, Math.Clamp((p.Z * 5) - 3, 0, 1)));
        // U is mirrored about x = 0.5, so the vertices on that line form a fold in the texture.
        original.SetUvs(0, Array.ConvertAll(positions, p => new Vector2(Math.Abs(p.X - 0.5f), p.Z)));
        original.SetBoneWeights(Array.ConvertAll(positions, WeightAt));
        original.SetBindPoses([Matrix4.Identity, Matrix4.Translate(Vector3.UnitZ)]);
        original.SetIndices(indices.AsSpan(0, indices.Length / 4));
        original.SetIndices(indices.AsSpan(indices.Length / 4), 1);

        Mesh simple = MeshSimplifier.Simplify(original, 0.3f);

        Vector3[] kept = simple.Positions.ToArray();
        Assert.InRange(simple.Indices.Length / 3, 238, 240);
        Assert.Equal(0.25f, AreaOf(simple, 0), 1e-4f);
        Assert.Equal(0.75f, AreaOf(simple, 1), 1e-4f);
        Assert.Equal(21, kept.Count(p => p.X == 0.5f));
        Assert.All([0.6f, 0.65f, 0.7f, 0.75f, 0.8f], z => Assert.Contains(kept, p => p.X == 0 && Math.Abs(p.Z - z) < 1e-4));
        Assert.Equal(kept.Select(WeightAt), simple.BoneWeights.ToArray());
        Assert.Equal(original.BindPoses, simple.BindPoses);
    }

    [Fact]
    public void AnyHeapOfTrianglesIsSurvivedAlsoWithVerticesMissing()
    {
        var random = new Random(1);
        Vector3 AnyPosition(int _) => random.Next(40) == 0 ? Vector3.NaN : new(random.Next(3), random.Next(3), random.Next(3));
        for (int round = 0; round < 300; round++)
        {
            var heap = new Mesh();
            heap.SetPositions([.. Enumerable.Range(0, 20).Select(AnyPosition)]);
            heap.SetIndices([.. Enumerable.Range(0, 60).Select(_ => random.Next(20))]);
            // Cutting the positions after the indices are set leaves indices that point past the
            // last vertex: no vertex is left in rounds 0 and 1, all 20 from round 40.
            heap.SetPositions(heap.Positions[..Math.Min(round / 2, 20)].ToArray());

            Mesh simple = MeshSimplifier.Simplify(heap, random.NextSingle());

            Assert.InRange(simple.Indices.Length, 0, 60);
            heap.DestroyNow();
            simple.DestroyNow();
        }
    }

    private static Vector3[][] TrianglesOf(Mesh mesh, int subMesh = 0) =>
        [.. mesh.GetIndices(subMesh).ToArray().Select(index => mesh.Positions[index]).Chunk(3)];

    private static float AreaOf(Mesh mesh, int subMesh) =>
        TrianglesOf(mesh, subMesh).Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length() / 2);
}
